using System.Diagnostics;
using System.Globalization;
using DongXanh.Engine;

namespace DongXanh.Desktop.Hosting;

/// <summary>
/// With the frame cap off (<see cref="CapVariable"/>=off), the frames drawn in each second and what the
/// last of them handed to the GPU, logged once a second, for the benchmarks under bench/.
/// </summary>
internal sealed class FrameCount(IDebugLog log)
{
    /// <summary>The environment variable that, set to "off", lets the window draw as fast as it can.</summary>
    public const string CapVariable = "DONGXANH_FRAME_CAP";

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _secondStart;
    private int _frames;

    public void Drawn((int Quads, double Pixels) last)
    {
        _frames++;
        var now = _clock.Elapsed.TotalSeconds;
        if (now - _secondStart < 1) return;
        log.Write(string.Create(CultureInfo.InvariantCulture,
            $"host: {_frames / (now - _secondStart):F0} frames a second, {last.Quads} sprites a frame covering {last.Pixels:F0} pixels"));
        _frames = 0;
        _secondStart = now;
    }
}

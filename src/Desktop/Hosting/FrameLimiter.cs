using System.Diagnostics;

namespace DongXanh.Desktop.Hosting;

/// <summary>
/// Paces the window's frames. In front, it keeps the window at the display's refresh rate when the driver
/// does not wait for the vertical retrace (as under Xvfb), instead of drawing hundreds of frames a second;
/// with a working vsync every frame already takes a refresh, so it never sleeps, its period being a little
/// short of one refresh for that reason. In the background (unfocused or minimised) it allows ten frames a
/// second and sleeps between them. The game is told the real time between frames either way, so its clock
/// and every timer keep pace, and coming back to the front makes no jump.
/// </summary>
internal sealed class FrameLimiter
{
    /// <summary>Frames a second at most while the window is in the background.</summary>
    public const double BackgroundHertz = 10;

    private const double Fallback = 60;
    private readonly Func<TimeSpan> _now;
    private readonly Action<TimeSpan> _sleep;
    private readonly TimeSpan _front;
    private readonly TimeSpan _back = TimeSpan.FromSeconds(1 / BackgroundHertz);
    private TimeSpan _last;

    /// <summary>A limiter for a refresh rate over a clock and a way to sleep (the real ones, or a test's).</summary>
    public FrameLimiter(double hertz, Func<TimeSpan> now, Action<TimeSpan> sleep)
    {
        _now = now;
        _sleep = sleep;
        _front = TimeSpan.FromSeconds(1 / (hertz * 1.05));
        _last = now();
    }

    /// <summary>A limiter at the refresh rate of the main display, or 60 Hz when it is unknown.</summary>
    public static FrameLimiter ForDisplay()
    {
        var clock = Stopwatch.StartNew();
        return new(SdlDisplay.RefreshRate() is > 0 and var hz ? hz : Fallback, () => clock.Elapsed, Thread.Sleep);
    }

    /// <summary>Sleeps away what is left of the frame's period since the last call.</summary>
    public void Wait(bool background)
    {
        var left = (background ? _back : _front) - (_now() - _last);
        if (left > TimeSpan.Zero) _sleep(left);
        _last = _now();
    }
}

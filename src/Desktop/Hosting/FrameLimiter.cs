using System.Diagnostics;

namespace DongXanh.Desktop.Hosting;

/// <summary>
/// Keeps the window at the display's refresh rate when the driver does not wait for the vertical retrace
/// (as under Xvfb), instead of drawing hundreds of frames a second. With a working vsync every frame already
/// takes a refresh, so the limiter never sleeps; its period is a little short of one refresh for that reason.
/// </summary>
internal sealed class FrameLimiter(double hertz)
{
    private const double Fallback = 60;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly TimeSpan _period = TimeSpan.FromSeconds(1 / (hertz * 1.05));
    private TimeSpan _last;

    /// <summary>A limiter at the refresh rate of the main display, or 60 Hz when it is unknown.</summary>
    public static FrameLimiter ForDisplay() => new(SdlDisplay.RefreshRate() is > 0 and var hz ? hz : Fallback);

    /// <summary>Sleeps away what is left of the period since the last call.</summary>
    public void Wait()
    {
        var left = _period - (_clock.Elapsed - _last);
        if (left > TimeSpan.Zero) Thread.Sleep(left);
        _last = _clock.Elapsed;
    }
}

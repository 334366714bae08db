using DongXanh.Engine;

namespace DongXanh.Desktop.Hosting;

/// <summary>The game without a window: fixed 1/60 s frames of game time, back to back, as fast as the CPU allows.</summary>
internal static class HeadlessLoop
{
    public const float FrameDelta = 1f / 60f;

    /// <summary>Runs frames until the game quits, the timer runs out or a quit is signalled.</summary>
    public static void Run(Runtime runtime, RunTimer timer, QuitSignal signal)
    {
        while (!runtime.HasQuit)
        {
            if (signal.IsRequested)
            {
                runtime.Log.Write("host: quit signalled");
                runtime.Quit();
                return;
            }
            runtime.Frame(FrameDelta);
            if (timer.Advance(FrameDelta)) runtime.Quit();
        }
    }
}

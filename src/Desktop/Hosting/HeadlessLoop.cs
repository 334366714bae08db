using DongXanh.Engine;

namespace DongXanh.Desktop.Hosting;

/// <summary>The game without a window: fixed 1/60 s frames of game time, back to back, as fast as the CPU allows.</summary>
internal static class HeadlessLoop
{
    public const float FrameDelta = 1f / 60f;

    /// <summary>Runs frames until the game quits, the timer runs out or a quit is signalled.</summary>
    public static void Run(PlaySession session, RunTimer timer, QuitSignal signal)
    {
        while (!session.Runtime.HasQuit)
        {
            if (signal.IsRequested)
            {
                session.Runtime.Log.Write("host: quit signalled");
                session.Runtime.Quit();
                return;
            }
            session.Frame(FrameDelta);
            if (timer.Advance(FrameDelta)) session.Runtime.Quit();
        }
    }
}

using System.Runtime.InteropServices;

namespace DongXanh.Desktop.Hosting;

/// <summary>
/// A quit asked for from outside the game thread (SIGTERM). The loop picks it up between frames, so the
/// game's own quit path still runs and the farm is saved as on any other exit.
/// </summary>
internal sealed class QuitSignal : IDisposable
{
    private readonly PosixSignalRegistration? _sigterm;
    private volatile bool _requested;

    public QuitSignal()
    {
        if (OperatingSystem.IsWindows()) return;
        _sigterm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            // Cancelling keeps the runtime from ending the process before the save is written.
            context.Cancel = true;
            Request();
        });
    }

    /// <summary>Whether a quit has been asked for.</summary>
    public bool IsRequested => _requested;

    /// <summary>Asks the loop to quit at its next frame boundary.</summary>
    public void Request() => _requested = true;

    public void Dispose() => _sigterm?.Dispose();
}

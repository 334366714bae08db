using DongXanh.Desktop.Hosting;

namespace DongXanh.Desktop;

/// <summary>The entry point of Đồng Xanh on the desktop.</summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        // First of all: a SIGTERM from here on asks for a normal quit instead of ending the process.
        using var signal = new QuitSignal();
        // The art worker's lines go to the game that started it, which logs them: it never shows a box.
        var noConsole = !args.Any(a => a.StartsWith("--draw-art", StringComparison.Ordinal)) && PlayerConsole.IsMissing();
        return ExitMessage.Run(stderr => new HostLauncher(Console.Out, stderr, Environment.GetEnvironmentVariable, signal).Run(args),
            Console.Error, noConsole, SdlMessageBox.Show);
    }
}

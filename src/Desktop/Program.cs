using DongXanh.Desktop.Hosting;

namespace DongXanh.Desktop;

/// <summary>The entry point of Đồng Xanh on the desktop.</summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        // First of all: a SIGTERM from here on asks for a normal quit instead of ending the process.
        using var signal = new QuitSignal();
        return new HostLauncher(Console.Out, Console.Error, Environment.GetEnvironmentVariable, signal).Run(args);
    }
}

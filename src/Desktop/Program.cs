using DongXanh.Desktop.Hosting;

namespace DongXanh.Desktop;

/// <summary>The entry point of Đồng Xanh on the desktop.</summary>
internal static class Program
{
    public static int Main(string[] args) =>
        new HostLauncher(Console.Out, Console.Error, Environment.GetEnvironmentVariable).Run(args);
}

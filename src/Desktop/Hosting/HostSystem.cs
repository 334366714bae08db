using System.Runtime.InteropServices;

namespace DongXanh.Desktop.Hosting;

/// <summary>The system the game runs on, for the few things that differ between the three.</summary>
internal static class HostSystem
{
    /// <summary>Windows, macOS (OSX) or Linux (any other Unix counts as Linux).</summary>
    public static OSPlatform Current { get; } =
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
}

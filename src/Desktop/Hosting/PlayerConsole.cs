using System.Runtime.InteropServices;

namespace DongXanh.Desktop.Hosting;

/// <summary>
/// Whether a person reads what the game writes to stderr. Started from a terminal, yes. Double-clicked
/// on Windows (a windowed program has no console, so no stderr at all), opened from Finder as a macOS
/// bundle, or started by the Linux launcher (its .desktop file says so with <see cref="Marker"/>), no:
/// an exit sentence then also shows in a message box, or the player would see nothing at all.
/// </summary>
internal static class PlayerConsole
{
    /// <summary>Set to 1 by a launcher that leaves the game without a console.</summary>
    public const string Marker = "DONGXANH_NO_CONSOLE";

    private const int StandardError = -12;

    /// <summary>True when nobody reads this process's stderr.</summary>
    public static bool IsMissing() => IsMissing(HostSystem.Current, Environment.GetEnvironmentVariable,
        !Console.IsErrorRedirected, !OperatingSystem.IsWindows() || HasErrorHandle(), Environment.ProcessPath);

    /// <summary>
    /// The rule: never while stderr is a terminal; always with the launcher's marker; on Windows when the
    /// process has no stderr handle; on macOS when it runs from inside an app bundle.
    /// </summary>
    public static bool IsMissing(OSPlatform system, Func<string, string?> env, bool errorIsTerminal, bool hasErrorHandle, string? processPath)
    {
        if (errorIsTerminal) return false;
        if (env(Marker) == "1") return true;
        if (system == OSPlatform.Windows) return !hasErrorHandle;
        return system == OSPlatform.OSX && processPath?.Contains(".app/Contents/MacOS/", StringComparison.Ordinal) == true;
    }

    private static bool HasErrorHandle()
    {
        var handle = GetStdHandle(StandardError);
        return handle != IntPtr.Zero && handle != new IntPtr(-1);
    }

    [DllImport("kernel32.dll")]
    private static extern IntPtr GetStdHandle(int which);
}

using System.Runtime.InteropServices;
using DongXanh.Desktop.Hosting;

namespace DongXanh.Desktop.Cli;

/// <summary>
/// Where the farm is kept when --save-dir does not say: each system's own place for a program's data,
/// as .NET finds it on Windows (%LOCALAPPDATA%) and macOS (~/Library/Application Support), and by the
/// XDG rules on Linux. Never a relative path: that would be a different farm for every folder the game
/// is started from.
/// </summary>
internal static class SaveFolder
{
    private const string Name = "DongXanh";

    /// <summary>The save folder on this system; null when there is none to be had.</summary>
    public static string? Default(Func<string, string?> env, Func<string?> userHome) =>
        For(HostSystem.Current, env, userHome, f => Environment.GetFolderPath(f, Environment.SpecialFolderOption.DoNotVerify));

    /// <summary>
    /// The save folder on <paramref name="system"/>: under its local application data there (Windows,
    /// macOS); on Linux $XDG_DATA_HOME/DongXanh when that is absolute, else ~/.local/share/DongXanh under
    /// HOME when that is absolute, else under the user database's home. Null when none is absolute.
    /// </summary>
    public static string? For(OSPlatform system, Func<string, string?> env, Func<string?> userHome, Func<Environment.SpecialFolder, string?> folder)
    {
        if (system != OSPlatform.Linux)
        {
            var data = folder(Environment.SpecialFolder.LocalApplicationData);
            return IsAbsolute(data) ? Path.Combine(data!, Name) : null;
        }
        var xdg = env("XDG_DATA_HOME");
        if (IsAbsolute(xdg)) return Path.Combine(xdg!, Name);
        var home = env("HOME");
        if (!IsAbsolute(home)) home = userHome();
        return IsAbsolute(home) ? Path.Combine(home!, ".local", "share", Name) : null;
    }

    /// <summary>The sentence for a start with no save folder to be had and no --save-dir.</summary>
    public static string Missing(OSPlatform system) => system == OSPlatform.Windows
        ? "there is no local application data folder to keep the farm in (LOCALAPPDATA is not an absolute path); start the game with --save-dir DIR"
        : system == OSPlatform.OSX
            ? "there is no home folder to keep the farm in (HOME is not an absolute path, and the user database names none); start the game with --save-dir DIR"
            : "there is no home folder to keep the farm in (neither XDG_DATA_HOME nor HOME is an absolute path, and the user database names none); start the game with --save-dir DIR";

    private static bool IsAbsolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path);
}

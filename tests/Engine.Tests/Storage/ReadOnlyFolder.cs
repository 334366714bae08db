using DongXanh.TestSupport;

namespace DongXanh.Engine.Tests.Storage;

/// <summary>
/// Makes a folder that nobody can write into, not even root: file modes for an ordinary user, the
/// immutable attribute (chattr +i) for root, whom modes do not stop.
/// </summary>
internal static class ReadOnlyFolder
{
    private static readonly Lazy<bool> s_possible = new(Probe);

    /// <summary>Whether this machine lets a test make such a folder.</summary>
    public static bool Possible => s_possible.Value;

    public static void Lock(string dir)
    {
        if (!TrySet(dir, locked: true)) throw new InvalidOperationException($"cannot make {dir} read-only");
    }

    public static void Unlock(string dir) => TrySet(dir, locked: false);

    private static bool TrySet(string dir, bool locked)
    {
        if (OperatingSystem.IsWindows()) return false;
        if (Environment.UserName != "root")
        {
            File.SetUnixFileMode(dir, locked
                ? UnixFileMode.UserRead | UnixFileMode.UserExecute
                : UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            return true;
        }

        return SystemTool.Run("chattr", locked ? "+i" : "-i", dir);
    }

    // Some file systems (tmpfs, overlay) have no immutable attribute; try on a scratch folder first.
    private static bool Probe()
    {
        var dir = SystemTool.ScratchFolder();
        try
        {
            if (!TrySet(dir, locked: true)) return false;
            try
            {
                File.WriteAllText(Path.Combine(dir, "x"), "");
                return false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return true;
            }
        }
        finally
        {
            TrySet(dir, locked: false);
            Directory.Delete(dir, recursive: true);
        }
    }
}

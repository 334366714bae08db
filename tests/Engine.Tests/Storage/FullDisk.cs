using System.Diagnostics;

namespace DongXanh.Engine.Tests.Storage;

/// <summary>
/// A folder on a tiny file system of its own (a 64 KB tmpfs), so a copy into it meets a full disk for
/// real. Mounting needs root's rights; where the machine will not mount, there is none.
/// </summary>
internal static class FullDisk
{
    private static readonly Lazy<bool> s_possible = new(Probe);

    /// <summary>Whether this machine lets a test mount one.</summary>
    public static bool Possible => s_possible.Value;

    public static void Mount(string dir)
    {
        if (!Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", dir)) throw new InvalidOperationException($"cannot mount a small disk on {dir}");
    }

    public static void Unmount(string dir) => Run("umount", dir);

    private static bool Run(string program, params string[] args)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, UseShellExecute = false })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private static bool Probe()
    {
        var dir = Path.Combine(Path.GetTempPath(), "dongxanh-probe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            if (!Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", dir)) return false;
            Unmount(dir);
            return true;
        }
        finally
        {
            Directory.Delete(dir);
        }
    }
}

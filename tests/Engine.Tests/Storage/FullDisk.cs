using DongXanh.TestSupport;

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
        if (!SystemTool.Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", dir)) throw new InvalidOperationException($"cannot mount a small disk on {dir}");
    }

    // Lazily: a process that another test started a moment before can still hold a copy of the store's
    // file until it execs, and a busy disk left mounted would keep its folder from being deleted.
    public static void Unmount(string dir) => SystemTool.Run("umount", "--lazy", dir);

    private static bool Probe()
    {
        var dir = SystemTool.ScratchFolder();
        try
        {
            if (!SystemTool.Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", dir)) return false;
            Unmount(dir);
            return true;
        }
        finally
        {
            Directory.Delete(dir);
        }
    }
}

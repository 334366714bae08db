/*
 * Opens a save in folders that refuse writing, one case for each kind this machine can make. A
 * case is prepared while the folder is still writable, then locked or mounted read-only, and its
 * files are compared before and after the refused opening. The finally block takes the lock or
 * mount away again, even when an assertion fails.
 */
using DongXanh.Engine.Storage;
using DongXanh.TestSupport;

namespace DongXanh.Engine.Tests.Storage;

/// <summary>A save folder nothing can be written into is refused in a sentence of its own, and nothing in it changes.</summary>
public sealed class ReadOnlySaveFolderTests
{
    /// <summary>
    /// Lazy, so the mount is tried once, when Folders first asks.
    /// </summary>
    private static readonly Lazy<bool> s_canMount = new(ProbeMount);

    public static TheoryData<string> Folders()
    {
        var cases = new TheoryData<string>();
        if (ReadOnlyFolder.Possible)
        {
            cases.Add("a locked folder with a save");
            cases.Add("a locked folder with no save yet");
        }
        if (s_canMount.Value) cases.Add("a read-only mount of a folder with a save");
        return cases;
    }

    [Theory]
    [MemberData(nameof(Folders))]
    public void A_read_only_save_folder_is_refused_as_read_only_and_left_as_it_was(string folder)
    {
        using var dir = new TempSaveDir();
        var saveDir = dir.Dir;
        if (folder != "a locked folder with no save yet")
        {
            // Scoped to this block, so the store is closed before the folder is locked or mounted.
            using var earlier = dir.Open();
            earlier.SetInt("Coin", 7);
        }
        else
        {
            Directory.CreateDirectory(saveDir);
        }
        if (folder.StartsWith("a read-only mount", StringComparison.Ordinal))
        {
            // The mount shows the same files under a second path. Only that path is read-only;
            // dir.Dir stays writable.
            saveDir = Path.Combine(dir.Root, "mounted");
            Directory.CreateDirectory(saveDir);
            Mount(dir.Dir, saveDir);
        }
        else
        {
            ReadOnlyFolder.Lock(saveDir);
        }

        try
        {
            // Taken after locking, so a difference can only come from the opening.
            var before = Snapshot(saveDir);
            var refused = Assert.Throws<SaveDirectoryException>(() => SqlitePreferenceStore.Open(saveDir, null));

            Assert.Contains($"the save folder {saveDir} is read-only", refused.Message);
            Assert.Contains("--save-dir", refused.Message);
            Assert.Equal(before, Snapshot(saveDir));
        }
        finally
        {
            if (saveDir != dir.Dir) SystemTool.Run("umount", saveDir);
            else ReadOnlyFolder.Unlock(saveDir);
        }
    }

    /// <summary>
    /// Maps file names to contents, so an added, missing or changed file makes two snapshots
    /// unequal. Subfolders are not looked at.
    /// </summary>
    private static Dictionary<string, string> Snapshot(string dir) =>
        Directory.GetFiles(dir).ToDictionary(f => Path.GetFileName(f), f => Convert.ToHexString(File.ReadAllBytes(f)));

    private static void Mount(string source, string target)
    {
        // The bind comes first and a remount then makes it read-only. If the second command fails,
        // the mount from the first is taken down before the exception.
        if (!SystemTool.Run("mount", "--bind", source, target) || !SystemTool.Run("mount", "-o", "remount,bind,ro", target))
        {
            SystemTool.Run("umount", target);
            throw new InvalidOperationException($"cannot mount {source} read-only on {target}");
        }
    }

    private static bool ProbeMount()
    {
        var source = SystemTool.ScratchFolder();
        var target = SystemTool.ScratchFolder();
        try
        {
            Mount(source, target);
            SystemTool.Run("umount", target);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
        finally
        {
            Directory.Delete(source);
            Directory.Delete(target);
        }
    }
}

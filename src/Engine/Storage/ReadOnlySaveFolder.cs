namespace DongXanh.Engine.Storage;

/// <summary>
/// Tells a save folder nothing can be written into (a read-only disk or mount, a folder without write
/// permission or marked immutable) from the other reasons a save cannot be opened, so the player
/// hears which it is in its own sentence.
/// </summary>
internal static class ReadOnlySaveFolder
{
    // EROFS, on Linux and on macOS alike.
    private const int ReadOnlyFileSystem = 30;

    /// <summary>Whether the error is the file system refusing every write.</summary>
    public static bool IsReadOnlyDisk(IOException e) => !OperatingSystem.IsWindows() && e.HResult == ReadOnlyFileSystem;

    /// <summary>
    /// Whether no file can be made in the folder, tried with one that removes itself on close. Asked
    /// only once something has already refused, so a folder that can be written is left as it was.
    /// </summary>
    public static bool Is(string folder)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(folder, $".write-test-{Guid.NewGuid():N}"),
                FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        catch (IOException e)
        {
            return IsReadOnlyDisk(e);
        }
    }

    /// <summary>The refusal: the game changed nothing and says where to go instead.</summary>
    public static SaveDirectoryException Refusal(string folder, Exception? inner) =>
        new($"the save folder {folder} is read-only, so the game cannot keep a farm there and changed nothing in it; "
            + "make it writable, or choose another folder with --save-dir", inner);
}

namespace DongXanh.Engine.Storage;

/// <summary>
/// Makes sure save.db is a file, or missing, before SQLite or the lock goes near it: a folder, a pipe
/// or a dangling link in its place is no save the game could keep or move aside, so it is left alone.
/// </summary>
internal static class SaveFileCheck
{
    /// <summary>Throws SaveDirectoryException, having touched nothing, when the path holds something other than a file.</summary>
    public static void ThrowUnlessFileOrMissing(string dbPath)
    {
        if (NotAFile(dbPath) is { } what)
        {
            throw new SaveDirectoryException(
                $"the save {dbPath} is {what}, not a file, so the game left it and its folder {Path.GetDirectoryName(dbPath)} untouched; "
                + "move it away or choose another folder with --save-dir");
        }
    }

    private static string? NotAFile(string dbPath)
    {
        var path = dbPath;
        try
        {
            var info = new FileInfo(dbPath);
            if (info.LinkTarget is not null)
            {
                path = info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? "";
                if (!Directory.Exists(path) && !File.Exists(path)) return "a link to nothing";
            }
        }
        catch (IOException e)
        {
            return $"a link that cannot be followed ({e.Message})";
        }

        if (Directory.Exists(path)) return "a folder";
        return File.Exists(path) ? NotSeekable(path) : null;
    }

    // Opened for reading and writing, a pipe does not wait for a partner; a socket refuses to open at all.
    private static string? NotSeekable(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, 1);
            return stream.CanSeek ? null : "a pipe";
        }
        catch (UnauthorizedAccessException)
        {
            // A read-only file is still a file; opening it reports it as unwritable.
            return null;
        }
        catch (IOException e) when (ReadOnlySaveFolder.IsReadOnlyDisk(e))
        {
            // A file, but on a disk that takes no writes: that is the folder's fault, and it has its own sentence.
            throw ReadOnlySaveFolder.Refusal(Path.GetDirectoryName(path) ?? path, e);
        }
        catch (IOException e)
        {
            return $"something that cannot be opened as a file ({e.Message})";
        }
    }
}

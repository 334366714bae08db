namespace DongXanh.Engine.Storage;

/// <summary>
/// Backups of the save in the backups folder beside it, one per launch as the last launch left the
/// farm: the newest five are kept, never more than 50 MB in all, and a save that has not changed
/// since the newest backup is not copied again.
/// </summary>
public static class SaveBackups
{
    /// <summary>How many backups are kept.</summary>
    public const int KeptCount = 5;

    /// <summary>The most the backups may take on disk together.</summary>
    public const long KeptBytes = 50L * 1024 * 1024;

    /// <summary>The folder the backups of the save directory are kept in.</summary>
    public static string FolderIn(string saveDirectory) => BackupFolder.PathIn(saveDirectory);

    /// <summary>The backups in the save directory, newest first.</summary>
    public static IReadOnlyList<SaveBackup> List(string saveDirectory) => BackupFolder.List(saveDirectory, TimeProvider.System.GetUtcNow().UtcDateTime);

    /// <summary>
    /// Backs up the store's save before the game touches it. A backup is a courtesy: any failure is
    /// logged in one line and the game goes on. Returns the backup that holds the save, if any.
    /// </summary>
    public static SaveBackup? TakeAtStart(SqlitePreferenceStore store, Action<string> log) =>
        TakeAtStart(store.SaveDirectory, log, TimeProvider.System, null);

    internal static SaveBackup? TakeAtStart(string saveDirectory, Action<string> log, TimeProvider clock, Action<int, int>? copied)
    {
        try
        {
            var now = clock.GetUtcNow().UtcDateTime;
            var result = Take(saveDirectory, now, copied);
            log("save: " + result.Note);
            BackupFolder.Prune(saveDirectory, now, result.Kept?.Path, log);
            return result.Kept;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log($"save: no backup this launch, the game goes on without one: {e.Message}");
            return null;
        }
    }

    /// <summary>Copies save.db into a new backup unless it is empty, too big, or unchanged; prunes nothing. Throws on failure.</summary>
    internal static BackupResult Take(string saveDirectory, DateTime utcNow, Action<int, int>? copied)
    {
        var dbPath = SaveDatabase.PathIn(saveDirectory);
        if (!File.Exists(dbPath))
        {
            return new BackupResult(null, true, "no backup, there is no save yet");
        }

        using var source = BackupCopy.OpenReadOnly(dbPath);
        if (!BackupCopy.HasRows(source))
        {
            return new BackupResult(null, true, "no backup, the save is empty");
        }

        var size = BackupCopy.SizeOf(source);
        if (size > KeptBytes)
        {
            return new BackupResult(null, false,
                $"no backup, the save ({size / 1048576.0:F1} MB) is larger than the {KeptBytes / 1048576} MB kept for backups");
        }

        var folder = BackupFolder.PathIn(saveDirectory);
        Directory.CreateDirectory(folder);
        BackupFolder.RemovePartials(folder);
        var path = BackupFolder.NewPath(folder, utcNow);
        var partial = path + BackupFolder.PartialSuffix;
        BackupCopy.Copy(source, partial, copied);
        // A copy of an unchanged save is the newest backup byte for byte: the copy is cheaper than any
        // hash of the rows, and the comparison of two files cheaper still.
        if (BackupFolder.List(saveDirectory, utcNow).FirstOrDefault() is { } newest && BackupCopy.SameBytes(partial, newest.Path))
        {
            File.Delete(partial);
            return new BackupResult(newest, false, $"no backup, the save is unchanged since {newest.Path}");
        }

        BackupCopy.Publish(partial, path);
        var backup = new SaveBackup(path, utcNow.AddTicks(-(utcNow.Ticks % TimeSpan.TicksPerSecond)), new FileInfo(path).Length);
        return new BackupResult(backup, false, $"backed up to {path} ({size / 1024} KB)");
    }
}

using Microsoft.Data.Sqlite;

namespace DongXanh.Engine.Storage;

/// <summary>
/// Puts a backup back in place of save.db, holding the save directory's lock throughout so no game
/// can start on it meanwhile. The save it replaces is kept as a backup first, so a restore can be
/// undone; a damaged one is moved aside instead.
/// </summary>
public sealed class SaveRestorer : IDisposable
{
    private readonly SaveLock _lock;
    private readonly TimeProvider _clock;

    private SaveRestorer(string directory, SaveLock saveLock, TimeProvider clock)
    {
        SaveDirectory = directory;
        _lock = saveLock;
        _clock = clock;
    }

    /// <summary>The directory holding save.db and the backups folder.</summary>
    public string SaveDirectory { get; }

    /// <summary>The save a restore replaces.</summary>
    public string SavePath => SaveDatabase.PathIn(SaveDirectory);

    /// <summary>The backups, newest first.</summary>
    public IReadOnlyList<SaveBackup> Backups => BackupFolder.List(SaveDirectory, _clock.GetUtcNow().UtcDateTime);

    /// <summary>Takes the save directory's lock; throws SaveInUseException while a game runs on it.</summary>
    public static SaveRestorer Open(string saveDir) => Open(saveDir, TimeProvider.System);

    internal static SaveRestorer Open(string saveDir, TimeProvider clock)
    {
        var directory = Path.GetFullPath(saveDir);
        return new SaveRestorer(directory, SaveLock.Acquire(directory), clock);
    }

    /// <summary>
    /// Keeps the current save, then copies the backup over save.db. A sound save is kept as a backup of
    /// its own; a damaged one is moved aside, as the game would at its next start. Throws
    /// SaveBackupException or SaveDirectoryException, leaving save.db as it was, when the backup is not a
    /// whole save of the game's layout or the current save cannot be kept.
    /// </summary>
    public RestoreResult Restore(SaveBackup backup)
    {
        backup.CheckWhole();
        var dbPath = SavePath;
        SaveFileCheck.ThrowUnlessFileOrMissing(dbPath);
        var kept = File.Exists(dbPath) && BackupCopy.Damage(dbPath) is not null
            ? new RestoreResult(null, DamagedSave.MoveAside(dbPath, _clock.GetUtcNow().UtcDateTime))
            : new RestoreResult(KeepCurrent(), null);
        try
        {
            using var source = BackupCopy.OpenReadOnly(backup.Path);
            using var destination = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = dbPath,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
            }.ToString());
            destination.Open();
            // One transaction on save.db: a restore cut short leaves the save it was replacing.
            source.BackupDatabase(destination);
        }
        catch (SqliteException e)
        {
            throw new SaveBackupException($"the backup {backup.Path} could not be copied over {dbPath}: {e.Message}", e);
        }

        BackupFolder.Prune(SaveDirectory, _clock.GetUtcNow().UtcDateTime, kept.KeptAsBackup?.Path, null);
        return kept;
    }

    /// <summary>Releases the save directory.</summary>
    public void Dispose() => _lock.Dispose();

    private SaveBackup? KeepCurrent()
    {
        BackupResult result;
        try
        {
            result = SaveBackups.Take(SaveDirectory, _clock.GetUtcNow().UtcDateTime, null);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new SaveBackupException(
                $"the current save cannot be kept as a backup ({e.Message}), so nothing was restored", e);
        }

        return result.Kept is not null || result.NothingToKeep
            ? result.Kept
            : throw new SaveBackupException($"the current save cannot be kept as a backup ({result.Note}), so nothing was restored");
    }
}

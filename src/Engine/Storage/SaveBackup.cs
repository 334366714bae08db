namespace DongXanh.Engine.Storage;

/// <summary>One backup of the save: its file, when it was taken (UTC) and its size in bytes.</summary>
public sealed record SaveBackup(string Path, DateTime TakenUtc, long Size)
{
    /// <summary>Whether its time is still to come: the clock was ahead when it was made, so it ranks below the backups made since.</summary>
    public bool AheadOfClock { get; init; }

    /// <summary>Every well-formed key and value the backup holds, read without changing the file.</summary>
    public IReadOnlyDictionary<string, object> ReadValues()
    {
        using var connection = BackupCopy.OpenReadOnly(Path);
        return RawRows.ReadAll(connection).ToDictionary();
    }

    /// <summary>
    /// Throws SaveBackupException unless the file is a whole save of the game's own layout holding a farm,
    /// so a restore never brings back damage, nor an empty file that would start a fresh farm.
    /// </summary>
    internal void CheckWhole()
    {
        if (BackupCopy.NotWholeSave(Path) is { } why)
        {
            throw new SaveBackupException($"the backup {Path} is not a whole save ({why}), so it cannot be restored");
        }
    }
}

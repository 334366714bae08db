namespace DongXanh.Engine.Storage;

/// <summary>One backup of the save: its file, when it was taken (UTC) and its size in bytes.</summary>
public sealed record SaveBackup(string Path, DateTime TakenUtc, long Size)
{
    /// <summary>Every well-formed key and value the backup holds, read without changing the file.</summary>
    public IReadOnlyDictionary<string, object> ReadValues()
    {
        using var connection = BackupCopy.OpenReadOnly(Path);
        return RawRows.ReadAll(connection).ToDictionary();
    }

    /// <summary>Throws SaveBackupException unless the file is a sound save with its table, so a restore never brings back damage.</summary>
    internal void CheckSound()
    {
        if (BackupCopy.Damage(Path) is { } damage)
        {
            throw new SaveBackupException($"the backup {Path} is damaged ({damage}), so it cannot be restored");
        }
    }
}

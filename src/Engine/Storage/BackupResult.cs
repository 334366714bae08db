namespace DongXanh.Engine.Storage;

/// <summary>
/// What a backup attempt did: the backup that now holds the save's content (new, or the newest one
/// when nothing changed), whether there was nothing worth keeping, and a line for the log.
/// </summary>
internal sealed record BackupResult(SaveBackup? Kept, bool NothingToKeep, string Note);

namespace DongXanh.Engine.Storage;

/// <summary>
/// Where the save that a restore replaced went: kept as a backup (null when it was empty, so there
/// was nothing to keep), or, when it was damaged, moved aside to a path of its own.
/// </summary>
public sealed record RestoreResult(SaveBackup? KeptAsBackup, string? DamagedSetAsidePath);

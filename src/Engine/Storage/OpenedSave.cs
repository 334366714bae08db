namespace DongXanh.Engine.Storage;

/// <summary>
/// A sound save, ready for the store: its file, every row it holds, where a damaged predecessor went,
/// and where a write-ahead log that was not its own went when the save itself was kept.
/// </summary>
internal sealed record OpenedSave(SaveFile File, StoredValues Values, string? DamagedSavePath, string? StrayLogPath = null);

namespace DongXanh.Engine.Storage;

/// <summary>A sound save, ready for the store: its table, every row it holds, and where a damaged predecessor went.</summary>
internal sealed record OpenedSave(PrefsTable Table, StoredValues Values, string? DamagedSavePath);

namespace DongXanh.Engine.Storage;

/// <summary>A value as the prefs table holds it: its type name and what goes in the value column.</summary>
internal readonly record struct StoredValue(string Type, object Stored);

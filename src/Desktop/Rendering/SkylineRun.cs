namespace DongXanh.Desktop.Rendering;

/// <summary>Columns [X, X + Width) of a page, filled down to row Top (exclusive).</summary>
internal readonly record struct SkylineRun(int X, int Width, int Top);

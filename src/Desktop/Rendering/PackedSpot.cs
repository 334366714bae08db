namespace DongXanh.Desktop.Rendering;

/// <summary>Where the packer put a picture: its page and the top-left of its pixels (inside the padding).</summary>
internal readonly record struct PackedSpot(int Page, int X, int Y);

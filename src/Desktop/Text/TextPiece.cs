using DongXanh.Engine;

namespace DongXanh.Desktop.Text;

/// <summary>A stretch of one style placed in a text block: offset from the block's top-left, in window pixels.</summary>
internal readonly record struct TextPiece(string Text, float X, float Y, float Size, bool Bold, Color Color);

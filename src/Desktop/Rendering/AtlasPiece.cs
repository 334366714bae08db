using Microsoft.Xna.Framework;

namespace DongXanh.Desktop.Rendering;

/// <summary>Pixels bound for one rectangle of an atlas page: a picture with its ring.</summary>
internal readonly record struct AtlasPiece(int Page, Rectangle Rect, byte[] Pixels);

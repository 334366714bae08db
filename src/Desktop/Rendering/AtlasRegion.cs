using Microsoft.Xna.Framework;

namespace DongXanh.Desktop.Rendering;

/// <summary>
/// Where a picture sits in the atlas: its page, the rectangle the whole picture spans there, and the part
/// of it that is stored. The atlas keeps only the pixels that can show, so the whole rectangle may reach
/// over its neighbours; drawing clips to the stored part (<see cref="Painter.Quad"/>).
/// </summary>
internal readonly record struct AtlasRegion(int Page, Rectangle Source, Rectangle Stored);

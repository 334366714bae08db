using Microsoft.Xna.Framework;

namespace DongXanh.Desktop.Rendering;

/// <summary>Where a picture sits in the atlas: its page and its pixels there.</summary>
internal readonly record struct AtlasRegion(int Page, Rectangle Source);

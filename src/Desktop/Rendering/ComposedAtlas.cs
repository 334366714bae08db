using Microsoft.Xna.Framework;

namespace DongXanh.Desktop.Rendering;

/// <summary>The atlas in memory before it goes to the GPU: page pixels and where each picture landed.</summary>
internal sealed class ComposedAtlas(IReadOnlyList<RasterImage> pages, IReadOnlyDictionary<string, AtlasRegion> regions,
    AtlasRegion placeholder, AtlasRegion white, AtlasRegion disc, Rectangle glyphSpace)
{
    public IReadOnlyList<RasterImage> Pages { get; } = pages;

    /// <summary>Each sprite's region, by sprite id; a sprite that failed to draw maps to the placeholder.</summary>
    public IReadOnlyDictionary<string, AtlasRegion> Regions { get; } = regions;

    /// <summary>Magenta: art that is missing or failed to rasterise.</summary>
    public AtlasRegion Placeholder { get; } = placeholder;

    /// <summary>A solid white patch for plain rectangles.</summary>
    public AtlasRegion White { get; } = white;

    /// <summary>A white disc whose quarters round the corners of plain rectangles.</summary>
    public AtlasRegion Disc { get; } = disc;

    /// <summary>The free band of the first page that the font fills with glyphs.</summary>
    public Rectangle GlyphSpace { get; } = glyphSpace;
}

namespace DongXanh.Desktop.Rendering;

/// <summary>
/// The atlas before it goes to the GPU: each page's size, the pieces that go on the pages, and where each
/// picture landed. Rows and columns no piece covers are never read, so the pages need no pixels of their own.
/// </summary>
internal sealed class ComposedAtlas(IReadOnlyList<(int Width, int Height)> pages, IReadOnlyList<AtlasPiece> pieces,
    IReadOnlyDictionary<string, AtlasRegion> regions, AtlasRegion placeholder, AtlasRegion white, AtlasRegion disc, IReadOnlyList<SkylineRun> glyphFloor)
{
    public IReadOnlyList<(int Width, int Height)> Pages { get; } = pages;

    public IReadOnlyList<AtlasPiece> Pieces { get; } = pieces;

    /// <summary>Each sprite's region, by sprite id; a sprite that failed to draw maps to the placeholder.</summary>
    public IReadOnlyDictionary<string, AtlasRegion> Regions { get; } = regions;

    /// <summary>Magenta: art that is missing or failed to rasterise.</summary>
    public AtlasRegion Placeholder { get; } = placeholder;

    /// <summary>A solid white patch for plain rectangles.</summary>
    public AtlasRegion White { get; } = white;

    /// <summary>A white disc whose quarters round the corners of plain rectangles.</summary>
    public AtlasRegion Disc { get; } = disc;

    /// <summary>The first page's art seen from below: the font fills the pixels under it with glyphs.</summary>
    public IReadOnlyList<SkylineRun> GlyphFloor { get; } = glyphFloor;
}

using DongXanh.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace DongXanh.Desktop.Rendering;

/// <summary>The atlas on the GPU: page textures and a quick look-up from a sprite to its region.</summary>
internal sealed class SpriteAtlas : IDisposable
{
    private readonly Texture2D[] _pages;
    private readonly IReadOnlyDictionary<string, AtlasRegion> _byId;
    // Sprites are shared objects, so a reference look-up saves hashing an id string per sprite per frame.
    private readonly Dictionary<Sprite, AtlasRegion> _bySprite = new(ReferenceEqualityComparer.Instance);

    public SpriteAtlas(GraphicsDevice device, ComposedAtlas composed)
    {
        _pages = composed.Pages.Select(p => new Texture2D(device, p.Width, p.Height, false, SurfaceFormat.Color)).ToArray();
        // Each picture goes up on its own, so no page-sized copy of the pixels is ever made in memory.
        foreach (var piece in composed.Pieces) _pages[piece.Page].SetData(0, piece.Rect, piece.Pixels, 0, piece.Pixels.Length);
        _byId = composed.Regions;
        Placeholder = composed.Placeholder;
        White = composed.White;
        Disc = composed.Disc;
    }

    public AtlasRegion Placeholder { get; }

    public AtlasRegion White { get; }

    public AtlasRegion Disc { get; }

    public Texture2D Page(int index) => _pages[index];

    public int PageCount => _pages.Length;

    /// <summary>The sprite's region; art the atlas does not have draws as the placeholder.</summary>
    public AtlasRegion Find(Sprite sprite)
    {
        if (_bySprite.TryGetValue(sprite, out var region)) return region;
        region = _byId.GetValueOrDefault(sprite.Id, Placeholder);
        _bySprite[sprite] = region;
        return region;
    }

    public void Dispose()
    {
        foreach (var page in _pages) page.Dispose();
    }
}

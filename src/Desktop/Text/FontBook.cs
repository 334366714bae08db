using DongXanh.Desktop.Rendering;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;

namespace DongXanh.Desktop.Text;

/// <summary>The game's fonts at any size: a regular face and, when there is one, a real bold face.</summary>
internal sealed class FontBook : ITextMeasurer, IDisposable
{
    // After glyphs overflow the band they start afresh at most once a second or so, so text that cannot fit
    // the band even alone is not drawn afresh every frame.
    private const int FramesBetweenFreshStarts = 60;

    private readonly FontSystem _regular = new();
    private readonly FontSystem? _bold;
    private Texture2D? _texture;
    private IReadOnlyList<SkylineRun> _floor = [];
    private bool _overflowed;
    private int _framesSinceStart;

    public FontBook(byte[] regular, byte[]? bold)
    {
        _regular.AddFont(regular);
        _regular.CurrentAtlasFull += OnBandFull;
        if (bold == null) return;
        _bold = new FontSystem();
        _bold.AddFont(bold);
        _bold.CurrentAtlasFull += OnBandFull;
    }

    /// <summary>Whether bold runs have their own face; otherwise they are drawn twice, a pixel apart.</summary>
    public bool HasBold => _bold != null;

    /// <summary>Whether glyphs went past the band since they last started over (they went on a texture of their own).</summary>
    public bool Overflowed => _overflowed;

    /// <summary>Reads the files; an unreadable file, or one that is not a font, is reported as a missing font.</summary>
    public static FontBook Load(FontFiles files)
    {
        var regular = Read(files.Regular, out var problem) ?? throw new FontNotFoundException($"{problem}; name another with --font PATH");
        // A broken bold face only costs the bold; the regular one still draws everything.
        var bold = files.Bold == null ? null : Read(files.Bold, out _);
        return new FontBook(regular, bold);
    }

    /// <summary>
    /// Puts both faces' glyphs on a texture that already holds other pictures, under the floor those leave
    /// (left to right, across the whole width), so text and pictures draw from one texture. Glyphs laid out
    /// before are dropped and made again there.
    /// </summary>
    public void PlaceGlyphsOn(Texture2D texture, IReadOnlyList<SkylineRun> floor) => StartAfresh(texture, floor);

    /// <summary>
    /// Called before a frame is drawn. When the band was full, the glyphs that did not fit went on a texture
    /// of their own (still drawn right); here, between frames, all glyphs are dropped so the next frame lays
    /// down only those it needs, in the band again. Doing it mid-frame would overwrite glyphs already queued.
    /// </summary>
    public void BeginFrame()
    {
        _framesSinceStart++;
        if (_overflowed && _framesSinceStart >= FramesBetweenFreshStarts) StartAfresh(_texture!, _floor);
    }

    private IEnumerable<FontSystem> Systems => _bold == null ? [_regular] : [_regular, _bold];

    private void OnBandFull(object? sender, EventArgs e)
    {
        _overflowed = true;
        // What does not fit goes on a texture of its own, made now and dropped at the fresh start; as large
        // as the band's page, so even a glyph too tall for the band fits it.
        if (_texture != null && sender is FontSystem system) system.SetFontAtlas(new FontAtlas(_texture.Width, _texture.Height, 256, null));
    }

    private void StartAfresh(Texture2D texture, IReadOnlyList<SkylineRun> floor)
    {
        // Overflow textures are told apart from the band's own, so they go before a new band's texture comes.
        foreach (var system in Systems)
        {
            DropOverflowTextures(system);
            system.Reset();
        }
        (_texture, _floor) = (texture, floor);
        // One shared skyline starting at the pictures' floor: regular and bold glyphs pack side by side on
        // the same texture, in the steps between the pictures and in the band below them.
        var band = new FontAtlas(texture.Width, texture.Height, Math.Max(256, floor.Count), texture);
        band.RemoveNode(0);
        for (var i = 0; i < floor.Count; i++) band.InsertNode(i, floor[i].X, floor[i].Top, floor[i].Width);
        foreach (var system in Systems) system.SetFontAtlas(band);
        _overflowed = false;
        _framesSinceStart = 0;
    }

    /// <summary>The face at a size; sizes are whole pixels so zooming does not fill the glyph cache with near-copies.</summary>
    public SpriteFontBase Get(float size, bool bold) => (bold && _bold != null ? _bold : _regular).GetFont(MathF.Max(1f, MathF.Round(size)));

    public float Width(string text, float size, bool bold) => Get(size, bold).MeasureString(text).X;

    public float LineHeight(float size, bool bold) => Get(size, bold).LineHeight;

    public void Dispose()
    {
        foreach (var system in Systems)
        {
            DropOverflowTextures(system);
            system.Dispose();
        }
    }

    // Overflow textures are the font system's own; the band's texture belongs to the atlas.
    private void DropOverflowTextures(FontSystem system)
    {
        foreach (var atlas in system.Atlases)
            if (atlas.Texture != _texture) atlas.Texture?.Dispose();
    }

    private static byte[]? Read(string path, out string problem)
    {
        problem = "";
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot read the font {path} ({e.Message})";
            return null;
        }
        if (FontData.LooksUsable(data)) return data;
        problem = $"{path} is not a TrueType or OpenType font";
        return null;
    }
}

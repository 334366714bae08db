using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace DongXanh.Desktop.Text;

/// <summary>The game's fonts at any size: a regular face and, when there is one, a real bold face.</summary>
internal sealed class FontBook : ITextMeasurer, IDisposable
{
    private readonly byte[] _regularData;
    private readonly FontSystem? _bold;
    private FontSystem _regular = new();

    public FontBook(byte[] regular, byte[]? bold)
    {
        _regularData = regular;
        _regular.AddFont(regular);
        if (bold == null) return;
        _bold = new FontSystem();
        _bold.AddFont(bold);
    }

    /// <summary>Whether bold runs have their own face; otherwise they are drawn twice, a pixel apart.</summary>
    public bool HasBold => _bold != null;

    /// <summary>Reads the files; an unreadable file, or one that is not a font, is reported as a missing font.</summary>
    public static FontBook Load(FontFiles files)
    {
        var regular = Read(files.Regular, out var problem) ?? throw new FontNotFoundException($"{problem}; name another with --font PATH");
        // A broken bold face only costs the bold; the regular one still draws everything.
        var bold = files.Bold == null ? null : Read(files.Bold, out _);
        return new FontBook(regular, bold);
    }

    /// <summary>
    /// Puts the regular face's glyphs on a texture that already holds other pictures, outside the used rows,
    /// so text and pictures draw from one texture. Glyphs laid out before are dropped and made again there.
    /// </summary>
    public void PlaceGlyphsOn(Texture2D texture, int usedRows)
    {
        var placed = new FontSystem(new FontSystemSettings
        {
            ExistingTexture = texture,
            ExistingTextureUsedSpace = new Rectangle(0, 0, texture.Width, usedRows),
        });
        placed.AddFont(_regularData);
        _regular.Dispose();
        _regular = placed;
    }

    /// <summary>The face at a size; sizes are whole pixels so zooming does not fill the glyph cache with near-copies.</summary>
    public SpriteFontBase Get(float size, bool bold) => (bold && _bold != null ? _bold : _regular).GetFont(MathF.Max(1f, MathF.Round(size)));

    public float Width(string text, float size, bool bold) => Get(size, bold).MeasureString(text).X;

    public float LineHeight(float size, bool bold) => Get(size, bold).LineHeight;

    public void Dispose()
    {
        _regular.Dispose();
        _bold?.Dispose();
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

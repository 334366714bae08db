using System.Globalization;
using System.Xml;

namespace DongXanh.Engine;

/// <summary>
/// Every sprite of the game's art, by id (its path under the sprite folder without ".svg"). Only the
/// sizes are read here; the desktop host rasterises the files into its atlas.
/// </summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);

    /// <summary>Reads every .svg under a folder; a file without a usable size is skipped with a log line.</summary>
    public static SpriteLibrary Load(string folder, IDebugLog? log = null)
    {
        var lib = new SpriteLibrary();
        if (!Directory.Exists(folder))
        {
            log?.Write($"sprites: folder {folder} not found");
            return lib;
        }
        foreach (var file in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories))
        {
            var id = Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/');
            if (TryReadSize(file, out var w, out var h)) lib.Add(new Sprite(id, w, h), file);
            else log?.Write($"sprites: {id} has no width and height; skipped");
        }
        return lib;
    }

    /// <summary>Number of sprites.</summary>
    public int Count => _sprites.Count;

    /// <summary>Every sprite with the file it comes from.</summary>
    public IEnumerable<(Sprite Sprite, string File)> All => _sprites.Values.Select(s => (s, _files[s.Id]));

    /// <summary>Adds a sprite (used by tests and generated art).</summary>
    public void Add(Sprite sprite, string file = "")
    {
        _sprites[sprite.Id] = sprite;
        _files[sprite.Id] = file;
    }

    /// <summary>The sprite with the id, or null when the art has none.</summary>
    public Sprite? Get(string id) => _sprites.GetValueOrDefault(id);

    /// <summary>Whether the art has the sprite.</summary>
    public bool Has(string id) => _sprites.ContainsKey(id);

    /// <summary>Every sprite directly in a resource folder, in natural name order.</summary>
    public List<Sprite> LoadAll(string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        return _sprites.Values
            .Where(s => s.Id.StartsWith(prefix, StringComparison.Ordinal) && s.Id.IndexOf('/', prefix.Length) < 0)
            .OrderBy(s => s.Name, NaturalOrder.Instance)
            .ToList();
    }

    private static bool TryReadSize(string file, out int w, out int h)
    {
        w = h = 0;
        try
        {
            using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            reader.MoveToContent();
            if (reader.LocalName != "svg") return false;
            return TryPx(reader.GetAttribute("width"), out w) & TryPx(reader.GetAttribute("height"), out h);
        }
        catch (XmlException)
        {
            return false;
        }
    }

    private static bool TryPx(string? value, out int px)
    {
        px = 0;
        if (value == null) return false;
        var ok = float.TryParse(value.Replace("px", "", StringComparison.Ordinal), NumberStyles.Float, CultureInfo.InvariantCulture, out var f);
        px = (int)MathF.Round(f);
        return ok && px > 0;
    }
}

using System.IO.Compression;
using System.Text;
using DongXanh.Engine;
using Microsoft.Xna.Framework;

namespace DongXanh.Desktop.Rendering;

/// <summary>
/// The drawn art kept on disk, one file per scale, so a launch at a size the game has shown before reads
/// the atlas back instead of parsing and rasterising every picture again. That saves the start-up its
/// rasterising and keeps the SVG and Skia code out of the process. A file is used only when its key (the
/// pictures' files, their sizes and dates, the scale and this format) matches; anything missing, stale,
/// damaged or not ours means the art is drawn as before and the file written anew.
/// </summary>
internal static class AtlasCache
{
    private const string Magic = "DXATLAS3";
    private const int EndMark = 0x454E44;

    // Different window sizes each keep their file; beyond this many the oldest go.
    private const int FilesKept = 3;

    // Bounds a file must keep to be read at all, far above any real atlas.
    private const int MaxCount = 100_000;

    /// <summary>
    /// The atlas for these pictures at this scale: from <paramref name="folder"/> when it has it, else drawn
    /// and kept there. When <paramref name="drawApart"/> is given, it is asked first to draw the art into the
    /// folder elsewhere (another process), and the atlas is read back from there; it returns false when it
    /// could not, and then the art is drawn here.
    /// </summary>
    public static ComposedAtlas LoadOrCompose(string? folder, IReadOnlyList<(Sprite Sprite, string File)> sprites, IDebugLog log, float scale,
        Func<string, float, IDebugLog, bool>? drawApart = null)
    {
        if (folder == null) return AtlasComposer.Compose(sprites, log, scale);
        var (key, path) = Locate(folder, sprites, scale);
        if (TryLoad(path, key, log) is { } kept) return kept;
        if (drawApart != null && drawApart(folder, scale, log) && TryLoad(path, key, log) is { } drawn) return drawn;
        return ComposeAndKeep(folder, sprites, log, scale).Atlas;
    }

    /// <summary>Draws the art at this scale and keeps it in <paramref name="folder"/>; false when it cannot be kept there.</summary>
    public static bool Draw(string folder, IReadOnlyList<(Sprite Sprite, string File)> sprites, IDebugLog log, float scale) =>
        ComposeAndKeep(folder, sprites, log, scale).Kept;

    private static (ComposedAtlas Atlas, bool Kept) ComposeAndKeep(string folder, IReadOnlyList<(Sprite Sprite, string File)> sprites, IDebugLog log, float scale)
    {
        var (key, path) = Locate(folder, sprites, scale);
        var composed = AtlasComposer.Compose(sprites, log, scale);
        return (composed, Save(folder, path, key, composed, log));
    }

    private static (string Key, string Path) Locate(string folder, IReadOnlyList<(Sprite Sprite, string File)> sprites, float scale)
    {
        var key = KeyOf(sprites, scale);
        return (key, Path.Combine(folder, FileNameOf(key)));
    }

    /// <summary>
    /// What the atlas is made from, written out: it changes whenever a picture, its size or the scale does.
    /// The whole text is kept in the file and compared, so two different sets of art can never share one.
    /// </summary>
    public static string KeyOf(IReadOnlyList<(Sprite Sprite, string File)> sprites, float scale)
    {
        var text = new StringBuilder(Magic).Append('|').Append(BitConverter.SingleToInt32Bits(scale));
        foreach (var (sprite, file) in sprites)
        {
            var info = new FileInfo(file);
            text.Append('|').Append(sprite.Id).Append(':').Append(sprite.Width).Append('x').Append(sprite.Height)
                .Append(':').Append(info.FullName).Append(':').Append(info.Exists ? info.Length : -1)
                .Append(':').Append(info.Exists ? info.LastWriteTimeUtc.Ticks : 0);
        }
        return text.ToString();
    }

    /// <summary>The file name for a key: a 64-bit FNV-1a hash of it (a clash only costs a redraw, as the key is compared).</summary>
    public static string FileNameOf(string key)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in key) hash = (hash ^ c) * 1099511628211UL;
        return $"atlas-{hash:x16}.bin";
    }

    /// <summary>The atlas kept at <paramref name="path"/> under this key, or null when there is none to trust.</summary>
    public static ComposedAtlas? TryLoad(string path, string key, IDebugLog log)
    {
        if (!File.Exists(path)) return null;
        try
        {
            using var file = File.OpenRead(path);
            using (var head = new BinaryReader(file, Encoding.UTF8, leaveOpen: true))
                if (head.ReadString() != Magic || head.ReadString() != key) throw new InvalidDataException("not this art's file");
            using var zip = new ZLibStream(file, CompressionMode.Decompress);
            using var read = new BinaryReader(zip);
            return Read(read);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            log.Write($"art: the kept atlas {Path.GetFileName(path)} cannot be used ({e.Message}); drawing the art again");
            return null;
        }
    }

    /// <summary>Keeps the atlas for the next launch; a folder that cannot be written only costs that (and false).</summary>
    public static bool Save(string folder, string path, string key, ComposedAtlas atlas, IDebugLog log)
    {
        var partial = path + ".partial";
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = File.Create(partial))
            {
                using (var head = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true))
                {
                    head.Write(Magic);
                    head.Write(key);
                }
                using var zip = new ZLibStream(file, CompressionLevel.Fastest);
                using var write = new BinaryWriter(zip);
                Write(write, atlas);
            }
            File.Move(partial, path, overwrite: true);
            DropOldest(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"art: the atlas cannot be kept in {folder} ({e.Message}); the next launch draws it again");
            TryDelete(partial);
            return false;
        }
    }

    private static void Write(BinaryWriter w, ComposedAtlas a)
    {
        w.Write(a.Pages.Count);
        foreach (var (width, height) in a.Pages)
        {
            w.Write(width);
            w.Write(height);
        }
        w.Write(a.Pieces.Count);
        foreach (var piece in a.Pieces)
        {
            w.Write(piece.Page);
            Write(w, piece.Rect);
            w.Write(piece.Pixels.Length);
            w.Write(piece.Pixels);
        }
        w.Write(a.Regions.Count);
        foreach (var (id, region) in a.Regions)
        {
            w.Write(id);
            Write(w, region);
        }
        Write(w, a.Placeholder);
        Write(w, a.White);
        Write(w, a.Disc);
        w.Write(a.GlyphFloor.Count);
        foreach (var run in a.GlyphFloor)
        {
            w.Write(run.X);
            w.Write(run.Width);
            w.Write(run.Top);
        }
        w.Write(EndMark);
    }

    private static ComposedAtlas Read(BinaryReader r)
    {
        var pages = new (int Width, int Height)[Count(r)];
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i] = (r.ReadInt32(), r.ReadInt32());
            if (pages[i].Width is < 1 or > AtlasComposer.PageSize || pages[i].Height is < 1 or > AtlasComposer.PageSize)
                throw new InvalidDataException("a page of impossible size");
        }
        var pieces = new AtlasPiece[Count(r)];
        for (var i = 0; i < pieces.Length; i++)
        {
            var page = r.ReadInt32();
            var rect = ReadRect(r);
            if (!Inside(pages, page, rect)) throw new InvalidDataException("a picture outside its page");
            var length = r.ReadInt32();
            if (length != rect.Width * rect.Height * 4) throw new InvalidDataException("a picture of the wrong length");
            var pixels = r.ReadBytes(length);
            if (pixels.Length != length) throw new InvalidDataException("the file ends inside a picture");
            pieces[i] = new AtlasPiece(page, rect, pixels);
        }
        var regions = new Dictionary<string, AtlasRegion>(StringComparer.Ordinal);
        for (var n = Count(r); n > 0; n--) regions[r.ReadString()] = ReadRegion(r, pages);
        var placeholder = ReadRegion(r, pages);
        var white = ReadRegion(r, pages);
        var disc = ReadRegion(r, pages);
        var floor = ReadFloor(r, pages[0]);
        if (r.ReadInt32() != EndMark) throw new InvalidDataException("the file is not whole");
        return new ComposedAtlas(pages, pieces, regions, placeholder, white, disc, floor);
    }

    // The glyphs' floor must run across the first page from left to right, each run on the page.
    private static SkylineRun[] ReadFloor(BinaryReader r, (int Width, int Height) page)
    {
        var floor = new SkylineRun[Count(r)];
        var x = 0;
        for (var i = 0; i < floor.Length; i++)
        {
            floor[i] = new SkylineRun(r.ReadInt32(), r.ReadInt32(), r.ReadInt32());
            if (floor[i].X != x || floor[i].Width < 1 || floor[i].Top < 0 || floor[i].Top > page.Height)
                throw new InvalidDataException("a glyph floor off its page");
            x += floor[i].Width;
        }
        return x == page.Width ? floor : throw new InvalidDataException("a glyph floor off its page");
    }

    private static int Count(BinaryReader r)
    {
        var n = r.ReadInt32();
        return n is >= 0 and <= MaxCount ? n : throw new InvalidDataException("an impossible count");
    }

    // A region's whole rectangle may reach past its page (trimmed pictures); only the stored part must lie on it.
    private static AtlasRegion ReadRegion(BinaryReader r, (int Width, int Height)[] pages)
    {
        var region = new AtlasRegion(r.ReadInt32(), ReadRect(r), ReadRect(r));
        return Inside(pages, region.Page, region.Stored) ? region : throw new InvalidDataException("a picture outside its page");
    }

    private static bool Inside((int Width, int Height)[] pages, int page, Rectangle rect) =>
        page >= 0 && page < pages.Length && rect.X >= 0 && rect.Y >= 0 && rect.Width >= 0 && rect.Height >= 0
        && rect.Right <= pages[page].Width && rect.Bottom <= pages[page].Height;

    private static Rectangle ReadRect(BinaryReader r) => new(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32());

    private static void Write(BinaryWriter w, AtlasRegion region)
    {
        w.Write(region.Page);
        Write(w, region.Source);
        Write(w, region.Stored);
    }

    private static void Write(BinaryWriter w, Rectangle rect)
    {
        w.Write(rect.X);
        w.Write(rect.Y);
        w.Write(rect.Width);
        w.Write(rect.Height);
    }

    private static void DropOldest(string folder)
    {
        var files = new DirectoryInfo(folder).GetFiles("atlas-*.bin").OrderByDescending(f => f.LastWriteTimeUtc).Skip(FilesKept);
        foreach (var old in files) TryDelete(old.FullName);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next save to replace or drop.
        }
    }
}

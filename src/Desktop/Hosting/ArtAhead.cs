using DongXanh.Desktop.Rendering;
using DongXanh.Engine;

namespace DongXanh.Desktop.Hosting;

/// <summary>
/// The art read back from the cache (or drawn) on a worker while the window opens, at the scale of
/// the window's asked-for height. The window takes it when its real height wants that scale, and
/// otherwise loads its own as ever. The lines the work logged reach the log when it is taken.
/// </summary>
internal sealed class ArtAhead
{
    // Let go once taken: the pixels belong on the GPU, not in this heap for the whole session.
    private Task<ComposedAtlas>? _atlas;
    private readonly LinesLog _lines = new();

    private ArtAhead(float scale, Func<IDebugLog, ComposedAtlas> load)
    {
        Scale = scale;
        _atlas = Task.Run(() => load(_lines));
    }

    public float Scale { get; }

    /// <summary>Starts loading the sprites' atlas for a window <paramref name="windowHeight"/> pixels tall.</summary>
    public static ArtAhead Start(string? folder, IReadOnlyList<(Sprite Sprite, string File)> sprites, int windowHeight,
        Func<string, float, IDebugLog, bool>? drawApart)
    {
        var scale = AtlasComposer.ScaleFor(windowHeight);
        return new ArtAhead(scale, lines => AtlasCache.LoadOrCompose(folder, sprites, lines, scale, drawApart));
    }

    /// <summary>Waits for the atlas and writes the work's lines to <paramref name="log"/>; throws what the loading threw.</summary>
    public ComposedAtlas Take(IDebugLog log)
    {
        var atlas = _atlas ?? throw new InvalidOperationException("the art was taken already");
        _atlas = null;
        try
        {
            return atlas.GetAwaiter().GetResult();
        }
        finally
        {
            _lines.CopyTo(log);
        }
    }

    /// <summary>Waits for the work to be over, whatever came of it: a launch that stops leaves no writer in the cache.</summary>
    public void Settle()
    {
        try
        {
            _atlas?.Wait();
        }
        catch (AggregateException)
        {
            // What went wrong was the window's to show; there is no window now.
        }
    }
}

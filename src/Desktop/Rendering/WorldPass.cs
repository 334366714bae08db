using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Desktop.Rendering;

/// <summary>
/// The world layer of a frame: the ground tiles first, then sprites, bursts and world canvases in one
/// sorted list, as the runtime's world draw list gathers them for the camera's view.
/// </summary>
internal sealed class WorldPass
{
    private readonly WorldDrawList _list = new();

    /// <summary>The shown tile maps found by the last gather.</summary>
    public IReadOnlyList<TileMap> Maps => _list.Maps;

    /// <summary>What the last gather found to draw, in draw order.</summary>
    public IReadOnlyList<WorldDrawable> Items => _list.Items;

    /// <summary>Collects every shown, enabled world drawable within a view (world corners; null: everywhere) and sorts them.</summary>
    public void Gather(Runtime runtime, IReadOnlyList<Canvas> canvases, (Vector2 Min, Vector2 Max)? view = null) =>
        _list.Gather(runtime, canvases, view);

    /// <summary>The world rectangle a camera shows on a screen.</summary>
    public static (Vector2 Min, Vector2 Max) ViewOf(Camera camera, Vector2 screen)
    {
        var a = camera.ScreenToWorld(Vector2.Zero, screen);
        var b = camera.ScreenToWorld(screen, screen);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Draws what the last gather found.</summary>
    public void Draw(Painter painter, Camera camera, Vector2 screen, UiPass ui)
    {
        // Index loops: a list seen through its interface would hand out a boxed enumerator every frame.
        var maps = _list.Maps;
        for (var i = 0; i < maps.Count; i++) WorldSprites.DrawTiles(painter, camera, screen, maps[i]);
        var items = _list.Items;
        for (var i = 0; i < items.Count; i++)
        {
            switch (items[i].Drawable)
            {
                case SpriteRenderer r: WorldSprites.DrawRenderer(painter, camera, screen, r); break;
                case ParticleEffect p: WorldSprites.DrawBurst(painter, camera, screen, p); break;
                case Canvas c: ui.DrawWorldCanvas(c, camera, screen); break;
            }
        }
    }
}

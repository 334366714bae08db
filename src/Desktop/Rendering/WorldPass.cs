using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Desktop.Rendering;

/// <summary>
/// The world layer of a frame: the ground tiles first, then sprites, bursts and world canvases in one
/// sorted list. Only the runtime's drawables are visited, and sprites out of the camera's view are left
/// out before sorting. The lists are kept between frames so a frame allocates nothing per sprite.
/// </summary>
internal sealed class WorldPass
{
    private readonly List<WorldItem> _items = [];
    private readonly List<TileMap> _maps = [];

    /// <summary>The shown tile maps found by the last gather.</summary>
    public IReadOnlyList<TileMap> Maps => _maps;

    /// <summary>What the last gather found to draw, in draw order.</summary>
    public IReadOnlyList<WorldItem> Items => _items;

    /// <summary>Collects every shown, enabled world drawable within a view (world corners; null: everywhere) and sorts them.</summary>
    public void Gather(Runtime runtime, IReadOnlyList<Canvas> canvases, (Vector2 Min, Vector2 Max)? view = null)
    {
        _items.Clear();
        _maps.Clear();
        var drawables = runtime.Drawables;
        for (var i = 0; i < drawables.Count; i++) Collect(drawables[i], i, view);
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.Mode != CanvasMode.World) continue;
            var root = canvas.GameObject;
            _items.Add(new WorldItem(canvas.SortingOrder, root.Position.Y, root.Id, 0, canvas));
        }
        _items.Sort(WorldItemOrder.Instance);
    }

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
        foreach (var map in _maps) WorldSprites.DrawTiles(painter, camera, screen, map);
        foreach (var item in _items)
        {
            switch (item.Drawable)
            {
                case SpriteRenderer r: WorldSprites.DrawRenderer(painter, camera, screen, r); break;
                case ParticleEffect p: WorldSprites.DrawBurst(painter, camera, screen, p); break;
                case Canvas c: ui.DrawWorldCanvas(c, camera, screen); break;
            }
        }
    }

    // The slot (the drawable's place in the runtime's list) orders two drawables of one object as they were added.
    private void Collect(Component c, int slot, (Vector2 Min, Vector2 Max)? view)
    {
        if (!c.Enabled) return;
        var o = c.GameObject;
        // A hidden object draws nothing; pictures inside a canvas are drawn with that canvas.
        if (o.IsDestroyed || !o.ActiveInHierarchy || o.InCanvas) return;
        switch (c)
        {
            case SpriteRenderer { Sprite: not null } r:
                var p = o.Position;
                if (view is { } v && !InView(r, p, v)) return;
                _items.Add(new WorldItem(r.SortingOrder, p.Y, o.Id, slot, r));
                break;
            case ParticleEffect { IsPlaying: true } e:
                _items.Add(new WorldItem(e.SortingOrder, o.Position.Y, o.Id, slot, e));
                break;
            case TileMap m:
                _maps.Add(m);
                break;
        }
    }

    // A circle round the picture, whatever its turn, against the view.
    private static bool InView(SpriteRenderer r, Vector3 p, (Vector2 Min, Vector2 Max) view)
    {
        var scale = r.GameObject.WorldScale;
        var stretch = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var reach = ((r.Size ?? r.Sprite!.WorldSize) * stretch).Length() * 0.5f + (r.Offset * stretch).Length();
        return p.X + reach >= view.Min.X && p.X - reach <= view.Max.X && p.Y + reach >= view.Min.Y && p.Y - reach <= view.Max.Y;
    }
}

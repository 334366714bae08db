using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Desktop.Rendering;

/// <summary>
/// The world layer of a frame: the ground tiles first, then sprites, bursts and world canvases in one
/// sorted list. The lists are kept between frames so a frame allocates nothing per sprite.
/// </summary>
internal sealed class WorldPass
{
    private readonly List<WorldItem> _items = [];
    private readonly List<TileMap> _maps = [];

    /// <summary>The shown tile maps found by the last gather.</summary>
    public IReadOnlyList<TileMap> Maps => _maps;

    /// <summary>What the last gather found to draw, in draw order.</summary>
    public IReadOnlyList<WorldItem> Items => _items;

    /// <summary>Collects every shown, enabled world drawable and sorts them.</summary>
    public void Gather(Runtime runtime, IReadOnlyList<Canvas> canvases)
    {
        _items.Clear();
        _maps.Clear();
        var objects = runtime.AllObjects;
        for (var i = 0; i < objects.Count; i++) Collect(objects[i]);
        foreach (var canvas in canvases)
        {
            if (canvas.Mode != CanvasMode.World) continue;
            var root = canvas.GameObject;
            _items.Add(new WorldItem(canvas.SortingOrder, root.Position.Y, root.Id, 0, canvas));
        }
        _items.Sort(WorldItemOrder.Instance);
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

    private void Collect(SceneObject o)
    {
        if (o.IsDestroyed) return;
        var components = o.Components;
        for (var k = 0; k < components.Count; k++)
        {
            var c = components[k];
            if (!c.Enabled || c is not (SpriteRenderer or ParticleEffect or TileMap)) continue;
            // A hidden object draws nothing; pictures inside a canvas are drawn with that canvas.
            if (!o.ActiveInHierarchy || UiLayout.CanvasOf(o) != null) return;
            switch (c)
            {
                case SpriteRenderer { Sprite: not null } r:
                    _items.Add(new WorldItem(r.SortingOrder, o.Position.Y, o.Id, k, r));
                    break;
                case ParticleEffect { IsPlaying: true } p:
                    _items.Add(new WorldItem(p.SortingOrder, o.Position.Y, o.Id, k, p));
                    break;
                case TileMap m:
                    _maps.Add(m);
                    break;
            }
        }
    }
}

using System.Numerics;
using DongXanh.Engine.UI;

namespace DongXanh.Engine;

/// <summary>
/// The world layer of a frame in draw order: sprites, bursts and world canvases in one sorted list, and
/// the shown ground maps apart (they draw first). Within a view only what the drawing index places there
/// is visited and sorted, in exactly the order a sort of everything would give it. The lists are kept
/// between frames, so a frame allocates nothing per picture.
/// </summary>
public sealed class WorldDrawList
{
    private readonly List<WorldDrawable> _items = [];
    private readonly List<TileMap> _maps = [];
    private readonly List<Component> _candidates = [];

    /// <summary>The shown tile maps found by the last gather.</summary>
    public IReadOnlyList<TileMap> Maps => _maps;

    /// <summary>What the last gather found to draw, in draw order.</summary>
    public IReadOnlyList<WorldDrawable> Items => _items;

    /// <summary>Collects every shown, enabled world drawable within a view (world corners; null: everywhere) and sorts them.</summary>
    public void Gather(Runtime runtime, IReadOnlyList<Canvas> canvases, (Vector2 Min, Vector2 Max)? view = null)
    {
        _items.Clear();
        _maps.Clear();
        if (view is { } v)
        {
            runtime.DrawIndex.Query(v.Min, v.Max, _candidates);
            foreach (var c in _candidates) Collect(c, v);
            _candidates.Clear();
        }
        else
        {
            // Index loops: a list seen through its interface would hand out a boxed enumerator every frame.
            var drawables = runtime.Drawables;
            for (var i = 0; i < drawables.Count; i++) Collect(drawables[i], null);
        }
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.Mode != CanvasMode.World) continue;
            var root = canvas.GameObject;
            _items.Add(new WorldDrawable(canvas.SortingOrder, root.Position.Y, root.Id, 0, canvas));
        }
        _items.Sort(WorldDrawOrder.Instance);
    }

    private void Collect(Component c, (Vector2 Min, Vector2 Max)? view)
    {
        if (!c.Enabled) return;
        var o = c.GameObject;
        // A hidden object draws nothing; pictures inside a canvas are drawn with that canvas.
        if (o.IsDestroyed || !o.ActiveInHierarchy || o.InCanvas) return;
        switch (c)
        {
            case SpriteRenderer { Sprite: { } sprite } r:
                var p = o.Position;
                if (view is { } v && !InView(DrawableIndex.Reach(r, sprite), p, v)) return;
                _items.Add(new WorldDrawable(r.SortingOrder, p.Y, o.Id, r.Place.Sequence, r));
                break;
            case ParticleEffect { IsPlaying: true } e:
                _items.Add(new WorldDrawable(e.SortingOrder, o.Position.Y, o.Id, e.Place.Sequence, e));
                break;
            case TileMap m:
                _maps.Add(m);
                break;
        }
    }

    // The circle round the picture, whatever its turn, against the view.
    private static bool InView(float reach, Vector3 p, (Vector2 Min, Vector2 Max) view) =>
        p.X + reach >= view.Min.X && p.X - reach <= view.Max.X && p.Y + reach >= view.Min.Y && p.Y - reach <= view.Max.Y;
}

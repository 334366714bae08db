using System.Numerics;

namespace DongXanh.Engine;

/// <summary>
/// Where the runtime's drawables lie, so a frame visits those that may show in the camera's view and
/// not a big farm's far fields. Sprite pictures are filed in a grid by the circle that holds them whatever
/// their turn (the same circle the view test uses), and placed again only after they moved, were
/// resized or changed their sprite; particle bursts, ground maps, pictures that follow the layout and
/// pictures too big for the grid are handed out at every look.
/// </summary>
internal sealed class DrawableIndex
{
    private const float CellSize = 2f;
    // A picture over more cells than this (a broken coordinate, say) is handed out at every look instead.
    private const long MaxCells = 1024;
    // Destroyed pictures still waiting to be placed, below which they are simply skipped when placing comes.
    private const int GoneKept = 1024;
    private readonly Dictionary<long, List<DrawEntry>> _cells = [];
    private readonly Stack<List<DrawEntry>> _spareLists = new();
    private readonly List<DrawEntry> _loose = [];
    private List<DrawEntry> _touched = [];
    private List<DrawEntry> _placing = [];
    private int _goneWaiting;
    private long _nextSequence;
    private int _stamp;

    /// <summary>Takes a live drawable in; it is placed at the next look.</summary>
    public void Add(Component drawable)
    {
        var e = new DrawEntry(this, drawable, ++_nextSequence);
        switch (drawable)
        {
            case SpriteRenderer r: r.DrawEntry = e; break;
            case ParticleEffect p: p.DrawEntry = e; break;
            case TileMap m: m.DrawEntry = e; break;
        }
        Touch(e);
    }

    /// <summary>Lets a drawable go: its object was destroyed, or it was taken off.</summary>
    public static void Remove(Component drawable)
    {
        if (EntryOf(drawable) is not { Gone: false } e) return;
        e.Index.Unplace(e);
        e.Gone = true;
        if (e.Touched) e.Index.ForgetGone();
    }

    // Without a window nothing ever looks, and the destroyed pictures waiting to be placed again would
    // be held for the whole session: once they are most of those waiting, they are let go.
    private void ForgetGone()
    {
        if (++_goneWaiting < GoneKept || _goneWaiting * 2 < _touched.Count) return;
        _touched.RemoveAll(static e => e.Gone);
        WorkList.LetGoAfterBurst(_touched);
        _goneWaiting = 0;
    }

    public void Touch(DrawEntry e)
    {
        if (e.Touched || e.Gone) return;
        e.Touched = true;
        _touched.Add(e);
    }

    /// <summary>The order a drawable became live in, or 0 for one the index never took.</summary>
    public static long SequenceOf(Component drawable) => EntryOf(drawable)?.Sequence ?? 0;

    /// <summary>
    /// Every drawable that may show within a world rectangle, each once, in no set order: all whose
    /// circle meets it, and every loose one. Hidden and disabled ones are among them; the caller judges.
    /// </summary>
    public void Query(Vector2 min, Vector2 max, List<Component> into)
    {
        into.Clear();
        PlaceTouched();
        var stamp = ++_stamp;
        int x0 = Cell(min.X), x1 = Cell(max.X), y0 = Cell(min.Y), y1 = Cell(max.Y);
        if (!float.IsFinite(min.X + min.Y + max.X + max.Y) || x1 == int.MaxValue || y1 == int.MaxValue
            || ((long)x1 - x0 + 1) * ((long)y1 - y0 + 1) > _cells.Count)
        {
            // A view wider than the farm: every filed picture is looked at.
            foreach (var list in _cells.Values) Hand(list, stamp, into);
        }
        else
        {
            for (var x = x0; x <= x1; x++)
                for (var y = y0; y <= y1; y++)
                    if (_cells.TryGetValue(CellKey(x, y), out var list)) Hand(list, stamp, into);
        }
        foreach (var e in _loose) into.Add(e.Drawable);
    }

    /// <summary>
    /// How far a sprite's picture reaches from its object's position, whatever its turn: half its
    /// stretched size across the diagonal, and its stretched offset. Filing and the view test share it.
    /// </summary>
    public static float Reach(SpriteRenderer r, Sprite sprite)
    {
        var scale = r.GameObject.WorldScale;
        var stretch = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return ((r.Size ?? sprite.WorldSize) * stretch).Length() * 0.5f + (r.Offset * stretch).Length();
    }

    private static void Hand(List<DrawEntry> list, int stamp, List<Component> into)
    {
        foreach (var e in list)
        {
            if (e.Stamp == stamp) continue;
            e.Stamp = stamp;
            into.Add(e.Drawable);
        }
    }

    private void PlaceTouched()
    {
        if (_touched.Count == 0) return;
        (_placing, _touched) = (_touched, _placing);
        _goneWaiting = 0;
        foreach (var e in _placing)
        {
            e.Touched = false;
            if (e.Gone) continue;
            Unplace(e);
            Place(e);
        }
        _placing.Clear();
        WorkList.LetGoAfterBurst(_placing);
    }

    private void Place(DrawEntry e)
    {
        if (e.Drawable is not SpriteRenderer r)
        {
            Loosen(e);
            return;
        }
        // A picture without a sprite draws nothing; setting one touches it again.
        if (r.Sprite is not { } sprite) return;
        var o = r.GameObject;
        if (o.IsUnderUi || o.InCanvas)
        {
            Loosen(e);
            return;
        }
        var p = o.Position;
        var reach = Reach(r, sprite);
        e.X0 = Cell(p.X - reach);
        e.X1 = Cell(p.X + reach);
        e.Y0 = Cell(p.Y - reach);
        e.Y1 = Cell(p.Y + reach);
        var cells = ((long)e.X1 - e.X0 + 1) * ((long)e.Y1 - e.Y0 + 1);
        // A cell range ending at int.MaxValue would wrap round in the loops below and never end.
        if (cells > MaxCells || !float.IsFinite(p.X + p.Y + reach) || e.X1 == int.MaxValue || e.Y1 == int.MaxValue)
        {
            Loosen(e);
            return;
        }
        e.InGrid = true;
        for (var x = e.X0; x <= e.X1; x++)
            for (var y = e.Y0; y <= e.Y1; y++) File(e, CellKey(x, y));
    }

    private void Loosen(DrawEntry e)
    {
        e.Loose = true;
        _loose.Add(e);
    }

    private void Unplace(DrawEntry e)
    {
        if (e.Loose) _loose.Remove(e);
        if (e.InGrid)
        {
            for (var x = e.X0; x <= e.X1; x++)
                for (var y = e.Y0; y <= e.Y1; y++) Unfile(e, CellKey(x, y));
        }
        e.Loose = e.InGrid = false;
    }

    private void File(DrawEntry e, long key)
    {
        if (!_cells.TryGetValue(key, out var list))
        {
            list = _spareLists.Count > 0 ? _spareLists.Pop() : [];
            _cells[key] = list;
        }
        list.Add(e);
    }

    private void Unfile(DrawEntry e, long key)
    {
        if (!_cells.TryGetValue(key, out var list)) return;
        // Swapped with the last: the order within a cell means nothing, the draw order comes from the sort.
        var at = list.IndexOf(e);
        if (at < 0) return;
        list[at] = list[^1];
        list.RemoveAt(list.Count - 1);
        if (list.Count > 0) return;
        _cells.Remove(key);
        _spareLists.Push(list);
    }

    private static DrawEntry? EntryOf(Component drawable) => drawable switch
    {
        SpriteRenderer r => r.DrawEntry,
        ParticleEffect p => p.DrawEntry,
        TileMap m => m.DrawEntry,
        _ => null,
    };

    private static int Cell(float v) => (int)MathF.Floor(v / CellSize);

    private static long CellKey(int x, int y) => ((long)x << 32) ^ (uint)y;
}

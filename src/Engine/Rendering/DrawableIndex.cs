using System.Numerics;

namespace DongXanh.Engine;

/// <summary>
/// Where the runtime's drawables lie, so a frame visits those that may show in the camera's view and
/// not a big farm's far fields. Sprite pictures are filed in a grid by the circle that holds them whatever
/// their turn (the same circle the view test uses), and placed again only after they moved, were
/// resized or changed their sprite; particle bursts, ground maps, pictures that follow the layout and
/// pictures too big for the grid are handed out at every look. Hidden pictures are not filed at all.
/// </summary>
internal sealed class DrawableIndex
{
    private const float CellSize = 2f;
    // A picture over more cells than this (a broken coordinate, say) is handed out at every look instead.
    private const long MaxCells = 1024;
    // Destroyed pictures still waiting to be placed, below which they are simply skipped when placing comes.
    private const int GoneKept = 1024;
    private readonly Dictionary<long, List<SpriteRenderer>> _cells = [];
    private readonly Stack<List<SpriteRenderer>> _spareLists = new();
    // Bursts and ground maps, for good; pictures that follow the layout or are too big, until placed again.
    private readonly List<Component> _loose = [];
    private List<SpriteRenderer> _touched = [];
    private List<SpriteRenderer> _placing = [];
    private int _goneWaiting;
    private long _nextSequence;
    private int _stamp;

    /// <summary>Takes a live drawable in; a picture is placed at the next look.</summary>
    public void Add(Component drawable)
    {
        switch (drawable)
        {
            case SpriteRenderer r:
                r.Place = new DrawPlace { Sequence = ++_nextSequence };
                Touch(r);
                break;
            case ParticleEffect p:
                p.Place = new DrawPlace { Sequence = ++_nextSequence };
                _loose.Add(p);
                break;
            case TileMap m:
                // Ground maps draw apart from the sort, in the order they came: they need no sequence.
                _loose.Add(m);
                break;
        }
    }

    /// <summary>Lets a drawable go: its object was destroyed, or it was taken off.</summary>
    public void Remove(Component drawable)
    {
        if (drawable is not SpriteRenderer r)
        {
            if (drawable is ParticleEffect or TileMap) _loose.Remove(drawable);
            return;
        }
        if (r.Place.Gone || r.Place.Sequence == 0) return;
        Unplace(r);
        r.Place.Gone = true;
        if (r.Place.Touched) ForgetGone();
    }

    /// <summary>The picture may have moved, grown or changed its sprite: it is placed again at the next look.</summary>
    public void Touch(SpriteRenderer r)
    {
        if (r.Place.Touched || r.Place.Gone) return;
        r.Place.Touched = true;
        _touched.Add(r);
    }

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
        into.AddRange(_loose);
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

    private static void Hand(List<SpriteRenderer> list, int stamp, List<Component> into)
    {
        foreach (var r in list)
        {
            if (r.Place.Stamp == stamp) continue;
            r.Place.Stamp = stamp;
            into.Add(r);
        }
    }

    // Without a window nothing ever looks, and the destroyed pictures waiting to be placed again would
    // be held for the whole session: once they are most of those waiting, they are let go.
    private void ForgetGone()
    {
        if (++_goneWaiting < GoneKept || _goneWaiting * 2 < _touched.Count) return;
        _touched.RemoveAll(static r => r.Place.Gone);
        WorkList.LetGoAfterBurst(_touched);
        _goneWaiting = 0;
    }

    private void PlaceTouched()
    {
        if (_touched.Count == 0) return;
        (_placing, _touched) = (_touched, _placing);
        _goneWaiting = 0;
        foreach (var r in _placing)
        {
            r.Place.Touched = false;
            if (r.Place.Gone) continue;
            Unplace(r);
            Place(r);
        }
        _placing.Clear();
        WorkList.LetGoAfterBurst(_placing);
    }

    private void Place(SpriteRenderer r)
    {
        // A picture without a sprite, hidden or switched off draws nothing, and a farm holds many such
        // (parts shown only now and then): they take no room. Setting a sprite, showing or switching on
        // touches the picture again.
        var o = r.GameObject;
        if (r.Sprite is not { } sprite || !r.Enabled || !o.ActiveInHierarchy) return;
        if (o.IsUnderUi || o.InCanvas)
        {
            Loosen(r);
            return;
        }
        var p = o.Position;
        var reach = Reach(r, sprite);
        ref var place = ref r.Place;
        place.X0 = Cell(p.X - reach);
        place.X1 = Cell(p.X + reach);
        place.Y0 = Cell(p.Y - reach);
        place.Y1 = Cell(p.Y + reach);
        var cells = ((long)place.X1 - place.X0 + 1) * ((long)place.Y1 - place.Y0 + 1);
        // A cell range ending at int.MaxValue would wrap round in the loops below and never end.
        if (cells > MaxCells || !float.IsFinite(p.X + p.Y + reach) || place.X1 == int.MaxValue || place.Y1 == int.MaxValue)
        {
            Loosen(r);
            return;
        }
        place.InGrid = true;
        for (var x = place.X0; x <= place.X1; x++)
            for (var y = place.Y0; y <= place.Y1; y++) File(r, CellKey(x, y));
    }

    private void Loosen(SpriteRenderer r)
    {
        r.Place.Loose = true;
        _loose.Add(r);
    }

    private void Unplace(SpriteRenderer r)
    {
        ref var place = ref r.Place;
        if (place.Loose) _loose.Remove(r);
        if (place.InGrid)
        {
            for (var x = place.X0; x <= place.X1; x++)
                for (var y = place.Y0; y <= place.Y1; y++) Unfile(r, CellKey(x, y));
        }
        place.Loose = place.InGrid = false;
    }

    private void File(SpriteRenderer r, long key)
    {
        if (!_cells.TryGetValue(key, out var list))
        {
            list = _spareLists.Count > 0 ? _spareLists.Pop() : [];
            _cells[key] = list;
        }
        list.Add(r);
    }

    private void Unfile(SpriteRenderer r, long key)
    {
        if (!_cells.TryGetValue(key, out var list)) return;
        // Swapped with the last: the order within a cell means nothing, the draw order comes from the sort.
        var at = list.IndexOf(r);
        if (at < 0) return;
        list[at] = list[^1];
        list.RemoveAt(list.Count - 1);
        if (list.Count > 0) return;
        _cells.Remove(key);
        _spareLists.Push(list);
    }

    private static int Cell(float v) => (int)MathF.Floor(v / CellSize);

    private static long CellKey(int x, int y) => ((long)x << 32) ^ (uint)y;
}

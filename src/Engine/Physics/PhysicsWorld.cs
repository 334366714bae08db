using System.Numerics;

namespace DongXanh.Engine;

/// <summary>
/// Trigger contacts and pointer rays. Each physics step reports enter and exit as if every collider had
/// been tested against every other, but only colliders that changed since the last step are tested: they
/// moved (or a parent did), appeared, were enabled, disabled, shown, hidden, resized or destroyed. The
/// others stay filed in a grid, so a quiet farm costs nothing per step.
/// </summary>
public sealed class PhysicsWorld
{
    private const float CellSize = 1f;
    // A collider over more cells than this (a broken coordinate, say) is tested against all instead of filed.
    private const long MaxCells = 4096;
    private readonly Dictionary<long, List<BroadPhaseEntry>> _cells = [];
    private readonly Stack<List<BroadPhaseEntry>> _spareLists = new();
    private readonly List<BroadPhaseEntry> _oversized = [];
    private readonly Dictionary<long, (BroadPhaseEntry A, BroadPhaseEntry B)> _contacts = [];
    private readonly Dictionary<long, (BroadPhaseEntry A, BroadPhaseEntry B)> _found = [];
    private readonly Dictionary<long, ContactChange> _ending = [];
    private readonly List<ContactChange> _enters = [];
    private readonly List<ContactChange> _exits = [];
    private List<BroadPhaseEntry> _touched = [];
    private List<BroadPhaseEntry> _stepping = [];
    private int _nextSequence;

    /// <summary>Number of colliders known to the world.</summary>
    public int Count { get; private set; }

    internal void Add(Collider c)
    {
        c.Entry = new BroadPhaseEntry(this, c, ++_nextSequence);
        Count++;
        Touch(c.Entry);
    }

    internal void Remove(Collider c)
    {
        var e = c.Entry;
        if (e?.World != this) return;
        // A destroyed collider's contacts end silently; it leaves the grid at the next step.
        foreach (var other in e.Touching)
        {
            _contacts.Remove(PairKey(e, other));
            other.RemoveContact(e);
        }
        e.ClearContacts();
        Touch(e);
        e.World = null;
        Count--;
    }

    internal void Touch(BroadPhaseEntry e)
    {
        if (e.Touched) return;
        e.Touched = true;
        _touched.Add(e);
    }

    /// <summary>The topmost live collider under a world point, or null. Topmost means highest sorting order, then newest.</summary>
    public Collider? Raycast(Vector2 worldPoint, ContactWorld? world = null)
    {
        var pick = new RayPick(worldPoint, world);
        // Filed colliders that have not changed since the last step are where the grid says; changed ones are asked directly.
        if (_cells.TryGetValue(CellKey(Cell(worldPoint.X), Cell(worldPoint.Y)), out var list))
            foreach (var e in list)
                if (!e.Touched) pick.Consider(e);
        foreach (var e in _oversized)
            if (!e.Touched) pick.Consider(e);
        foreach (var e in _touched) pick.Consider(e);
        return pick.Best?.Collider;
    }

    /// <summary>
    /// Adds to <paramref name="into"/> every live collider of a world whose bounds strictly overlap the box
    /// from <paramref name="min"/> to <paramref name="max"/> (touching edges do not count), each once.
    /// </summary>
    public void Overlapping(Vector2 min, Vector2 max, ContactWorld world, List<Collider> into)
    {
        var start = into.Count;
        for (var x = Cell(min.X); x <= Cell(max.X); x++)
            for (var y = Cell(min.Y); y <= Cell(max.Y); y++)
                if (_cells.TryGetValue(CellKey(x, y), out var list))
                    foreach (var e in list)
                        if (!e.Touched) Collect(e, min, max, world, into, start);
        foreach (var e in _oversized)
            if (!e.Touched) Collect(e, min, max, world, into, start);
        // Changed colliders are filed where they stood at the last step: they are asked directly.
        foreach (var e in _touched) Collect(e, min, max, world, into, start);
    }

    private static void Collect(BroadPhaseEntry e, Vector2 min, Vector2 max, ContactWorld world, List<Collider> into, int start)
    {
        var c = e.Collider;
        if (e.World == null || !c.IsActiveAndEnabled || c.World != world) return;
        var (cmin, cmax) = c.Bounds();
        if (cmin.X >= max.X || min.X >= cmax.X || cmin.Y >= max.Y || min.Y >= cmax.Y) return;
        // A collider filed in several cells is met once per cell.
        for (var i = start; i < into.Count; i++)
            if (into[i] == c) return;
        into.Add(c);
    }

    /// <summary>One physics step: re-test what changed and report the contacts that began and ended.</summary>
    internal void Step()
    {
        if (_touched.Count == 0) return;
        (_stepping, _touched) = (_touched, _stepping);
        CollectEndingCandidates();
        Refile(_stepping);
        foreach (var e in _stepping)
        {
            if (!e.Filed) continue;
            FindContacts(e);
            e.Searched = true;
        }
        SettleContacts();
        foreach (var e in _stepping) e.Touched = e.Searched = false;
        // Colliders under a UI element follow the layout and the camera, so they are looked at every step.
        foreach (var e in _stepping)
            if (e.World != null && e.Filed && e.Collider.GameObject.IsUnderUi) Touch(e);
        _stepping.Clear();
        WorkList.LetGoAfterBurst(_stepping);
        Dispatch();
    }

    // The contacts of changed colliders, each with its place in the last step's visiting order, taken
    // before the grid changes: that order is the order in which their exits are reported.
    private void CollectEndingCandidates()
    {
        _ending.Clear();
        foreach (var e in _stepping)
            foreach (var other in e.Touching)
            {
                var key = PairKey(e, other);
                if (!_ending.ContainsKey(key)) _ending[key] = Change(_contacts[key]);
            }
    }

    // A farm's first step files every collider at once: the grid gets its room in one go rather than
    // growing and rehashing cell by cell.
    private void Refile(List<BroadPhaseEntry> changed)
    {
        if (changed.Count > _cells.Count) _cells.EnsureCapacity(changed.Count + _cells.Count);
        foreach (var e in changed) Refile(e);
    }

    private void Refile(BroadPhaseEntry e)
    {
        if (e.InGrid) Unfile(e);
        if (e.Oversized) _oversized.Remove(e);
        e.InGrid = e.Oversized = false;
        if (e.World == null || !e.Collider.IsActiveAndEnabled) return;
        var (min, max) = e.Collider.Bounds();
        (e.Min, e.Max) = (min, max);
        (e.Contacts, e.IsTrigger) = (e.Collider.World, e.Collider.IsTrigger);
        e.X0 = Cell(min.X);
        e.X1 = Cell(max.X);
        e.Y0 = Cell(min.Y);
        e.Y1 = Cell(max.Y);
        var cells = ((long)e.X1 - e.X0 + 1) * ((long)e.Y1 - e.Y0 + 1);
        // A cell range ending at int.MaxValue (a coordinate past 2^31) would wrap round in the loops below and never end.
        if (cells > MaxCells || !float.IsFinite(min.X + min.Y + max.X + max.Y) || e.X1 == int.MaxValue || e.Y1 == int.MaxValue)
        {
            e.Oversized = true;
            _oversized.Add(e);
            return;
        }
        e.InGrid = true;
        for (var x = e.X0; x <= e.X1; x++)
            for (var y = e.Y0; y <= e.Y1; y++) File(e, CellKey(x, y));
    }

    // Each cell keeps its colliders in registration order, as the full sweep used to meet them.
    private void File(BroadPhaseEntry e, long key)
    {
        if (!_cells.TryGetValue(key, out var list))
        {
            list = _spareLists.Count > 0 ? _spareLists.Pop() : [];
            _cells[key] = list;
        }
        var i = list.Count;
        while (i > 0 && list[i - 1].Sequence > e.Sequence) i--;
        list.Insert(i, e);
    }

    private void Unfile(BroadPhaseEntry e)
    {
        for (var x = e.X0; x <= e.X1; x++)
            for (var y = e.Y0; y <= e.Y1; y++)
            {
                var key = CellKey(x, y);
                if (!_cells.TryGetValue(key, out var list)) continue;
                list.Remove(e);
                if (list.Count > 0) continue;
                _cells.Remove(key);
                _spareLists.Push(list);
            }
    }

    // A pair filed together under several cells is met in each; it is tested in one of them only, the
    // lowest cell the two share (for an oversized collider, which is in no cell, the other's first).
    private void FindContacts(BroadPhaseEntry e)
    {
        if (e.Oversized)
        {
            foreach (var (key, list) in _cells)
                foreach (var other in list)
                    if (key == CellKey(other.X0, other.Y0)) Test(e, other);
        }
        else
        {
            for (var x = e.X0; x <= e.X1; x++)
                for (var y = e.Y0; y <= e.Y1; y++)
                    foreach (var other in _cells[CellKey(x, y)])
                        if (x == Math.Max(e.X0, other.X0) && y == Math.Max(e.Y0, other.Y0)) Test(e, other);
        }
        foreach (var other in _oversized) Test(e, other);
    }

    private void Test(BroadPhaseEntry e, BroadPhaseEntry other)
    {
        // Two changed colliders are tested once, when the first of them looks for its contacts. Then the
        // cheap refusals, on what the entries noted when filed: most neighbours in a cell are of the other
        // world, two solid colliders, or plainly apart.
        if (other == e || other.Searched || e.Contacts != other.Contacts || (!e.IsTrigger && !other.IsTrigger) || e.ClearlyApart(other)) return;
        var a = e.Collider;
        var b = other.Collider;
        var key = PairKey(e, other);
        if (_found.ContainsKey(key) || !CanTouch(a, b) || !a.Overlaps(b)) return;
        _found[key] = a.ColliderId < b.ColliderId ? (e, other) : (other, e);
    }

    private void SettleContacts()
    {
        foreach (var (key, pair) in _found)
        {
            if (_contacts.ContainsKey(key)) continue;
            _contacts[key] = pair;
            pair.A.AddContact(pair.B);
            pair.B.AddContact(pair.A);
            _enters.Add(Change(pair));
        }
        foreach (var (key, change) in _ending)
        {
            if (_found.ContainsKey(key)) continue;
            _contacts.Remove(key);
            change.A.RemoveContact(change.B);
            change.B.RemoveContact(change.A);
            _exits.Add(change);
        }
        _found.Clear();
        _ending.Clear();
        _enters.Sort();
        _exits.Sort();
    }

    private void Dispatch()
    {
        foreach (var c in _enters)
        {
            Send(c.A.Collider, c.B.Collider, true);
            Send(c.B.Collider, c.A.Collider, true);
        }
        _enters.Clear();
        foreach (var c in _exits)
        {
            Send(c.A.Collider, c.B.Collider, false);
            Send(c.B.Collider, c.A.Collider, false);
        }
        _exits.Clear();
    }

    private static void Send(Collider self, Collider other, bool enter)
    {
        var o = self.OwnerOrNull;
        if (o == null || o.IsDestroyed) return;
        foreach (var component in o.ComponentArray)
        {
            if (component is not Behaviour b || o.IsDestroyed) continue;
            if (enter) b.OnTriggerEnter(other);
            else b.OnTriggerExit(other);
        }
    }

    // Where a pair stood in a sweep over the grid as it is filed now: the cells in the order their first
    // collider reached them, each cell's pairs in registration order.
    private ContactChange Change((BroadPhaseEntry A, BroadPhaseEntry B) pair)
    {
        var (a, b) = pair;
        var (lo, hi) = a.Sequence < b.Sequence ? (a, b) : (b, a);
        long bestFirst = lo.Sequence;
        var bestRank = 0;
        if (a.InGrid && b.InGrid)
        {
            bestFirst = long.MaxValue;
            for (var x = Math.Max(a.X0, b.X0); x <= Math.Min(a.X1, b.X1); x++)
                for (var y = Math.Max(a.Y0, b.Y0); y <= Math.Min(a.Y1, b.Y1); y++)
                {
                    var first = _cells[CellKey(x, y)][0];
                    var rank = first.CellRank(x, y);
                    if (first.Sequence > bestFirst || (first.Sequence == bestFirst && rank >= bestRank)) continue;
                    bestFirst = first.Sequence;
                    bestRank = rank;
                }
        }
        return new ContactChange(bestFirst, bestRank, lo.Sequence, hi.Sequence, a, b);
    }

    // Only asked after the cheap refusals in Test: same world, at least one trigger.
    private static bool CanTouch(Collider a, Collider b)
    {
        var oa = a.GameObject;
        var ob = b.GameObject;
        // Parts of one object (a pen and its animals, a plot and its crop) do not touch each other.
        return oa != ob && !IsAncestor(oa, ob) && !IsAncestor(ob, oa);
    }

    private static bool IsAncestor(SceneObject a, SceneObject b)
    {
        for (var p = b.Parent; p != null; p = p.Parent)
            if (p == a) return true;
        return false;
    }

    private static int Cell(float v) => (int)MathF.Floor(v / CellSize);

    private static long CellKey(int x, int y) => ((long)x << 32) ^ (uint)y;

    private static long PairKey(BroadPhaseEntry a, BroadPhaseEntry b)
    {
        var lo = Math.Min(a.Collider.ColliderId, b.Collider.ColliderId);
        var hi = Math.Max(a.Collider.ColliderId, b.Collider.ColliderId);
        return ((long)lo << 32) | (uint)hi;
    }
}

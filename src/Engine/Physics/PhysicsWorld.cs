using System.Numerics;

namespace DongXanh.Engine;

/// <summary>
/// Trigger contacts and pointer rays. Each physics step compares the touching pairs with the previous
/// step's, for every collider, and reports enter and exit; a uniform grid keeps that cheap.
/// </summary>
public sealed class PhysicsWorld
{
    private const float CellSize = 1f;
    private readonly List<Collider> _colliders = [];
    private readonly List<Collider> _live = [];
    private readonly Dictionary<long, List<int>> _cells = [];
    private readonly Stack<List<int>> _spareLists = new();
    private Dictionary<long, (Collider A, Collider B)> _current = [];
    private Dictionary<long, (Collider A, Collider B)> _previous = [];
    private readonly List<(Collider A, Collider B, bool Enter)> _events = [];

    /// <summary>Number of colliders known to the world.</summary>
    public int Count => _colliders.Count;

    internal void Add(Collider c) => _colliders.Add(c);

    internal void Remove(Collider c)
    {
        _colliders.Remove(c);
        // A destroyed collider's contacts end silently.
        foreach (var key in _previous.Where(p => p.Value.A == c || p.Value.B == c).Select(p => p.Key).ToList())
            _previous.Remove(key);
    }

    /// <summary>The topmost live collider under a world point, or null. Topmost means highest sorting order, then newest.</summary>
    public Collider? Raycast(Vector2 worldPoint, ContactWorld? world = null)
    {
        Collider? best = null;
        var bestOrder = int.MinValue;
        foreach (var c in _colliders)
        {
            if (!IsLive(c) || (world.HasValue && c.World != world.Value) || !c.Contains(worldPoint)) continue;
            var order = c.GameObject.GetComponentInChildren<SpriteRenderer>(includeHidden: true)?.SortingOrder ?? 0;
            if (best == null || order > bestOrder || (order == bestOrder && c.GameObject.Id > best.GameObject.Id))
            {
                best = c;
                bestOrder = order;
            }
        }
        return best;
    }

    /// <summary>One physics step: compute contacts and report the changes.</summary>
    internal void Step()
    {
        CollectLive();
        FillCells();
        FindPairs();
        foreach (var (key, pair) in _current)
            if (!_previous.ContainsKey(key)) _events.Add((pair.A, pair.B, true));
        foreach (var (key, pair) in _previous)
            if (!_current.ContainsKey(key)) _events.Add((pair.A, pair.B, false));
        (_previous, _current) = (_current, _previous);
        Dispatch();
    }

    private void CollectLive()
    {
        _live.Clear();
        foreach (var c in _colliders)
            if (IsLive(c)) _live.Add(c);
    }

    private void FillCells()
    {
        foreach (var list in _cells.Values)
        {
            list.Clear();
            _spareLists.Push(list);
        }
        _cells.Clear();
        for (var i = 0; i < _live.Count; i++)
        {
            var (min, max) = _live[i].Bounds();
            var x0 = (int)MathF.Floor(min.X / CellSize);
            var x1 = (int)MathF.Floor(max.X / CellSize);
            var y0 = (int)MathF.Floor(min.Y / CellSize);
            var y1 = (int)MathF.Floor(max.Y / CellSize);
            for (var x = x0; x <= x1; x++)
                for (var y = y0; y <= y1; y++)
                {
                    var key = ((long)x << 32) ^ (uint)y;
                    if (!_cells.TryGetValue(key, out var list))
                    {
                        list = _spareLists.Count > 0 ? _spareLists.Pop() : [];
                        _cells[key] = list;
                    }
                    list.Add(i);
                }
        }
    }

    private void FindPairs()
    {
        var found = _current;
        found.Clear();
        foreach (var list in _cells.Values)
            for (var i = 0; i < list.Count; i++)
                for (var j = i + 1; j < list.Count; j++)
                {
                    var a = _live[list[i]];
                    var b = _live[list[j]];
                    if (!CanTouch(a, b)) continue;
                    var key = PairKey(a, b);
                    if (found.ContainsKey(key) || !a.Overlaps(b)) continue;
                    found[key] = a.ColliderId < b.ColliderId ? (a, b) : (b, a);
                }
    }

    private void Dispatch()
    {
        foreach (var (a, b, enter) in _events)
        {
            Send(a, b, enter);
            Send(b, a, enter);
        }
        _events.Clear();
    }

    private static void Send(Collider self, Collider other, bool enter)
    {
        var o = self.OwnerOrNull;
        if (o == null || o.IsDestroyed) return;
        foreach (var component in o.Components.ToArray())
        {
            if (component is not Behaviour b || o.IsDestroyed) continue;
            if (enter) b.OnTriggerEnter(other);
            else b.OnTriggerExit(other);
        }
    }

    private static bool CanTouch(Collider a, Collider b)
    {
        if (a.World != b.World || (!a.IsTrigger && !b.IsTrigger)) return false;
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

    private static long PairKey(Collider a, Collider b)
    {
        var lo = Math.Min(a.ColliderId, b.ColliderId);
        var hi = Math.Max(a.ColliderId, b.ColliderId);
        return ((long)lo << 32) | (uint)hi;
    }

    private static bool IsLive(Collider c) => c.IsActiveAndEnabled;
}

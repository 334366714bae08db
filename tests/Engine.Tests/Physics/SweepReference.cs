using System.Numerics;

namespace DongXanh.Engine.Tests.Physics;

/// <summary>
/// The plain way to find contacts: every step, file every live collider in a fresh grid and test every
/// pair sharing a cell. The physics world must report exactly what this reports, in the same order.
/// </summary>
internal sealed class SweepReference
{
    private readonly List<Collider> _registered = [];
    private List<(long Key, Collider A, Collider B)> _previous = [];

    public void Register(Collider c) => _registered.Add(c);

    /// <summary>Forgets destroyed colliders, whose contacts end without an exit.</summary>
    public void DropDestroyed()
    {
        _registered.RemoveAll(c => c.GameObject.IsDestroyed);
        _previous.RemoveAll(p => p.A.GameObject.IsDestroyed || p.B.GameObject.IsDestroyed);
    }

    /// <summary>The journal lines one step should write: every enter, then every exit.</summary>
    public List<string> Step()
    {
        var live = _registered.Where(c => c.IsActiveAndEnabled).ToList();
        var cells = new Dictionary<long, List<int>>();
        for (var i = 0; i < live.Count; i++)
        {
            var (min, max) = live[i].Bounds();
            for (var x = (int)MathF.Floor(min.X); x <= (int)MathF.Floor(max.X); x++)
                for (var y = (int)MathF.Floor(min.Y); y <= (int)MathF.Floor(max.Y); y++)
                {
                    var key = ((long)x << 32) ^ (uint)y;
                    if (!cells.TryGetValue(key, out var list)) cells[key] = list = [];
                    list.Add(i);
                }
        }
        var current = new List<(long Key, Collider A, Collider B)>();
        var seen = new HashSet<long>();
        foreach (var list in cells.Values)
            for (var i = 0; i < list.Count; i++)
                for (var j = i + 1; j < list.Count; j++)
                {
                    var (a, b) = (live[list[i]], live[list[j]]);
                    if (a.ColliderId > b.ColliderId) (a, b) = (b, a);
                    var key = ((long)a.ColliderId << 32) | (uint)b.ColliderId;
                    if (!CanTouch(a, b) || seen.Contains(key) || !a.Overlaps(b)) continue;
                    seen.Add(key);
                    current.Add((key, a, b));
                }
        var before = _previous.Select(p => p.Key).ToHashSet();
        var lines = new List<string>();
        foreach (var p in current.Where(p => !before.Contains(p.Key))) Note(lines, p.A, p.B, "OnTriggerEnter");
        foreach (var p in _previous.Where(p => !seen.Contains(p.Key))) Note(lines, p.A, p.B, "OnTriggerExit");
        _previous = current;
        return lines;
    }

    /// <summary>The topmost live collider under a point: highest sorting order, then newest object, then first registered.</summary>
    public Collider? Raycast(Vector2 point)
    {
        Collider? best = null;
        var bestOrder = int.MinValue;
        foreach (var c in _registered)
        {
            if (!c.IsActiveAndEnabled || !c.Contains(point)) continue;
            var order = c.GameObject.GetComponentInChildren<SpriteRenderer>(includeHidden: true)?.SortingOrder ?? 0;
            if (best != null && (order < bestOrder || (order == bestOrder && c.GameObject.Id <= best.GameObject.Id))) continue;
            best = c;
            bestOrder = order;
        }
        return best;
    }

    private static void Note(List<string> lines, Collider a, Collider b, string handler)
    {
        lines.Add($"{a.GameObject.Name}.{handler}({b.GameObject.Name})");
        lines.Add($"{b.GameObject.Name}.{handler}({a.GameObject.Name})");
    }

    private static bool CanTouch(Collider a, Collider b)
    {
        if (a.World != b.World || (!a.IsTrigger && !b.IsTrigger)) return false;
        var (oa, ob) = (a.GameObject, b.GameObject);
        return oa != ob && !IsAncestor(oa, ob) && !IsAncestor(ob, oa);
    }

    private static bool IsAncestor(SceneObject a, SceneObject b)
    {
        for (var p = b.Parent; p != null; p = p.Parent)
            if (p == a) return true;
        return false;
    }
}

namespace DongXanh.Engine;

/// <summary>
/// The live objects by name, so a find by name looks only at the objects of that name. A restore of
/// thousands of crops finds each one's plot by name; a walk over every object made that quadratic.
/// </summary>
internal sealed class NameIndex
{
    private static readonly List<SceneObject> s_none = [];
    private readonly Dictionary<string, List<SceneObject>> _byName = new(StringComparer.Ordinal);
    private readonly HashSet<string> _stale = new(StringComparer.Ordinal);
    private long _nextOrder;

    /// <summary>The objects of the name, live or destroyed since the last prune, in no particular order.</summary>
    public List<SceneObject> Named(string name) => _byName.TryGetValue(name, out var bucket) ? bucket : s_none;

    /// <summary>Files a newly live object and gives it its place in the runtime's order.</summary>
    public void Add(SceneObject o)
    {
        o.LiveOrder = ++_nextOrder;
        Bucket(o.Name).Add(o);
    }

    /// <summary>Moves a live object to its new name.</summary>
    public void Renamed(SceneObject o, string old)
    {
        if (_byName.TryGetValue(old, out var bucket))
        {
            // A renamed object is most often the one just made, at the end of its bucket.
            var i = bucket.LastIndexOf(o);
            if (i >= 0) bucket.RemoveAt(i);
            if (bucket.Count == 0) _byName.Remove(old);
        }
        Bucket(o.Name).Add(o);
    }

    /// <summary>Notes a destroyed object's name, for the next prune to take it out.</summary>
    public void Destroyed(SceneObject o) => _stale.Add(o.Name);

    /// <summary>Takes destroyed objects out of their buckets, once per frame rather than once per object.</summary>
    public void Prune()
    {
        if (_stale.Count == 0) return;
        foreach (var name in _stale)
        {
            if (!_byName.TryGetValue(name, out var bucket)) continue;
            bucket.RemoveAll(static o => o.IsDestroyed);
            if (bucket.Count == 0) _byName.Remove(name);
        }
        _stale.Clear();
    }

    private List<SceneObject> Bucket(string name)
    {
        if (!_byName.TryGetValue(name, out var bucket)) _byName[name] = bucket = [];
        return bucket;
    }
}

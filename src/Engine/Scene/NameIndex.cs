namespace DongXanh.Engine;

/// <summary>
/// The live objects by name, so a find by name looks only at the objects of that name. A restore of
/// thousands of crops finds each one's plot by name; a walk over every object made that quadratic.
/// Most names (a farm's plots and crops) belong to one object, which is kept without a list.
/// </summary>
internal sealed class NameIndex
{
    private readonly Dictionary<string, object> _byName = new(StringComparer.Ordinal);
    private readonly HashSet<string> _stale = new(StringComparer.Ordinal);
    // An int: a session would have to bring two thousand million objects to life to run out.
    private int _nextOrder;

    /// <summary>The first shown live object of the name in the runtime's order, or null.</summary>
    public SceneObject? First(string name)
    {
        if (!_byName.TryGetValue(name, out var entry)) return null;
        if (entry is SceneObject one) return IsShown(one) ? one : null;
        var named = (List<SceneObject>)entry;
        SceneObject? found = null;
        for (var i = 0; i < named.Count; i++)
        {
            var o = named[i];
            if (IsShown(o) && (found == null || o.LiveOrder < found.LiveOrder)) found = o;
        }
        return found;
    }

    /// <summary>Files a newly live object and gives it its place in the runtime's order.</summary>
    public void Add(SceneObject o)
    {
        o.LiveOrder = ++_nextOrder;
        File(o);
    }

    /// <summary>Moves a live object to its new name.</summary>
    public void Renamed(SceneObject o, string old)
    {
        if (_byName.TryGetValue(old, out var entry))
        {
            if (entry == o) _byName.Remove(old);
            else if (entry is List<SceneObject> named)
            {
                // A renamed object is most often the one just made, at the end of its list.
                var i = named.LastIndexOf(o);
                if (i >= 0) named.RemoveAt(i);
                if (named.Count == 0) _byName.Remove(old);
            }
        }
        File(o);
    }

    /// <summary>Notes a destroyed object's name, for the next prune to take it out.</summary>
    public void Destroyed(SceneObject o) => _stale.Add(o.Name);

    /// <summary>Takes destroyed objects out, once per frame rather than once per object.</summary>
    public void Prune()
    {
        if (_stale.Count == 0) return;
        foreach (var name in _stale)
        {
            if (!_byName.TryGetValue(name, out var entry)) continue;
            if (entry is SceneObject { IsDestroyed: true }) _byName.Remove(name);
            else if (entry is List<SceneObject> named)
            {
                named.RemoveAll(static o => o.IsDestroyed);
                if (named.Count == 0) _byName.Remove(name);
            }
        }
        _stale.Clear();
    }

    private static bool IsShown(SceneObject o) => !o.IsDestroyed && o.ActiveInHierarchy;

    private void File(SceneObject o)
    {
        if (!_byName.TryGetValue(o.Name, out var entry)) _byName[o.Name] = o;
        else if (entry is List<SceneObject> named) named.Add(o);
        else _byName[o.Name] = new List<SceneObject> { (SceneObject)entry, o };
    }
}

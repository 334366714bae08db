using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Core;

namespace DongXanh.Game.Save;

/// <summary>
/// The restore pipeline every restorer runs once, on creation, over its saved list in index order:
/// each entry's catalog id from its name (a name without "/" keeps the previous entry's id), then the
/// kind's creation for every catalog record of that id. A kind declares its list, its catalog and its
/// creation; the created object registers itself again from its own creation handler.
/// An entry that makes nothing (a kind this game does not know, a second entry naming an object
/// already restored) still takes its turn on the counter for the kinds whose names others lean on, so
/// no later object's registry index, name or place under a parent moves because of it.
/// </summary>
public abstract class LoadDataBase<T> : Behaviour
{
    /// <summary>The kind's catalog.</summary>
    public T[] _data = [];
    /// <summary>Catalog id of the current entry.</summary>
    public int _id;

    /// <summary>The kind's catalog in the holder.</summary>
    protected abstract T[] Catalog(ManagerData data);

    /// <summary>A record's catalog id.</summary>
    protected abstract int IdOf(in T record);

    /// <summary>The saved names the login reader copied (entry i is registry index i).</summary>
    protected abstract IReadOnlyList<string> SavedNames { get; }

    /// <summary>The number of saved entries; a restorer may keep it in a field of its own.</summary>
    protected abstract int SavedCount();

    /// <summary>Creates the object of entry i for one matching record.</summary>
    protected abstract void Create(int i, in T record);

    /// <inheritdoc />
    public override void Start()
    {
        _data = ManagerData.instance is { } data ? Catalog(data) : [];
        var count = SavedCount();
        if (count <= 0 || SavedNames.Count == 0) return;
        var restoring = SavedEntries.Restoring(SavedNames, count);
        for (var i = 0; i < restoring.Length; i++)
        {
            var name = SavedNames[i];
            _id = FarmName.IdOf(name, _id);
            if (!restoring[i] || FarmName.NamesNoKind(name) || !CreateEach(i)) HoldPlace();
        }
    }

    // The kind's creation for every record of the current id; false when the catalog has none.
    private bool CreateEach(int i)
    {
        var made = false;
        foreach (var record in _data)
        {
            if (IdOf(record) != _id) continue;
            Create(i, record);
            made = true;
        }
        return made;
    }

    /// <summary>
    /// The kind's list, for kinds whose object removes itself when it lands at the origin (trees, pens,
    /// decorations); null for kinds that live on a parent and stay there.
    /// </summary>
    protected virtual SavedKind? RemovedAtOrigin => null;

    /// <summary>
    /// Clones a template at the saved position (the origin when that is no position), named for entry i
    /// and given its restore tag. An object that would only remove itself at the origin, or whose kind
    /// has no template, is not made: a <see cref="SavedGap"/> takes its turn on the counter instead (for
    /// the kinds that keep their places), and null comes back.
    /// </summary>
    protected SceneObject? Spawn(SceneObject? template, float x, float y, int i, string display, string tag)
    {
        var at = SavedEntries.Position(x, y);
        if (template == null || (at == Vector3.Zero && RemovedAtOrigin != null))
        {
            HoldPlace();
            return null;
        }
        var o = Instantiate(template, at);
        // Most entries already bear the name they get again: the saved text then serves, not a second copy of it.
        o.Name = i < SavedNames.Count && FarmName.IsOf(SavedNames[i], _id, i, display) ? SavedNames[i] : FarmName.Of(_id, i, display);
        o.Tag = tag;
        return o;
    }

    // The kinds that remove themselves at the origin are also those whose entries keep their places.
    private void HoldPlace()
    {
        if (RemovedAtOrigin is { } kind) SavedGap.Hold(Engine, kind, keepsEmptyName: false);
    }

    /// <summary>
    /// Finds a restored object's saved parent, an object of the parent kind's tag, before the object is
    /// made, so the parent can never be the object itself, one of its descendants or anything else in the
    /// scene that happens to bear the name. Without one (an emptied entry, a parent that is gone or of a
    /// kind this game does not know) the entry is discarded: nothing is made, and the keys of the name the
    /// store now holds under its index go.
    /// </summary>
    protected SceneObject? ParentOrDiscard(string parentName, string parentTag, SavedKind kind, int i, params Func<string, string>[] keys)
    {
        if (parentName.Length > 0 && Find(parentName) is { } parent && parent.Tag == parentTag) return parent;
        var m = Prefs.GetString(kind.Key(i));
        foreach (var key in keys) Prefs.DeleteKey(key(m));
        return null;
    }
}

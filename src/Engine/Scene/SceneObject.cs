using System.Numerics;
using DongXanh.Engine.UI;

namespace DongXanh.Engine;

/// <summary>A node of the scene: name, tag, layer, shown flag, transform, children and components.</summary>
public sealed partial class SceneObject
{
    private static long s_nextId;
    // Most objects are leaves; they share one empty list until a child comes. Most parents of a farm
    // (its plots) hold one child each, kept as itself until a second comes or the list is asked for.
    private static readonly List<SceneObject> s_noChildren = [];
    private object? _children;
    // Exactly as long as the object has components, and replaced rather than changed, so a farm's objects
    // carry no spare room and whoever holds the array holds a snapshot.
    private Component[] _components = [];
    private string _name = "";
    // A farm keeps tens of thousands of objects, so each is kept to 144 bytes: the yes-or-no states share
    // one field, a rectangle or canvas (rare) is found among the components when a flag says there is
    // one, the layer (0 to 31) takes a byte and the place in the live order an int.
    private State _state = State.ActiveSelf | State.ActiveInHierarchy | State.WorldStale;
    private byte _layer;

    /// <summary>Creates a detached object (a template, until it is added to a runtime).</summary>
    public SceneObject(string name = "GameObject")
    {
        Name = name;
        Id = Interlocked.Increment(ref s_nextId);
    }

    /// <summary>Creation order, unique for the process.</summary>
    public long Id { get; private set; }

    /// <summary>The object's name.</summary>
    public string Name
    {
        get => _name;
        set
        {
            var old = _name;
            _name = value;
            if (LiveOrder != 0 && !IsDestroyed && !string.Equals(old, value, StringComparison.Ordinal)) Runtime?.Renamed(this, old);
        }
    }

    /// <summary>Place in the runtime's order of live objects (0 until live), which is the order finds go by.</summary>
    internal int LiveOrder { get; set; }

    /// <summary>The object's tag; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The object's layer, 0 to 31 (a layer outside is taken as the nearest one).</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = (byte)Math.Clamp(value, 0, 31);
    }

    /// <summary>The runtime the object lives in; null for a template.</summary>
    public Runtime? Runtime { get; internal set; }

    /// <summary>Name of the scene the object belongs to.</summary>
    public string SceneName { get; internal set; } = "";

    /// <summary>True when the object survives a scene change.</summary>
    public bool KeepAlive
    {
        get => Has(State.KeepAlive);
        internal set => Put(State.KeepAlive, value);
    }

    /// <summary>True once the object has been destroyed.</summary>
    public bool IsDestroyed
    {
        get => Has(State.Destroyed);
        internal set => Put(State.Destroyed, value);
    }

    /// <summary>True while a destroy is pending for the end of the frame.</summary>
    public bool IsDestroyPending
    {
        get => Has(State.DestroyPending);
        internal set => Put(State.DestroyPending, value);
    }

    /// <summary>The parent, or null for a root.</summary>
    public SceneObject? Parent { get; private set; }

    /// <summary>The children in order; Parts address them by index.</summary>
    public IReadOnlyList<SceneObject> Children => ChildList;

    private List<SceneObject> ChildList => _children switch
    {
        null => s_noChildren,
        SceneObject one => (List<SceneObject>)(_children = new List<SceneObject>(1) { one }),
        var list => (List<SceneObject>)list,
    };

    /// <summary>Number of children.</summary>
    public int ChildCount => _children switch
    {
        null => 0,
        SceneObject => 1,
        var list => ((List<SceneObject>)list).Count,
    };

    /// <summary>The components in the order they were added, as they stand now: a later add or removal does not change it.</summary>
    public IReadOnlyList<Component> Components => _components;

    internal Component[] ComponentArray => _components;

    /// <summary>The shown flag of this object alone.</summary>
    public bool ActiveSelf => Has(State.ActiveSelf);

    /// <summary>Shown, and every ancestor shown; kept up to date as objects are shown, hidden and moved between parents.</summary>
    public bool ActiveInHierarchy => Has(State.ActiveInHierarchy);

    /// <summary>Shows or hides the object.</summary>
    public void SetActive(bool value)
    {
        if (ActiveSelf == value) return;
        Put(State.ActiveSelf, value);
        RefreshActive();
        Runtime?.OnActiveChanged(this);
    }

    /// <summary>The rectangle of a UI element, or null for a world object.</summary>
    public RectTransform? Rect => Has(State.HasRect) ? Find<RectTransform>() : null;

    /// <summary>The canvas on this object when it is a canvas root.</summary>
    public Canvas? Canvas => Has(State.HasCanvas) ? Find<Canvas>() : null;

    /// <summary>The top of this object's hierarchy (itself when it has no parent).</summary>
    public SceneObject Root
    {
        get
        {
            var o = this;
            while (o.Parent != null) o = o.Parent;
            return o;
        }
    }

    /// <summary>A UI element inside a canvas (not the canvas root itself).</summary>
    public bool IsUiElement => (_state & (State.HasRect | State.HasCanvas)) == State.HasRect;

    /// <summary>Child by index; throws when out of range, as a missing child is a content fault.</summary>
    public SceneObject GetChild(int index) => _children is SceneObject one && index == 0 ? one : ChildList[index];

    /// <summary>The index of this object among its parent's children.</summary>
    public int SiblingIndex => Parent is { } p ? (p._children == this ? 0 : p.ChildList.IndexOf(this)) : -1;

    /// <summary>Moves this object to a place among its siblings (0 draws first).</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        var siblings = Parent.ChildList;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    /// <summary>A direct child by name, or a path "a/b" of names; shown or hidden.</summary>
    public SceneObject? FindChild(string path)
    {
        var o = this;
        foreach (var part in path.Split('/'))
        {
            o = o.ChildNamed(part);
            if (o == null) return null;
        }
        return o;
    }

    /// <summary>Makes this object a child of another (or a root), keeping its world position unless told not to.</summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("an object cannot be its own ancestor");
        var world = Position;
        Parent?.RemoveChildLink(this);
        Parent = parent;
        parent?.AddChildLink(this);
        HierarchyChanged();
        if (worldPositionStays && !IsUiElement) Position = world;
        if (parent?.Runtime != null && Runtime == null) parent.Runtime.Adopt(this, parent.SceneName);
    }

    /// <summary>Adds a component of the given type.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds the given component instance.</summary>
    public Component AddComponent(Component component)
    {
        var grown = new Component[_components.Length + 1];
        _components.CopyTo(grown, 0);
        grown[^1] = component;
        _components = grown;
        Attached(component);
        Runtime?.OnComponentAdded(component);
        return component;
    }

    /// <summary>Gives a fresh copy, not yet live, its components in one array (which it keeps), as adding them one by one would.</summary>
    internal void AddCopiedComponents(Component[] components)
    {
        if (_components.Length != 0 || Runtime != null) throw new InvalidOperationException("only a fresh copy takes its components at once");
        _components = components;
        foreach (var c in components) Attached(c);
    }

    private void Attached(Component component)
    {
        component.Attach(this);
        if (component is RectTransform) Put(State.HasRect, true);
        if (component is Canvas) Put(State.HasCanvas, true);
        if (component is RectTransform or UI.Canvas) HierarchyChanged();
    }

    /// <summary>Removes a component; a removed behaviour gets no more handlers.</summary>
    public void RemoveComponent(Component component)
    {
        var at = Array.IndexOf(_components, component);
        if (at < 0) return;
        var shrunk = new Component[_components.Length - 1];
        Array.Copy(_components, shrunk, at);
        Array.Copy(_components, at + 1, shrunk, at, shrunk.Length - at);
        _components = shrunk;
        component.Detached = true;
        if (component is RectTransform) Put(State.HasRect, Find<RectTransform>() != null);
        if (component is Canvas) Put(State.HasCanvas, Find<Canvas>() != null);
        if (component is RectTransform or UI.Canvas) HierarchyChanged();
        Runtime?.OnComponentRemoved(component);
    }

    /// <summary>The first component of the type, or null.</summary>
    public T? GetComponent<T>() where T : class => Find<T>();

    private T? Find<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>Every component of the type on this object.</summary>
    public IEnumerable<T> GetComponents<T>() where T : class => _components.OfType<T>();

    /// <summary>The first component of the type on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeHidden = false) where T : class
    {
        if (!includeHidden && !ActiveSelf) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (var i = 0; i < ChildCount; i++)
        {
            var found = GetChild(i).GetComponentInChildren<T>(includeHidden);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>This object and all descendants, depth first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        // One stack rather than an iterator per level: a farm's root holds tens of thousands of objects.
        // Each object's children are taken when the walk gets past it, as the walk has always done.
        var pending = new Stack<SceneObject>();
        pending.Push(this);
        while (pending.Count > 0)
        {
            var o = pending.Pop();
            yield return o;
            for (var i = o.ChildCount - 1; i >= 0; i--) pending.Push(o.GetChild(i));
        }
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    private SceneObject? ChildNamed(string name)
    {
        for (var i = 0; i < ChildCount; i++)
            if (GetChild(i).Name == name) return GetChild(i);
        return null;
    }

    // A first child is kept as itself; a second makes the list, with room for a few more.
    private void AddChildLink(SceneObject child)
    {
        switch (_children)
        {
            case null: _children = child; break;
            case SceneObject one: _children = new List<SceneObject>(4) { one, child }; break;
            default: ((List<SceneObject>)_children).Add(child); break;
        }
    }

    /// <summary>Makes room for a copy's children before they are linked, so its list is as long as the original's.</summary>
    internal void ReserveChildren(int count)
    {
        if (count > 1) _children ??= new List<SceneObject>(count);
    }

    internal void RemoveChildLink(SceneObject child)
    {
        if (_children == child) _children = null;
        else (_children as List<SceneObject>)?.Remove(child);
    }

    /// <summary>Makes this detached object a child without waking it; the caller adopts it afterwards.</summary>
    internal void LinkParent(SceneObject parent)
    {
        Parent?.RemoveChildLink(this);
        Parent = parent;
        parent.AddChildLink(this);
        HierarchyChanged();
    }

    internal void ClearParentLink()
    {
        Parent = null;
        HierarchyChanged();
    }

    internal void SetActiveSilently(bool value)
    {
        Put(State.ActiveSelf, value);
        RefreshActive();
    }
}

using System.Numerics;
using DongXanh.Engine.UI;

namespace DongXanh.Engine;

public sealed partial class Runtime
{
    private readonly List<SceneObject> _objects = [];
    private readonly NameIndex _names = new();
    private readonly List<Behaviour> _behaviours = [];
    // The behaviours with an Update or a FixedUpdate of their own, in the order of the full list.
    private readonly HandlerList _updaters;
    private readonly HandlerList _fixedUpdaters;
    private readonly List<Animator> _animators = [];
    private readonly List<Component> _drawables = [];
    private readonly List<SkeletalAnimation> _skeletons = [];
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _sortedCanvases = [];
    private readonly List<Behaviour> _startQueue = [];
    private readonly List<Behaviour> _waitingStart = [];
    private readonly List<SceneObject> _pendingDestroy = [];
    private readonly List<(double At, SceneObject Target)> _delayedDestroys = [];
    private readonly List<Component> _pendingComponentRemovals = [];
    private bool _dirty;
    private bool _canvasesChanged = true;
    private List<SceneObject>? _spareTree;
    private Stack<SceneObject>? _spareAdoption;
    private SceneObject? _mouseTarget;
    private string? _cloneNameOf;
    private string _cloneName = "";

    /// <summary>Number of live objects.</summary>
    public int ObjectCount => _objects.Count;

    /// <summary>Adds a new root object to the current scene; its behaviours wake at once.</summary>
    public SceneObject Add(SceneObject root)
    {
        Adopt(root, ActiveScene);
        return root;
    }

    /// <summary>Clones a template or live object at a world position, optionally under a parent.</summary>
    public SceneObject Instantiate(SceneObject original, Vector3 position, SceneObject? parent = null)
    {
        var copy = ObjectCloner.Clone(original);
        copy.Name = CloneName(original.Name);
        // Linked first and woken last, so Awake sees the copy where it was asked for.
        if (parent != null) copy.LinkParent(parent);
        copy.Position = position;
        if (copy.Runtime == null) Adopt(copy, parent?.SceneName ?? ActiveScene);
        return copy;
    }

    /// <summary>Clones a template under a parent at the template's own local position.</summary>
    public SceneObject InstantiateLocal(SceneObject original, SceneObject parent)
    {
        var copy = ObjectCloner.Clone(original);
        copy.Name = CloneName(original.Name);
        copy.LinkParent(parent);
        copy.LocalPosition = original.LocalPosition;
        if (copy.Runtime == null) Adopt(copy, parent.SceneName);
        return copy;
    }

    // A restore clones one template thousands of times: its copies share one name text until they are renamed.
    private string CloneName(string original)
    {
        if (!ReferenceEquals(original, _cloneNameOf))
        {
            _cloneNameOf = original;
            _cloneName = original + "(Clone)";
        }
        return _cloneName;
    }

    /// <summary>Destroys an object and its children at the end of the frame, or after a delay.</summary>
    public void Destroy(SceneObject target, float delay = 0f)
    {
        if (target.IsDestroyed) return;
        if (delay > 0f)
        {
            _delayedDestroys.Add((Clock.Time + delay, target));
            return;
        }
        if (target.IsDestroyPending) return;
        target.IsDestroyPending = true;
        _pendingDestroy.Add(target);
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public void DestroyComponent(Component component) => _pendingComponentRemovals.Add(component);

    /// <summary>Marks a root object to survive scene changes.</summary>
    public void KeepAlive(SceneObject o)
    {
        foreach (var d in o.Root.SelfAndDescendants()) d.KeepAlive = true;
    }

    /// <summary>The first shown object with the name, in creation order, or null.</summary>
    public SceneObject? Find(string name) => _names.First(name);

    /// <summary>The first shown object with the tag, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in _objects)
            if (o.Tag == tag && !o.IsDestroyed && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>Every shown object with the tag, in creation order.</summary>
    public List<SceneObject> FindAllWithTag(string tag) => FindAll(o => o.Tag == tag);

    /// <summary>Every shown live object matching a test, in creation order.</summary>
    public List<SceneObject> FindAll(Func<SceneObject, bool> match)
    {
        var list = new List<SceneObject>();
        foreach (var o in _objects)
            if (!o.IsDestroyed && match(o) && o.ActiveInHierarchy) list.Add(o);
        return list;
    }

    /// <summary>Every live object, shown or hidden, in creation order.</summary>
    public IReadOnlyList<SceneObject> AllObjects => _objects;

    /// <summary>Every live sprite renderer, particle effect and tile map, shown or hidden, in the order they became live.</summary>
    public IReadOnlyList<Component> Drawables => _drawables;

    /// <summary>Where the drawables lie, for a frame's look at what its view shows.</summary>
    internal DrawableIndex DrawIndex { get; } = new();

    /// <summary>
    /// Live shown canvases by sorting order: screen roots and world canvases. The list is kept, and made
    /// again only after a canvas came, went, was shown, hidden, moved or reordered.
    /// </summary>
    public IReadOnlyList<Canvas> SortedCanvases()
    {
        if (!_canvasesChanged) return _sortedCanvases;
        _canvasesChanged = false;
        _sortedCanvases.Clear();
        foreach (var c in _canvases)
            if (c.IsActiveAndEnabled && (c.Mode == CanvasMode.World || c.GameObject.Parent == null)) _sortedCanvases.Add(c);
        // A stable insertion sort: canvases of one order keep their creation order, frame after frame.
        for (var i = 1; i < _sortedCanvases.Count; i++)
        {
            var c = _sortedCanvases[i];
            var j = i - 1;
            while (j >= 0 && _sortedCanvases[j].SortingOrder > c.SortingOrder)
            {
                _sortedCanvases[j + 1] = _sortedCanvases[j];
                j--;
            }
            _sortedCanvases[j + 1] = c;
        }
        return _sortedCanvases;
    }

    // Depth first, parents before children, as a template's tree is laid out. Awake may add objects and
    // components as it goes; each object's components are taken as they stood when its turn came.
    internal void Adopt(SceneObject root, string scene)
    {
        // A kept stack, taken while in use: an Awake may adopt more objects before this walk ends.
        var pending = _spareAdoption ?? new Stack<SceneObject>();
        _spareAdoption = null;
        pending.Push(root);
        while (pending.Count > 0)
        {
            var o = pending.Pop();
            if (o.Runtime == null)
            {
                o.Runtime = this;
                o.SceneName = scene;
                o.KeepAlive = o.Parent?.KeepAlive ?? false;
                _objects.Add(o);
                _names.Add(o);
                foreach (var c in o.ComponentArray) OnComponentAdded(c);
            }
            for (var i = o.ChildCount - 1; i >= 0; i--) pending.Push(o.GetChild(i));
        }
        _spareAdoption = pending;
    }

    internal void Renamed(SceneObject o, string old) => _names.Renamed(o, old);

    internal void OnComponentAdded(Component c)
    {
        c.OnBecameLive();
        switch (c)
        {
            case Animator a: _animators.Add(a); break;
            case SpriteRenderer or ParticleEffect or TileMap:
                _drawables.Add(c);
                DrawIndex.Add(c);
                break;
            case SkeletalAnimation k: _skeletons.Add(k); break;
            case Canvas cv:
                _canvases.Add(cv);
                CanvasesChanged();
                break;
            case Behaviour b:
                _behaviours.Add(b);
                var (update, fixedUpdate) = FrameHandlers.Of(b);
                if (update) _updaters.Add(b);
                if (fixedUpdate) _fixedUpdaters.Add(b);
                if (!b.AwakeDone)
                {
                    b.AwakeDone = true;
                    b.Awake();
                }
                Queue(b);
                break;
        }
    }

    internal void OnComponentRemoved(Component c)
    {
        c.OnRemoved();
        DrawIndex.Remove(c);
        if (c is Canvas) CanvasesChanged();
        if (c is Behaviour b) RoutineScheduler.RemoveOwnedBy(b);
        _dirty = true;
    }

    /// <summary>The shown canvases must be gathered again: one came, went, was shown, hidden, moved or reordered.</summary>
    internal void CanvasesChanged() => _canvasesChanged = true;

    internal void OnActiveChanged(SceneObject o)
    {
        if (!o.ActiveSelf || _waitingStart.Count == 0) return;
        for (var i = _waitingStart.Count - 1; i >= 0; i--)
        {
            var b = _waitingStart[i];
            if (!b.IsActiveAndEnabled) continue;
            _waitingStart.RemoveAt(i);
            Queue(b);
        }
    }

    // A behaviour switched on after a start pass passed it by starts in the next pass.
    internal void OnComponentEnabled(Component c)
    {
        if (c is Behaviour) BehavioursChanged();
        if (c is Behaviour b && b.IsActiveAndEnabled && _waitingStart.Remove(b)) Queue(b);
    }

    private void Queue(Behaviour b)
    {
        if (b.StartDone || b.StartQueued) return;
        b.StartQueued = true;
        _startQueue.Add(b);
    }

    // Objects created during the pass get their Start in the same pass; hidden ones wait until shown.
    private void RunStartPass()
    {
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            b.StartQueued = false;
            // An object destroyed before its creation handler never gets it.
            if (b.StartDone || b.OwnerOrNull is not { IsDestroyed: false } owner || IsLeaving(owner) || b.Detached) continue;
            if (!b.IsActiveAndEnabled)
            {
                _waitingStart.Add(b);
                continue;
            }
            b.StartDone = true;
            BehavioursChanged();
            b.Start();
        }
        _startQueue.Clear();
        WorkList.LetGoAfterBurst(_startQueue);
    }

    // A destroy pending on the object or any ancestor takes it away at the end of this frame.
    private static bool IsLeaving(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.IsDestroyPending) return true;
        return false;
    }

    /// <summary>Bumped whenever a behaviour may have started, stopped or changed whether it runs.</summary>
    internal long BehaviourStates { get; private set; }

    /// <summary>Something was shown, hidden, enabled, disabled, started or destroyed.</summary>
    internal void BehavioursChanged() => BehaviourStates++;

    private void DispatchWorldPointer()
    {
        if (Input.PrimaryPressedThisFrame)
        {
            var cam = MainCamera;
            _mouseTarget = PressCapture is { IsDestroyed: false } capture ? capture
                : cam == null ? null : Physics.Raycast(cam.ScreenToWorld(Input.MousePosition, ScreenSize))?.GameObject;
            SendMouse(_mouseTarget, static b => b.OnMouseDown());
        }
        else if (Input.PrimaryHeld)
        {
            SendMouse(_mouseTarget, static b => b.OnMouseDrag());
        }
        if (Input.PrimaryReleasedThisFrame && _mouseTarget != null)
        {
            SendMouse(_mouseTarget, static b => b.OnMouseUp());
            _mouseTarget = null;
        }
    }

    /// <summary>
    /// While set, every press on the world goes to this object's behaviours (its press, drags and release)
    /// instead of to the collider under the pointer: a mode that handles presses its own way sets it.
    /// </summary>
    public SceneObject? PressCapture { get; set; }

    /// <summary>
    /// Hands the press that went down this frame to an object, as if it had met that object's collider:
    /// its press now, and its drags and release after (at once, if the button is already up again).
    /// </summary>
    public void RedirectPress(SceneObject target)
    {
        _mouseTarget = target;
        SendMouse(target, static b => b.OnMouseDown());
        if (!Input.PrimaryReleasedThisFrame) return;
        SendMouse(target, static b => b.OnMouseUp());
        _mouseTarget = null;
    }

    private static void SendMouse(SceneObject? target, Action<Behaviour> call)
    {
        if (target == null || target.IsDestroyed) return;
        foreach (var c in target.ComponentArray)
            if (c is Behaviour { StartDone: true, IsActiveAndEnabled: true } b) call(b);
    }

    private void RunDelayedDestroys()
    {
        if (_delayedDestroys.Count == 0) return;
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].At > Clock.Time + 1e-6) continue;
            var target = _delayedDestroys[i].Target;
            _delayedDestroys.RemoveAt(i);
            Destroy(target);
        }
    }

    private void ApplyDestroys()
    {
        foreach (var c in _pendingComponentRemovals) c.OwnerOrNull?.RemoveComponent(c);
        _pendingComponentRemovals.Clear();
        for (var i = 0; i < _pendingDestroy.Count; i++) DestroyNow(_pendingDestroy[i]);
        _pendingDestroy.Clear();
    }

    private void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed) return;
        // Index loops and a kept list: the quit tears down every object of the farm at once.
        var tree = _spareTree ?? [];
        _spareTree = null;
        Collect(target, tree);
        foreach (var o in tree)
        {
            if (o.LiveOrder != 0 && !o.IsDestroyed) _names.Destroyed(o);
            o.IsDestroyed = true;
        }
        // The array is read again at each step: an OnDestroy may add or remove components as it goes.
        foreach (var o in tree)
            for (var i = 0; i < o.ComponentArray.Length; i++)
                if (o.ComponentArray[i] is Behaviour { AwakeDone: true } b) b.OnDestroy();
        foreach (var o in tree)
            for (var i = 0; i < o.ComponentArray.Length; i++) OnComponentRemoved(o.ComponentArray[i]);
        target.Parent?.RemoveChildLink(target);
        target.ClearParentLink();
        if (_mouseTarget != null && _mouseTarget.IsDestroyed) _mouseTarget = null;
        _dirty = true;
        tree.Clear();
        _spareTree = tree;
    }

    // Depth first, parents before children, as handlers have always been called.
    private static void Collect(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        for (var i = 0; i < o.ChildCount; i++) Collect(o.GetChild(i), into);
    }

    private static bool IsGone(Component c) => c.Detached || c.OwnerOrNull is not { IsDestroyed: false };

    private void Compact()
    {
        if (!_dirty) return;
        _dirty = false;
        BehavioursChanged();
        _objects.RemoveAll(static o => o.IsDestroyed);
        _names.Prune();
        _behaviours.RemoveAll(IsGone);
        _updaters.RemoveAll(IsGone);
        _fixedUpdaters.RemoveAll(IsGone);
        _animators.RemoveAll(static a => a.OwnerOrNull is not { IsDestroyed: false });
        _drawables.RemoveAll(IsGone);
        _skeletons.RemoveAll(static k => k.OwnerOrNull is not { IsDestroyed: false });
        _canvases.RemoveAll(static c => c.OwnerOrNull is not { IsDestroyed: false });
        _waitingStart.RemoveAll(static b => b.OwnerOrNull is not { IsDestroyed: false });
    }
}

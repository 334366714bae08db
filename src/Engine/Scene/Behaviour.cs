using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using DongXanh.Engine.Storage;

namespace DongXanh.Engine;

/// <summary>Game code attached to a scene object; the runtime calls its handlers in the frame order.</summary>
public abstract class Behaviour : Component
{
    internal bool AwakeDone;
    internal bool StartDone;
    internal bool StartQueued;
    // The owner's routines, newest first, chained through the routines themselves: most behaviours have none.
    internal Routine? OwnedRoutines;

    /// <summary>The runtime, which must exist while a handler runs.</summary>
    protected Runtime Engine => Runtime ?? throw new InvalidOperationException("behaviour is not live");

    /// <summary>Game time.</summary>
    protected GameClock Time => Engine.Clock;

    /// <summary>Pointer and key input.</summary>
    protected InputState Input => Engine.Input;

    /// <summary>The preference store that holds the save.</summary>
    protected IPreferenceStore Prefs => Engine.Store;

    /// <summary>Whether Start has run.</summary>
    public bool HasStarted => StartDone;

    /// <summary>Runs once when the object becomes live, even while hidden.</summary>
    public virtual void Awake() { }

    /// <summary>The creation handler: runs before the first Update, once the object is shown.</summary>
    public virtual void Start() { }

    /// <summary>Runs every frame while shown and enabled.</summary>
    public virtual void Update() { }

    /// <summary>Runs every physics step while shown and enabled.</summary>
    public virtual void FixedUpdate() { }

    /// <summary>The pointer went down on this object's collider.</summary>
    public virtual void OnMouseDown() { }

    /// <summary>The pointer that went down on this object's collider was released (anywhere).</summary>
    public virtual void OnMouseUp() { }

    /// <summary>Every frame while the pointer that went down on this object's collider is held.</summary>
    public virtual void OnMouseDrag() { }

    /// <summary>Another collider of the same contact world began to touch one of this object's triggers.</summary>
    public virtual void OnTriggerEnter(Collider other) { }

    /// <summary>A touching collider stopped touching.</summary>
    public virtual void OnTriggerExit(Collider other) { }

    /// <summary>Runs when the object is destroyed, including teardown at quit and at a scene change.</summary>
    public virtual void OnDestroy() { }

    /// <summary>Runs when the app quits, after the quit flag is raised and before teardown.</summary>
    public virtual void OnApplicationQuit() { }

    /// <summary>Starts a timed routine owned by this behaviour; it runs to its first wait at once.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    /// <summary>Stops one routine of this behaviour.</summary>
    public void StopCoroutine(Routine? routine)
    {
        if (routine != null) RoutineScheduler.Stop(routine);
    }

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllCoroutines() => RoutineScheduler.StopAll(this);

    /// <summary>Calls the named argument-less operation of this behaviour after a delay in game seconds.</summary>
    public void Invoke(string methodName, float delay) => Engine.Routines.Invoke(this, methodName, delay);

    /// <summary>
    /// The same delayed call, naming one of this behaviour's own operations rather than spelling it, so a
    /// renamed operation cannot leave a call behind that finds nothing. It is still pending by that name.
    /// </summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The one way in to the delayed call by name.")]
    public void Invoke(Action operation, float delay)
    {
        if (operation.Target != this) throw new ArgumentException("a delayed call names an operation of the behaviour itself", nameof(operation));
        Invoke(operation.Method.Name, delay);
    }

    /// <summary>Cancels every pending delayed call of this behaviour.</summary>
    public void CancelInvoke() => RoutineScheduler.CancelInvokes(this, null);

    /// <summary>Whether a delayed call of the named operation is pending.</summary>
    public bool IsInvoking(string methodName) => RoutineScheduler.IsInvoking(this, methodName);

    /// <summary>Clones a template (or live object) into the current scene.</summary>
    protected SceneObject Instantiate(SceneObject original, Vector3 position, SceneObject? parent = null)
        => Engine.Instantiate(original, position, parent);

    /// <summary>Clones a template as a child of the parent, keeping the template's local position.</summary>
    protected SceneObject Instantiate(SceneObject original, SceneObject parent)
        => Engine.InstantiateLocal(original, parent);

    /// <summary>Destroys an object at the end of the frame, or after a delay in game seconds.</summary>
    protected void Destroy(SceneObject? target, float delay = 0f)
    {
        if (target != null) Engine.Destroy(target, delay);
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    protected void Destroy(Component? component)
    {
        if (component != null) Engine.DestroyComponent(component);
    }

    /// <summary>The first shown object with the name, or null.</summary>
    protected SceneObject? Find(string name) => Engine.Find(name);

    /// <summary>Writes a line to the debug log.</summary>
    protected void Log(string line) => Engine.Log.Write(line);
}

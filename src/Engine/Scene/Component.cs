namespace DongXanh.Engine;

/// <summary>A part attached to a scene object: behaviours, renderers, colliders and UI widgets.</summary>
public abstract class Component
{
    private SceneObject? _owner;
    private bool _enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject GameObject => _owner ?? throw new InvalidOperationException("component is not attached");

    /// <summary>Whether the component takes part (renders, collides, receives events).</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            OnEnabledChanged();
            Runtime?.OnComponentEnabled(this);
        }
    }

    /// <summary>True while the component is enabled and its object shown in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && _owner is { ActiveInHierarchy: true, IsDestroyed: false };

    /// <summary>The runtime the owning object lives in, or null for a template.</summary>
    public Runtime? Runtime => _owner?.Runtime;

    internal void Attach(SceneObject owner)
    {
        _owner = owner;
        Detached = false;
    }

    /// <summary>Taken off its object; the runtime's lists drop it at the end of the frame.</summary>
    internal bool Detached { get; set; }

    internal SceneObject? OwnerOrNull => _owner;

    /// <summary>Called when the enabled flag changes.</summary>
    protected virtual void OnEnabledChanged() { }

    /// <summary>Called once when the owning object becomes live in a runtime.</summary>
    internal virtual void OnBecameLive() { }

    /// <summary>Called when the owning object is removed from its runtime.</summary>
    internal virtual void OnRemoved() { }
}

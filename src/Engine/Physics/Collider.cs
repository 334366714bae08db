using System.Numerics;

namespace DongXanh.Engine;

/// <summary>A collider in the xy plane; a trigger reports contacts instead of blocking.</summary>
public abstract class Collider : Component
{
    private static int s_nextId;

    /// <summary>Creates a collider with a process-unique id.</summary>
    protected Collider() => ColliderId = Interlocked.Increment(ref s_nextId);

    /// <summary>Stable id used to key contact pairs.</summary>
    public int ColliderId { get; private set; }

    /// <summary>Reports contacts rather than blocking.</summary>
    public bool IsTrigger
    {
        get;
        set
        {
            field = value;
            Touch();
        }
    } = true;

    /// <summary>Which contact world the collider belongs to.</summary>
    public ContactWorld World
    {
        get;
        set
        {
            field = value;
            Touch();
        }
    } = ContactWorld.World3D;

    /// <summary>Centre offset from the object's position, in local units.</summary>
    public Vector2 Offset
    {
        get;
        set
        {
            field = value;
            Touch();
        }
    }

    /// <summary>World-space bounds: min and max corners.</summary>
    public abstract (Vector2 Min, Vector2 Max) Bounds();

    /// <summary>Whether the world point lies inside.</summary>
    public abstract bool Contains(Vector2 point);

    /// <summary>Whether this collider strictly overlaps another (touching edges do not count).</summary>
    public abstract bool Overlaps(Collider other);

    /// <summary>Centre in world space.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            var o = GameObject;
            var p = o.Position;
            var s = o.WorldScale;
            return new Vector2(p.X + Offset.X * s.X, p.Y + Offset.Y * s.Y);
        }
    }

    /// <summary>The physics world's bookkeeping for this collider; null until it joins one.</summary>
    internal BroadPhaseEntry? Entry;

    internal void GiveFreshId() => ColliderId = Interlocked.Increment(ref s_nextId);

    /// <summary>Tells the physics world that this collider moved, changed shape, or was shown, hidden, enabled or disabled.</summary>
    internal void Touch()
    {
        if (Entry is { World: { } world } entry) world.Touch(entry);
    }

    /// <inheritdoc />
    protected override void OnEnabledChanged() => Touch();

    /// <inheritdoc />
    internal override void OnBecameLive() => Runtime?.Physics.Add(this);

    /// <inheritdoc />
    internal override void OnRemoved() => Entry?.World?.Remove(this);
}

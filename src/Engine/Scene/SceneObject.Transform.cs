using System.Numerics;
using DongXanh.Engine.UI;

namespace DongXanh.Engine;

// World transforms are cached, so a read costs the same on a chain of thousands as on a root. A change
// marks the subtree below it stale, and tells its colliders they moved. A stale object's descendants are
// always stale too, so marking stops at the first object that is already stale.
public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localRotation;
    private Vector3 _worldPosition;
    private Vector3 _worldScale;
    private float _worldRotation;

    /// <summary>
    /// True when this object or an ancestor is a UI element: its world position follows the layout and the
    /// camera, so it is worked out at each read rather than cached.
    /// </summary>
    internal bool IsUnderUi => Has(State.UnderUi);

    /// <summary>True when this object or an ancestor holds a canvas: what it shows is drawn with that canvas.</summary>
    public bool InCanvas => Has(State.InCanvas);

    /// <summary>Local position relative to the parent (pixels for UI elements, world units otherwise).</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            TransformChanged();
        }
    }

    /// <summary>Local scale.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            TransformChanged();
        }
    }

    /// <summary>Local rotation about the viewing axis, in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            TransformChanged();
        }
    }

    /// <summary>The scale of the object in the world.</summary>
    public Vector3 WorldScale
    {
        get
        {
            UpdateWorld();
            return _worldScale;
        }
    }

    /// <summary>Rotation in the world, in degrees.</summary>
    public float WorldRotation
    {
        get
        {
            UpdateWorld();
            return _worldRotation;
        }
    }

    /// <summary>World position. UI elements report the world point under their rectangle's pivot.</summary>
    public Vector3 Position
    {
        get
        {
            if (IsUiElement) return UiLayout.WorldPositionOf(this);
            if (Parent == null) return _localPosition;
            if (IsUnderUi) return PositionUnderUi();
            UpdateWorld();
            return _worldPosition;
        }
        set
        {
            if (IsUiElement) { UiLayout.SetWorldPosition(this, value); return; }
            if (Parent == null) { LocalPosition = value; return; }
            if (Parent.IsUiElement)
            {
                LocalPosition = value - Parent.Position;
                return;
            }
            LocalPosition = Transform2D.Invert(Parent.WorldRotation, Parent.WorldScale, value - Parent.Position);
        }
    }

    // A world object under a UI element (a dragged seed) keeps world-unit offsets.
    private Vector3 PositionUnderUi()
    {
        var parent = Parent!;
        if (parent.IsUiElement) return parent.Position + _localPosition;
        return parent.Position + Transform2D.Apply(parent.WorldRotation, parent.WorldScale, _localPosition);
    }

    private void UpdateWorld()
    {
        if (!Has(State.WorldStale)) return;
        var parent = Parent;
        if (parent == null)
        {
            _worldScale = _localScale;
            _worldRotation = _localRotation;
            _worldPosition = _localPosition;
        }
        else
        {
            parent.UpdateWorld();
            _worldScale = parent._worldScale * _localScale;
            _worldRotation = parent._worldRotation + _localRotation;
            if (!IsUnderUi) _worldPosition = parent._worldPosition + Transform2D.Apply(parent._worldRotation, parent._worldScale, _localPosition);
        }
        Put(State.WorldStale, false);
    }

    private void TransformChanged()
    {
        if (!Has(State.WorldStale)) MarkStale();
    }

    private void MarkStale()
    {
        Put(State.WorldStale, true);
        TouchColliders();
        for (var i = 0; i < ChildCount; i++)
            if (GetChild(i) is var child && !child.Has(State.WorldStale)) child.MarkStale();
    }

    // A new parent, or a rectangle or canvas added or taken away: everything cached below is redone.
    private void HierarchyChanged()
    {
        Put(State.ActiveInHierarchy, ActiveSelf && (Parent?.ActiveInHierarchy ?? true));
        Put(State.UnderUi, IsUiElement || (Parent?.IsUnderUi ?? false));
        Put(State.InCanvas, Canvas != null || (Parent?.InCanvas ?? false));
        Put(State.WorldStale, true);
        TouchColliders();
        Runtime?.BehavioursChanged();
        if (Canvas != null) Runtime?.CanvasesChanged();
        for (var i = 0; i < ChildCount; i++) GetChild(i).HierarchyChanged();
    }

    private void RefreshActive()
    {
        var now = ActiveSelf && (Parent?.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy) return;
        Put(State.ActiveInHierarchy, now);
        TouchColliders();
        Runtime?.BehavioursChanged();
        if (Canvas != null) Runtime?.CanvasesChanged();
        for (var i = 0; i < ChildCount; i++) GetChild(i).RefreshActive();
    }

    // Colliders and pictures are filed by where they lie; they are placed again at the next step or frame.
    private void TouchColliders()
    {
        foreach (var component in _components)
        {
            if (component is Collider c) c.Touch();
            else if (component is SpriteRenderer r) r.Touch();
        }
    }
}

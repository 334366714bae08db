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
    private bool _worldStale = true;
    private Vector3 _worldPosition;
    private Vector3 _worldScale;
    private float _worldRotation;
    // This object or an ancestor is a UI element: its world position follows the layout and the camera,
    // so it is worked out at each read rather than cached.
    private bool _underUi;

    private bool _inCanvas;

    /// <summary>True when this object or an ancestor is a UI element, so its world position follows the layout.</summary>
    internal bool IsUnderUi => _underUi;

    /// <summary>True when this object or an ancestor holds a canvas: what it shows is drawn with that canvas.</summary>
    public bool InCanvas => _inCanvas;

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
            if (_underUi) return PositionUnderUi();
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
        if (!_worldStale) return;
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
            if (!_underUi) _worldPosition = parent._worldPosition + Transform2D.Apply(parent._worldRotation, parent._worldScale, _localPosition);
        }
        _worldStale = false;
    }

    private void TransformChanged()
    {
        if (!_worldStale) MarkStale();
    }

    private void MarkStale()
    {
        _worldStale = true;
        TouchColliders();
        foreach (var child in ChildList)
            if (!child._worldStale) child.MarkStale();
    }

    // A new parent, or a rectangle or canvas added or taken away: everything cached below is redone.
    private void HierarchyChanged()
    {
        _activeInHierarchy = _activeSelf && (Parent?._activeInHierarchy ?? true);
        _underUi = IsUiElement || (Parent?._underUi ?? false);
        _inCanvas = Canvas != null || (Parent?._inCanvas ?? false);
        _worldStale = true;
        TouchColliders();
        Runtime?.BehavioursChanged();
        if (Canvas != null) Runtime?.CanvasesChanged();
        foreach (var child in ChildList) child.HierarchyChanged();
    }

    private void RefreshActive()
    {
        var now = _activeSelf && (Parent?._activeInHierarchy ?? true);
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        TouchColliders();
        Runtime?.BehavioursChanged();
        if (Canvas != null) Runtime?.CanvasesChanged();
        foreach (var child in ChildList) child.RefreshActive();
    }

    private void TouchColliders()
    {
        foreach (var component in _components)
            if (component is Collider c) c.Touch();
    }
}

/*
 * Turns one frame of pointer input into handler calls on scene objects. UpdateHover runs the hit
 * test and stores its result in Hovered; Dispatch then works from that stored value, so it must
 * run after UpdateHover in the same frame. The press fields carry the gesture from Press through
 * Hold to Release, which clears them. Handlers are searched for from the hit element up through
 * its parents, so a child can be hit while its parent responds.
 */
using System.Numerics;

namespace DongXanh.Engine.UI;

/// <summary>
/// Finds the UI element under the pointer and dispatches presses, releases, clicks, drags and
/// enter/exit to the first element up the hierarchy that handles each.
/// </summary>
public sealed class UiSystem
{
    /// <summary>Travel in window pixels before a press on a control becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly Runtime _runtime;
    private readonly List<SceneObject> _hoverChain = [];
    private readonly List<SceneObject> _newChain = [];
    /// <summary>
    /// One instance is reused for every call, so a handler that keeps the reference sees later
    /// values in it.
    /// </summary>
    private readonly PointerEventData _event = new();
    private SceneObject? _pressHit;
    /// <summary>
    /// Chosen at press time and kept until release, so the up event reaches this object even when
    /// the pointer has moved off it.
    /// </summary>
    private SceneObject? _pressHandler;
    private SceneObject? _dragHandler;
    private bool _dragging;

    internal UiSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>The topmost element under the pointer this frame, or null.</summary>
    public SceneObject? Hovered { get; private set; }

    /// <summary>The topmost hit-testable UI element under a window pixel, or null.</summary>
    public SceneObject? HitTest(Vector2 pixel)
    {
        // Later matches overwrite earlier ones, so the canvas order and the child order decide
        // which element counts as topmost.
        SceneObject? best = null;
        var canvases = _runtime.SortedCanvases();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.Mode == CanvasMode.World && !canvas.Interactive) continue;
            Walk(canvas.GameObject, pixel, null, ref best);
        }
        return best;
    }

    internal void UpdateHover(InputState input)
    {
        Hovered = HitTest(input.MousePosition);
        input.IsPointerOverUI = Hovered != null;
    }

    internal void Dispatch(InputState input)
    {
        Fill(input);
        DispatchHover();
        if (input.WheelDelta != 0f && Hovered != null && FirstWith<IScrollHandler>(Hovered) is { } scrolled)
            Send<IScrollHandler>(scrolled, h => h.OnScroll(_event));
        // A press over no element leaves _pressHit null, so holding and releasing it sends
        // nothing, even if the pointer slides onto a control.
        if (input.PrimaryPressedThisFrame) Press(input);
        else if (input.PrimaryHeld && _pressHit != null) Hold(input);
        if (input.PrimaryReleasedThisFrame && _pressHit != null) Release();
    }

    private void Fill(InputState input)
    {
        _event.Position = input.MousePosition;
        _event.Delta = input.MouseDelta;
        _event.ScrollDelta = input.WheelDelta;
        var cam = _runtime.MainCamera;
        _event.WorldPosition = cam?.ScreenToWorld(input.MousePosition, _runtime.ScreenSize) ?? input.MousePosition;
    }

    /// <summary>
    /// Compares last frame's chain of hovered element and ancestors with the new one. Moving
    /// between two children of a panel therefore sends the panel neither exit nor enter.
    /// </summary>
    private void DispatchHover()
    {
        _newChain.Clear();
        for (var o = Hovered; o != null; o = o.Parent) _newChain.Add(o);
        foreach (var o in _hoverChain)
            // A control hidden while hovered still hears that the pointer left it, so its gates reopen.
            if (!_newChain.Contains(o)) Send<IPointerExitHandler>(o, h => h.OnPointerExit(_event), requireShown: false);
        foreach (var o in _newChain)
            if (!_hoverChain.Contains(o)) Send<IPointerEnterHandler>(o, h => h.OnPointerEnter(_event));
        _hoverChain.Clear();
        _hoverChain.AddRange(_newChain);
    }

    private void Press(InputState input)
    {
        _pressHit = Hovered;
        _dragging = false;
        _event.Dragging = false;
        _event.PressPosition = input.MousePosition;
        _event.PressTarget = Hovered;
        if (Hovered == null) return;
        // An object found only by its click handler is stored too; Send skips components that lack
        // the interface asked for.
        _pressHandler = FirstWith<IPointerDownHandler>(Hovered) ?? FirstWith<IPointerClickHandler>(Hovered);
        _dragHandler = FirstWith<IDragHandler>(Hovered) ?? FirstWith<IBeginDragHandler>(Hovered);
        if (_pressHandler != null) Send<IPointerDownHandler>(_pressHandler, h => h.OnPointerDown(_event));
    }

    private void Hold(InputState input)
    {
        if (_dragHandler == null) return;
        // Travel must exceed the threshold: from (100, 100), moving to (106, 108) is exactly 10
        // pixels and starts no drag.
        if (!_dragging && Vector2.Distance(input.MousePosition, _event.PressPosition) > DragThreshold)
        {
            _dragging = true;
            _event.Dragging = true;
            Send<IBeginDragHandler>(_dragHandler, h => h.OnBeginDrag(_event));
        }
        // Also runs in the frame the drag starts, with that frame's movement only; earlier travel
        // is not included.
        if (_dragging && input.MouseDelta != Vector2.Zero) Send<IDragHandler>(_dragHandler, h => h.OnDrag(_event));
    }

    private void Release()
    {
        if (_pressHandler != null) Send<IPointerUpHandler>(_pressHandler, h => h.OnPointerUp(_event));
        // A drag that has started ends here instead of clicking.
        if (_dragging && _dragHandler != null) Send<IEndDragHandler>(_dragHandler, h => h.OnEndDrag(_event));
        else if (_pressHit != null)
        {
            var clickTarget = FirstWith<IPointerClickHandler>(_pressHit);
            // The pointer may be released over a different child, as long as the click target is
            // that element or its ancestor.
            if (clickTarget != null && Hovered != null && IsSelfOrAncestor(clickTarget, Hovered))
                Send<IPointerClickHandler>(clickTarget, h => h.OnPointerClick(_event));
        }
        _pressHit = null;
        _pressHandler = null;
        _dragHandler = null;
        _dragging = false;
        _event.Dragging = false;
    }

    /// <summary>
    /// Children are visited after their parent, so they win over it. The clip is passed by value,
    /// so a mask narrows it for its descendants but not its siblings; nested masks spanning x 0 to
    /// 100 and 50 to 200 leave 50 to 100.
    /// </summary>
    private static void Walk(SceneObject o, Vector2 pixel, UiRect? clip, ref SceneObject? best)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (o.IsUiElement)
        {
            var rect = UiLayout.ScreenRectOf(o);
            var inClip = clip == null || clip.Value.Contains(pixel);
            if (inClip && rect.Contains(pixel) && IsTarget(o)) best = o;
            if (o.GetComponent<Mask>() is { Enabled: true }) clip = clip?.Intersect(rect) ?? rect;
        }
        for (var i = 0; i < o.ChildCount; i++) Walk(o.GetChild(i), pixel, clip, ref best);
    }

    /// <summary>
    /// A fully transparent graphic takes no hits by itself, but an enabled Button makes its object
    /// a target without any graphic.
    /// </summary>
    private static bool IsTarget(SceneObject o)
    {
        foreach (var c in o.ComponentArray)
        {
            if (c is Graphic { Enabled: true, RaycastTarget: true } g && g.Color.A > 0f) return true;
            if (c is Button { Enabled: true }) return true;
        }
        return false;
    }

    private static SceneObject? FirstWith<T>(SceneObject o) where T : class
    {
        for (var p = o; p != null; p = p.Parent)
            foreach (var c in p.ComponentArray)
                if (c is T && c.IsActiveAndEnabled) return p;
        return null;
    }

    private static bool IsSelfOrAncestor(SceneObject a, SceneObject b)
    {
        for (var p = b; p != null; p = p.Parent)
            if (p == a) return true;
        return false;
    }

    /// <summary>
    /// Calls each matching component on this one object, without climbing to parents. With
    /// requireShown false only the component's own enabled flag counts, which lets exit events
    /// reach hidden objects.
    /// </summary>
    private static void Send<T>(SceneObject o, Action<T> call, bool requireShown = true) where T : class
    {
        if (o.IsDestroyed) return;
        foreach (var c in o.ComponentArray)
            if (c is T handler && (requireShown ? c.IsActiveAndEnabled : c.Enabled)) call(handler);
    }
}

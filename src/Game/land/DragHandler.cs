using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;

namespace DongXanh.Game.Land;

/// <summary>Records the entry object being dragged; the entry behaviour does the work.</summary>
public sealed class DragHandler : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IEntryDrag
{
    /// <summary>The object of the last entry that came to life.</summary>
    public static SceneObject? itemBeingDragged;

    /// <inheritdoc />
    public override void Start() => itemBeingDragged = GameObject;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData e) { }

    /// <inheritdoc />
    public void OnDrag(PointerEventData e) { }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData e) { }
}

namespace DongXanh.Engine.UI;

/// <summary>Receives the start of a drag that began on the element.</summary>
public interface IBeginDragHandler
{
    /// <summary>Drag start.</summary>
    void OnBeginDrag(PointerEventData e);
}

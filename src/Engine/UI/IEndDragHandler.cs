namespace DongXanh.Engine.UI;

/// <summary>Receives the end of a drag.</summary>
public interface IEndDragHandler
{
    /// <summary>Drag end.</summary>
    void OnEndDrag(PointerEventData e);
}

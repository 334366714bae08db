namespace DongXanh.Engine.UI;

/// <summary>Receives a press on a UI element (or a child of it).</summary>
public interface IPointerDownHandler
{
    /// <summary>The press.</summary>
    void OnPointerDown(PointerEventData e);
}

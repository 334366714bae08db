namespace DongXanh.Engine.UI;

/// <summary>Receives the pointer entering the element.</summary>
public interface IPointerEnterHandler
{
    /// <summary>Entered.</summary>
    void OnPointerEnter(PointerEventData e);
}

namespace DongXanh.Engine.UI;

/// <summary>Receives a click: press and release on the element without a drag.</summary>
public interface IPointerClickHandler
{
    /// <summary>The click.</summary>
    void OnPointerClick(PointerEventData e);
}

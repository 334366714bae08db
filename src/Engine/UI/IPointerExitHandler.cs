namespace DongXanh.Engine.UI;

/// <summary>Receives the pointer leaving the element.</summary>
public interface IPointerExitHandler
{
    /// <summary>Left.</summary>
    void OnPointerExit(PointerEventData e);
}

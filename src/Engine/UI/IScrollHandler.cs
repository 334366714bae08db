namespace DongXanh.Engine.UI;

/// <summary>Receives a turn of the wheel while the pointer is over the element.</summary>
public interface IScrollHandler
{
    /// <summary>The turn; <see cref="PointerEventData.ScrollDelta"/> holds it in notches.</summary>
    void OnScroll(PointerEventData e);
}

namespace DongXanh.Engine.UI;

/// <summary>Receives each pointer move of a drag.</summary>
public interface IDragHandler
{
    /// <summary>A drag move.</summary>
    void OnDrag(PointerEventData e);
}

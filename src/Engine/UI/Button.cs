namespace DongXanh.Engine.UI;

/// <summary>A clickable control; it also reports the pointer entering and leaving it.</summary>
public sealed class Button : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Whether clicks are taken; a control that is not interactable draws dimmed.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Raised on a click.</summary>
    public UiEvent OnClick { get; private set; } = new();

    /// <summary>Raised when the pointer enters.</summary>
    public UiEvent OnEnter { get; private set; } = new();

    /// <summary>Raised when the pointer leaves.</summary>
    public UiEvent OnExit { get; private set; } = new();

    /// <summary>Raised when a press goes down on the control.</summary>
    public UiEvent OnDown { get; private set; } = new();

    /// <summary>Raised when a press that went down on the control is released, wherever the pointer is.</summary>
    public UiEvent OnUp { get; private set; } = new();

    /// <summary>The pointer is over the control.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>A press on the control is held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Raises the click as if the player clicked (for tests and keyboard shortcuts).</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled) OnClick.Invoke();
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData e) => Click();

    /// <inheritdoc />
    public void OnPointerEnter(PointerEventData e)
    {
        IsHovered = true;
        OnEnter.Invoke();
    }

    /// <inheritdoc />
    public void OnPointerExit(PointerEventData e)
    {
        IsHovered = false;
        OnExit.Invoke();
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData e)
    {
        IsPressed = true;
        if (Interactable) OnDown.Invoke();
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData e)
    {
        var was = IsPressed;
        IsPressed = false;
        if (was) OnUp.Invoke();
    }

    internal void CopyEventsFrom(Button b)
    {
        OnClick = b.OnClick.Copy();
        OnEnter = b.OnEnter.Copy();
        OnExit = b.OnExit.Copy();
        OnDown = b.OnDown.Copy();
        OnUp = b.OnUp.Copy();
        IsHovered = false;
        IsPressed = false;
    }
}

using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Game.Shop;

/// <summary>The settings panel: switches for sound and fullscreen that show how things stand, and a close control.</summary>
public sealed class SettingsPanel : Behaviour
{
    /// <summary>Switch picture when on.</summary>
    public Sprite? SwitchOn;
    /// <summary>Switch picture when off.</summary>
    public Sprite? SwitchOff;
    /// <summary>The sound switch.</summary>
    public Image? Sound;
    /// <summary>The fullscreen switch.</summary>
    public Image? Fullscreen;
    /// <summary>The window's fullscreen switch; null without a window.</summary>
    public IWindowMode? Window;

    /// <inheritdoc />
    public override void Start()
    {
        if (Fullscreen?.GameObject.GetComponent<Button>() is { } b) b.Interactable = Window != null;
    }

    /// <inheritdoc />
    public override void Update()
    {
        if (Sound != null) Sound.Sprite = UIScript.Instance is { boolMute: false } ? SwitchOn : SwitchOff;
        if (Fullscreen != null) Fullscreen.Sprite = Window is { IsFullscreen: true } ? SwitchOn : SwitchOff;
    }

    /// <summary>The sound switch: the HUD's sound button, so both always agree.</summary>
    public void ToggleSound() => UIScript.Instance?.BtnSoundClick();

    /// <summary>The fullscreen switch, the same as F11.</summary>
    public void ToggleFullscreen() => Window?.SetFullscreen(!Window.IsFullscreen);

    /// <summary>Closes the panel.</summary>
    public void Close() => GameObject.SetActive(false);
}

using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Core;

namespace DongXanh.Game.Shop;

/// <summary>
/// The settings panel: the language, the sound switch and the loudness of effects and music, the UI scale,
/// fullscreen, where the farm is saved and the keys. Each control shows how things stand now and changes
/// the settings that last (settings.json) at once.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    /// <summary>Switch picture when on.</summary>
    public Sprite? SwitchOn;
    /// <summary>Switch picture when off.</summary>
    public Sprite? SwitchOff;
    /// <summary>A language button's picture while its language is in use.</summary>
    public Sprite? Chosen;
    /// <summary>A language button's picture otherwise.</summary>
    public Sprite? NotChosen;
    /// <summary>The sound switch.</summary>
    public Image? Sound;
    /// <summary>The fullscreen switch.</summary>
    public Image? Fullscreen;
    /// <summary>The Vietnamese and English buttons.</summary>
    public Image? Vietnamese, English;
    /// <summary>The effects' loudness.</summary>
    public SettingSlider? Effects;
    /// <summary>The music's loudness.</summary>
    public SettingSlider? Music;
    /// <summary>The UI scale.</summary>
    public SettingSlider? Scale;
    /// <summary>The head-up display: the panel goes when it goes (a dialog, the level-up screen).</summary>
    public SceneObject? Hud;
    /// <summary>The window's fullscreen switch; null without a window.</summary>
    public IWindowMode? Window;

    /// <inheritdoc />
    public override void Start()
    {
        if (Fullscreen?.GameObject.GetComponent<Button>() is { } b) b.Interactable = Window != null;
        var s = PlayerSettings.Current;
        Effects?.Show(s.EffectsVolume);
        Music?.Show(s.MusicVolume);
        Scale?.Show(s.UiScale);
    }

    /// <inheritdoc />
    public override void Update()
    {
        if (Hud is { ActiveSelf: false })
        {
            Close();
            return;
        }
        if (Sound != null) Sound.Sprite = UIScript.Instance is { boolMute: false } ? SwitchOn : SwitchOff;
        if (Fullscreen != null) Fullscreen.Sprite = Window is { IsFullscreen: true } ? SwitchOn : SwitchOff;
        var vi = Lang.IsVietnamese(Engine);
        if (Vietnamese != null) Vietnamese.Sprite = vi ? Chosen : NotChosen;
        if (English != null) English.Sprite = vi ? NotChosen : Chosen;
    }

    /// <summary>The sound switch: the HUD's sound button, so both always agree.</summary>
    public void ToggleSound() => UIScript.Instance?.BtnSoundClick();

    /// <summary>The fullscreen switch, the same as F11.</summary>
    public void ToggleFullscreen() => Window?.SetFullscreen(!Window.IsFullscreen);

    /// <summary>Speaks a language from now on, and at every launch after (unless one asks for another with --lang).</summary>
    public void SetLanguage(string code)
    {
        PlayerSettings.Change(s => s with { Language = code });
        Lang.Switch(Engine, code);
    }

    /// <summary>The effects' loudness, in percent.</summary>
    public void SetEffects(int percent) => PlayerSettings.Change(s => s with { EffectsVolume = percent });

    /// <summary>The music's loudness, in percent.</summary>
    public void SetMusic(int percent) => PlayerSettings.Change(s => s with { MusicVolume = percent });

    /// <summary>The UI scale, in percent.</summary>
    public void SetScale(int percent) => PlayerSettings.Change(s => s with { UiScale = percent });

    /// <summary>Closes the panel.</summary>
    public void Close() => GameObject.SetActive(false);
}

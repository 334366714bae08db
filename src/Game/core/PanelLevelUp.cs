using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;

namespace DongXanh.Game.Core;

/// <summary>The level-up screen's title and OK button.</summary>
public sealed class PanelLevelUp : Behaviour
{
    /// <summary>The panel itself.</summary>
    public static PanelLevelUp? instance;

    /// <summary>The title label.</summary>
    public Text? TextLevel;

    /// <inheritdoc />
    public override void Start() => instance = this;

    /// <inheritdoc />
    public override void Update()
    {
        if (TextLevel != null) TextLevel.Value = Lang.Pick(Engine, "Lên Cấp ", "Level Up ") + GameController.level;
    }

    /// <summary>Closes the screen and brings the head-up display back.</summary>
    public void BtnOk()
    {
        GameController.Game_Controller?.MainCanvas?.SetActive(true);
        GameObject.SetActive(false);
        // The open screen turned panning off; nothing else would turn it back on.
        CameraControl.Switch(true);
    }
}

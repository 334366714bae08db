using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;

namespace DongXanh.Game.Shop;

/// <summary>
/// The keyboard's shortcuts for the head-up display's buttons. A key presses its button as a click would,
/// so it works exactly where the button does: not while the button is hidden, not while an open panel
/// makes it idle, and not before the tutorial lets the button act. S opens the shop on a tap and pans the
/// camera down when held, as the other W, A, D keys pan. Escape closes the topmost panel, else
/// backs out of placing or removing, else asks whether to quit. The camera's keys are on the camera
/// (<see cref="CameraKeys"/>).
/// </summary>
public sealed class KeyShortcuts : Behaviour
{
    /// <summary>The head-up display's buttons the keys press, by name.</summary>
    public const string ShopButton = "BtnShop", CarButton = "BtnCar", EditButton = "BtnEdit", SoundButton = "BtnSound";

    /// <summary>Seconds S may be held and still count as a tap that opens the shop; longer, it pans.</summary>
    public const float TapLimit = 0.25f;

    private static readonly (Key Key, string Button)[] s_buttons =
    [
        (Key.C, CarButton),
        (Key.E, EditButton),
        (Key.M, SoundButton),
    ];

    private bool _backWasHeld;
    private float _sHeld;

    /// <inheritdoc />
    public override void Update()
    {
        var escape = Input.BackHeld && !_backWasHeld;
        _backWasHeld = Input.BackHeld;
        if (escape) Escape();
        var sTapped = !Input.GetKey(Key.S) && _sHeld > 0f && _sHeld <= TapLimit;
        _sHeld = Input.GetKey(Key.S) ? _sHeld + Time.UnscaledDeltaTime : 0f;
        if ((Input.KeysPressed == Key.None && !sTapped) || GameController.Game_Controller?.MainCanvas is not { } hud) return;
        if (sTapped) Press(hud, ShopButton);
        foreach (var (key, name) in s_buttons)
            if (Input.GetKeyDown(key)) Press(hud, name);
        if (Input.GetKeyDown(Key.Home)) Recentre(hud);
    }

    private static void Press(SceneObject hud, string button) => hud.FindChild(button)?.GetComponent<Button>()?.Click();

    // Home is the location button's trip home. That button only shows far from home, but the key takes the
    // camera home from anywhere the camera may be moved: over the bare farm, once the tutorial lets it move.
    private void Recentre(SceneObject hud)
    {
        if (!hud.ActiveInHierarchy || GameController.AnyPanelOpen || !Prefs.Stage().CameraMoves()) return;
        UIScript.Instance?.LocationBtn();
    }

    // Escape closes the topmost panel as its own close button would, backs out of placing or removal mode as
    // the back button would, and only over the bare farm asks to quit as the exit button does.
    private static void Escape()
    {
        if (EscapeCloses.CloseTopmost()) return;
        if (GameController.Game_Controller?.BackBtn?.GetComponent<Button>() is { Interactable: true, IsActiveAndEnabled: true } back)
        {
            back.Click();
            return;
        }
        UIScript.Instance?.BtnExit();
    }
}

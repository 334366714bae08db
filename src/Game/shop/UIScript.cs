using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Land;

namespace DongXanh.Game.Shop;

/// <summary>The head-up display's handlers: shop, removal mode, edit mode, back, the camera's trip home, gift, settings, exit and sound.</summary>
public sealed class UIScript : Behaviour
{
    /// <summary>Speed of the camera's trip home, in world units per second.</summary>
    public const float HomeSpeed = 50f;

    /// <summary>The single instance.</summary>
    public static UIScript? Instance;
    /// <summary>The car button, on "BtnCar".</summary>
    public static Button? ButtonCar;

    /// <summary>Sound button picture while sound is on.</summary>
    public Sprite? BtnSoundOn;
    /// <summary>Sound button picture while sound is off.</summary>
    public Sprite? BtnSoundOff;
    /// <summary>The sound button.</summary>
    public Button? BtnSound;
    /// <summary>True while sound is off.</summary>
    public bool boolMute;
    /// <summary>The removal vehicle template.</summary>
    public SceneObject? ObjCar;
    /// <summary>The game camera.</summary>
    public SceneObject? Cam;
    /// <summary>True while the camera travels home.</summary>
    public bool Move;

    /// <inheritdoc />
    public override void Start()
    {
        Instance = this;
        ButtonCar = Find("BtnCar")?.GetComponent<Button>();
        Cam = GameController.Cam;
        ButtonCar?.GameObject.SetActive(true);
        boolMute = !LoadDataOnLogin.Mute;
        SetSoundPicture(boolMute ? BtnSoundOff : BtnSoundOn);
    }

    private static GameController? Gc => GameController.Game_Controller;

    private TutorialStage Stage => Prefs.Stage();

    /// <summary>Opens the shop, from tutorial stage 5.</summary>
    public void BtnShop()
    {
        if (!Stage.ShopOpens()) return;
        if (Gc?.HandOnShop is { ActiveSelf: true } hand) hand.SetActive(false);
        Gc?.AudioGame("btn");
        CameraControl.Switch(false, Cam);
        GameController.Canvas_Shop?.SetActive(true);
        if (Stage == TutorialStage.OpenShopAgain) Prefs.SetStage(TutorialStage.ShopOpening);
    }

    /// <summary>Switches removal mode on, once the tutorial is done.</summary>
    public void BtnCar()
    {
        if (!Stage.CarWorks()) return;
        Gc?.AudioGame("btn");
        EditMode.Instance?.Leave();
        TileScript.boolCar = true;
        Gc?.BackBtn?.SetActive(true);
        if (ButtonCar?.GameObject.GetComponent<Image>() is { } img) img.Enabled = false;
        Log("Obj(BtnCar): " + TileScript.Obj?.Name);
    }

    /// <summary>
    /// Switches edit mode on, once the tutorial is done, or off again: the car, a choice from the shop and
    /// the feed tray are put away first, as the back button would.
    /// </summary>
    public void BtnEdit()
    {
        if (!Stage.EditWorks() || EditMode.Instance is not { } edit) return;
        Gc?.AudioGame("btn");
        if (edit.IsOn)
        {
            edit.Leave();
            return;
        }
        TileScript.boolCar = false;
        TileScript.Obj = null;
        if (ButtonCar?.GameObject.GetComponent<Image>() is { Enabled: false } img) img.Enabled = true;
        GameController.ObjFood?.SetActive(false);
        Gc?.BackBtn?.SetActive(false);
        edit.Enter();
    }

    /// <summary>Leaves placement and removal mode.</summary>
    public void BackBtn()
    {
        var back = Gc?.BackBtn;
        if (back is { ChildCount: > BackButton.Pointer } && back.GetChild(BackButton.Pointer).ActiveSelf) Destroy(back.GetChild(BackButton.Pointer));
        if (!Stage.BackWorks()) return;
        if (Stage == TutorialStage.FeedAnimals)
        {
            Feedback.TutorialEnd.Finish(Engine);
            TileScript.one = false;
        }
        Gc?.AudioGame("btn");
        TileScript.hoverBtn = true;
        TileScript.clickBtn = true;
        TileScript.boolCar = false;
        TileScript.Obj = null;
        if (ButtonCar?.GameObject.GetComponent<Image>() is { Enabled: false } img) img.Enabled = true;
        GameController.ObjFood?.SetActive(false);
        back?.SetActive(false);
    }

    /// <summary>Starts the camera's trip home.</summary>
    public void LocationBtn()
    {
        Log("LocationBtn");
        Gc?.AudioGame("btn");
        Move = true;
    }

    /// <summary>Shows the gift question.</summary>
    public void GiftBtn() => Gc?.Canvas_Question?.SetActive(true);

    /// <summary>Shows or hides the settings panel.</summary>
    public void BtnSetting()
    {
        var panel = Gc?.PanelSetting;
        panel?.SetActive(!panel.ActiveSelf);
    }

    /// <summary>Opens the quit dialog.</summary>
    public void BtnExit()
    {
        Gc?.QuitPanel?.SetActive(true);
        Gc?.MainCanvas?.SetActive(false);
    }

    /// <summary>Switches the sound off or on; not saved, so every start begins with sound on.</summary>
    public void BtnSoundClick()
    {
        Log("BtnSound: " + (BtnSound?.GameObject.GetComponent<Image>()?.Sprite?.Id ?? "none"));
        if (boolMute)
        {
            SetSoundPicture(BtnSoundOn);
            Engine.Audio.Volume = 1f;
            boolMute = false;
        }
        else
        {
            SetSoundPicture(BtnSoundOff);
            Engine.Audio.Volume = 0f;
            boolMute = true;
        }
    }

    /// <summary>The pointer entered a HUD button: farm taps wait.</summary>
    public void OnPointerEnterBtn() => TileScript.hoverBtn = false;

    /// <summary>The pointer left a HUD button.</summary>
    public void OnPointerExitBtn() => TileScript.hoverBtn = true;

    /// <inheritdoc />
    public override void FixedUpdate()
    {
        if (!Move || Cam == null) return;
        var p = Cam.Position;
        var flat = new Vector2(p.X, p.Y);
        var step = HomeSpeed * Time.FixedDeltaTime;
        var next = flat.Length() <= step ? Vector2.Zero : flat - Vector2.Normalize(flat) * step;
        Cam.Position = new Vector3(next, -10f);
        if (next.X == 0f && next.Y == 0f) Move = false;
    }

    private void SetSoundPicture(Sprite? sprite)
    {
        if (BtnSound?.GameObject.GetComponent<Image>() is { } img) img.Sprite = sprite;
    }

}

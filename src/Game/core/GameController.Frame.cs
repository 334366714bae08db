using System.Collections;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Land;
using DongXanh.Game.Save;
using DongXanh.Game.Shop;

namespace DongXanh.Game.Core;

public sealed partial class GameController
{
    private Routine? _showBtnCar;
    private int _shownCoin = int.MinValue, _shownLevel = int.MinValue, _shownExp = int.MinValue, _shownNeed = int.MinValue;

    /// <inheritdoc />
    public override void FixedUpdate()
    {
        if (Input.TouchCount > 0) touch = Input.GetTouch(0);
    }

    /// <inheritdoc />
    public override void Update()
    {
        if (Coin < 0) Coin = 0;
        var stage = Prefs.Stage();
        // One pointer at a time: the shop hand waits while the shop it points to is open.
        HandOnShop?.SetActive(stage.ShowsShopHand() && !IsShown(Canvas_Shop));
        var camera = Cam?.GetComponent<TouchCamera>();
        if (camera != null)
        {
            if (stage.CameraMoves()) camera.TouchInputEnabled = true;
            else camera.SetEnabled(false);
        }
        CheckDistance();
        HideOdat();
        SetExp();
        if (CoinText != null && _shownCoin != Coin)
        {
            _shownCoin = Coin;
            CoinText.Value = Coin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        GateInput(camera);
    }

    /// <summary>The location button shows while the camera is more than 10 units from the origin.</summary>
    private static void CheckDistance()
    {
        if (Cam == null || LocationBtn == null) return;
        var p = Cam.Position;
        LocationBtn.GameObject.SetActive(new Vector2(p.X, p.Y).Length() > 10f);
    }

    /// <summary>
    /// The car button hides while an item other than a plot is chosen, and comes back a second after the
    /// choice is cleared, whatever is chosen by then. The chosen item's picture shows while a shop item is chosen.
    /// </summary>
    private void HideOdat()
    {
        var chosen = TileScript.Obj;
        ObjChoose?.GameObject.SetActive(chosen != null && chosen.Name != "odat" && chosen.Tag != Tags.SeedTemplate);
        if (chosen == null)
        {
            // Only a hidden button needs bringing back: a routine started every second for a shown one
            // would cost the farm an allocation a second for nothing.
            if (CarBtn is { ActiveSelf: false } && _showBtnCar is not { IsDone: false }) _showBtnCar = StartCoroutine(showBtnCar());
            return;
        }
        if (chosen.Name == "odat") return;
        StopCoroutine(_showBtnCar);
        _showBtnCar = null;
        CarBtn?.SetActive(false);
    }

    private IEnumerator showBtnCar()
    {
        yield return new WaitForSeconds(1f);
        CarBtn?.SetActive(true);
    }

    /// <summary>Experience becomes levels: one level per frame at most, the surplus carried over.</summary>
    private void SetExp()
    {
        var l = level;
        var e = Exp;
        if (LevelText != null && _shownLevel != l)
        {
            _shownLevel = l;
            LevelText.Value = l.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (Exp >= l * 100)
        {
            if (BackBtn != null && BackBtn.ChildCount > BackButton.Pointer) Destroy(BackBtn.GetChild(BackButton.Pointer));
            level = l + 1;
            Exp -= l * 100;
            // Stored with the level-up, so a relaunch before the next change cannot bring the old total back,
            // nor lose the level with its experience spent (the screen's routine writes the level again).
            Prefs.SetInt(SaveKeys.Exp, Exp);
            Prefs.SetInt(SaveKeys.Level, level);
            ShowFullAdvert();
            StartCoroutine(LevelUp());
        }
        if (ExpImg != null) ExpImg.FillAmount = (float)e / 100f / l;
        // The labels are rewritten only when their numbers change, so a quiet frame makes no garbage.
        if (ExpText != null && (_shownExp, _shownNeed) != (Exp, l * 100))
        {
            (_shownExp, _shownNeed) = (Exp, l * 100);
            ExpText.Value = Exp + "/" + l * 100;
        }
    }

    private IEnumerator LevelUp()
    {
        yield return new WaitForSeconds(0.5f);
        MainCanvas?.SetActive(false);
        foreach (var o in Engine.FindAllWithTag(Tags.Canvas)) o.SetActive(false);
        LevelUpCanvas?.SetActive(true);
        CanvasLevelUp.instance?.GetData(level);
        Prefs.SetInt(SaveKeys.Level, level);
        if (Prefs.IsStage(TutorialStage.FeedAnimals)) Feedback.TutorialEnd.Finish(Engine);
        AudioGame("levelup");
    }

    private void GateInput(TouchCamera? camera)
    {
        var blocked = AnyPanelOpen;
        if (blocked)
        {
            TileScript.clickBtn = false;
            TileScript.boolCar = false;
            Odat = false;
            if (camera != null) camera.PanAndZoomEnabled = false;
        }
        else
        {
            TileScript.clickBtn = true;
            Odat = true;
        }
        if (MainCanvas == null) return;
        for (var i = 0; i < MainCanvas.ChildCount; i++)
            if (MainCanvas.GetChild(i).GetComponent<Button>() is { } b) b.Interactable = !blocked;
    }

    /// <summary>The level-up screen, the seed picker, the shop, the quit dialog or the car's question is shown: the farm takes no input.</summary>
    public static bool AnyPanelOpen => Game_Controller is { } gc
        && (IsShown(gc.LevelUpCanvas) || IsShown(Canvas_NongSanNganNgay) || IsShown(Canvas_Shop) || IsShown(gc.QuitPanel)
            || RemovalQuestion.instance?.Target != null);

    private static bool IsShown(SceneObject? o) => o is { ActiveInHierarchy: true };
}

using System.Collections;
using DongXanh.Engine;
using DongXanh.Engine.Audio;
using DongXanh.Engine.Storage;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Save;

namespace DongXanh.Game.Livestock;

/// <summary>
/// An animal in its pen moved by its skeletal animation, with states "doi", "an" and "lo". It stores the
/// time it was fed, and is caught up with the time away from it when restored.
/// </summary>
public sealed class VatNuoiScript : AnimalBehaviour
{
    /// <summary>The animal's skeletal animation, playing the state.</summary>
    public SkeletalAnimation? sAnim;
    /// <summary>Saved feeding time, handed over by the restorer.</summary>
    public string GetTime = "";
    /// <summary>Feeding may charge.</summary>
    public bool an = true;
    /// <summary>An eating run was started since the last collection.</summary>
    public bool choan;

    /// <inheritdoc />
    protected override AnimalStates States => AnimalTemplate.Skeletal;

    /// <inheritdoc />
    protected override void TakeAnimation() => sAnim = GameObject.GetComponent<SkeletalAnimation>();

    /// <inheritdoc />
    protected override void Play(string state)
    {
        if (sAnim != null) sAnim.AnimationName = state;
    }

    /// <inheritdoc />
    protected override void CatchUp()
    {
        if (GetTime.Length > 0)
        {
            Log("vatnuoi: " + GetTime);
            Log("vatnuoi.TimeEat: " + vatnuoi.TimeEat);
            // Saved again in the save's own form; a feeding time later than now, or unreadable, counts as now.
            GetTime = SaveTime.CatchUp(GetTime, Engine.WallClock.Now, out var elapsed);
            Log("vatnuoi: " + elapsed);
            // Fed exactly one meal ago counts as ready too: with no seconds left the meal would start over.
            if (elapsed >= vatnuoi.TimeEat)
            {
                timeEat = 0;
                trangthai = AnimalTemplate.Lo;
            }
            else
            {
                timeEat = vatnuoi.TimeEat - elapsed;
                Log("vatnuoi_timeEat: " + vatnuoi.TimeEat);
            }
        }
        if (Prefs.Stage() is TutorialStage.PickFeed or TutorialStage.FeedAnimals) timeEat = 2;
        if (trangthai != AnimalTemplate.An) return;
        Log("VatNuoi_TimeEat: " + timeEat);
        an = false;
    }

    /// <inheritdoc />
    protected override void SaveOwnKeys(IPreferenceStore prefs, string name)
    {
        if (GetTime.Length > 0) prefs.SetString(SaveKeys.Start(name), GetTime);
    }

    /// <inheritdoc />
    protected override void Registered() => Log("FirstPlay: " + (int)Prefs.Stage());

    /// <inheritdoc />
    public override void OnMouseDown()
    {
        if (Input.IsPointerOverUI || IsShown(GameController.Canvas_NongSanNganNgay) || IsShown(GameController.Canvas_Shop)
            || IsShown(GameController.Game_Controller?.QuitPanel)) return;
        if (GameObject.GetComponent<AudioSource>() is { IsPlaying: false } voice) voice.Play();
        if (TileScript.boolCar)
        {
            GameObject.Parent?.GetComponent<ChuongScript>()?.AskRemoval();
            return;
        }
        base.OnMouseDown();
    }

    // One panel at a time over the whole farm: the others' panels go as this one shows.
    /// <inheritdoc />
    protected override void ShowTimeLeft()
    {
        foreach (var pen in Engine.FindAllWithTag(Tags.Pen))
            foreach (var animal in pen.Children)
                if (animal.Tag == Tags.Animal && animal.ChildCount > AnimalTemplate.TimePanelIndex
                    && animal.GetChild(AnimalTemplate.TimePanelIndex) is { ActiveSelf: true } panel)
                    panel.SetActive(false);
        base.ShowTimeLeft();
    }

    // A meal of one or two seconds takes its panel down early, when the seconds shown reach the meal's own.
    /// <inheritdoc />
    public override IEnumerator HienThiThoiGianConLai(float t)
    {
        while (true)
        {
            yield return OneSecond;
            t -= 1f;
            if (t > 0f && t != vatnuoi.TimeEat)
            {
                if (objThoiGian != null) GameController.Game_Controller?.ShowTime(objThoiGian, timeEat);
                continue;
            }
            objThoiGian?.SetActive(false);
            yield break;
        }
    }

    // Collecting waits while the feed is still chosen: the press would start a feeding drag as well.
    /// <inheritdoc />
    protected override void Collect()
    {
        if (GameObject.Parent?.FindChild(PenTemplate.FeedIndicator) is { ActiveSelf: true }) return;
        if (GameObject.ChildCount > AnimalTemplate.Pointer) Destroy(GameObject.GetChild(AnimalTemplate.Pointer));
        base.Collect();
        Prefs.SetString(SaveKeys.Start(GameObject.Name), "");
    }

    // The feed is charged once a meal; the state turns "an" at the meal's first tick.
    /// <inheritdoc />
    protected override void Fed(SceneObject feed)
    {
        if (an)
        {
            FeedItem(feed)?.TruCoin(true);
            an = false;
            if (Prefs.Stage() is TutorialStage.PickFeed or TutorialStage.FeedAnimals)
            {
                HideHints();
                timeEat = 2;
            }
        }
        if (choan) return;
        Play(AnimalTemplate.An);
        Prefs.SetString(SaveKeys.Start(GameObject.Name), SaveTime.Format(Engine.WallClock.Now));
        Prefs.SetString(SaveKeys.Tt(GameObject.Name), AnimalTemplate.An);
        StartCoroutine(Eat());
        choan = true;
    }

    private void HideHints()
    {
        if (GameObject.Parent is not { } pen) return;
        foreach (var child in pen.Children)
            if (child.Name == PenTemplate.Hint) child.SetActive(false);
    }

    /// <inheritdoc />
    protected override bool StillEating => base.StillEating && !an;

    /// <inheritdoc />
    protected override void MealDone()
    {
        if (Prefs.IsStage(TutorialStage.Done) && GameObject.ChildCount == AnimalTemplate.Children + 1 && GameController.level == 1)
            GameObject.GetChild(AnimalTemplate.Pointer).SetActive(true);
        base.MealDone();
        an = true;
    }

    /// <inheritdoc />
    public override void CoinAndExpEff()
    {
        choan = false;
        var gc = GameController.Game_Controller;
        gc?.AudioGame("anitem");
        AnimalPayout.ScoreEffect(this, gc);
        Prefs.SetString(SaveKeys.Start(GameObject.Name), "");
        gc?.SetKinhNghiem(vatnuoi.Exp);
        gc?.SetVang(vatnuoi.Coin);
        ShowReward();
    }

    /// <inheritdoc />
    public override void Update()
    {
        base.Update();
        if (trangthai == AnimalTemplate.Lo && GameObject.ChildCount == AnimalTemplate.Children + 1 && Prefs.IsStage(TutorialStage.Done))
            GameObject.GetChild(AnimalTemplate.Pointer).SetActive(true);
    }

    /// <inheritdoc />
    public override void OnDestroy()
    {
        // An animal that never registered owns no entries: its name may be another animal's.
        if (GameController.quitGame || RegistryIndex < 0) return;
        Forget();
        Prefs.DeleteKey(SaveKeys.Start(GameObject.Name));
    }

    private static bool IsShown(SceneObject? o) => o is { ActiveInHierarchy: true };
}

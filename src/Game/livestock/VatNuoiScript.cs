using System.Collections;
using System.Globalization;
using DongXanh.Engine;
using DongXanh.Engine.Audio;
using DongXanh.Engine.Storage;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Save;

namespace DongXanh.Game.Livestock;

/// <summary>
/// An animal in its pen: hungry until fed with the feed of its kind, then eating for its catalog time,
/// then ready until the player collects its coin and experience. It is caught up with the time away
/// when restored, and keeps its own entries in the save.
/// </summary>
public sealed class VatNuoiScript : Behaviour, IFarmTimer
{
    private static readonly WaitForSeconds OneSecond = new(1f);

    /// <summary>The hungry bubble.</summary>
    public SceneObject? doiObj;
    /// <summary>The animal's skeletal animation, playing the state.</summary>
    public SkeletalAnimation? sAnim;
    /// <summary>Seconds of eating left.</summary>
    public int timeEat;
    /// <summary>"doi", "an" or "lo".</summary>
    public string trangthai = "";
    /// <summary>Saved feeding time, handed over by the restorer.</summary>
    public string GetTime = "";
    /// <summary>Saved state, handed over by the restorer.</summary>
    public string GetTT = "";
    /// <summary>This animal's record.</summary>
    public DataVatNuoi.VatNuoi vatnuoi = new();
    /// <summary>The animal catalog.</summary>
    public DataVatNuoi.VatNuoi[] arrayVatNuoi = [];
    /// <summary>The reward canvas.</summary>
    public SceneObject? CanvasCoinExp;
    /// <summary>The coin label of the reward canvas.</summary>
    public Text? CoinText;
    /// <summary>The experience label of the reward canvas.</summary>
    public Text? StartText;
    /// <summary>Animal catalog id, from the name.</summary>
    public int Id;
    /// <summary>The record's eating time, kept at creation.</summary>
    public int timeEatOld;
    /// <summary>The remaining-time panel.</summary>
    public SceneObject? objThoiGian;
    /// <summary>The feed catalog.</summary>
    public DataThucAn.ThucAn[] arrayFood = [];
    /// <summary>Last feed price found.</summary>
    public int _coin;
    /// <summary>Feeding may charge.</summary>
    public bool an = true;
    /// <summary>An eating run was started since the last collection.</summary>
    public bool choan;
    /// <summary>Seconds left of the hungry bubble.</summary>
    public float timeDoi = 3f;

    private string _idText = "";

    /// <summary>Registry index taken in the save, or −1 before registration.</summary>
    public int RegistryIndex { get; private set; } = -1;

    /// <inheritdoc />
    public (string Vietnamese, string English) Names => (vatnuoi.Name, vatnuoi.NameEng);

    /// <inheritdoc />
    public TimerState State => AnimalPayout.Timer(trangthai);

    /// <inheritdoc />
    public float SecondsLeft => timeEat;

    /// <inheritdoc />
    public override void Start()
    {
        var self = GameObject;
        sAnim = self.GetComponent<SkeletalAnimation>();
        (doiObj, CanvasCoinExp, objThoiGian) = AnimalPayout.HiddenParts(self);
        (arrayFood, arrayVatNuoi, Id, vatnuoi) = AnimalPayout.Identify(self, Id);
        _idText = Id.ToString(CultureInfo.InvariantCulture);
        timeEatOld = vatnuoi.TimeEat;
        if (self.Tag != Tags.Animal) BeNew();
        else Restore();
        var parent = self.Parent?.Name ?? "";
        RegistryIndex = SavedKind.VatNuoi.Register(Prefs, self.Name, self.Position, (p, name) =>
        {
            p.SetString(SaveKeys.Tt(name), trangthai);
            p.SetString(SaveKeys.Parent(name), parent);
            if (GetTime.Length > 0) p.SetString(SaveKeys.Start(name), GetTime);
        });
        Log("FirstPlay: " + (int)Prefs.Stage());
        FarmTimers.Add(this);
    }

    private void BeNew()
    {
        trangthai = AnimalTemplate.Doi;
        Play(trangthai);
        GameObject.Name = FarmName.Of(Id, Prefs.GetInt(SavedKind.VatNuoi.Counter), vatnuoi.Name);
        GameObject.Tag = Tags.Animal;
        timeEat = vatnuoi.TimeEat;
    }

    private void Restore()
    {
        trangthai = GetTT;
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
        Play(trangthai);
        if (Prefs.Stage() is TutorialStage.PickFeed or TutorialStage.FeedAnimals) timeEat = 2;
        if (trangthai != AnimalTemplate.An) return;
        Log("VatNuoi_TimeEat: " + timeEat);
        an = false;
        StartCoroutine(Eat());
    }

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
        switch (trangthai)
        {
            case AnimalTemplate.Doi:
                StartCoroutine(Doi());
                break;
            case AnimalTemplate.An:
                ShowTimeLeft();
                break;
            case AnimalTemplate.Lo:
                Collect();
                break;
        }
    }

    private void ShowTimeLeft()
    {
        foreach (var pen in Engine.FindAllWithTag(Tags.Pen))
            foreach (var animal in pen.Children)
                if (animal.Tag == Tags.Animal && animal.ChildCount > AnimalTemplate.TimePanelIndex
                    && animal.GetChild(AnimalTemplate.TimePanelIndex) is { ActiveSelf: true } panel)
                    panel.SetActive(false);
        if (objThoiGian == null) return;
        objThoiGian.SetActive(true);
        GameController.Game_Controller?.ShowTime(objThoiGian, timeEat);
        StartCoroutine(HienThiThoiGianConLai(3f));
    }

    /// <summary>Collects the payout of a ready animal, as a press on it does; its pen's press calls this for each.</summary>
    public void ThuHoach()
    {
        if (trangthai == AnimalTemplate.Lo) Collect();
    }

    // Collecting waits while the feed is still chosen: the press would start a feeding drag as well.
    private void Collect()
    {
        if (GameObject.Parent?.FindChild(PenTemplate.FeedIndicator) is { ActiveSelf: true }) return;
        if (GameObject.ChildCount > AnimalTemplate.Pointer) Destroy(GameObject.GetChild(AnimalTemplate.Pointer));
        CoinAndExpEff();
        trangthai = AnimalTemplate.Doi;
        Prefs.SetString(SaveKeys.Tt(GameObject.Name), AnimalTemplate.Doi);
        Prefs.SetString(SaveKeys.Start(GameObject.Name), "");
        Play(AnimalTemplate.Doi);
    }

    /// <summary>Keeps the remaining-time panel up for t seconds, refreshed each second.</summary>
    public IEnumerator HienThiThoiGianConLai(float t)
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

    /// <summary>Feeding, when the feed tray touches this hungry animal: charges the feed and starts eating.</summary>
    public void ChoAn()
    {
        if (trangthai != AnimalTemplate.Doi) return;
        var chosen = TileScript.Obj;
        if (chosen == null || chosen.Tag != Tags.FeedTemplate || chosen.Name != _idText)
        {
            StartCoroutine(Doi());
            return;
        }
        var price = GetCoin(Id);
        if (GameController.Coin < price)
        {
            FeedItem(chosen)?.TruCoin(false);
            StartCoroutine(Doi());
            return;
        }
        if (an)
        {
            FeedItem(chosen)?.TruCoin(true);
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

    private FoodScript? FeedItem(SceneObject template)
    {
        var copy = Instantiate(template, GameObject.Position);
        copy.Name = template.Name;
        return copy.GetComponent<FoodScript>();
    }

    private void HideHints()
    {
        if (GameObject.Parent is not { } pen) return;
        foreach (var child in pen.Children)
            if (child.Name == PenTemplate.Hint) child.SetActive(false);
    }

    /// <summary>The price of the feed of an id; the last price found when none matches.</summary>
    public int GetCoin(int id) => _coin = AnimalPayout.Price(arrayFood, id, _coin);

    /// <summary>The eating routine: one tick a second until ready.</summary>
    public IEnumerator Eat()
    {
        while (true)
        {
            yield return OneSecond;
            timeEat -= 1;
            if (timeEat >= 1 && !an)
            {
                trangthai = AnimalTemplate.An;
                continue;
            }
            if (Prefs.IsStage(TutorialStage.Done) && GameObject.ChildCount == AnimalTemplate.Children + 1 && GameController.level == 1)
                GameObject.GetChild(AnimalTemplate.Pointer).SetActive(true);
            trangthai = AnimalTemplate.Lo;
            Prefs.SetString(SaveKeys.Tt(GameObject.Name), AnimalTemplate.Lo);
            Play(AnimalTemplate.Lo);
            an = true;
            timeEat = vatnuoi.TimeEat;
            yield break;
        }
    }

    /// <summary>The hungry bubble's blink, counted down in tenths of a second.</summary>
    public IEnumerator Doi() => AnimalPayout.Blink(() => timeDoi, t => timeDoi = t, doiObj);

    /// <summary>Pays the collection and shows the reward canvas, whose labels fly to the counters.</summary>
    public void CoinAndExpEff()
    {
        choan = false;
        var gc = GameController.Game_Controller;
        gc?.AudioGame("anitem");
        AnimalPayout.ScoreEffect(this, gc);
        Prefs.SetString(SaveKeys.Start(GameObject.Name), "");
        gc?.SetKinhNghiem(vatnuoi.Exp);
        gc?.SetVang(vatnuoi.Coin);
        AnimalPayout.ShowReward(CanvasCoinExp, CoinText, StartText, vatnuoi.Coin, vatnuoi.Exp);
        StartCoroutine(DisableCanvasCoinExp());
    }

    /// <summary>Hides the reward canvas two seconds later.</summary>
    public IEnumerator DisableCanvasCoinExp() => AnimalPayout.HideReward(CanvasCoinExp);

    /// <inheritdoc />
    public override void Update()
    {
        if (timeEat <= 0) timeEat = timeEatOld;
        if (trangthai == AnimalTemplate.Lo && GameObject.ChildCount == AnimalTemplate.Children + 1 && Prefs.IsStage(TutorialStage.Done))
            GameObject.GetChild(AnimalTemplate.Pointer).SetActive(true);
    }

    /// <inheritdoc />
    public override void OnDestroy()
    {
        // An animal that never registered owns no entries: its name may be another animal's.
        if (GameController.quitGame || RegistryIndex < 0) return;
        AnimalPayout.Forget(Prefs, RegistryIndex, GameObject.Name);
        Prefs.DeleteKey(SaveKeys.Start(GameObject.Name));
    }

    private void Play(string state)
    {
        if (sAnim != null) sAnim.AnimationName = state;
    }

    private static bool IsShown(SceneObject? o) => o is { ActiveInHierarchy: true };
}

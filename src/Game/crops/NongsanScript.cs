using System.Collections;
using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Engine.UI;
using DongXanh.Game.Content;
using DongXanh.Game.Core;
using DongXanh.Game.Feedback;
using DongXanh.Game.Land;
using DongXanh.Game.Save;

namespace DongXanh.Game.Crops;

/// <summary>
/// A short-term crop on a plot: it counts its growth down once a second, changes picture at half
/// time and when ripe, shows its remaining time when pressed, pays out when harvested, and keeps its
/// own entries in the save.
/// </summary>
public sealed class NongsanScript : Behaviour, IFarmTimer
{
    private static readonly WaitForSeconds OneSecond = new(1f);

    /// <summary>Saved start of the growth, set by the restorer; empty for a fresh crop.</summary>
    public string getTimeStart = "";
    /// <summary>0 until harvested by the finger, then 1.</summary>
    public int intClick;
    /// <summary>True while growing.</summary>
    public bool grow;
    /// <summary>Catalog id of the crop's kind.</summary>
    public int Id;
    /// <summary>Whole growth time in seconds.</summary>
    public float TimeGrow;
    /// <summary>Remaining growth time in seconds.</summary>
    public float TimeCreate;
    /// <summary>The crop catalog.</summary>
    public DataNongsan.NongSan[] ArrayNongSan = [];
    // The record is kept as its place in the catalog, not as a copy of its eighty bytes: a big farm
    // has ten thousand crops, and the catalog never changes at run time.
    private int _record = -1;
    private static readonly DataNongsan.NongSan s_noRecord;

    /// <summary>This crop's record; an empty one until Start has found it.</summary>
    public ref readonly DataNongsan.NongSan nongsan => ref _record < 0 ? ref s_noRecord : ref ArrayNongSan[_record];
    /// <summary>Renderer of the picture.</summary>
    public SpriteRenderer? thisSprite;
    /// <summary>Remaining-time panel (child 0), filled when first shown.</summary>
    public SceneObject? ObjThoiGian;
    /// <summary>Picture object (child 1).</summary>
    public SceneObject? ObjNongSan;
    /// <summary>Reward canvas (child 2), filled at the harvest.</summary>
    public SceneObject? CanvasCoinExp;
    /// <summary>Label of the coin payout.</summary>
    public Text? CoinText;
    /// <summary>Label of the experience payout.</summary>
    public Text? StartText;
    /// <summary>Tutorial pointer (child 3), filled when first shown.</summary>
    public SceneObject? hand;

    /// <summary>Registry index taken in the save, or −1 before registration.</summary>
    public int RegistryIndex { get; private set; } = -1;

    /// <inheritdoc />
    public (string Vietnamese, string English) Names => (nongsan.nameVNi ?? "", nongsan.nameEng ?? "");

    /// <inheritdoc />
    public TimerState State => grow ? TimerState.Running : TimerState.Ready;

    /// <inheritdoc />
    public float SecondsLeft => TimeCreate;

    /// <inheritdoc />
    public override void Start()
    {
        TakeParts();
        // A fresh crop bears its picker number (id + 1); a saved one its full name, id first.
        Id = FarmName.IdOf(GameObject.Name, Id, ShortName.PickerNumber);
        ArrayNongSan = ManagerData.instance?.dataNongsan.data ?? [];
        _record = -1;
        for (var i = 0; i < ArrayNongSan.Length; i++)
            if (ArrayNongSan[i].id == Id) _record = i;
        ShowPicture(nongsan.Img2);
        Log("getTimeStart: " + getTimeStart);
        ComputeGrowth();
        if (GameObject.Tag != Tags.RestoredCrop) Announce();
        Register();
        if (grow) StartCoroutine(cayLon());
        GameObject.LocalPosition = new Vector3(0f, 0.12f, 0f);
        FarmTimers.Add(this);
    }

    private void TakeParts()
    {
        ObjThoiGian = GameObject.GetChild(CropTemplate.TimePanel);
        ObjNongSan = GameObject.GetChild(CropTemplate.Picture);
        CanvasCoinExp = GameObject.GetChild(CropTemplate.Reward);
        hand = GameObject.GetChild(CropTemplate.Pointer);
        intClick = 0;
        grow = true;
        thisSprite = ObjNongSan.GetComponent<SpriteRenderer>();
    }

    private void ComputeGrowth()
    {
        var stage = Prefs.Stage();
        var whole = nongsan.TimeCreate * 60f;
        if (stage.GrowsTutorialCrop())
        {
            // The tutorial's crop grows in two seconds, whatever it is.
            TimeCreate = 2f;
            Prefs.SetStage(TutorialStage.CropGrowing);
        }
        else if (string.IsNullOrEmpty(getTimeStart))
        {
            TimeCreate = whole;
        }
        else
        {
            // Saved again in the save's own form; a start later than now, or unreadable, counts as now.
            getTimeStart = SaveTime.CatchUp(getTimeStart, Engine.WallClock.Now, out var elapsed);
            Log("TimeCreate_NongSan: " + TimeCreate.ToString(CultureInfo.InvariantCulture));
            Log("TimeSave_NongSan: " + elapsed);
            TimeCreate = whole < elapsed ? 0f : whole - elapsed;
            grow = true;
        }
        TimeGrow = whole;
    }

    private void Announce()
    {
        GameObject.Name = FreshName();
        var gc = GameController.Game_Controller;
        if (gc?.Effect != null) Destroy(Instantiate(gc.Effect, GameObject.Position), 1f);
        gc?.AudioGame("reohat");
    }

    // A restored crop keeps the number of its old entry while registering under a new, lower index,
    // so the counter alone can name a fresh crop like a living one; the two would then share their keys.
    private string FreshName()
    {
        var n = Prefs.GetInt(SavedKind.NongSan.Counter);
        string name;
        while (Prefs.HasKey(SaveKeys.Parent(name = FarmName.Of(Id, n, nongsan.nameVNi)))) n++;
        return name;
    }

    private void Register()
    {
        var parent = GameObject.Parent?.Name ?? "";
        RegistryIndex = SavedKind.NongSan.Register(Prefs, GameObject.Name, GameObject.Position, (p, name) => p.SetString(SaveKeys.Parent(name), parent));
        // The planting time is written after the counter moves on.
        Prefs.SetString(SaveKeys.Start(GameObject.Name), string.IsNullOrEmpty(getTimeStart) ? SaveTime.Format(Engine.WallClock.Now) : getTimeStart);
    }

    /// <summary>The growth routine: one tick a second, a new picture at half time and when ripe.</summary>
    public IEnumerator cayLon()
    {
        while (true)
        {
            yield return OneSecond;
            TimeCreate -= 1f;
            if (TimeCreate > 0f)
            {
                if (TimeCreate <= TimeGrow / 1.5f && TimeCreate > TimeGrow * 0.5f) ShowPicture(nongsan.Img2);
                else if (TimeCreate <= TimeGrow * 0.5f) ShowPicture(nongsan.Img3);
                continue;
            }
            ShowPicture(nongsan.Img4);
            grow = false;
            if (Prefs.IsStage(TutorialStage.CropGrowing) && hand is { IsDestroyed: false })
            {
                if (hand.ChildCount == 0) CropTemplates.FillPointer(Engine, hand);
                hand.SetActive(true);
                Prefs.SetStage(TutorialStage.Harvest);
            }
            yield break;
        }
    }

    /// <inheritdoc />
    public override void OnMouseDown()
    {
        if (Input.IsPointerOverUI || GameController.AnyPanelOpen) return;
        if (grow)
        {
            foreach (var plot in Engine.FindAllWithTag(Tags.Plot))
                if (plot.ChildCount > PlotTemplate.Occupant && plot.GetChild(PlotTemplate.Occupant) is { ChildCount: > CropTemplate.TimePanel } other
                    && other.GetChild(CropTemplate.TimePanel).ActiveSelf)
                    other.GetChild(CropTemplate.TimePanel).SetActive(false);
            if (ObjThoiGian!.ChildCount == 0) CropTemplates.FillTimePanel(Engine, ObjThoiGian);
            ObjThoiGian.SetActive(true);
            GameController.Game_Controller?.ShowTime(ObjThoiGian, TimeCreate);
            StartCoroutine(HienThiThoiGianConLai(3f));
            return;
        }
        if (intClick != 0) return;
        if (Prefs.IsStage(TutorialStage.Harvest))
        {
            TileScript.one = false;
            Prefs.SetStage(TutorialStage.OpenShop);
        }
        CoinAndExpEff();
        ShowPicture(null);
        Destroy(GameObject);
    }

    /// <summary>Keeps the remaining-time panel up for t seconds, refreshed each second.</summary>
    public IEnumerator HienThiThoiGianConLai(float t) => TimePanel.KeepUp(ObjThoiGian, t, () => TimeCreate);

    /// <summary>Harvest by the finger, once it found the crop ripe.</summary>
    public void ThuHoach()
    {
        if (Prefs.IsStage(TutorialStage.Harvest))
        {
            if (hand != null) Destroy(hand);
            Prefs.SetStage(TutorialStage.OpenShop);
            TileScript.one = false;
        }
        CoinAndExpEff();
        ShowPicture(null);
        intClick = 1;
        Destroy(GameObject);
    }

    /// <summary>Pays the harvest and sends the reward labels flying to the counters.</summary>
    public void CoinAndExpEff()
    {
        var gc = GameController.Game_Controller;
        gc?.AudioGame("anitem");
        if (gc?.HieuUngCongDiem != null)
        {
            var p = GameObject.Position;
            var effect = Instantiate(gc.HieuUngCongDiem, new Vector3(p.X, p.Y + 0.5f, 0f));
            effect.SetParent(null);
            Destroy(effect, 0.9f);
        }
        gc?.SetKinhNghiem(nongsan.Exp);
        gc?.SetVang(nongsan.Coin);
        if (CanvasCoinExp == null) return;
        if (CanvasCoinExp.ChildCount == 0) (CoinText, StartText) = CropTemplates.FillReward(Engine, CanvasCoinExp);
        CanvasCoinExp.SetActive(true);
        CanvasCoinExp.SetParent(null);
        if (CoinText != null) CoinText.Value = nongsan.Coin.ToString(CultureInfo.InvariantCulture);
        if (StartText != null) StartText.Value = nongsan.Exp.ToString(CultureInfo.InvariantCulture);
        if (CanvasCoinExp.GetComponent<MoveCoinExp>() is { } fly) fly.move = true;
    }

    /// <summary>Removes the crop's entries from the save.</summary>
    public void DelNongSan()
    {
        var n = GameObject.Name;
        Prefs.DeleteKey(SaveKeys.Time(n));
        if (RegistryIndex >= 0) Prefs.DeleteKey(SavedKind.NongSan.Key(RegistryIndex));
        Prefs.DeleteKey(SaveKeys.X(n));
        Prefs.DeleteKey(SaveKeys.Y(n));
        Prefs.DeleteKey(SaveKeys.Parent(n));
        Prefs.DeleteKey(SaveKeys.Start(n));
    }

    /// <inheritdoc />
    public override void OnDestroy()
    {
        if (GameController.quitGame) return;
        // A crop that never registered owns no entries: its name may be another crop's old one.
        if (RegistryIndex >= 0) DelNongSan();
        TileScript.one = false;
    }

    /// <inheritdoc />
    public override void OnApplicationQuit()
    {
        if (RegistryIndex >= 0) Prefs.SetInt(SaveKeys.Time(GameObject.Name), (int)TimeCreate);
    }

    private void ShowPicture(Sprite? sprite)
    {
        if (thisSprite != null) thisSprite.Sprite = sprite;
    }
}

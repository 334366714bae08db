using System.Collections;
using System.Globalization;
using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Save;

namespace DongXanh.Game.Livestock;

/// <summary>
/// The cycle every animal runs, whatever draws it: hungry until fed with the feed of its kind, eating
/// for its catalog time, then ready until the player collects its coin and experience. Each kind names
/// its own states, plays them on its own animation, keeps its own keys and catches up the time away by
/// its own rule; the rest is here.
/// </summary>
public abstract class AnimalBehaviour : Behaviour, IFarmTimer
{
    /// <summary>The tick of every routine an animal runs by the second.</summary>
    protected static readonly WaitForSeconds OneSecond = new(1f);

    /// <summary>The hungry bubble.</summary>
    public SceneObject? doiObj;
    /// <summary>Seconds of eating left.</summary>
    public int timeEat;
    /// <summary>The record's eating time, kept at creation.</summary>
    public int timeEatOld;
    /// <summary>The state, by the names of the kind's <see cref="States"/>.</summary>
    public string trangthai = "";
    /// <summary>Saved state, handed over by the restorer from what the login read.</summary>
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
    /// <summary>The remaining-time panel.</summary>
    public SceneObject? objThoiGian;
    /// <summary>The feed catalog.</summary>
    public DataThucAn.ThucAn[] arrayFood = [];
    /// <summary>Last feed price found.</summary>
    public int _coin;
    /// <summary>Seconds left of the hungry bubble.</summary>
    public float timeDoi = 3f;

    private string _idText = "";

    /// <summary>Registry index taken in the save, or −1 before registration.</summary>
    public int RegistryIndex { get; private set; } = -1;

    /// <summary>What this kind calls its hungry, eating and ready states.</summary>
    protected abstract AnimalStates States { get; }

    /// <inheritdoc />
    public (string Vietnamese, string English) Names => (vatnuoi.Name, vatnuoi.NameEng);

    /// <inheritdoc />
    public TimerState State =>
        trangthai == States.Hungry ? TimerState.Hungry
        : trangthai == States.Eating ? TimerState.Running
        : trangthai == States.Ready ? TimerState.Ready
        : TimerState.None;

    /// <inheritdoc />
    public float SecondsLeft => timeEat;

    /// <inheritdoc />
    public sealed override void Start()
    {
        TakeAnimation();
        (doiObj, CanvasCoinExp, objThoiGian) = AnimalPayout.HiddenParts(GameObject);
        (arrayFood, arrayVatNuoi, Id, vatnuoi) = AnimalPayout.Identify(GameObject, Id);
        _idText = Id.ToString(CultureInfo.InvariantCulture);
        timeEatOld = vatnuoi.TimeEat;
        var restored = GameObject.Tag == Tags.Animal;
        if (restored)
        {
            // Taken from what the login read: the store was cleared before this animal came back.
            trangthai = GetTT;
            CatchUp();
        }
        else BeNew();
        Play(trangthai);
        if (restored && trangthai == States.Eating) StartCoroutine(Eat());
        Register();
        FarmTimers.Add(this);
    }

    private void BeNew()
    {
        trangthai = States.Hungry;
        GameObject.Name = FarmName.Of(Id, Prefs.GetInt(SavedKind.VatNuoi.Counter), vatnuoi.Name);
        GameObject.Tag = Tags.Animal;
        timeEat = vatnuoi.TimeEat;
    }

    // New or restored, it registers, so that it comes back at every later launch too.
    private void Register()
    {
        var parent = GameObject.Parent?.Name ?? "";
        RegistryIndex = SavedKind.VatNuoi.Register(Prefs, GameObject.Name, GameObject.Position, (p, name) =>
        {
            p.SetString(SaveKeys.Tt(name), trangthai);
            p.SetString(SaveKeys.Parent(name), parent);
            SaveOwnKeys(p, name);
        });
        Registered();
    }

    /// <summary>Takes the animation the kind plays its states on.</summary>
    protected abstract void TakeAnimation();

    /// <summary>Plays a state on the kind's animation.</summary>
    protected abstract void Play(string state);

    /// <summary>A restored animal, its saved state taken: brings its meal up to now by the kind's rule.</summary>
    protected abstract void CatchUp();

    /// <summary>The kind's own keys, written with its registration, before the counter moves on.</summary>
    protected abstract void SaveOwnKeys(IPreferenceStore prefs, string name);

    /// <summary>Once registered, new or restored.</summary>
    protected virtual void Registered() { }

    /// <inheritdoc />
    public override void OnMouseDown()
    {
        if (trangthai == States.Hungry) PressedHungry();
        else if (trangthai == States.Eating) ShowTimeLeft();
        else ThuHoach();
    }

    /// <summary>A press on the hungry animal: its bubble blinks.</summary>
    protected virtual void PressedHungry() => StartCoroutine(Doi());

    /// <summary>Shows the remaining-time panel of the eating animal for three seconds.</summary>
    protected virtual void ShowTimeLeft()
    {
        if (objThoiGian == null) return;
        objThoiGian.SetActive(true);
        GameController.Game_Controller?.ShowTime(objThoiGian, timeEat);
        StartCoroutine(HienThiThoiGianConLai(3f));
    }

    /// <summary>Keeps the remaining-time panel up for t seconds, refreshed each second.</summary>
    public virtual IEnumerator HienThiThoiGianConLai(float t) => TimePanel.KeepUp(objThoiGian, t, () => timeEat);

    /// <summary>
    /// Feeding, from the feed tray passing over this hungry animal (or a press, where the kind takes one):
    /// with the feed of its kind chosen and the coin for it, the kind starts its meal. Too little coin
    /// shows the refusal at the animal; no feed of its kind chosen only blinks the bubble.
    /// </summary>
    public void ChoAn()
    {
        if (trangthai != States.Hungry) return;
        var chosen = TileScript.Obj;
        if (chosen == null || chosen.Tag != Tags.FeedTemplate || chosen.Name != _idText)
        {
            StartCoroutine(Doi());
            return;
        }
        if (GameController.Coin >= GetCoin(Id))
        {
            Fed(chosen);
            return;
        }
        FeedItem(chosen)?.TruCoin(false);
        StartCoroutine(Doi());
    }

    /// <summary>The feed of its kind is chosen and the coin covers it: the kind charges it and starts its meal.</summary>
    protected abstract void Fed(SceneObject feed);

    /// <summary>A copy of the chosen feed at the animal, named as the feed, whose charge shows there and which then goes.</summary>
    protected FoodScript? FeedItem(SceneObject feed)
    {
        var copy = Instantiate(feed, GameObject.Position);
        copy.Name = feed.Name;
        return copy.GetComponent<FoodScript>();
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
            if (StillEating)
            {
                trangthai = States.Eating;
                continue;
            }
            MealDone();
            yield break;
        }
    }

    /// <summary>Whether the meal goes on after this tick.</summary>
    protected virtual bool StillEating => timeEat > 0;

    /// <summary>The meal is over: the animal is ready, and its next meal is a whole one.</summary>
    protected virtual void MealDone()
    {
        SetState(States.Ready);
        timeEat = vatnuoi.TimeEat;
    }

    /// <summary>Takes a state, plays it and stores it.</summary>
    protected void SetState(string state)
    {
        trangthai = state;
        Play(state);
        Prefs.SetString(SaveKeys.Tt(GameObject.Name), state);
    }

    /// <summary>Collects the payout of a ready animal, as a press on it does; its pen's press calls this for each.</summary>
    public void ThuHoach()
    {
        if (trangthai == States.Ready) Collect();
    }

    /// <summary>Pays the ready animal and leaves it hungry.</summary>
    protected virtual void Collect()
    {
        CoinAndExpEff();
        SetState(States.Hungry);
    }

    /// <summary>The hungry bubble's blink, counted down in tenths of a second.</summary>
    public IEnumerator Doi() => AnimalPayout.Blink(() => timeDoi, t => timeDoi = t, doiObj);

    /// <summary>Pays the collection and shows the reward canvas, whose labels fly to the counters.</summary>
    public abstract void CoinAndExpEff();

    /// <summary>Shows the reward canvas with the record's coin and experience, and hides it two seconds later.</summary>
    protected void ShowReward()
    {
        AnimalPayout.ShowReward(CanvasCoinExp, CoinText, StartText, vatnuoi.Coin, vatnuoi.Exp);
        StartCoroutine(DisableCanvasCoinExp());
    }

    /// <summary>Hides the reward canvas two seconds later.</summary>
    public IEnumerator DisableCanvasCoinExp() => AnimalPayout.HideReward(CanvasCoinExp);

    /// <inheritdoc />
    public override void Update()
    {
        if (timeEat <= 0) timeEat = timeEatOld;
    }

    /// <summary>Removes the animal's registry entry and the keys every kind keeps under its name.</summary>
    protected void Forget() => AnimalPayout.Forget(Prefs, RegistryIndex, GameObject.Name);
}

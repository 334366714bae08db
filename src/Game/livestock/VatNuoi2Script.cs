using System.Collections;
using System.Globalization;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Save;

namespace DongXanh.Game.Livestock;

/// <summary>
/// The animal kind drawn by the state animator, with states "Doi", "An" and "Lo". It is fed like every
/// other animal, by the feed tray's drag, and also by a press while its feed is chosen. It saves its
/// remaining seconds rather than its feeding time: they are written at quit, and a meal under way is
/// caught up with the time away at the next launch.
/// </summary>
public sealed class VatNuoi2Script : Behaviour, IFarmTimer
{
    private static readonly WaitForSeconds OneSecond = new(1f);

    /// <summary>The hungry bubble.</summary>
    public SceneObject? doiObj;
    /// <summary>The state animator.</summary>
    public Animator? sAnim;
    /// <summary>Seconds of the cycle left.</summary>
    public int timeEat;
    /// <summary>The record's eating time, kept at creation.</summary>
    public int timeEatOld;
    /// <summary>"Doi", "An" or "Lo".</summary>
    public string trangthai = "";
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
    /// <summary>Saved state, handed over by the restorer from what the login read.</summary>
    public string GetTT = "";
    /// <summary>Saved remaining seconds, handed over by the restorer from what the login read.</summary>
    public int GetTimeLeft;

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
        sAnim = self.GetComponent<Animator>();
        (doiObj, CanvasCoinExp, objThoiGian) = AnimalPayout.HiddenParts(self);
        (arrayFood, arrayVatNuoi, Id, vatnuoi) = AnimalPayout.Identify(self, Id);
        _idText = Id.ToString(CultureInfo.InvariantCulture);
        timeEatOld = vatnuoi.TimeEat;
        if (self.Tag != Tags.Animal)
        {
            trangthai = AnimalTemplate.Doi2;
            self.Name = FarmName.Of(Id, Prefs.GetInt(SavedKind.VatNuoi.Counter), vatnuoi.Name);
            self.Tag = Tags.Animal;
            timeEat = vatnuoi.TimeEat;
        }
        else
        {
            // Taken from what the login read: the store was cleared before this animal came back.
            trangthai = GetTT;
            // Only a meal goes on while the game is closed: a hungry or ready duck has its next meal in full.
            // Both sides are never negative, so a time away of int.MaxValue cannot wrap round into a long meal.
            timeEat = trangthai == AnimalTemplate.An2 ? Math.Max(0, Math.Max(0, GetTimeLeft) - RealTime._deltaTime) : vatnuoi.TimeEat;
            // Away for longer than it had left to eat: it is ready, not starting a whole new meal.
            if (trangthai == AnimalTemplate.An2 && timeEat == 0)
            {
                trangthai = AnimalTemplate.Lo2;
                timeEat = vatnuoi.TimeEat;
            }
        }
        sAnim?.Play(trangthai);
        if (self.Tag == Tags.Animal && trangthai == AnimalTemplate.An2) StartCoroutine(Eat());
        Register();
        FarmTimers.Add(this);
    }

    // New or restored, it registers, so that it comes back at every later launch too.
    private void Register()
    {
        var parent = GameObject.Parent?.Name ?? "";
        RegistryIndex = SavedKind.VatNuoi.Register(Prefs, GameObject.Name, GameObject.Position, (p, name) =>
        {
            p.SetString(SaveKeys.Tt(name), trangthai);
            p.SetString(SaveKeys.Parent(name), parent);
        });
        Prefs.SetInt(SaveKeys.Time(GameObject.Name), timeEat);
    }

    /// <inheritdoc />
    public override void OnMouseDown()
    {
        switch (trangthai)
        {
            case AnimalTemplate.Doi2:
                ChoAn();
                break;
            case AnimalTemplate.An2:
                if (objThoiGian == null) break;
                objThoiGian.SetActive(true);
                GameController.Game_Controller?.ShowTime(objThoiGian, timeEat);
                StartCoroutine(HienThiThoiGianConLai(3f));
                break;
            case AnimalTemplate.Lo2:
                ThuHoach();
                break;
        }
    }

    /// <summary>
    /// Feeding, from the feed tray passing over this hungry duck or from a press on it: charges the chosen
    /// feed of its kind and starts the meal. Too little coin shows the refusal at the duck, as at every
    /// other animal; no feed of its kind chosen only blinks the bubble.
    /// </summary>
    public void ChoAn()
    {
        if (trangthai != AnimalTemplate.Doi2) return;
        var chosen = TileScript.Obj;
        if (chosen == null || chosen.Tag != Tags.FeedTemplate || chosen.Name != _idText)
        {
            StartCoroutine(Doi());
            return;
        }
        var enough = GameController.Coin >= GetCoin(Id);
        // The feed item is charged and goes, as at every other animal; a copy left uncharged would stay on the farm.
        var copy = Instantiate(chosen, GameObject.Position);
        copy.Name = chosen.Name;
        copy.GetComponent<FoodScript>()?.TruCoin(enough);
        if (!enough)
        {
            StartCoroutine(Doi());
            return;
        }
        Log("TileScriptObj: " + chosen.Name);
        Log("Coin Food: " + _coin);
        SetState(AnimalTemplate.An2);
        StartCoroutine(Eat());
    }

    /// <summary>Collects the payout of a ready duck and leaves it hungry; anything else is left as it is.</summary>
    public void ThuHoach()
    {
        if (trangthai != AnimalTemplate.Lo2) return;
        CoinAndExpEff();
        SetState(AnimalTemplate.Doi2);
    }

    private void SetState(string state)
    {
        trangthai = state;
        sAnim?.Play(state);
        Prefs.SetString(SaveKeys.Tt(GameObject.Name), state);
    }

    /// <summary>Keeps the remaining-time panel up for t seconds, refreshed each second.</summary>
    public IEnumerator HienThiThoiGianConLai(float t) => TimePanel.KeepUp(objThoiGian, t, () => timeEat);

    /// <summary>The price of the feed of an id; the last price found when none matches.</summary>
    public int GetCoin(int id) => _coin = AnimalPayout.Price(arrayFood, id, _coin);

    /// <summary>The eating routine: one tick a second until ready, when the next cycle's seconds are stored.</summary>
    public IEnumerator Eat()
    {
        while (true)
        {
            yield return OneSecond;
            timeEat -= 1;
            if (timeEat > 0)
            {
                trangthai = AnimalTemplate.An2;
                continue;
            }
            SetState(AnimalTemplate.Lo2);
            timeEat = vatnuoi.TimeEat;
            Prefs.SetInt(SaveKeys.Time(GameObject.Name), timeEat);
            yield break;
        }
    }

    /// <summary>The hungry bubble's blink, counted down in tenths of a second.</summary>
    public IEnumerator Doi() => AnimalPayout.Blink(() => timeDoi, t => timeDoi = t, doiObj);

    /// <summary>Pays the collection, stored at once: the coin in full, the experience divided by the level.</summary>
    public void CoinAndExpEff()
    {
        var gc = GameController.Game_Controller;
        AnimalPayout.ScoreEffect(this, gc);
        gc?.SetVang(vatnuoi.Coin);
        gc?.SetKinhNghiem(vatnuoi.Exp / Math.Max(1, GameController.level));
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

    /// <inheritdoc />
    public override void OnApplicationQuit()
    {
        if (RegistryIndex < 0) return;
        var n = GameObject.Name;
        if (GameController.quitGame)
        {
            Prefs.SetInt(SaveKeys.Time(n), timeEat);
            return;
        }
        AnimalPayout.Forget(Prefs, RegistryIndex, n);
    }
}

using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Game.Core;
using DongXanh.Game.Save;

namespace DongXanh.Game.Livestock;

/// <summary>
/// The animal kind drawn by the state animator, with states "Doi", "An" and "Lo". It is fed like every
/// other animal, by the feed tray's drag, and also by a press while its feed is chosen. It saves its
/// remaining seconds rather than its feeding time: they are written at quit, and a meal under way is
/// caught up with the time away at the next launch.
/// </summary>
public sealed class VatNuoi2Script : AnimalBehaviour
{
    /// <summary>The state animator.</summary>
    public Animator? sAnim;
    /// <summary>Saved remaining seconds, handed over by the restorer from what the login read.</summary>
    public int GetTimeLeft;

    /// <inheritdoc />
    protected override AnimalStates States => AnimalTemplate.Variant;

    /// <inheritdoc />
    protected override void TakeAnimation() => sAnim = GameObject.GetComponent<Animator>();

    /// <inheritdoc />
    protected override void Play(string state) => sAnim?.Play(state);

    /// <inheritdoc />
    protected override void CatchUp()
    {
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

    /// <inheritdoc />
    protected override void SaveOwnKeys(IPreferenceStore prefs, string name) => prefs.SetInt(SaveKeys.Time(name), timeEat);

    /// <inheritdoc />
    protected override void PressedHungry() => ChoAn();

    // Every feeding is charged, and the duck is eating from the press on.
    /// <inheritdoc />
    protected override void Fed(SceneObject feed)
    {
        FeedItem(feed)?.TruCoin(true);
        Log("TileScriptObj: " + feed.Name);
        Log("Coin Food: " + _coin);
        SetState(AnimalTemplate.An2);
        StartCoroutine(Eat());
    }

    /// <inheritdoc />
    protected override void MealDone()
    {
        base.MealDone();
        Prefs.SetInt(SaveKeys.Time(GameObject.Name), timeEat);
    }

    /// <summary>Pays the collection, stored at once: the coin in full, the experience divided by the level.</summary>
    public override void CoinAndExpEff()
    {
        var gc = GameController.Game_Controller;
        AnimalPayout.ScoreEffect(this, gc);
        gc?.SetVang(vatnuoi.Coin);
        gc?.SetKinhNghiem(vatnuoi.Exp / Math.Max(1, GameController.level));
        ShowReward();
    }

    /// <inheritdoc />
    public override void OnApplicationQuit()
    {
        if (RegistryIndex < 0) return;
        if (GameController.quitGame)
        {
            Prefs.SetInt(SaveKeys.Time(GameObject.Name), timeEat);
            return;
        }
        Forget();
    }
}

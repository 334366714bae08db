using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Core;

namespace DongXanh.Game.Shop;

/// <summary>The quit dialog: yes thanks the player and quits 3 seconds later, no gives the farm back.</summary>
public sealed class CanvasQuitUI : Behaviour
{
    /// <summary>Coins the advert offer's yes pays.</summary>
    public const int OfferBonus = 1000;

    /// <summary>How long the offer's gold effect stays.</summary>
    public const float GoldEffectSeconds = 1.5f;

    /// <summary>The question.</summary>
    public Text? ThoatGame;
    /// <summary>The bonus notice of the advert offer panel.</summary>
    public SceneObject? _Notification;
    /// <summary>The title.</summary>
    public Text? Banner;
    /// <summary>The word on the yes button, beside its door.</summary>
    public Text? YesText;
    /// <summary>The word on the no button, beside its sprout.</summary>
    public Text? NoText;

    /// <inheritdoc />
    public override void Start()
    {
        _Notification?.SetActive(false);
        if (GameObject.Name == "Canvas_QuangCao") return;
        Lang.Set(Engine, ThoatGame, "Bạn Có Muốn Thoát?", "Do you want to exit game?");
        Lang.Set(Engine, Banner, "Thoát", "Exit");
        Lang.Set(Engine, YesText, "Thoát", "Quit");
        Lang.Set(Engine, NoText, "Ở lại", "Stay");
    }

    /// <inheritdoc />
    public override void Update()
    {
        foreach (var panel in Engine.FindAllWithTag(Tags.Canvas)) panel.SetActive(false);
    }

    /// <summary>Yes: the advert, the thank-you panel, and the quit 3 seconds later.</summary>
    public void YesBtn()
    {
        try
        {
            MyAdvertisement.ShowFullNormal();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The advert is a courtesy of the platform; leaving must not depend on it.
        }
        GameObject.SetActive(false);
        GameController.Game_Controller?.ExitPanel?.SetActive(true);
        // The dialog is hidden now, so the delayed call lives on the thank-you panel's behaviour.
        if (Exit.Instance is { } exit) exit.Invoke(exit.ExitGame, 3f);
    }

    /// <summary>No: the dialog closes and the farm is the player's again.</summary>
    public void NoBtn()
    {
        GameObject.SetActive(false);
        GameController.Game_Controller?.MainCanvas?.SetActive(true);
        CameraControl.Switch(true);
    }

    /// <summary>
    /// The advert offer's yes: the video question (or a notice saying why there is none), and the offer's
    /// bonus of 1000 with its notice and gold effect. The bonus is stored at once, so a quit straight
    /// after cannot take it back, and it does not wait for the video.
    /// </summary>
    public void YesQC()
    {
        MobileRewardVideoAd.instance?.ButtonGift();
        var gc = GameController.Game_Controller;
        gc?.SetCoin(GameController.Coin + OfferBonus);
        _Notification?.SetActive(true);
        if (gc?.AnVangQuangCao is { } effect) Destroy(Instantiate(effect, Vector3.Zero), GoldEffectSeconds);
    }

    /// <summary>Quits at once (the login scene's variant).</summary>
    public void YesBtnSceneLogin() => Engine.Quit();

    /// <summary>Quits through the thank-you panel.</summary>
    public void ExitGame() => Exit.Instance?.ExitGame();
}

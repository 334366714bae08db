/*
 * Drives the gold offer as a player would: the offer canvas is shown directly or reached through a
 * level-up, a button is clicked, and coins, store and scene objects are compared afterwards. One
 * test follows the payment past a relaunch, the other decides after which level-ups the offer
 * appears.
 */
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Core;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Ads;

/// <summary>
/// The game keeps its state in statics such as GameController.Coin, and xUnit does not run the
/// classes of one collection in parallel.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class AdvertOfferTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_offer_bonus_is_paid_and_stored_at_once_whether_or_not_a_video_follows(bool adsFail)
    {
        using var game = GameDriver.StartVeteran(coin: 100, adsFail: adsFail);
        // The extra 0.1 second puts the click after the load has ended, in success or in failure.
        game.RunSeconds(DesktopRewardedVideo.LoadSeconds + 0.1);
        Assert.Null(game.Find("ThongBaoQuangCao"));
        var offer = GameController.Game_Controller!.CanvasQuangCao!;
        offer.SetActive(true);
        game.RunFrames(2);
        Assert.Equal("Watch the video to get 10 gold!", offer.FindChild("Frame")!.GetChild(AdvertOffer.Message).GetComponent<Text>()!.Value);

        game.Click(game.Get("Canvas_QuangCao").FindChild("Frame/BtnWatch")!);
        // The click adds 1000 to the starting 100, and the store must already agree.
        Assert.Equal(1100, GameController.Coin);
        Assert.Equal(1100, game.Store.GetInt("Coin"));
        Assert.False(offer.ActiveSelf);
        Assert.NotNull(game.Find("ThongBaoQuangCao"));
        Assert.NotNull(game.Find("AnVangQuangCao(Clone)"));
        // With a video ready the question follows; without one, the notice says so.
        Assert.Equal(!adsFail, MobileRewardVideoAd.instance!.Question!.ActiveSelf);
        Assert.Equal(adsFail, game.Find("Canvas_Notification") != null);

        game.RunSeconds(1.6);
        Assert.Null(game.Find("AnVangQuangCao(Clone)"));
        game.KillAndRelaunch();
        game.RunUntilGameScene();
        Assert.Equal(1100, GameController.Coin);
    }

    [Theory]
    [InlineData(4, true)]     // level 5 opens the first locked area
    [InlineData(5, false)]
    public void The_offer_comes_after_the_level_up_screen_of_a_level_that_opens_an_area(int level, bool offered)
    {
        using var game = GameDriver.StartVeteran(level: level, exp: 0);
        // A level costs 100 times its number: 400 at level 4 gives exactly level 5 with nothing
        // left over.
        GameController.Game_Controller!.SetKinhNghiem(level * 100);
        game.RunSeconds(0.7);
        game.Click(game.Get("LevelUpCanvas").FindChild("BtnOk")!);
        Assert.Equal(level + 1, GameController.level);
        Assert.Equal(offered, game.Find("Canvas_QuangCao") != null);
    }
}

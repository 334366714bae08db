/*
 * Covers the game's contact with its platform: the calls MyAdvertisement hands to the activity,
 * the language the texts follow, and an activity that throws. The first test reads the list of
 * method names the test activity records, the second reads labels from the opened panels, and the
 * third swaps in Throwing before the farm starts.
 */
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Core;

[Collection(GameCollection.Name)]
public sealed class BridgeTests
{
    [Fact]
    public void Each_bridge_operation_calls_its_activity_method_and_exit_does_nothing_off_android()
    {
        using var game = GameDriver.StartInGame();
        // Starting the game makes activity calls of its own, which would stand in front of the
        // expected list.
        game.Activity.Calls.Clear();
        MyAdvertisement.ShareFace();
        MyAdvertisement.RateGoogle();
        MyAdvertisement.ShowFullWhenExit();
        MyAdvertisement.ShowQuangCao();
        MyAdvertisement.HideBanner();
        MyAdvertisement.ShowBanner();
        MyAdvertisement.ShowRewardedVideo();
        Assert.Equal("", MyAdvertisement.GetNameEmail());
        Assert.False(MyAdvertisement.CheckConnection());
        Assert.False(MyAdvertisement.isAd());
        // Eleven operations are called but ten names are expected: an exit that reached the
        // activity would add a name after isAd.
        MyAdvertisement.ExitGame();
        Assert.Equal(["shareFaceBook", "rateInGooglePlay", "showFullAdsWhenExit", "showQuangCao", "Hidde", "Show",
            "showRewardedVideo", "getNameEmail", "IsConnection", "isAd"], game.Activity.Calls);
        Assert.Contains("activity: isAd", game.Log.Lines);
    }

    /// <summary>
    /// The ja row stands for a language with no texts of its own and expects the same words as en.
    /// </summary>
    [Theory]
    [InlineData("vi", "Quà", "Xem video để nhận 10 vàng!", "Cửa Hàng", "Bạn Có Muốn Thoát?")]
    [InlineData("en", "Gift", "Watch the video to get 10 gold!", "Shop", "Do you want to exit game?")]
    [InlineData("ja", "Gift", "Watch the video to get 10 gold!", "Shop", "Do you want to exit game?")]
    public void Texts_follow_the_system_language_and_anything_but_vietnamese_is_english(string lang, string gift, string offer, string shop, string quit)
    {
        using var game = GameDriver.StartInGame(lang);
        var gc = Game.Core.GameController.Game_Controller!;
        // These panels are hidden at the start, so they are opened and given a frame before their
        // labels are read.
        gc.CanvasQuangCao!.SetActive(true);
        gc.QuitPanel!.SetActive(true);
        // The shop writes its title when it first opens.
        Game.Core.GameController.Canvas_Shop!.SetActive(true);
        game.RunFrames(1);
        var frame = gc.CanvasQuangCao.FindChild("Frame")!;
        Assert.Equal(gift, frame.FindChild("Banner")!.GetComponent<Text>()!.Value);
        Assert.Equal(offer, frame.GetChild(4).GetComponent<Text>()!.Value);
        Assert.Equal(shop, Game.Core.GameController.Canvas_Shop!.FindChild("Frame/Title")!.GetComponent<Text>()!.Value);
        Assert.Equal(quit, gc.QuitPanel!.FindChild("Frame/Text")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_failing_activity_does_not_stop_the_farm()
    {
        using var game = GameDriver.StartFresh();
        // The swap must come after StartFresh and before the farm is entered, so that the farm
        // starts with the failing activity in place.
        MyAdvertisement.Activity = new Throwing();
        game.RunUntilGameScene();
        Assert.NotNull(Game.Core.GameController.Game_Controller);
    }

    /// <summary>
    /// All three kinds of call throw, so operations that wait for an answer fail as well as those
    /// that do not.
    /// </summary>
    private sealed class Throwing : IActivityBridge
    {
        public void Call(string method) => throw new InvalidOperationException("no activity");
        public bool CallBool(string method) => throw new InvalidOperationException("no activity");
        public string CallString(string method) => throw new InvalidOperationException("no activity");
    }
}

/*
 * Follows a rewarded video from the gift button to the payment, with the desktop video service as
 * the source. A video has to load first, then the gift opens a question, yes starts the video, and
 * its end pays 10 gold, lowers the day's count and loads the next one. The tests leave this path
 * at different points: closed early, count used up, load failed, day changed. WatchOne runs the
 * whole path once, and NoticeText reads what the player is told instead of the question.
 */
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Core;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Ads;

[Collection(GameCollection.Name)]
public sealed class RewardedVideoTests
{
    private static MobileRewardVideoAd Ad => MobileRewardVideoAd.instance!;

    /// <summary>
    /// The cast holds only while the desktop service is the one installed; it fails with an
    /// exception for another kind.
    /// </summary>
    private static DesktopRewardedVideo Service => (DesktopRewardedVideo)RewardBasedVideoAd.Instance!;

    // Waits out the load, asks through the gift and watches the video to its end.
    private static void WatchOne(GameDriver game)
    {
        // Waiting for the load first lets calls follow one another, since the next video loads
        // after the last one ends.
        game.RunSeconds(DesktopRewardedVideo.LoadSeconds + 0.1);
        Ad.ButtonGift();
        Assert.True(Ad.Question!.ActiveSelf);
        Ad.ButtonYes();
        game.RunSeconds(DesktopRewardedVideo.VideoSeconds + 0.1);
    }

    /// <summary>
    /// Gives null when the notice is not found, so a missing notice fails a text comparison instead
    /// of throwing.
    /// </summary>
    private static string? NoticeText(GameDriver game) =>
        game.Find("Canvas_Notification")?.GetChild(Feedback.Notification.Label).GetComponent<Text>()?.Value;

    [Fact]
    public void A_video_watched_to_its_end_from_the_gift_button_pays_10_once_and_a_relaunch_keeps_the_gold()
    {
        using var game = GameDriver.StartVeteran(coin: 100);
        game.RunSeconds(DesktopRewardedVideo.LoadSeconds + 0.1);
        game.Click(game.Get("BtnGift"));
        // Two dialogs come in turn: the watch button of Canvas_Question leads to QuestionVideo,
        // and its yes button opens the video.
        game.Click(game.Get("Canvas_Question").FindChild("Frame/BtnWatch")!);
        game.Click(game.Get("QuestionVideo").FindChild("Frame/BtnYes")!);
        Assert.True(game.Get("VideoPanel").ActiveSelf);
        // Half a second before the end nothing may be paid; the 0.6 below then crosses the end by
        // 0.1.
        game.RunSeconds(DesktopRewardedVideo.VideoSeconds - 0.5);
        Assert.Equal(100, GameController.Coin);

        game.RunSeconds(0.6);
        Assert.Null(game.Find("VideoPanel"));
        Assert.NotNull(game.Find("Canvas_ThongBao"));
        Assert.Equal(110, GameController.Coin);
        Assert.Equal(110, game.Store.GetInt("Coin"));
        // The day starts with 5 videos, so one watch leaves 4.
        Assert.Equal(4, Ad.numberWatchDay);
        // Three more seconds would show a second payment, and they give the next video time to
        // load.
        game.RunSeconds(3);
        Assert.Equal(110, GameController.Coin);
        Assert.True(Service.IsLoaded);

        game.Relaunch();
        game.RunUntilGameScene();
        Assert.Equal(110, GameController.Coin);
        // The game scene clears the store at every start, the day's count with it.
        Assert.Equal(Ad.MaxWatch, Ad.numberWatchDay);
    }

    [Fact]
    public void The_gift_question_tells_the_videos_left_today_and_follows_the_count_after_a_watch()
    {
        using var game = GameDriver.StartVeteran(coin: 100);
        // Opens the question by its button, reads the line and closes it again, so the second call
        // sees a text written after the watch.
        string? Line()
        {
            game.Click(game.Get("BtnGift"));
            game.RunFrames(2);
            var question = game.Get("Canvas_Question");
            var line = question.FindChild("Frame/Text")?.GetComponent<Text>()?.Value;
            game.Click(question.FindChild("Frame/BtnClose")!);
            return line;
        }
        Assert.Equal("Watch a short video to get 10 gold.\n5 left today.", Line());

        WatchOne(game);
        Assert.Equal("Watch a short video to get 10 gold.\n4 left today.", Line());
    }

    [Fact]
    public void A_video_closed_before_its_end_pays_nothing_leaves_the_count_and_loads_the_next()
    {
        using var game = GameDriver.StartVeteran(coin: 100);
        game.RunSeconds(DesktopRewardedVideo.LoadSeconds + 0.1);
        Ad.ButtonGift();
        Ad.ButtonYes();
        // One second is left when the close button is pressed, so the video has not earned its
        // reward.
        game.RunSeconds(DesktopRewardedVideo.VideoSeconds - 1);
        game.Click(game.Get("VideoPanel").FindChild("Frame/Close")!);
        Assert.Null(game.Find("VideoPanel"));
        // The closed video is used up although it paid nothing, and a new load has to run before
        // the next offer.
        Assert.False(Service.IsLoaded);

        game.RunSeconds(DesktopRewardedVideo.LoadSeconds + 0.1);
        Assert.True(Service.IsLoaded);
        Assert.Equal(100, GameController.Coin);
        Assert.Equal(5, Ad.numberWatchDay);
        Assert.Null(game.Find("Canvas_ThongBao"));
    }

    /// <summary>
    /// The first watch falls on the 23rd. 2027-01-22 is thirty days later and resets the count,
    /// because 22 differs from 23; 2027-01-23 is further away and does not.
    /// </summary>
    [Theory]
    [InlineData("2027-01-23", 4)]   // a month later, the same day of the month: still today's count
    [InlineData("2027-02-23", 4)]
    [InlineData("2026-12-24", 5)]   // the next day
    [InlineData("2027-01-22", 5)]
    public void A_new_day_is_told_only_by_a_changed_day_of_the_month(string later, int left)
    {
        using var game = GameDriver.StartVeteran();
        WatchOne(game);
        Assert.Equal(4, Ad.numberWatchDay);
        // The count is read again with no frame in between, so the getter itself must notice the
        // new day.
        game.Clock.Now = DateTime.Parse(later, System.Globalization.CultureInfo.InvariantCulture).AddHours(9);
        Assert.Equal(left, Ad.numberWatchDay);
    }

    [Theory]
    [InlineData("en", false, 5, "YOU HAVE FINISHED VIEWING THE DAY")]
    [InlineData("vi", false, 5, "BẠN ĐÃ DÙNG HẾT LƯỢT QUẢNG CÁO NGÀY HÔM NAY")]
    [InlineData("en", true, 0, "AN ERROR OCCURRED")]
    [InlineData("vi", true, 0, "CÓ LỖI XẢY RA")]
    public void Without_a_video_to_offer_the_gift_shows_why_and_the_notice_hides_after_2_seconds(string lang, bool adsFail, int watched, string message)
    {
        using var game = GameDriver.StartVeteran(coin: 100, lang: lang, adsFail: adsFail);
        // Five watches use up the day and pay 50, giving 150 gold and the day's message. The
        // failing rows watch none, keep 100 and get the error text.
        for (var i = 0; i < watched; i++) WatchOne(game);
        game.RunSeconds(DesktopRewardedVideo.LoadSeconds + 0.1);
        Assert.Equal(100 + 10 * watched, GameController.Coin);

        Ad.ButtonGift();
        game.RunFrames(1);
        Assert.False(Ad.Question!.ActiveSelf);
        Assert.Equal(message, NoticeText(game));
        // One frame and 1.9 seconds stay below the 2 seconds; another 0.15 passes them.
        game.RunSeconds(1.9);
        Assert.NotNull(game.Find("Canvas_Notification"));
        game.RunSeconds(0.15);
        Assert.Null(game.Find("Canvas_Notification"));
    }

    [Fact]
    public void A_gift_pressed_while_a_notice_shows_and_no_video_can_be_offered_changes_nothing_visible()
    {
        using var game = GameDriver.StartVeteran(adsFail: true);
        game.RunSeconds(DesktopRewardedVideo.LoadSeconds + 0.1);
        Ad.ButtonGift();
        // This uses 1.5 of the first showing's 2 seconds, so the 0.55 at the end finishes it.
        game.RunSeconds(1.5);
        // A text the gift button would not write itself, so any rewriting by the second press
        // would be seen.
        Feedback.Notification.instance!.str = "the first notice";
        game.RunFrames(1);

        Ad.ButtonGift();
        game.RunFrames(1);
        Assert.Equal("the first notice", NoticeText(game));
        Assert.False(Ad.Question!.ActiveSelf);
        // The notice still hides on the first showing's time, not 2 seconds after the second press.
        game.RunSeconds(0.55);
        Assert.Null(game.Find("Canvas_Notification"));
    }
}

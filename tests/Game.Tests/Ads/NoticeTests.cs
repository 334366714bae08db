/*
 * Checks the two kinds of notice: the reward notice, which pays gold and hides by itself, and the
 * text notice, whose label follows dialogBelow. Each test starts a saved game, switches the canvas
 * on itself and steps game time past the moments that matter.
 */
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Feedback;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Ads;

[Collection(GameCollection.Name)]
public sealed class NoticeTests
{
    [Fact]
    public void Thuong_adds_exactly_10_per_call_and_stores_it()
    {
        using var game = GameDriver.StartVeteran(coin: 100);
        var notice = GameController.Game_Controller!.Canvas_ThongBao!.GetComponent<ThongBao>()!;
        notice.Thuong();
        Assert.Equal(110, GameController.Coin);
        // No frame runs between the calls, so the total must grow inside Thuong: 110, 120, 130.
        notice.Thuong();
        notice.Thuong();
        Assert.Equal(130, GameController.Coin);
        Assert.Equal(130, game.Store.GetInt("Coin"));
    }

    // Hide calls run out on game time even while the notice is hidden: only a showing soon after
    // hiding is cut short by one still pending.
    [Theory]
    [InlineData(10.0, true)]
    [InlineData(0.5, false)]
    public void A_reward_notice_hides_2_seconds_after_it_was_first_shown(double gap, bool fullShowing)
    {
        using var game = GameDriver.StartVeteran();
        var notice = GameController.Game_Controller!.Canvas_ThongBao!;
        notice.SetActive(true);
        game.RunSeconds(1.9);
        Assert.True(notice.ActiveSelf);
        game.RunSeconds(0.15);
        Assert.False(notice.ActiveSelf);

        // The first showing is over by 2.05 seconds. With a gap of 0.5 the second starts at 2.55
        // and is gone by 2.65; with a gap of 10 it starts at 12.05 and gets its full time.
        game.RunSeconds(gap);
        notice.SetActive(true);
        game.RunSeconds(0.1);
        Assert.Equal(fullShowing, notice.ActiveSelf);
        if (!fullShowing) return;
        // 0.1 + 1.8 is still under the 2 seconds; the next 0.15 goes past them.
        game.RunSeconds(1.8);
        Assert.True(notice.ActiveSelf);
        game.RunSeconds(0.15);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void A_text_given_while_the_notice_shows_replaces_the_shown_text_in_the_next_frame()
    {
        using var game = GameDriver.StartVeteran();
        var canvas = GameController.Game_Controller!.Canvas_Notification!;
        var label = canvas.GetChild(Notification.Label).GetComponent<Text>()!;
        canvas.SetActive(true);
        Notification.instance!.dialogBelow("first");
        game.RunFrames(1);
        Assert.Equal("first", label.Value);

        Notification.instance.dialogBelow("second");
        // The label is written by the frame, not by the call, so the old text must still stand
        // here.
        Assert.Equal("first", label.Value);
        game.RunFrames(1);
        Assert.Equal("second", label.Value);
        Assert.Contains("str: second", game.Log.Lines);
    }
}

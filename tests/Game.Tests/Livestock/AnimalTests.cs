/*
 * Follows a pen animal through its round: hungry (Doi), eating (An), ready (Lo), and hungry again
 * once a press has collected its pay. Yard buys a pen of hens with a chosen eating time, and Feed
 * chooses the feed and drags it over the hens given. The feed stays chosen in the static
 * TileScript.Obj after the drag, so a test clears it and runs a frame before it collects. States
 * and feeding times are saved under the animal's name, and one test starts from such a save to
 * check the catching up.
 */
using System.Numerics;
using DongXanh.Engine.Storage;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Livestock;
using DongXanh.Game.Tests.Harness;
using DongXanh.TestSupport;

namespace DongXanh.Game.Tests.Livestock;

[Collection(GameCollection.Name)]
public sealed class AnimalTests
{
    // Thóc, the chickens' feed, costs 15; a chicken pays 25 coins and 10 experience.
    private const int FeedPrice = 15;

    // A veteran's chicken pen, bought for 60 on top of the coin given, its hens eating for timeEat seconds.
    private static (GameDriver Game, (Engine.SceneObject Pen, VatNuoiScript[] Animals) Yard) Yard(int coin = 1000, int timeEat = 60)
    {
        // The 60 pays for the pen, so a test has exactly the coin it asked for when it begins to
        // feed.
        var game = GameDriver.StartVeteran(coin: coin + 60, level: 30);
        // Set before the pen is bought, so the hens start out with this eating time.
        Farmyard.SetTimeEat(0, timeEat);
        var pen = game.BuyPen(0);
        return (game, (pen, Farmyard.Animals(pen)));
    }

    /// <summary>
    /// The feed has to be chosen a frame before the drag. Nothing here puts it away again, which
    /// the caller must do before pressing a ready animal.
    /// </summary>
    private static void Feed(GameDriver game, params VatNuoiScript[] animals)
    {
        Farmyard.ChooseFeed(0);
        game.RunFrames(1);
        game.DragFeed([.. animals.Select(a => a.GameObject)]);
    }

    [Fact]
    public void A_fed_animal_eats_for_its_time_then_pays_once_on_a_press_and_is_hungry_again()
    {
        var (game, yard) = Yard();
        using var _ = game;
        var hen = yard.Animals[0];
        Assert.All(yard.Animals, a => Assert.Equal(AnimalTemplate.Doi, a.trangthai));
        Assert.Equal("doi", hen.sAnim!.AnimationName);
        Feed(game, hen);
        Assert.Equal(1000 - FeedPrice, GameController.Coin);
        game.RunSeconds(1.1);
        Assert.Equal(AnimalTemplate.An, hen.trangthai);
        Assert.Equal("an", game.Store.GetString("tt" + hen.GameObject.Name));
        Assert.NotEqual("", game.Store.GetString("start" + hen.GameObject.Name));
        Assert.Equal(AnimalTemplate.Doi, yard.Animals[1].trangthai);
        // With the 1.1 already run this makes 59.6 seconds, just short of the 60. The next 0.6
        // passes the end and the hen is ready.
        game.RunSeconds(58.5);
        Assert.Equal(AnimalTemplate.An, hen.trangthai);
        game.RunSeconds(0.6);
        Assert.Equal(AnimalTemplate.Lo, hen.trangthai);
        Assert.Equal("lo", hen.sAnim.AnimationName);
        // Puts the feed away, since a ready hen does not pay while it is still chosen.
        TileScript.Obj = null;
        game.RunFrames(1);
        // Read after the feed was charged: 985 coins here, so 1010 after the press.
        var (coin, exp) = (GameController.Coin, GameController.Exp);
        game.Press(hen.GameObject);
        // The first press pays and makes the hen hungry, so this one finds nothing to collect. The
        // coin check below would show 50 more instead of 25 if it paid again.
        game.Press(hen.GameObject);
        Assert.Equal(coin + 25, GameController.Coin);
        Assert.Equal(exp + 10, GameController.Exp);
        Assert.Equal(coin + 25, game.Store.GetInt("Coin"));
        Assert.Equal(AnimalTemplate.Doi, hen.trangthai);
        Assert.Equal("", game.Store.GetString("start" + hen.GameObject.Name));
        Assert.Equal("doi", game.Store.GetString("tt" + hen.GameObject.Name));
        Assert.True(hen.CanvasCoinExp!.ActiveSelf);
        Assert.Equal("25", hen.CoinText!.Value);
    }

    [Fact]
    public void A_ready_animal_is_not_collected_while_its_feed_is_still_chosen()
    {
        var (game, yard) = Yard(timeEat: 3);
        using var _ = game;
        var hen = yard.Animals[0];
        Feed(game, hen);
        game.RunSeconds(3.2);
        Assert.Equal(AnimalTemplate.Lo, hen.trangthai);
        // The feed is still chosen here, so the next press must change neither state nor coin. The
        // same press pays once the feed is put away.
        var coin = GameController.Coin;
        game.Press(hen.GameObject);
        Assert.Equal(AnimalTemplate.Lo, hen.trangthai);
        Assert.Equal(coin, GameController.Coin);
        TileScript.Obj = null;
        game.RunFrames(1);
        game.Press(hen.GameObject);
        Assert.Equal(AnimalTemplate.Doi, hen.trangthai);
        Assert.Equal(coin + 25, GameController.Coin);
    }

    /// <summary>
    /// Fed 20 seconds ago, the hen still eats and has 120 - 20 = 100 seconds left. At exactly 120,
    /// as at 200, it is ready, and timeEat is back at the full 120 rather than zero or below.
    /// </summary>
    [Theory]
    [InlineData(200, AnimalTemplate.Lo, 120)]
    [InlineData(20, AnimalTemplate.An, 100)]
    [InlineData(120, AnimalTemplate.Lo, 120)]
    public void A_restored_eating_hen_of_120_seconds_is_caught_up_with_the_seconds_since_its_feeding(int fedAgo, string state, int left)
    {
        var at = Farmyard.Corner(0) + new Vector3(0f, 0.5f, 0f);
        using var game = GameDriver.StartVeteran(level: 30, more: s =>
        {
            var pen = SaveSeed.Pen(s, 0, 0, "Chuồng Gà", new Vector2(at.X, at.Y));
            // The start time is counted back from the driver's launch time, not from the real
            // clock, so the seconds passed are the same on each run.
            SaveSeed.Animal(s, 0, 0, "Gà", pen, new Vector2(at.X + 0.5f, at.Y), AnimalTemplate.An, SaveTime.Format(GameDriver.LaunchTime.AddSeconds(-fedAgo)));
        });
        var hen = game.Get("0/0/Gà").GetComponent<VatNuoiScript>()!;
        Assert.Equal(state, hen.trangthai);
        Assert.Equal(left, hen.timeEat);
        Assert.Equal(state, game.Store.GetString("tt0/0/Gà"));
        Assert.Equal("0/0/Chuồng Gà", game.Store.GetString("parent0/0/Gà"));
    }

    [Fact]
    public void Feeding_with_exactly_the_price_charges_it_down_to_nothing_and_one_less_is_refused()
    {
        // The pen takes its 60 and leaves exactly 15, the price of one feeding.
        var (game, yard) = Yard(coin: FeedPrice);
        using var _ = game;
        Feed(game, yard.Animals[0]);
        Assert.Equal(0, GameController.Coin);
        Assert.Equal(0, game.Store.GetInt("Coin"));
        game.RunSeconds(1.1);
        Assert.Equal(AnimalTemplate.An, yard.Animals[0].trangthai);
        // Tried with no coins left: the purse stays at 0 instead of going below, and the hen stays
        // hungry.
        Feed(game, yard.Animals[1]);
        Assert.Equal(0, GameController.Coin);
        game.RunSeconds(1.1);
        Assert.Equal(AnimalTemplate.Doi, yard.Animals[1].trangthai);
    }

    [Fact]
    public void The_time_panel_of_one_eating_animal_hides_when_another_is_pressed_and_lasts_one_second_when_eating_takes_two()
    {
        var (game, yard) = Yard(timeEat: 60);
        using var _ = game;
        Feed(game, yard.Animals[0], yard.Animals[1]);
        TileScript.Obj = null;
        game.RunSeconds(1.2);
        game.Press(yard.Animals[0].GameObject);
        var first = yard.Animals[0].objThoiGian!;
        Assert.True(first.ActiveSelf);
        // A little over one second of the 60 has passed, and the label shows the time left, not
        // the time eaten.
        Assert.Equal("59s", first.GetChild(TimePanel.Bubble).GetChild(TimePanel.Label).GetComponent<Text>()!.Value);
        game.Press(yard.Animals[1].GameObject);
        // Checked without running a frame: the second press itself hides the first hen's panel,
        // not the panel's own three seconds.
        Assert.False(first.ActiveSelf);
        Assert.True(yard.Animals[1].objThoiGian!.ActiveSelf);
        game.RunSeconds(3.1);
        Assert.False(yard.Animals[1].objThoiGian!.ActiveSelf);

        // A record eating time of 2 cuts the panel's three seconds to one.
        Feed(game, yard.Animals[2]);
        TileScript.Obj = null;
        game.RunSeconds(1.2);
        // Gives this hen a changed copy of its record, so the other hens keep theirs. The record
        // is changed after feeding, when the hen is already eating, and the press that follows
        // reads the new value.
        yard.Animals[2].vatnuoi = yard.Animals[2].vatnuoi with { TimeEat = 2 };
        game.Press(yard.Animals[2].GameObject);
        // Visible at 0.5 and hidden at 1.1 seconds, which fits one second and rules out the usual
        // three.
        game.RunSeconds(0.5);
        Assert.True(yard.Animals[2].objThoiGian!.ActiveSelf);
        game.RunSeconds(0.6);
        Assert.False(yard.Animals[2].objThoiGian!.ActiveSelf);
    }

    [Fact]
    public void A_hungry_press_calls_and_blinks_the_bubble_for_about_three_seconds_then_half_a_second()
    {
        var (game, yard) = Yard();
        using var _ = game;
        var hen = yard.Animals[0];
        game.Press(hen.GameObject);
        var call = hen.GameObject.GetComponent<Engine.Audio.AudioSource>()!;
        Assert.Equal("ga", call.Clip!.Name);
        Assert.True(call.IsPlaying);
        // The first press keeps the bubble going until some point before 3.3 seconds.
        game.RunSeconds(0.3);
        Assert.True(hen.doiObj!.ActiveSelf);
        game.RunSeconds(3);
        Assert.False(hen.doiObj.ActiveSelf);
        game.Press(hen.GameObject);
        // The second press gives a shorter show: the bubble is up at 0.25 seconds and gone by
        // 0.75, where the first press needed about three.
        game.RunSeconds(0.25);
        Assert.True(hen.doiObj.ActiveSelf);
        game.RunSeconds(0.5);
        Assert.False(hen.doiObj.ActiveSelf);
    }
}

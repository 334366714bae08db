/*
 * Tests feeding, saving and collecting for ducks, which run VatNuoi2Script. Ducks and DragBeo feed
 * the animals of a pen at hand, while Duck finds one by tag in the whole game, which the tests use
 * to fetch the duck again after a relaunch. Two kinds of clock appear: with RelaunchLiving the
 * loading screen counts as time away, while a plain Relaunch adds only the time given. The
 * expected seconds depend on which one a test uses.
 */
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Livestock;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Livestock;

[Collection(GameCollection.Name)]
public sealed class VariantTests
{
    // Ducks run the state-animated variant: bèo costs 30, a duck eats 300 s and pays 55 coins and 18 experience.
    private static VatNuoi2Script Duck(GameDriver game, int i = 0) =>
        game.Runtime.FindAllWithTag(Tags.Animal).Select(o => o.GetComponent<VatNuoi2Script>()).OfType<VatNuoi2Script>().ElementAt(i);

    /// <summary>
    /// The object's name is also the save key: the store keeps the state under "tt" plus the name
    /// and the seconds under "time" plus the name.
    /// </summary>
    private static string Name(VatNuoi2Script duck) => duck.GameObject.Name;

    private static VatNuoi2Script[] Ducks(SceneObject pen) =>
        [.. Enumerable.Range(PenTemplate.FirstAnimal, PenTemplate.AnimalCount).Select(i => pen.GetChild(i).GetComponent<VatNuoi2Script>()!)];

    private static void DragBeo(GameDriver game, params VatNuoi2Script[] ducks)
    {
        Farmyard.ChooseFeed(1);
        game.RunFrames(1);
        game.DragFeed([.. ducks.Select(d => d.GameObject)]);
    }

    [Fact]
    public void A_stroke_of_the_feed_tray_feeds_each_hungry_duck_it_passes_while_the_coin_covers_it()
    {
        // The pen takes 400 and leaves 61, enough for two portions at 30 with 1 over, so the third
        // duck stays hungry.
        using var game = GameDriver.StartVeteran(coin: 400 + 61, level: 6);
        var ducks = Ducks(game.BuyPen(1));
        DragBeo(game, ducks);
        Assert.Equal(1, GameController.Coin);
        Assert.Equal(1, game.Store.GetInt("Coin"));
        Assert.Equal([AnimalTemplate.An2, AnimalTemplate.An2, AnimalTemplate.Doi2], ducks.Select(d => d.trangthai));
        Assert.Equal(["An", "An", "Doi"], ducks.Select(d => game.Store.GetString("tt" + Name(d))));
        // The refused portion is a parentless feed object carrying a FoodScript. Exactly one may
        // exist, since the two portions that were paid for are gone.
        var refused = Assert.Single(game.Runtime.AllObjects, o => o.Parent == null && o.Tag == Tags.FeedTemplate && o.GetComponent<FoodScript>() != null);
        Assert.Equal("Not Enought Gold", refused.GetChild(FeedTemplate.PriceTag).GetChild(0).GetChild(0).GetComponent<Text>()!.Value);
        game.RunSeconds(1.1);
        // The meal counts down in whole seconds: after 1.1 s one has gone from 300.
        Assert.Equal(299, ducks[0].timeEat);
        Assert.True(refused.IsDestroyed);
        // An eating duck is passed over by the next stroke.
        GameController.Game_Controller!.SetVang(100);
        game.DragFeed(ducks[0].GameObject);
        // 1 + 100 = 101: the stroke over an eating duck charges nothing.
        Assert.Equal(101, GameController.Coin);
    }

    // A duck left hungry, fed and left eating, fed and left to become ready while playing, or fed and away
    // for longer than its meal over the two relaunches; each time away counts the loading screen as well.
    [Theory]
    [InlineData(-1, 100, 50, "Doi", "Doi")]
    [InlineData(10, 60, 25, "An", "An")]
    [InlineData(301, 60, 25, "Lo", "Lo")]
    [InlineData(10, 200, 200, "An", "Lo")]
    public void A_duck_keeps_its_time_over_two_relaunches_and_only_a_meal_goes_on_while_away(
        int playedAfterFeeding, int firstAway, int secondAway, string afterFirst, string afterSecond)
    {
        using var game = GameDriver.StartVeteran(coin: 1000, level: 6);
        game.StartLivingClock();
        var fedAt = DateTime.MinValue;
        if (playedAfterFeeding >= 0)
        {
            DragBeo(game, Ducks(game.BuyPen(1))[0]);
            // Taken once the stroke is over, so it can lag the real start of the meal slightly;
            // the range of 2 s either way below absorbs that.
            fedAt = game.Clock.Now;
            game.RunSeconds(playedAfterFeeding);
            TileScript.Obj = null;
        }
        else
        {
            game.BuyPen(1);
        }
        // In the last row 10 s played and 200 s away leave the duck eating. The 5 s played and 200
        // s away that follow pass 300 in total, so it comes back ready.
        foreach (var (away, state) in new[] { (firstAway, afterFirst), (secondAway, afterSecond) })
        {
            game.RelaunchLiving(TimeSpan.FromSeconds(away));
            var duck = Duck(game);
            Assert.Equal(state, duck.trangthai);
            Assert.Equal(state, game.Store.GetString("tt" + Name(duck)));
            // A meal ends when the wall clock says it does; a hungry or ready duck has its next one in full.
            var left = state == AnimalTemplate.An2 ? 300 - game.Since(fedAt) : 300;
            Assert.InRange(duck.timeEat, left - 2, left + 2);
            game.RunSeconds(5);
        }
        var last = Duck(game);
        // A duck still eating cannot be fed again, so the check of a fresh meal is for the other
        // two states only.
        if (last.trangthai == AnimalTemplate.An2) return;
        // A ready duck has to be collected first, which makes it hungry and able to take the feed
        // below.
        if (last.trangthai == AnimalTemplate.Lo2)
        {
            var coin = GameController.Coin;
            game.Press(last.GameObject);
            Assert.Equal(coin + 55, game.Store.GetInt("Coin"));
        }
        DragBeo(game, Ducks(last.GameObject.Parent!));
        Assert.Equal(AnimalTemplate.An2, last.trangthai);
        game.RunSeconds(1.05);
        Assert.Equal(299, last.timeEat);
    }

    [Fact]
    public void A_fed_duck_is_charged_and_keeps_its_state_and_seconds_over_two_relaunches_less_the_time_away()
    {
        // The hand-set clock makes exact seconds possible: 300 less 10 played is 290, less 60 away
        // is 230, less 5 played and 25 away is 200.
        using var game = GameDriver.StartVeteran(coin: 1000, level: 6);
        game.BuyPen(1);
        var duck = Duck(game);
        Assert.Equal(AnimalTemplate.Doi2, duck.trangthai);
        Assert.Equal("Doi", duck.sAnim!.State);
        Assert.Equal(300, game.Store.GetInt("time" + Name(duck)));
        Farmyard.ChooseFeed(1);
        game.RunFrames(1);
        // Feeds by a press on the duck itself, where the other tests draw a stroke.
        game.Press(duck.GameObject);
        game.PointerUp();
        Assert.Equal(1000 - 400 - 30, GameController.Coin);
        Assert.Equal(570, game.Store.GetInt("Coin"));
        Assert.Equal("An", game.Store.GetString("tt" + Name(duck)));
        game.RunSeconds(10.05);
        Assert.Equal(290, duck.timeEat);
        // The feed item was charged and went, as at every other animal.
        Assert.DoesNotContain(game.Runtime.AllObjects, o => o.Parent == null && o.GetComponent<FoodScript>() != null);

        game.Relaunch(TimeSpan.FromSeconds(60));
        game.RunUntilGameScene();
        duck = Duck(game);
        Assert.Equal(AnimalTemplate.An2, duck.trangthai);
        Assert.Equal(230, duck.timeEat);
        Assert.Equal("1/0/Chuồng Vịt", duck.GameObject.Parent!.Name);
        Assert.Equal(3, game.Store.GetInt("slvatnuoi"));

        game.RunSeconds(5.05);
        game.Relaunch(TimeSpan.FromSeconds(25));
        game.RunUntilGameScene();
        duck = Duck(game);
        Assert.Equal(AnimalTemplate.An2, duck.trangthai);
        Assert.Equal(200, duck.timeEat);
        Assert.Equal("An", game.Store.GetString("tt" + Name(duck)));
        Assert.Equal(200, game.Store.GetInt("time" + Name(duck)));
    }

    [Fact]
    public void A_duck_away_longer_than_its_meal_comes_back_ready_and_its_payout_is_stored()
    {
        using var game = GameDriver.StartVeteran(coin: 1000, level: 6);
        game.BuyPen(1);
        Farmyard.ChooseFeed(1);
        game.RunFrames(1);
        game.Press(Duck(game).GameObject);
        game.PointerUp();
        TileScript.Obj = null;
        // Ten minutes is 600 s, twice the 300 s meal.
        game.Relaunch(TimeSpan.FromMinutes(10));
        game.RunUntilGameScene();
        var duck = Duck(game);
        Assert.Equal(AnimalTemplate.Lo2, duck.trangthai);
        var (coin, exp) = (GameController.Coin, GameController.Exp);
        game.Press(duck.GameObject);
        Assert.Equal(coin + 55, game.Store.GetInt("Coin"));
        // Integer division gives 3 experience for this payout, read from the store to show it was
        // saved and not only counted in play.
        Assert.Equal(exp + 18 / 6, game.Store.GetInt("Exp"));
        Assert.Equal(AnimalTemplate.Doi2, duck.trangthai);
        Assert.Equal("Doi", game.Store.GetString("tt" + Name(duck)));
    }
}

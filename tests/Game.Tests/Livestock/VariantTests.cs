/*
 * Follows ducks, which run VatNuoi2Script, through feeding, relaunches and payout. Unlike the
 * hens, a duck is fed here by a press with feed chosen, and the seconds it has left are stored
 * under a time key. Each relaunch is given a span away from the game, which the restored duck must
 * subtract from its meal. Objects do not outlive a relaunch, so the tests look the duck up again
 * with Duck after each one.
 */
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
    /// The name ends this duck's store keys, as in tt and time, so it has to be taken from the duck
    /// as it is in the current run.
    /// </summary>
    private static string Name(VatNuoi2Script duck) => duck.GameObject.Name;

    [Fact]
    public void A_fed_duck_is_charged_and_keeps_its_state_and_seconds_over_two_relaunches_less_the_time_away()
    {
        using var game = GameDriver.StartVeteran(coin: 1000, level: 6);
        game.BuyPen(1);
        var duck = Duck(game);
        Assert.Equal(AnimalTemplate.Doi2, duck.trangthai);
        Assert.Equal("Doi", duck.sAnim!.State);
        // The full meal of 300 seconds is in the store from the purchase, before any feeding.
        Assert.Equal(300, game.Store.GetInt("time" + Name(duck)));
        Farmyard.ChooseFeed(1);
        game.RunFrames(1);
        game.Press(duck.GameObject);
        game.PointerUp();
        // 1000 less 400 for the pen and 30 for the feed is 570, and it is stored at once, as is
        // the eating state.
        Assert.Equal(1000 - 400 - 30, GameController.Coin);
        Assert.Equal(570, game.Store.GetInt("Coin"));
        Assert.Equal("An", game.Store.GetString("tt" + Name(duck)));
        game.RunSeconds(10.05);
        Assert.Equal(290, duck.timeEat);
        // The feed item was charged and went, as at every other animal.
        Assert.DoesNotContain(game.Runtime.AllObjects, o => o.Parent == null && o.GetComponent<FoodScript>() != null);

        // 290 seconds were left and 60 pass while the game is closed, so the duck comes back with
        // 230.
        game.Relaunch(TimeSpan.FromSeconds(60));
        game.RunUntilGameScene();
        duck = Duck(game);
        Assert.Equal(AnimalTemplate.An2, duck.trangthai);
        Assert.Equal(230, duck.timeEat);
        Assert.Equal("1/0/Chuồng Vịt", duck.GameObject.Parent!.Name);
        // Still three animals after loading: restoring must not add a second set to the saved
        // list.
        Assert.Equal(3, game.Store.GetInt("slvatnuoi"));

        // Five more seconds of play and 25 away give 230 - 5 - 25 = 200. The second relaunch shows
        // that the first one saved the reduced time, not the old one.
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
        // Ten minutes away is 600 seconds against a meal of 300, so nothing is left and the duck
        // is ready on loading.
        game.Relaunch(TimeSpan.FromMinutes(10));
        game.RunUntilGameScene();
        var duck = Duck(game);
        Assert.Equal(AnimalTemplate.Lo2, duck.trangthai);
        var (coin, exp) = (GameController.Coin, GameController.Exp);
        game.Press(duck.GameObject);
        Assert.Equal(coin + 55, game.Store.GetInt("Coin"));
        // The stored experience grows by 18 / 6 = 3 in this game, not by the full 18. Coin and
        // experience are read from the store and not from GameController, which proves the payout
        // was saved.
        Assert.Equal(exp + 18 / 6, game.Store.GetInt("Exp"));
        Assert.Equal(AnimalTemplate.Doi2, duck.trangthai);
        Assert.Equal("Doi", game.Store.GetString("tt" + Name(duck)));
    }
}

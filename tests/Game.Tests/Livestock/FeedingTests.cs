/*
 * Checks what one stroke of the feed tray does to the animals it crosses: which are fed, what each
 * costs and what is shown for it. TwoPens buys hens and cows side by side, so a single stroke can
 * reach both kinds. Each test chooses feed 0, runs a frame, then either lets DragFeed make the
 * whole stroke or moves the pointer by hand to look at the screen while it is still down. States
 * are read 1.1 seconds after a stroke, when a fed hen shows as eating.
 */
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Livestock;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Livestock;

[Collection(GameCollection.Name)]
public sealed class FeedingTests
{
    // A chicken pen in slot 0 and a cow pen in slot 1: the chickens eat thóc (15), the cows cỏ khô.
    private static (GameDriver Game, VatNuoiScript[] Hens, VatNuoiScript[] Cows) TwoPens(int coinAfter)
    {
        // Adds the two pen prices, 60 and 1200, to the purse; the check below fails at once if a
        // price in the catalog changes, before any feeding sum is blamed.
        var game = GameDriver.StartVeteran(coin: coinAfter + 60 + 1200, level: 30);
        var hens = Farmyard.Animals(game.BuyPen(0, slot: 0));
        var cows = Farmyard.Animals(game.BuyPen(2, slot: 1));
        Assert.Equal(coinAfter, GameController.Coin);
        return (game, hens, cows);
    }

    [Fact]
    public void The_tray_feeds_only_hungry_animals_of_the_chosen_feeds_id()
    {
        var (game, hens, cows) = TwoPens(1000);
        using var _ = game;
        Farmyard.ChooseFeed(0);
        game.RunFrames(1);
        // The stroke ends on a hungry cow, but only one price of 15 goes, because the chosen feed
        // has id 0 and the cow's is 2.
        game.DragFeed(hens[2].GameObject, cows[0].GameObject);
        Assert.Equal(1000 - 15, GameController.Coin);
        game.RunSeconds(1.1);
        Assert.Equal(AnimalTemplate.An, hens[2].trangthai);
        Assert.Equal(AnimalTemplate.Doi, cows[0].trangthai);
        // An eating hen is passed over by the next stroke.
        game.DragFeed(hens[2].GameObject);
        Assert.Equal(1000 - 15, GameController.Coin);
    }

    [Fact]
    public void One_stroke_over_three_hungry_hens_charges_each_while_the_coin_covers_it()
    {
        // 31 pays for two hens, 31 - 15 - 15 = 1, and the third finds 1 coin against a price of
        // 15. The animals are crossed in array order, so the last one is left hungry.
        var (game, hens, _) = TwoPens(31);
        using var __ = game;
        Farmyard.ChooseFeed(0);
        game.RunFrames(1);
        game.DragFeed([.. hens.Select(h => h.GameObject)]);
        Assert.Equal(1, GameController.Coin);
        Assert.Equal(1, game.Store.GetInt("Coin"));
        game.RunSeconds(1.1);
        Assert.Equal([AnimalTemplate.An, AnimalTemplate.An, AnimalTemplate.Doi], hens.Select(h => h.trangthai));
        // Feed items are objects with a FoodScript and no parent; after 1.1 seconds none may be
        // left, whether it was charged or refused.
        var items = game.Runtime.AllObjects.Where(o => o.GetComponent<FoodScript>() != null && o.Parent == null).ToArray();
        Assert.Empty(items);
    }

    [Fact]
    public void A_charge_shows_minus_the_price_for_a_second_and_a_refusal_the_notice()
    {
        // 20 covers one hen, leaving 5, so this one stroke gives both a charge and two refusals.
        var (game, hens, _) = TwoPens(20);
        using var __ = game;
        Farmyard.ChooseFeed(0);
        game.RunFrames(1);
        // The pointer stays down from here to PointerUp, since the tray is shown only during the
        // stroke and is hidden as soon as the pointer lifts.
        game.Hold(hens[0].GameObject);
        var tray = GameController.ObjFood!;
        Assert.True(tray.ActiveSelf);
        Assert.Equal("feeds/thoc_icon", tray.GetComponent<SpriteRenderer>()!.Sprite!.Id);
        game.PointerMove(game.ScreenOf(Farmyard.Centre(hens[0].GameObject) + new System.Numerics.Vector2(0.05f, 0f)));
        game.RunFrames(2);
        var charged = game.Runtime.FindWithTag(Tags.Food)!;
        Assert.Equal("-15", charged.GetChild(FeedTemplate.PriceTag).GetChild(0).GetChild(0).GetComponent<Text>()!.Value);
        Assert.Equal("feeds/thoc_icon", charged.GetComponent<SpriteRenderer>()!.Sprite!.Id);
        foreach (var hen in hens.Skip(1))
        {
            // Moves in six steps, as DragFeed does, so the pointer passes over the points between
            // two hens rather than jumping from one to the next.
            var from = game.Runtime.Input.MousePosition;
            var to = game.ScreenOf(Farmyard.Centre(hen.GameObject));
            for (var i = 1; i <= 6; i++) game.PointerMove(System.Numerics.Vector2.Lerp(from, to, i / 6f));
            game.RunFrames(3);
        }
        // A charged item carries Tags.Food, while a refused one still has the template's tag; that
        // is how the two are told apart here. Having no parent sets them off from feed objects
        // that belong to something else.
        var refused = game.Runtime.AllObjects.Where(o => o.GetComponent<FoodScript>() != null && o.Tag == Tags.FeedTemplate && o.Parent == null).ToArray();
        Assert.Equal(2, refused.Length);
        Assert.All(refused, r => Assert.Equal("Not Enought Gold", r.GetChild(FeedTemplate.PriceTag).GetChild(0).GetChild(0).GetComponent<Text>()!.Value));
        Assert.Equal(5, GameController.Coin);
        game.PointerUp();
        Assert.False(tray.ActiveSelf);
        game.RunSeconds(1.1);
        Assert.True(charged.IsDestroyed);
        Assert.All(refused, r => Assert.True(r.IsDestroyed));
    }
}

/*
 * Plays the pen and feeding steps of the tutorial without opening the shop. AtPenStep puts the
 * store at the right stage, then calls ShopTutorial.OnItemChosen and Farmyard.Choose, which
 * together stand for a click on a shop entry. From there the tests tap the marked tile, feed, go
 * back and collect, checking after each step the stage, the coins and which pointers are shown.
 * The second test needs the pen built as in the first.
 */
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Livestock;
using DongXanh.Game.Shop;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Livestock;

/// <summary>The tutorial's pen and feeding steps, with the shop's choices made as its entries make them.</summary>
[Collection(GameCollection.Name)]
public sealed class TutorialYardTests
{
    private static readonly Vector2 PenCell = new(-4.1f, -6.5f);

    // A new player who has harvested the first crop (8 coins) and picked the pen: stage 7, the marker on the pen's tile.
    private static GameDriver AtPenStep()
    {
        // The stage has to be PickPen before OnItemChosen is called, as that call moves it on to
        // PlacePen. The entry object is made only to have a ButtonItemScript to hand over.
        var game = GameDriver.StartInGame();
        GameController.Game_Controller!.SetVang(8);
        game.Store.SetStage(TutorialStage.PickPen);
        ShopTutorial.OnItemChosen(game.Runtime, new SceneObject("entry").AddComponent<ButtonItemScript>(), GameController.Game_Controller, Farmyard.PenTemplateOf(0));
        Farmyard.Choose(Farmyard.PenTemplateOf(0), 0);
        Assert.Equal(TutorialStage.PlacePen, game.Store.Stage());
        return game;
    }

    [Fact]
    public void The_first_pen_goes_only_on_its_marked_tile_and_is_built_at_once()
    {
        using var game = AtPenStep();
        // 1.6 to the right lies off the marked tile, so the tap must bring up no preview; the pen
        // stays chosen and the next tap can still place it.
        game.TapCell(PenCell.X + 1.6f, PenCell.Y);
        game.RunFrames(2);
        Assert.Null(game.Runtime.FindWithTag(Tags.Preview));
        game.TapCell(PenCell.X, PenCell.Y);
        game.RunFrames(2);
        // No press on a preview is made here, unlike in Farmyard.BuyPen: the tap on the marked
        // tile alone builds and charges the pen, 108 - 60 = 48.
        var pen = game.Get("0/0/Chuồng Gà");
        Assert.Equal(Tags.Pen, pen.Tag);
        Assert.Equal(TutorialStage.OpenShopAgain, game.Store.Stage());
        Assert.Equal(108 - 60, GameController.Coin);
        Assert.Null(TileScript.Obj);
        Assert.False(GameController.Game_Controller!.FirstPlayObj!.ActiveSelf);
        Assert.False(GameController.Game_Controller.BackBtn!.ActiveSelf);
        Assert.All(Farmyard.Animals(pen), a => Assert.Equal(AnimalTemplate.Doi, a.trangthai));
    }

    [Fact]
    public void Fed_in_the_tutorial_the_hens_are_ready_in_two_seconds_then_back_and_collect_lead_to_the_end()
    {
        using var game = AtPenStep();
        game.TapCell(PenCell.X, PenCell.Y);
        game.RunFrames(2);
        var pen = game.Get("0/0/Chuồng Gà");
        var hens = Farmyard.Animals(pen);
        // Jumps over reopening the shop and its feed tab by writing the stage directly;
        // OnItemChosen then leads from PickFeed to FeedAnimals.
        game.Store.SetStage(TutorialStage.PickFeed);
        Farmyard.ChooseFeed(0);
        ShopTutorial.OnItemChosen(game.Runtime, new SceneObject("entry").AddComponent<ButtonItemScript>(), GameController.Game_Controller, Farmyard.FeedTemplateOf(0));
        Assert.Equal(TutorialStage.FeedAnimals, game.Store.Stage());
        game.RunFrames(1);
        var hint = pen.FindChild(PenTemplate.Hint)!;
        Assert.True(hint.ActiveSelf);
        Assert.True(pen.GetChild(PenTemplate.FeedHint).ActiveSelf);
        // The first hen has one child more than its template, the pointer that later shows where
        // to collect.
        Assert.Equal(AnimalTemplate.Children + 1, hens[0].GameObject.ChildCount);

        game.DragFeed([.. hens.Select(h => h.GameObject)]);
        Assert.False(hint.ActiveSelf);
        // All three hens are paid for in one stroke: 48 - 45 = 3 coins left.
        Assert.Equal(108 - 60 - 3 * 15, GameController.Coin);
        var back = GameController.Game_Controller!.BackBtn!;
        var backPointer = back.GetChild(BackButton.Pointer);
        // Two waits of 1.2 seconds enclose the tutorial's two second meal: at 1.2 the pointer on
        // the back button is still off, at 2.4 the hens are ready and it is on.
        game.RunSeconds(1.2);
        Assert.False(backPointer.ActiveSelf);
        game.RunSeconds(1.2);
        Assert.All(hens, h => Assert.Equal(AnimalTemplate.Lo, h.trangthai));
        Assert.True(backPointer.ActiveSelf);

        // Going back also clears the chosen feed, without which the press on the ready hen would
        // not collect.
        game.Click(back);
        Assert.Equal(TutorialStage.Done, game.Store.Stage());
        Assert.Null(TileScript.Obj);
        game.RunFrames(1);
        var collect = hens[0].GameObject.GetChild(AnimalTemplate.Pointer);
        Assert.True(collect.ActiveSelf);
        game.Press(hens[0].GameObject);
        game.RunFrames(1);
        Assert.True(collect.IsDestroyed);
        Assert.Equal(AnimalTemplate.Doi, hens[0].trangthai);
        // 3 + 25 = 28, the payout of one hen; the other two are left uncollected.
        Assert.Equal(108 - 60 - 45 + 25, GameController.Coin);
    }
}

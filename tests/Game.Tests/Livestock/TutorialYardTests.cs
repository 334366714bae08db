/*
 * Plays the tutorial from placing the first pen to the closing message. AtPenStep, FeedChosen and
 * HensReady build on one another, each leaving the game one step further, and a test starts from
 * the one it needs. The helpers set the stage in the store and call ShopTutorial directly instead
 * of clicking through the shop, so the stage has to be set before the choice is reported. Coin
 * sums start from 108 and follow the purchases and payouts.
 */
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Feedback;
using DongXanh.Game.Land;
using DongXanh.Game.Livestock;
using DongXanh.Game.Shop;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Livestock;

/// <summary>The tutorial's pen and feeding steps, with the shop's choices made as its entries make them.</summary>
[Collection(GameCollection.Name)]
public sealed class TutorialYardTests
{
    /// <summary>
    /// The marked tile in TapCell's coordinates; a tap 1.6 further right already counts as off the
    /// tile.
    /// </summary>
    private static readonly Vector2 PenCell = new(-4.1f, -6.5f);

    // The hand's art points down and to the left: its fingertip is 26 px left of and 22 px below the
    // picture's centre, at 128 px a unit.
    private static readonly Vector2 FingertipFromHand = new(-26f / 128f, -22f / 128f);

    private const string Congratulation = "Well done, the tutorial is complete!\nNow try the shop, plant trees and clear land with the car.";
    private const string LoiChucMung = "Chúc mừng, bạn đã xong phần hướng dẫn!\nHãy thử cửa hàng, trồng cây và dùng xe dọn đất.";

    // A new player who has harvested the first crop (8 coins) and picked the pen: stage 7, the marker on the pen's tile.
    private static GameDriver AtPenStep(string lang = "en")
    {
        var game = GameDriver.StartInGame(lang);
        // SetVang adds to the purse: the 8 coins bring it to the 108 from which the sums below
        // start.
        GameController.Game_Controller!.SetVang(8);
        // The stage must be PickPen before the choice is reported, since that report is what moves
        // it on to PlacePen, as checked below.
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
        game.TapCell(PenCell.X + 1.6f, PenCell.Y);
        game.RunFrames(2);
        // A tap off the marked tile brings up no preview, so nothing can be bought there.
        Assert.Null(game.Runtime.FindWithTag(Tags.Preview));
        game.TapCell(PenCell.X, PenCell.Y);
        game.RunFrames(2);
        // One tap is enough here: the pen is already built, without the press on a preview that
        // BuyPen makes.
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
        var (pen, hens) = FeedChosen(game);
        Assert.Equal(TutorialStage.FeedAnimals, game.Store.Stage());
        var hint = pen.FindChild(PenTemplate.Hint)!;
        Assert.True(hint.ActiveSelf);
        Assert.True(pen.GetChild(PenTemplate.FeedHint).ActiveSelf);
        // The first hen has one child more than the template gives an animal.
        Assert.Equal(AnimalTemplate.Children + 1, hens[0].GameObject.ChildCount);

        game.DragFeed([.. hens.Select(h => h.GameObject)]);
        Assert.False(hint.ActiveSelf);
        // Three hens at 15 coins a portion cost 45, which leaves 3 of the 48.
        Assert.Equal(108 - 60 - 3 * 15, GameController.Coin);
        var back = GameController.Game_Controller!.BackBtn!;
        var backPointer = back.GetChild(BackButton.Pointer);
        game.RunSeconds(1.2);
        // The back button's hand must wait for the meal: it is still hidden 1.2 s after the stroke
        // and shown after 2.4 s, when the hens are ready.
        Assert.False(backPointer.ActiveSelf);
        game.RunSeconds(1.2);
        Assert.All(hens, h => Assert.Equal(AnimalTemplate.Lo, h.trangthai));
        Assert.True(backPointer.ActiveSelf);

        game.Click(back);
        Assert.Equal(TutorialStage.Done, game.Store.Stage());
        Assert.Null(TileScript.Obj);
        game.RunFrames(1);
        // Held in a variable before the press, because collecting destroys the pointer and the
        // test then asks this same object whether it is gone.
        var collect = hens[0].GameObject.GetChild(AnimalTemplate.Pointer);
        Assert.True(collect.ActiveSelf);
        game.Press(hens[0].GameObject);
        game.RunFrames(1);
        Assert.True(collect.IsDestroyed);
        Assert.Equal(AnimalTemplate.Doi, hens[0].trangthai);
        // Only one payout of 25 is added, for the hen that was pressed: 3 + 25 = 28.
        Assert.Equal(108 - 60 - 45 + 25, GameController.Coin);
    }

    // The first pen placed and its feed chosen as the tutorial's feed step chooses it.
    private static (SceneObject Pen, VatNuoiScript[] Hens) FeedChosen(GameDriver game)
    {
        game.TapCell(PenCell.X, PenCell.Y);
        game.RunFrames(2);
        var pen = game.Get("0/0/Chuồng Gà");
        // Placing the pen left the stage at OpenShopAgain; this skips the walk back through the
        // shop to the feed step.
        game.Store.SetStage(TutorialStage.PickFeed);
        Farmyard.ChooseFeed(0);
        ShopTutorial.OnItemChosen(game.Runtime, new SceneObject("entry").AddComponent<ButtonItemScript>(), GameController.Game_Controller, Farmyard.FeedTemplateOf(0));
        game.RunFrames(1);
        return (pen, Farmyard.Animals(pen));
    }

    // The first pen placed, its hens fed in one stroke and ready: stage 12, the back button's hand up.
    private static (SceneObject Pen, VatNuoiScript[] Hens) HensReady(GameDriver game)
    {
        var (pen, hens) = FeedChosen(game);
        game.DragFeed([.. hens.Select(h => h.GameObject)]);
        // Longer than the tutorial's two-second meal, so the hens are ready when the assertion
        // reads them.
        game.RunSeconds(2.5);
        Assert.All(hens, h => Assert.Equal(AnimalTemplate.Lo, h.trangthai));
        return (pen, hens);
    }

    /// <summary>
    /// Each row names one place to press, and all three must collect from the first hen and remove
    /// its pointer.
    /// </summary>
    [Theory]
    [InlineData("the pen's ground")]
    [InlineData("the egg")]
    [InlineData("the fingertip")]
    public void At_the_egg_step_a_press_where_the_hand_points_on_the_egg_or_on_the_pen_collects(string where)
    {
        using var game = AtPenStep();
        var (pen, hens) = HensReady(game);
        game.Click(GameController.Game_Controller!.BackBtn!);
        game.RunFrames(1);
        Assert.Equal(TutorialStage.Done, game.Store.Stage());
        var pointer = hens[0].GameObject.GetChild(AnimalTemplate.Pointer);
        Assert.True(pointer.ActiveSelf);
        // The positions of the hand and the egg are read before the tap, which destroys the
        // pointer.
        var hand = pointer.FindChild("Hand")!.Position;
        var egg = hens[0].GameObject.GetChild(AnimalTemplate.Rig).FindChild("product")!.Position;
        // The last arm serves the fingertip row: the hand's centre moved by about 0.20 left and
        // 0.17 down.
        var at = where switch
        {
            "the pen's ground" => new Vector2(pen.Position.X + 1.2f, pen.Position.Y + 1f),
            "the egg" => new Vector2(egg.X, egg.Y),
            _ => new Vector2(hand.X, hand.Y) + FingertipFromHand,
        };
        var coin = GameController.Coin;
        game.TapWorld(at.X, at.Y);
        game.RunFrames(1);
        Assert.Equal(AnimalTemplate.Doi, hens[0].trangthai);
        Assert.True(pointer.IsDestroyed);
        // All hens were ready before the tap, so those hungry now are the ones just collected. The
        // expected gain follows their number: 25 for one hen, 75 for three.
        Assert.Equal(coin + 25 * hens.Count(h => h.trangthai == AnimalTemplate.Doi), GameController.Coin);
    }

    [Theory]
    [InlineData("en", false, Congratulation)]
    [InlineData("vi", false, LoiChucMung)]
    [InlineData("en", true, Congratulation)]
    public void The_end_of_the_tutorial_is_congratulated_for_six_seconds_by_back_or_by_a_level_up(string lang, bool levelUp, string words)
    {
        using var game = AtPenStep(lang);
        HensReady(game);
        // The toast must start empty, or words left from an earlier step could pass for the
        // congratulation.
        Assert.Equal("", Toast.instance!.Shown);
        if (levelUp)
        {
            // The other way to the end: enough experience for a level finishes the tutorial
            // without Back being pressed, once a short time has run.
            GameController.Game_Controller!.SetKinhNghiem(100);
            game.RunSeconds(0.6);
        }
        else
        {
            game.Click(GameController.Game_Controller!.BackBtn!);
        }
        Assert.Equal(TutorialStage.Done, game.Store.Stage());
        Assert.Equal(words, Toast.instance.Shown);
        // Collecting, as the words invite, does not cut them short.
        game.RunSeconds(0.5);
        game.Press(Farmyard.Animals(game.Runtime.FindWithTag(Tags.Pen)!)[0].GameObject);
        game.RunSeconds(1);
        Assert.Equal(words, Toast.instance.Shown);
        // By here 0.5 + 1 + 4 = 5.5 s have run since the words were first checked and they must
        // still stand; the next 0.6 s makes 6.1 s and they must be gone.
        game.RunSeconds(4);
        Assert.Equal(words, Toast.instance.Shown);
        game.RunSeconds(0.6);
        Assert.Equal("", Toast.instance.Shown);
    }
}

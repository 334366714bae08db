/*
 * Walks a new player through the shop part of the tutorial, from stage 5 to the first pen at stage
 * 8. AtPenPick opens the shop and asserts stage 6 with the hand on the first pen entry;
 * AssertPenStep checks the state that clicking this entry must leave behind. The tests then place
 * the pen, continue without a template, or back out and try again. FirstPlay in the store carries
 * the stage throughout.
 */
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Shop;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Shop;

[Collection(GameCollection.Name)]
public sealed class ShopTutorialTests
{
    private static SceneObject Shop => GameController.Canvas_Shop!;

    private static SceneObject FirstPen(GameDriver game) => game.Get("ListChuong").GetChild(0);

    // A new player at stage 5 opens the shop (stage 6) and finds the hand on the first pen entry.
    private static GameDriver AtPenPick()
    {
        var game = GameDriver.StartInGame(seed: s => s.SetInt("FirstPlay", 5));
        Assert.True(GameController.Game_Controller!.HandOnShop!.ActiveSelf);
        game.Click(game.Get("BtnShop"));
        game.RunFrames(1);
        Assert.True(Shop.ActiveSelf);
        Assert.Equal(6, game.Store.GetInt("FirstPlay"));
        Assert.Equal(["0", "1", "2", "3"], game.Get("Tabs").Children.Select(t => t.Name));
        var pen = FirstPen(game);
        // Hand is the index of the extra child, so the count is one higher while the hand is
        // present; AssertPenStep expects it to drop back to Hand.
        Assert.Equal(ShopEntry.Hand + 1, pen.ChildCount);
        Assert.True(pen.GetChild(ShopEntry.Hand).ActiveSelf);
        return game;
    }

    /// <summary>
    /// Shared by the normal entry and the one without a template: both must close the shop, reach
    /// stage 7, remove the hand and move marker and camera to the pen's tile.
    /// </summary>
    private static void AssertPenStep(GameDriver game, SceneObject pen)
    {
        var gc = GameController.Game_Controller!;
        Assert.False(Shop.ActiveSelf);
        Assert.Equal(7, game.Store.GetInt("FirstPlay"));
        Assert.Equal(ShopEntry.Hand, pen.ChildCount);
        Assert.True(gc.FirstPlayObj!.ActiveSelf);
        Assert.Equal(ShopTutorial.PenMarker, gc.FirstPlayObj.Position);
        Assert.Equal(ShopTutorial.PenCamera, GameController.Cam!.Position);
    }

    [Fact]
    public void A_new_player_goes_from_stage_5_to_7_by_the_pen_entry_and_on_to_8_by_the_marked_tile()
    {
        using var game = AtPenPick();
        // At stage 6 the tabs, the backdrop and the close control all hold still: only the pen leads on.
        game.Click(game.Get("Tabs").GetChild(2));
        game.Click(Shop.FindChild("Frame/Close")!);
        game.TapScreen(new Vector2(20, 360));
        game.RunFrames(1);
        Assert.True(Shop.ActiveSelf);
        Assert.Equal(0, CreateListItem.idShop);

        var pen = FirstPen(game);
        game.Click(pen);
        game.RunFrames(1);
        AssertPenStep(game, pen);
        Assert.Equal("0", TileScript.Obj!.Name);
        Assert.True(GameController.ObjChoose!.GameObject.ActiveSelf);
        Assert.Equal("pens/chuongga", GameController.ObjChoose.Sprite!.Id);

        // Only a tap on the marked cell, with the pen chosen, completes the step; half a second is
        // allowed for the pen to be placed and the choice cleared.
        game.TapCell(TileScript.TutorialPenCell.X, TileScript.TutorialPenCell.Y);
        game.RunSeconds(0.5);
        Assert.Equal(8, game.Store.GetInt("FirstPlay"));
        Assert.Null(TileScript.Obj);
        Assert.False(GameController.ObjChoose.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_pen_entry_without_a_template_still_leads_to_stage_7_and_the_player_farms_on_and_leaves_the_shop_again()
    {
        using var game = AtPenPick();
        var pen = FirstPen(game);
        // With no template the tutorial must still advance, or a new player would be stuck in a
        // shop that cannot be closed at stage 6.
        pen.GetChild(ShopEntry.Entry).GetComponent<Description>()!.Obj = null;
        game.Click(pen);
        game.RunFrames(1);
        AssertPenStep(game, pen);
        Assert.Null(TileScript.Obj);
        Assert.False(GameController.ObjChoose!.GameObject.ActiveSelf);

        game.TapCell(-3.3f, -4.7f);
        game.RunSeconds(0.2);
        // The tap only creates a pending plot; pressing it turns it into a real one, which here
        // must not move the stage.
        game.Press(game.Get("odat0"));
        game.RunFrames(1);
        Assert.Equal(Tags.Plot, game.Get("odat0").Tag);
        Assert.Equal(7, game.Store.GetInt("FirstPlay"));

        game.Click(game.Get("BtnShop"));
        game.RunFrames(1);
        Assert.True(Shop.ActiveSelf);
        game.Click(FirstPen(game));
        game.RunFrames(1);
        Assert.False(Shop.ActiveSelf);
        Assert.Equal(7, game.Store.GetInt("FirstPlay"));

        game.Relaunch();
        game.RunUntilGameScene();
        // No pen was placed, so a relaunch at stage 7 goes back to 5, where the hand points at the
        // shop again and the pen can be picked anew.
        Assert.Equal(5, game.Store.GetInt("FirstPlay"));
        Assert.True(GameController.Game_Controller!.HandOnShop!.ActiveSelf);
    }

    [Fact]
    public void Until_the_pen_stands_its_marked_tile_takes_no_plot_so_the_pen_can_always_be_placed()
    {
        using var game = AtPenPick();
        game.Click(FirstPen(game));
        game.RunFrames(1);
        Assert.Equal(7, game.Store.GetInt("FirstPlay"));
        // Backing out clears the chosen pen but leaves the stage at 7, which is the state in which
        // a plot could otherwise take the pen's tile.
        game.Click(GameController.Game_Controller!.BackBtn!);
        game.RunFrames(2);
        Assert.Null(TileScript.Obj);

        game.TapCell(TileScript.TutorialPenCell.X, TileScript.TutorialPenCell.Y);
        game.RunSeconds(0.2);
        Assert.Null(game.Runtime.FindWithTag(Tags.PendingPlot));
        game.TapCell(-3.3f, -4.7f);
        game.RunSeconds(0.2);
        // The same tap on another cell does make a plot, so the refusal above belongs to the
        // marked tile and not to the stage as a whole.
        Assert.NotNull(game.Runtime.FindWithTag(Tags.PendingPlot));

        // The shop can be entered again at stage 7, and the pen still fits its tile although a
        // plot is pending elsewhere.
        game.Click(game.Get("BtnShop"));
        game.RunFrames(1);
        game.Click(FirstPen(game));
        game.RunFrames(1);
        game.TapCell(TileScript.TutorialPenCell.X, TileScript.TutorialPenCell.Y);
        game.RunSeconds(0.5);
        Assert.Equal(8, game.Store.GetInt("FirstPlay"));
    }
}

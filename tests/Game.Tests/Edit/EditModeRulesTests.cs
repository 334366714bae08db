/*
 * Checks the limits of edit mode: when it may be switched on, which other presses it suppresses,
 * and how it shares input with removal mode and the camera. The tests start a game on the farm
 * that EditFarm.Seed writes, or on a save of their own, act through the pointer and keys, and read
 * the outcome from EditMode.Instance, the game's statics and the save. Expected positions are an
 * object's old position plus whole cells from Cells, because objects stand at different heights
 * above their cell's corner.
 */
using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Shop;
using DongXanh.Game.Tests.Harness;
using DongXanh.Game.Tests.Kinds;
using DongXanh.Game.Tests.Trees;
using static DongXanh.Game.Tests.Edit.EditFarm;

namespace DongXanh.Game.Tests.Edit;

/// <summary>When edit mode is offered, what it leaves alone, and how it shares the farm with the car, the camera and kinds a launch adds.</summary>
[Collection(GameCollection.Name)]
public sealed class EditModeRulesTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(8)]
    public void Edit_mode_is_not_offered_before_the_tutorial_ends_by_its_button_nor_by_E(int stage)
    {
        // These stages all lie below 13, the value StartVeteran writes for a player past the
        // tutorial.
        using var game = GameDriver.StartInGame(seed: s => s.SetInt("FirstPlay", stage));
        game.RunFrames(2);
        Assert.Null(game.Find("BtnEdit"));
        // Calls the button's handler directly, since there is no button to click; the handler and
        // the key must each refuse by themselves.
        UIScript.Instance!.BtnEdit();
        game.TapKey(Key.E);
        Assert.False(EditMode.Instance!.IsOn);

        // The stage the congratulation leaves: the button is there from the next frame, and E presses it.
        game.Store.SetInt("FirstPlay", 13);
        game.RunFrames(1);
        game.TapKey(Key.E);
        Assert.True(EditMode.Instance.IsOn);
        game.TapKey(Key.E);
        Assert.False(EditMode.Instance.IsOn);
        game.EditOn();
    }

    [Fact]
    public void Edit_mode_and_removal_mode_put_each_other_away()
    {
        using var game = GameDriver.StartVeteran(level: 30, more: Seed);
        var tree = game.Get(Tree);
        // Taken before either mode is on, so the last assert can tell that the tree went back and
        // was not left where it was carried.
        var home = Flat(tree);
        game.Click(game.Get("BtnCar"));
        game.RunFrames(1);
        Assert.True(TileScript.boolCar);

        game.EditOn();
        Assert.False(TileScript.boolCar);
        game.TapMiddle(TreeCell);
        game.RunFrames(2);
        // Picked up, not sent the car nor asked about.
        Assert.Same(tree, EditMode.Instance!.Carrying);
        Assert.DoesNotContain(tree.Children, c => c.Name == CarScript.CloneName);
        Assert.Null(game.Find("Canvas_Remove"));

        // Carries the tree four rows down first, so that switching to removal mode has a move to
        // undo.
        game.PointAt((-1, -7));
        game.Click(game.Get("BtnCar"));
        game.RunFrames(1);
        Assert.False(EditMode.Instance.IsOn);
        Assert.True(TileScript.boolCar);
        Assert.Equal(home, Flat(tree));
    }

    [Fact]
    public void In_edit_mode_a_press_collects_nothing_tills_nothing_and_a_choice_from_the_shop_is_dropped()
    {
        using var game = GameDriver.StartVeteran(coin: 500, level: 30, more: Seed);
        // Puts a tree choice in hand as the shop would, so that switching edit mode on has
        // something to drop.
        Orchard.Choose(Orchard.Tree(1).Obj, 1);
        game.EditOn();
        Assert.Null(TileScript.Obj);
        var exp = GameController.Exp;

        // The ready hen's press picks her pen up; she keeps her egg.
        var ready = game.Get(Hens[2]);
        game.Press(ready);
        game.RunFrames(1);
        Assert.Same(game.Get(Pen), EditMode.Instance!.Carrying);
        Assert.Equal((500, exp, "lo"), (GameController.Coin, GameController.Exp, ready.GetComponent<Game.Livestock.VatNuoiScript>()!.trangthai));
        // One press of back returns the pen and empties the hand. Without it the next tap would
        // try to set the pen down on the bare ground instead of testing an empty-handed press.
        game.HoldBack(true);
        game.HoldBack(false);

        // Bare ground gets no plot and no preview.
        game.TapMiddle((-5, -7));
        game.RunSeconds(0.3);
        Assert.Empty(game.Runtime.FindAllWithTag(Tags.PendingPlot));
        Assert.Empty(game.Runtime.FindAllWithTag(Tags.Preview));
        Assert.Null(EditMode.Instance.Carrying);
    }

    [Fact]
    public void A_drag_from_an_object_carries_it_to_where_it_is_let_go_and_a_drag_on_bare_ground_pans_with_the_object_still_in_hand()
    {
        using var game = GameDriver.StartVeteran(level: 30, more: Seed);
        var tree = game.Get(Tree);
        var home = Flat(tree);
        game.EditOn();
        var camera = GameController.Cam!;
        var view = camera.Position;

        // The drag starts on the tree, so it moves the tree from row -3 to row -6, which is
        // Cells(0, -3), and the camera must stay still.
        game.Swipe(Middle(TreeCell), Middle((-1, -6)));
        game.RunFrames(1);
        Assert.Equal(home + Cells(0, -3), Flat(tree));
        Assert.Equal(home.Y + Cells(0, -3).Y, game.Stored(Tree).Y, 3);
        Assert.Equal(view, camera.Position);

        var plot = game.Get(Plot);
        game.TapMiddle(PlotCell);
        // This drag starts on bare ground with the plot already picked up by a tap: now the camera
        // moves and the plot stays in hand.
        game.Swipe(Middle((-6, -8)), Middle((-6, -6)));
        game.RunFrames(1);
        Assert.NotEqual(view, camera.Position);
        Assert.Same(plot, EditMode.Instance!.Carrying);
    }

    [Fact]
    public void A_kind_a_launch_adds_moves_as_the_kind_it_grows_like_without_a_word_more()
    {
        const string hive = "0/0/Tổ Ong";
        var at = At((2, -3), 0.5f);
        using var game = GameDriver.StartVeteran(level: 30, kinds: [NewKindTests.Beehive], more: s =>
        {
            s.SetInt("sltong", 1);
            s.SetString("tong0", hive);
            s.SetFloat("x" + hive, at.X);
            s.SetFloat("y" + hive, at.Y);
            s.SetString("start" + hive, Orchard.Ago(System.TimeSpan.FromSeconds(30)));
        });
        Assert.True(NewKindTests.Beehive.Moves);
        game.EditOn();
        game.Move((2, -3), (2, -6));
        Assert.Equal(at + Cells(0, -3), game.Stored(hive));

        // The driver hands the same kinds to each launch, so the hive is known again. The relaunch
        // begins at the login scene, hence the wait for the farm before looking it up.
        game.Relaunch();
        game.RunUntilGameScene();
        Assert.Equal(at + Cells(0, -3), Flat(game.Get(hive)));
    }
}

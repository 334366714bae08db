/*
 * Checks that trees and decorations come back from a save as they were left. Two tests write the
 * saved keys through Orchard before the farm starts, one of them leaving emptied entries behind;
 * the third plays, relaunches twice and lets wall-clock time pass in between. The restored objects
 * are found by their saved name, which is id, entry index and display name joined by slashes.
 */
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Tests.Harness;
using DongXanh.Game.Trees;

namespace DongXanh.Game.Tests.Trees;

[Collection(GameCollection.Name)]
public sealed class RestoreTests
{
    [Fact]
    public void Two_saved_decorations_come_back_mirrored_and_normal_over_their_cells_and_save_themselves_again()
    {
        // Each tuple is id, cell, rot. The middle part of a name is the entry index and not the
        // cell, so the pot in cell 2 is called 0/1/Chậu Hoa.
        using var game = GameDriver.StartVeteran(100, 30, more: s => Orchard.SeedDecorations(s, (2, 0, -1), (0, 2, 1)));
        var bench = game.Get("2/0/Ghế Gỗ");
        var pot = game.Get("0/1/Chậu Hoa");
        Assert.Equal((-1f, 1f), (bench.LocalScale.X, pot.LocalScale.X));
        Assert.Equal((Tags.Decoration, Tags.Decoration), (bench.Tag, pot.Tag));
        Assert.Equal(Orchard.Corner(0).X + 0.4f, bench.GetComponent<Collider>()!.WorldCenter.X, 4);
        Assert.Equal(("2/0/Ghế Gỗ", -1), (game.Store.GetString("trangtri0"), game.Store.GetInt("rot2/0/Ghế Gỗ")));
        Assert.Equal(("0/1/Chậu Hoa", 1), (game.Store.GetString("trangtri1"), game.Store.GetInt("rot0/1/Chậu Hoa")));
        Assert.Equal(Orchard.DecorationAt(2).Y, game.Store.GetFloat("y0/1/Chậu Hoa"), 4);
        Assert.Contains("trangtriname:2/0/Ghế Gỗ", game.Log.Lines);

        // A restored decoration starts unmirrored in its press count: the first press sets the mirror again.
        game.Press(bench);
        Assert.Equal(-1f, bench.LocalScale.X);
        game.Press(bench);
        Assert.Equal((1f, 1), (bench.LocalScale.X, game.Store.GetInt("rot2/0/Ghế Gỗ")));
    }

    [Fact]
    public void An_emptied_tree_entry_after_a_tree_of_id_3_makes_a_mango_at_the_origin_that_removes_itself()
    {
        using var game = GameDriver.StartVeteran(100, 30, more: s =>
        {
            // An id of -1 makes SeedTrees count the entry without writing its keys, so slcay is 2
            // while caylaunam1 is missing.
            Orchard.SeedTrees(s, (3, 0, Orchard.Ago(TimeSpan.Zero)), (-1, 0, ""));
            Orchard.SeedDecorations(s, (1, 0, 1));
            // The lamp was removed too: its entry is empty, at the origin.
            s.SetInt("sltrangtri", 2);
        });
        Assert.Equal("3/0/Cây Xoài", game.Store.GetString("caylaunam0"));
        // The count stays at 2 although one tree is left, so it counts entries, gaps included.
        Assert.Equal(2, game.Store.GetInt("slcay"));
        Assert.False(game.Store.HasKey("caylaunam1"));
        Assert.Null(game.Find("3/1/Cây Xoài"));
        Assert.Single(game.Runtime.FindAllWithTag(Tags.Tree));
        Assert.Equal((2, false), (game.Store.GetInt("sltrangtri"), game.Store.HasKey("trangtri1")));
        Assert.Single(game.Runtime.FindAllWithTag(Tags.Decoration));
    }

    [Fact]
    public void An_orchard_comes_back_over_two_relaunches_with_its_mirroring_and_its_cycles_caught_up()
    {
        using var game = GameDriver.StartVeteran(1000, 30);
        var tree = Orchard.Preview(game, Orchard.Tree(0).Obj, 0, 0);
        game.Press(tree);
        var lamp = Orchard.Preview(game, Orchard.Decoration(1).Obj, 1, 1);
        game.Press(lamp);
        // The first press bought the lamp; this one mirrors it.
        game.Press(lamp);
        game.RunFrames(2);

        game.Relaunch(TimeSpan.FromMinutes(4));
        game.RunUntilGameScene();
        var again = game.Get("0/0/Cây Cam").GetComponent<CayScript>()!;
        // 4 of the 10 minutes are gone, leaving 600 - 240 = 360 seconds, with one second allowed
        // for the countdown already running.
        Assert.InRange(again.timeCreate, 600 - 240 - 1, 600 - 240);
        Assert.Equal(-1f, game.Get("1/0/Đèn Đường").LocalScale.X);

        game.Relaunch(TimeSpan.FromMinutes(7));
        game.RunUntilGameScene();
        // 4 + 7 = 11 minutes exceed the 10-minute cycle, but a restored tree turns ripe about a
        // second after launch, so that second has to pass.
        game.RunSeconds(1.1);
        var ripe = game.Get("0/0/Cây Cam").GetComponent<CayScript>()!;
        Assert.Equal(("trees/cam_4", false), (ripe.thisSprite!.Sprite!.Id, ripe.grow));
        var mirrored = game.Get("1/0/Đèn Đường");
        Assert.Equal(-1f, mirrored.LocalScale.X);
        Assert.Equal(Orchard.DecorationAt(1).X, mirrored.Position.X, 4);
        // The lamp's price of 120 is all that was spent: planting is free, and the ripe tree has
        // not been pressed.
        Assert.Equal(880, GameController.Coin);
    }
}

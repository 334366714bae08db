using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Feedback;
using DongXanh.Game.Land;
using DongXanh.Game.Tests.Harness;
using DongXanh.Game.Tests.Trees;
using DongXanh.TestSupport;

namespace DongXanh.Game.Tests.Land;

/// <summary>Tilling as a player does it: a tap where the plot should go, a second tap on it to confirm.</summary>
[Collection(GameCollection.Name)]
public sealed class TillingTests
{
    // Where in its cell each tap lands, from the corner: the middle, then close to each of the four edges,
    // where a thumb lands as often as in the middle.
    private static readonly Vector2[] Spots = [new(0.4f, 0.45f), new(0.02f, 0.45f), new(0.78f, 0.45f), new(0.4f, 0.03f), new(0.4f, 0.87f)];

    private static void TapAt(GameDriver game, Vector2 corner, Vector2 spot) => game.TapWorld(corner.X + spot.X, corner.Y + spot.Y);

    [Fact]
    public void Five_cells_tapped_twice_half_a_second_apart_give_five_saved_plots_wherever_in_the_cell_the_taps_land()
    {
        using var game = GameDriver.StartVeteran(100, 3);
        for (var i = 0; i < Spots.Length; i++)
        {
            TapAt(game, Orchard.Corner(i), Spots[i]);
            game.RunSeconds(0.5);
            TapAt(game, Orchard.Corner(i), Spots[i]);
            game.RunSeconds(0.5);
        }
        Assert.Empty(game.Runtime.FindAllWithTag(Tags.PendingPlot));
        Assert.Equal(5, game.Store.GetInt("slodat"));
        for (var i = 0; i < Spots.Length; i++)
        {
            var plot = game.Get("odat" + i);
            Assert.Equal(Tags.Plot, plot.Tag);
            Assert.Equal(Orchard.Corner(i).X, game.Store.GetFloat("xodat" + i), 4);
        }
        Assert.False(GameController.Canvas_NongSanNganNgay!.ActiveSelf);
    }

    public static TheoryData<string> Obstacles => ["tree", "pen", "scenery"];

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_pending_plot_on_a_cell_something_stands_on_is_red_says_why_when_pressed_and_saves_nothing(string obstacle)
    {
        using var game = GameDriver.StartVeteran(100, 30, more: s =>
        {
            if (obstacle == "tree") Orchard.SeedTrees(s, (0, 1, Orchard.Ago(TimeSpan.Zero)));
            if (obstacle == "pen") SaveSeed.Pen(s, 0, 0, "Chuồng Gà", Orchard.TreeAt(1));
        });
        var corner = obstacle == "scenery" ? SceneryCorner(game) : Orchard.Corner(1);
        // The very edge of the cell, beside what stands on it: the tap itself meets nothing.
        var edge = new Vector2(0.01f, 0.02f);
        TapAt(game, corner, edge);
        game.RunSeconds(0.2);
        var pending = Assert.Single(game.Runtime.FindAllWithTag(Tags.PendingPlot));
        Assert.Equal(OdatController.Blocked, pending.GetComponent<SpriteRenderer>()!.Color);

        TapAt(game, corner, edge);
        game.RunFrames(2);
        Assert.Equal("Can't till here: something is in the way", Toast.instance!.Shown);
        Assert.NotEqual(Tags.Plot, pending.Tag);
        Assert.Equal(0, game.Store.GetInt("slodat"));
        Assert.DoesNotContain(game.Store.Keys, k => k.StartsWith("odat", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pending_plot_on_a_free_cell_beside_a_tree_looks_pending_and_is_confirmed()
    {
        using var game = GameDriver.StartVeteran(100, 30, more: s => Orchard.SeedTrees(s, (0, 1, Orchard.Ago(TimeSpan.Zero))));
        // The edge of the next cell, as close to the tree as a tap can come.
        TapAt(game, Orchard.Corner(2), new Vector2(0.01f, 0.45f));
        game.RunSeconds(0.2);
        var pending = Assert.Single(game.Runtime.FindAllWithTag(Tags.PendingPlot));
        Assert.Equal(OdatController.Pending, pending.GetComponent<SpriteRenderer>()!.Color);
        TapAt(game, Orchard.Corner(2), new Vector2(0.01f, 0.45f));
        game.RunFrames(2);
        Assert.Equal((Tags.Plot, 1), (pending.Tag, game.Store.GetInt("slodat")));
        Assert.Equal("", Toast.instance!.Shown);
    }

    // The corner of the cell a small piece of scenery stands on.
    private static Vector2 SceneryCorner(GameDriver game)
    {
        var centre = game.Scenery(4).GetComponent<Collider>()!.WorldCenter;
        var corner = TileScript.tl!.CellToWorld(TileScript.gr!.WorldToCell(new Vector3(centre, 0f)));
        return new Vector2(corner.X, corner.Y);
    }
}

using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Crops;
using DongXanh.Game.Land;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Pointers;

/// <summary>A new player's way through the tutorial, step by step, as the hands ask for it.</summary>
internal static class TutorialWalk
{
    /// <summary>Stages 0 to 5: the first plot, its seed and its harvest; the shop hand then shows.</summary>
    public static void ToTheShop(GameDriver game)
    {
        game.TapCell(TileScript.TutorialPlotCell.X, TileScript.TutorialPlotCell.Y);
        game.RunSeconds(0.2);
        game.Press(game.Get("odat0"));
        game.Press(game.Get("odat0"));
        game.RunSeconds(0.3);
        var plot = game.Get("odat0").GetComponent<Collider>()!.WorldCenter;
        game.DragSeed(game.Get("List").GetComponent<LstCayNganNgay>()!.lstBtn[0].Name, plot);
        game.RunSeconds(2.2);
        game.TapWorld(plot.X, plot.Y);
        game.RunFrames(2);
        Assert.Equal(TutorialStage.OpenShop, game.Store.Stage());
    }

    /// <summary>Stage 7 to 8: the chosen pen placed on the marked tile.</summary>
    public static void PlacePen(GameDriver game)
    {
        game.TapCell(TileScript.TutorialPenCell.X, TileScript.TutorialPenCell.Y);
        game.RunSeconds(0.5);
        Assert.Equal(TutorialStage.OpenShopAgain, game.Store.Stage());
    }
}

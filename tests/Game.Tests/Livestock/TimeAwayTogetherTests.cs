using System.Numerics;
using DongXanh.Game.Core;
using DongXanh.Game.Crops;
using DongXanh.Game.Land;
using DongXanh.Game.Livestock;
using DongXanh.Game.Tests.Harness;
using DongXanh.Game.Tests.Trees;
using DongXanh.Game.Trees;
using DongXanh.TestSupport;

namespace DongXanh.Game.Tests.Livestock;

[Collection(GameCollection.Name)]
public sealed class TimeAwayTogetherTests
{
    // Lavender grows 16 minutes, an orange tree 10, a hen eats 120 seconds and a duck 300.
    private const int Lavender = 16 * 60, Orange = 10 * 60, Hen = 120, Duck = 300;

    [Fact]
    public void Crops_trees_hens_and_ducks_all_count_the_loading_screen_as_time_away()
    {
        using var game = GameDriver.StartVeteran(coin: 5000, level: 30, more: s => SaveSeed.Plots(s, 1, i => SaveSeed.Cell(i, 0)));
        game.StartLivingClock();
        game.Press(game.Get("odat0"));
        game.RunSeconds(0.3);
        game.DragSeed("8", new Vector2(SaveSeed.Cell(0, 0).X + 0.4f, 1.15f));
        var planted = game.Clock.Now;
        game.Press(Orchard.Preview(game, Orchard.Tree(0).Obj, 0, 0));
        var treeSet = game.Clock.Now;
        var hens = game.BuyPen(0, slot: 0);
        var ducks = game.BuyPen(1, slot: 1);
        Farmyard.ChooseFeed(0);
        game.RunFrames(1);
        game.DragFeed(hens.GetChild(PenTemplate.FirstAnimal));
        var henFed = game.Clock.Now;
        Farmyard.ChooseFeed(1);
        game.RunFrames(1);
        game.DragFeed(ducks.GetChild(PenTemplate.FirstAnimal));
        var duckFed = game.Clock.Now;
        TileScript.Obj = null;
        game.RunSeconds(5);

        foreach (var away in new[] { 30, 45 })
        {
            game.RelaunchLiving(TimeSpan.FromSeconds(away));
            var animals = game.Runtime.FindAllWithTag(Tags.Animal).ToArray();
            var left = new (string Kind, double Shown, double Truth)[]
            {
                ("crop", game.Get("odat0").GetChild(0).GetComponent<NongsanScript>()!.TimeCreate, Lavender - game.Since(planted)),
                ("tree", game.Runtime.FindWithTag(Tags.Tree)!.GetComponent<CayScript>()!.timeCreate, Orange - game.Since(treeSet)),
                ("hen", animals.Select(a => a.GetComponent<VatNuoiScript>()).Single(h => h?.trangthai == AnimalTemplate.An)!.timeEat, Hen - game.Since(henFed)),
                ("duck", animals.Select(a => a.GetComponent<VatNuoi2Script>()).Single(d => d?.trangthai == AnimalTemplate.An2)!.timeEat, Duck - game.Since(duckFed)),
            };
            Assert.All(left, k => Assert.True(Math.Abs(k.Shown - k.Truth) <= 2, $"{k.Kind} shows {k.Shown}s left, the clock says {k.Truth:0.0}"));
            game.RunSeconds(5);
        }
    }
}

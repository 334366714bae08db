using System.Numerics;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Tests.Harness;
using DongXanh.Game.Tests.Save;
using DongXanh.Game.Tests.Trees;
using static DongXanh.Game.Tests.Edit.EditFarm;

namespace DongXanh.Game.Tests.Edit;

[Collection(GameCollection.Name)]
public sealed class ReadyBadgeTests
{
    private static readonly (int X, int Y) WheatCell = (-7, -3), OrangeCell = (6, -8);

    // The edit farm, whose third hen is ready, with a ripe wheat field and an orange tree in fruit besides.
    private static void Ripe(Engine.Storage.IPreferenceStore s)
    {
        Seed(s);
        var farm = new SavedFarm(s);
        var plot = farm.Plot(At(WheatCell, TileScript.PlotLift));
        farm.Crop(0, 1, plot, At(WheatCell, TileScript.PlotLift), Orchard.Ago(TimeSpan.FromMinutes(5)), 0);
        farm.Tree(0, At(OrangeCell, 0.5f), Orchard.Ago(TimeSpan.FromMinutes(11)));
    }

    [Fact]
    public void The_badge_counts_what_is_ready_and_its_presses_take_the_camera_to_each_from_the_nearest_on()
    {
        using var game = GameDriver.StartVeteran(level: 30, more: Ripe);
        var camera = GameController.Cam!;
        camera.Position = new Vector3(0f, 0f, -10f);
        // What ripened while the game was closed comes ready at its first tick.
        game.RunSeconds(1.6);
        Assert.Equal("3", Count(game));

        // From the middle of the farm the ready hen is nearest; from her the orange tree; the wheat last, then the hen again.
        string[] tour = [Hens[2], "0/1/Cây Cam", "0/1/Lúa mì", Hens[2]];
        foreach (var name in tour)
        {
            game.Click(game.Get("BtnReady"));
            game.RunSeconds(1);
            var target = game.Get(name).GetComponent<Engine.Collider>()!.WorldCenter;
            Assert.True(Vector2.Distance(target, new Vector2(camera.Position.X, camera.Position.Y)) < 1e-3f, $"the camera went to {name}");
        }

        // The wheat harvested: two are left.
        game.Press(game.Get("0/1/Lúa mì"));
        game.RunSeconds(0.6);
        Assert.Equal("2", Count(game));
    }

    [Fact]
    public void The_badge_hides_while_nothing_is_ready_and_while_the_tutorial_runs()
    {
        using (var game = GameDriver.StartVeteran(level: 30, more: s => Seed(s)))
        {
            game.Press(game.Get(Hens[2]));
            game.RunSeconds(0.6);
            Assert.Null(game.Find("BtnReady"));
        }
        using (var game = GameDriver.StartInGame(seed: s => { Ripe(s); s.SetInt("FirstPlay", 8); }))
        {
            game.RunSeconds(0.6);
            Assert.Null(game.Find("BtnReady"));
        }
    }

    private static string Count(GameDriver game) => game.Get("BtnReady").GetComponentInChildren<Text>()!.Value;
}

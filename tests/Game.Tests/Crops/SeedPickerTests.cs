/*
 * Drives the seed picker that a press on a plot opens, and checks how its strip of seeds scrolls
 * and what closing it leaves behind. Each test begins with Opened, which returns a running game
 * the test must dispose, then measures the strip either in screen pixels (FirstButtonLeft) or by
 * its own Position.X. Clicks hold the button for one frame, while the held-arrow test presses and
 * lifts in separate calls to control the time between. The picked seed sits in the static
 * TileScript.Obj, so these tests must not run beside others.
 */
using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Crops;
using DongXanh.Game.Land;
using DongXanh.Game.Tests.Harness;
using DongXanh.TestSupport;

namespace DongXanh.Game.Tests.Crops;

[Collection(GameCollection.Name)]
public sealed class SeedPickerTests
{
    /// <summary>
    /// Presses the seeded plot and gives the picker 0.3 s, 18 frames, to come up. The assert stops
    /// a test here if it did not, before a later lookup fails less clearly.
    /// </summary>
    private static GameDriver Opened()
    {
        var game = GameDriver.StartVeteran(100, 30, more: s => SaveSeed.Plots(s, 1, i => SaveSeed.Cell(i, 0)));
        game.Press(game.Get("odat0"));
        game.RunSeconds(0.3);
        Assert.True(GameController.Canvas_NongSanNganNgay!.ActiveSelf);
        return game;
    }

    private static SceneObject Strip(GameDriver game) => game.Get("BigImage");

    // Scenery pieces bear bare numbers too; a seed button is found in its strip.
    private static SceneObject Seed(GameDriver game, int n) => Strip(game).Children.First(b => b.Name == n.ToString(CultureInfo.InvariantCulture));

    private static float FirstButtonLeft(GameDriver game) => UiLayout.ScreenRectOf(Seed(game, 1)).X;

    private static Vector2 Arrow(GameDriver game, string name) => UiLayout.ScreenRectOf(game.Get("Canvas_CreateTree").FindChild("Frame/" + name)!).Center;

    [Fact]
    public void Closing_the_picker_after_a_press_without_a_drag_lets_the_seed_go_and_the_car_returns()
    {
        using var game = Opened();
        // A tap without movement is enough to put a seed in hand, and that is the state Close has
        // to clear.
        game.TapScreen(UiLayout.ScreenRectOf(Seed(game, 3)).Center);
        Assert.Equal(Tags.SeedTemplate, TileScript.Obj!.Tag);
        game.Click(game.Get("Canvas_CreateTree").FindChild("Frame/Close")!);
        game.RunFrames(1);
        Assert.Null(TileScript.Obj);
        game.RunSeconds(1.1);
        Assert.True(GameController.Game_Controller!.CarBtn!.ActiveSelf);
    }

    [Fact]
    public void Arrow_steps_never_leave_a_gap_before_the_first_seed_even_after_reopening()
    {
        using var game = Opened();
        var start = FirstButtonLeft(game);
        // The strip already stands at its first seed, so this step has to be clamped to nothing.
        game.Click(game.Get("Canvas_CreateTree").FindChild("Frame/Left")!);
        Assert.Equal(start, FirstButtonLeft(game), 2);
        game.Click(game.Get("Canvas_CreateTree").FindChild("Frame/Right")!);
        Assert.True(FirstButtonLeft(game) < start - 1f);
        game.Click(game.Get("Canvas_CreateTree").FindChild("Frame/Left")!);
        Assert.Equal(start, FirstButtonLeft(game), 2);
        // Five steps are more than the strip has room for, so it stops with seed 13's right edge
        // on the view's right edge.
        for (var i = 0; i < 5; i++) game.Click(game.Get("Canvas_CreateTree").FindChild("Frame/Right")!);
        var view = UiLayout.ScreenRectOf(game.Get("List"));
        var last = UiLayout.ScreenRectOf(Seed(game, 13));
        Assert.Equal(view.X + view.Width, last.X + last.Width, 1);

        game.Click(game.Get("Canvas_CreateTree").FindChild("Frame/Close")!);
        game.Press(game.Get("odat0"));
        game.RunSeconds(0.3);
        // Whatever offset the reopened strip has, six steps left must end exactly where the first
        // opening began.
        for (var i = 0; i < 6; i++) game.Click(game.Get("Canvas_CreateTree").FindChild("Frame/Left")!);
        Assert.Equal(start, FirstButtonLeft(game), 2);
    }

    [Fact]
    public void A_held_arrow_scrolls_faster_until_released_and_its_release_is_no_extra_step()
    {
        using var game = Opened();
        var ui = game.Get("Canvas_CreateTree").GetComponent<UIScriptCayNganNgay>()!;
        var strip = Strip(game);
        var x0 = strip.Position.X;
        game.PointerDown(Arrow(game, "Right"));
        game.RunSeconds(0.11);
        var step1 = x0 - strip.Position.X;
        // This stretch is 6 frames against the 7 of the 0.11 s before it, so a longer distance
        // here can only come from a higher speed.
        game.RunSeconds(0.1);
        var step2 = x0 - strip.Position.X - step1;
        Assert.True(step1 > 0f);
        Assert.True(step2 > step1);
        Assert.True(ui.Foward);
        game.RunSeconds(0.2);
        game.PointerUp();
        var released = strip.Position.X;
        Assert.False(ui.Foward);
        Assert.Equal(0f, ui.speed);
        game.RunSeconds(0.5);
        Assert.Equal(released, strip.Position.X);
        // The whole hold covered less than one click step, so a release that also counted as a
        // click would push the distance past this bound.
        Assert.True(x0 - released < UIScriptCayNganNgay.ClickStep);

        // A tap that lasts a little (one small scroll step) still takes its whole step.
        for (var i = 0; i < 3; i++) game.Click(game.Get("Canvas_CreateTree").FindChild("Frame/Right")!);
        var before = strip.Position.X;
        game.PointerDown(Arrow(game, "Left"));
        game.RunSeconds(0.12);
        game.PointerUp();
        // The strip is shorter than two steps: from its far end one step brings it home.
        Assert.True(before < x0 - UIScriptCayNganNgay.ClickStep * 0.5f);
        Assert.Equal(x0, strip.Position.X, 3);

        // Held at the first seed, the back arrow cannot open a gap either.
        game.PointerDown(Arrow(game, "Left"));
        game.RunSeconds(1);
        game.PointerUp();
        Assert.Equal(x0, strip.Position.X, 3);
    }
}

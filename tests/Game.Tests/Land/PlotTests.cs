/*
 * Follows a plot of soil from the tap that creates it, through confirming, pressing and removal,
 * to its return after a relaunch. A tap leaves a pending plot tagged "1" after a short wait;
 * pressing that plot turns its tag to "2" and writes its keys. The FirstPlay stage decides where a
 * plot may go and whether a pending one expires. Tests that need existing soil seed the store
 * before the game starts, then find plots by name or tag. Timed rules are checked shortly before
 * and after their limit.
 */
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Tests.Harness;
using DongXanh.TestSupport;

namespace DongXanh.Game.Tests.Land;

[Collection(GameCollection.Name)]
public sealed class PlotTests
{
    /// <summary>
    /// The callback fills the store before the scene is built, so what it writes is loaded like an
    /// earlier session's save.
    /// </summary>
    private static GameDriver Veteran(Action<Engine.Storage.IPreferenceStore>? more = null) => GameDriver.StartVeteran(500, 3, more: more);

    /// <summary>
    /// Makes one plot per x, all in the row that a tap at cell y 0.7 gives. Values 0.8 apart are
    /// neighbouring cells, so -0.1, 0.7 and 1.5 become odat0, odat1 and odat2 side by side.
    /// </summary>
    private static void SeedPlots(Engine.Storage.IPreferenceStore s, params float[] xs) =>
        SaveSeed.Plots(s, xs.Length, i => new Vector2(xs[i], 1.25f));

    private static void AssertNear(Vector3 want, Vector3 got) => Assert.True(Vector3.Distance(want, got) < 1e-4f, $"{got} is not {want}");

    private static List<SceneObject> Plots(GameDriver g, string tag) => g.Runtime.FindAllWithTag(tag);

    [Fact]
    public void At_stage_0_only_the_marked_cell_gives_a_plot_and_pressing_it_confirms_it()
    {
        using var game = GameDriver.StartInGame();
        // One cell width left of the marked cell: the refusal must leave no plot, yet still play a
        // sound.
        game.TapCell(-4.9f - 0.8f, -2f);
        game.RunSeconds(0.2);
        Assert.Empty(Plots(game, "1"));
        Assert.Contains("luoi", game.Runtime.Audio.Played);

        game.TapCell(-4.9f, -2f);
        game.RunSeconds(0.2);
        var plot = Assert.Single(Plots(game, "1"));
        Assert.Equal("odat0", plot.Name);
        // A plot stands 0.55 above the y given to TapCell: -2 becomes -1.45 here, and 0.7 becomes
        // 1.25 in the other tests.
        AssertNear(new Vector3(-4.9f, -1.45f, 0f), plot.Position);
        Assert.Equal(31, plot.Layer);
        Assert.Equal("hand", plot.GetChild(0).Tag);
        Assert.False(GameController.Game_Controller!.FirstPlayObj!.ActiveSelf);

        // Stage 0 keeps the pending plot: it does not time out, and a tap elsewhere neither clears it nor makes another.
        game.RunSeconds(3);
        game.TapCell(-0.1f, 0.7f);
        game.RunSeconds(0.2);
        Assert.Single(Plots(game, "1"));

        game.Press(plot);
        game.RunFrames(1);
        Assert.Equal("2", plot.Tag);
        // Confirming the plot is what moves the player from stage 0 to 1, and the hand and marked
        // cell belong to stage 0 only.
        Assert.Equal(1, game.Store.GetInt("FirstPlay"));
        Assert.True(TileScript.one);
        // The key odat0 holds the plot's own name, slodat counts the plots, and xodat0 holds its
        // x.
        Assert.Equal(("odat0", 1), (game.Store.GetString("odat0"), game.Store.GetInt("slodat")));
        Assert.Equal(-4.9f, game.Store.GetFloat("xodat0"), 4);
        Assert.Equal(OdatController.Confirmed, plot.GetComponent<SpriteRenderer>()!.Color);
    }

    [Fact]
    public void A_tapped_plot_is_confirmed_saved_and_comes_back_after_a_relaunch()
    {
        using var game = Veteran();
        game.TapCell(-0.1f, 0.7f);
        game.RunSeconds(0.2);
        var plot = Assert.Single(Plots(game, "1"));
        Assert.Equal(OdatController.Pending, plot.GetComponent<SpriteRenderer>()!.Color);
        game.Press(plot);
        game.RunFrames(2);
        Assert.Equal("2", plot.Tag);

        game.Relaunch();
        game.RunUntilGameScene();
        // The reloaded plot must carry tag "2" at once; coming back as "1" would leave it pending
        // and open to vanishing.
        var back = Assert.Single(Plots(game, "2"));
        Assert.Equal("odat0", back.Name);
        AssertNear(new Vector3(-0.1f, 1.25f, 0f), back.Position);
        Assert.Equal(1, game.Store.GetInt("slodat"));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(13, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void A_pending_plot_nobody_presses_vanishes_after_one_and_a_half_seconds_from_stage_3(int stage, bool stays)
    {
        using var game = GameDriver.StartInGame(seed: s => s.SetInt("FirstPlay", stage));
        game.TapCell(-0.1f, 0.7f);
        game.RunSeconds(0.15);
        Assert.Single(Plots(game, "1"));
        // The plot appears within 0.15 seconds of the tap, so a life of 1.5 seconds ends between
        // 1.5 and 1.65. The checks fall at 1.45 and 1.65, either side of that span.
        game.RunSeconds(1.3);
        Assert.Single(Plots(game, "1"));
        game.RunSeconds(0.2);
        Assert.Equal(stays, Plots(game, "1").Count == 1);
    }

    [Fact]
    public void A_tap_that_turns_into_a_drag_makes_no_plot_and_no_sound()
    {
        using var game = Veteran();
        var at = game.ScreenOf(GameDriver.InCell(-0.1f, 0.7f));
        var before = game.Runtime.Audio.Played.Count;
        game.PointerDown(at);
        // Eight moves of 4 pixels carry the pointer 32 pixels from where it went down, enough to
        // count as a drag.
        for (var i = 1; i <= 8; i++) game.PointerMove(at + new Vector2(i * 4, 0));
        game.PointerUp();
        game.RunSeconds(0.3);
        Assert.Empty(Plots(game, "1"));
        // Played keeps earlier sounds too, so the count is compared with the one taken before the
        // gesture.
        Assert.Equal(before, game.Runtime.Audio.Played.Count);
    }

    [Fact]
    public void Taps_are_ignored_over_colliders_with_the_shop_open_and_over_the_hud()
    {
        using var game = Veteran();
        var rock = game.Scenery(4);
        game.Press(rock);
        game.RunSeconds(0.2);
        Assert.Empty(Plots(game, "1"));

        GameController.Canvas_Shop!.SetActive(true);
        game.TapCell(-0.1f, 0.7f);
        game.RunSeconds(0.2);
        Assert.Empty(Plots(game, "1"));
        // The shop must be closed again, or it would block the next tap by itself and the button
        // check would prove nothing.
        GameController.Canvas_Shop.SetActive(false);

        game.Click(game.Get("BtnGift"));
        game.RunSeconds(0.2);
        Assert.Empty(Plots(game, "1"));
    }

    [Fact]
    public void A_new_tap_clears_the_pending_plot_and_a_pending_plot_over_a_confirmed_one_turns_red()
    {
        using var game = Veteran();
        game.TapCell(-0.1f, 0.7f);
        game.RunSeconds(0.15);
        // The first plot already exists by now, so this tap has to remove it as well as make its
        // own.
        game.TapCell(0.7f, 0.7f);
        game.RunSeconds(0.15);
        var pending = Assert.Single(Plots(game, "1"));
        Assert.Equal(0.7f, pending.Position.X, 4);

        // A plot placed over a pen, tree or plot it touches is shown blocked at once, and never confirmed.
        game.Press(pending);
        game.RunFrames(2);
        var confirmed = pending;
        // Instantiated directly because taps land on whole cells; a shift of 0.3 is less than the
        // 0.8 cell width, so the two must overlap. The tag is set by hand to make it pending.
        var overlap = game.Runtime.Instantiate(TileScript.Instance!.Odat!, confirmed.Position + new Vector3(0.3f, 0, 0));
        overlap.Tag = "1";
        game.RunFrames(3);
        Assert.Equal(OdatController.Blocked, overlap.GetComponent<SpriteRenderer>()!.Color);
        Assert.False(confirmed.IsDestroyed);
        game.Press(overlap);
        game.RunFrames(1);
        Assert.True(overlap.IsDestroyed);
        // The count stays at the one confirmed plot, so the blocked one was destroyed without
        // being saved.
        Assert.Equal(1, game.Store.GetInt("slodat"));
    }

    [Fact]
    public void Pressing_an_empty_confirmed_plot_opens_the_seed_picker_once_the_finger_is_lifted()
    {
        using var game = Veteran(s => SeedPlots(s, -0.1f));
        var plot = game.Get("odat0");
        // Holding for 0.3 seconds outlasts the 0.25 that a full press needs below, so the picker
        // is waiting for the release and not merely for time.
        game.Hold(plot);
        game.RunSeconds(0.3);
        Assert.False(GameController.Canvas_NongSanNganNgay!.ActiveSelf);
        game.PointerUp();

        game.Press(plot);
        game.RunSeconds(0.25);
        Assert.True(GameController.Canvas_NongSanNganNgay.ActiveSelf);
        // The picker keeps the pressed plot in a static field, and panning is off while it is
        // open.
        Assert.Same(plot, DongXanh.Game.Crops.CaynganngayScript.Odat);
        Assert.False(GameController.Cam!.GetComponent<TouchCamera>()!.Enabled);
    }

    [Fact]
    public void Removal_mode_sends_the_vehicle_which_clears_the_plot_and_its_keys()
    {
        using var game = Veteran(s => SeedPlots(s, -0.1f, 0.7f));
        game.RunSeconds(1.1);
        game.Click(game.Get("BtnCar"));
        Assert.True(TileScript.boolCar);
        Assert.True(game.Get("BtnBack").ActiveSelf);

        var plot = game.Get("odat0");
        game.Press(plot);
        // The second press comes while the vehicle is already on its way and must not send
        // another.
        game.Press(plot);
        Assert.Single(plot.Children, c => c.Name == "car(Clone)" && !c.IsDestroyPending);
        // Removal takes about two seconds: the plot still stands at 1.8 and is gone at 2.1.
        game.RunSeconds(1.8);
        Assert.False(plot.IsDestroyed);
        game.RunSeconds(0.3);
        Assert.True(plot.IsDestroyed);
        Assert.False(game.Store.HasKey("odat0"));
        Assert.False(game.Store.HasKey("xodat0"));
        // The neighbour's entry is untouched; removal does not renumber the plots after it.
        Assert.Equal("odat1", game.Store.GetString("odat1"));

        game.Click(game.Get("BtnBack"));
        Assert.False(TileScript.boolCar);
        Assert.Null(game.Find("BtnBack"));
    }

    [Fact]
    public void A_removed_plot_leaves_an_empty_entry_and_later_plots_keep_their_numbers_over_two_relaunches()
    {
        using var game = Veteran(s => SeedPlots(s, -0.1f, 0.7f, 1.5f));
        game.Get("odat1").GetComponent<OdatController>()!.DelOdat();
        game.Runtime.Destroy(game.Get("odat1"));
        game.RunFrames(1);

        for (var launch = 0; launch < 2; launch++)
        {
            game.Relaunch();
            game.RunUntilGameScene();
            // The counter stays at 3 though two plots remain, because it covers the numbers in use
            // up to odat2. Lowering it would lose the last plot on the next load.
            Assert.Equal(3, game.Store.GetInt("slodat"));
            Assert.True(game.Store.HasKey("odat1"));
            Assert.Equal("", game.Store.GetString("odat1"));
            Assert.Equal("odat2", game.Store.GetString("odat2"));
            Assert.Equal(["odat0", "odat2"], Plots(game, "2").Select(p => p.Name).Order());
        }

        game.TapCell(-0.1f, -3.8f);
        game.RunSeconds(0.15);
        // A new plot takes its number from the counter, not from the gap, so it is odat3 and not
        // odat1.
        Assert.Equal("odat3", Assert.Single(Plots(game, "1")).Name);
    }

    [Fact]
    public void Two_launches_on_the_same_store_write_the_same_keys()
    {
        using var game = Veteran(s => SeedPlots(s, -0.1f, 0.7f));
        var first = game.Snapshot();
        game.Relaunch();
        game.RunUntilGameScene();
        var second = game.Snapshot();
        Assert.Equal(first, second);
        // Guards against two empty snapshots passing as equal.
        Assert.Contains("slodat", second.Keys);
    }

    [Fact]
    public void Releasing_a_press_snaps_the_plot_to_its_cell_and_panning_returns_half_a_second_later()
    {
        // Seeded 0.05 off its cell on both axes, so the snap to (-0.1, 1.25) can be seen.
        using var game = Veteran(s => SaveSeed.Plots(s, 1, _ => new Vector2(-0.05f, 1.3f)));
        var plot = game.Get("odat0");
        var camera = GameController.Cam!.GetComponent<TouchCamera>()!;
        // Switched off by hand so that its return is visible: still off 0.4 seconds after the
        // release, on by 0.55.
        camera.Enabled = false;
        game.Hold(plot);
        game.RunSeconds(0.3);
        game.PointerUp();
        AssertNear(new Vector3(-0.1f, 1.25f, 0f), plot.Position);
        game.RunSeconds(0.4);
        Assert.False(camera.Enabled);
        game.RunSeconds(0.15);
        Assert.True(camera.Enabled);
    }

    [Fact]
    public void Two_taps_within_the_wait_leave_one_pending_plot()
    {
        using var game = Veteran();
        game.TapCell(-0.1f, 0.7f);
        // No time passes between the taps, so the first is still waiting to become a plot; the
        // second must replace that wait, or two plots would appear.
        game.TapCell(0.7f, 0.7f);
        game.RunSeconds(0.2);
        var pending = Assert.Single(Plots(game, "1"));
        Assert.Equal(0.7f, pending.Position.X, 4);
    }
}

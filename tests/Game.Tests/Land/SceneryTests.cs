/*
 * Covers the scenery that stands on the farm from the start: its hint, its clearing by the
 * vehicle, and how clearing is remembered. Pieces are children of "Environments" and are named by
 * their place there. A cleared place is saved under "Env" plus an index, with the number of
 * entries in "slE", and a relaunch reads these to leave the piece out. The tests switch removal
 * mode on through UIScript, press a piece and run the clock past the two seconds or so the vehicle
 * needs. Further tests cover layers, wild flowers and the farmhouse's shadow.
 */
using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Shop;
using DongXanh.Game.Tests.Harness;
using DongXanh.TestSupport;

namespace DongXanh.Game.Tests.Land;

[Collection(GameCollection.Name)]
public sealed class SceneryTests
{
    /// <summary>
    /// The place of a rock in the holder, and therefore also its object name, "4". Place 5 holds a
    /// rock too, which the relaunch test relies on.
    /// </summary>
    private const int Rock = 4;

    private static SceneObject Hint(SceneObject piece) => piece.GetChild(SceneryLayout.Hint);

    private static string HintText(SceneObject piece) =>
        Hint(piece).GetChild(SceneryLayout.Bubble).GetChild(SceneryLayout.Label).GetComponent<Text>()!.Value;

    /// <summary>
    /// A vehicle already marked for destruction can still be among the children, so it is left out
    /// of the count.
    /// </summary>
    private static int Cars(SceneObject piece) => piece.Children.Count(c => c.Name == CarScript.CloneName && !c.IsDestroyPending);

    /// <summary>
    /// Leaves the piece destroyed and listed in the save on return: 2.1 seconds is just longer than
    /// the vehicle takes. Removal mode should be off when this is called.
    /// </summary>
    private static void ClearWithVehicle(GameDriver game, SceneObject piece)
    {
        UIScript.Instance!.BtnCar();
        game.Press(piece);
        game.RunSeconds(2.1);
    }

    [Theory]
    [InlineData("vi", "Sử dụng cuốc của bạn")]
    [InlineData("en", "Use your hoe")]
    public void The_holder_names_its_pieces_by_place_and_gives_each_a_hidden_hint_in_the_language(string lang, string text)
    {
        using var game = GameDriver.StartVeteran(lang: lang);
        var holder = game.Get("Environments");
        Assert.True(holder.ChildCount >= 8);
        for (var i = 0; i < holder.ChildCount; i++)
        {
            var piece = holder.GetChild(i);
            Assert.Equal(i.ToString(CultureInfo.InvariantCulture), piece.Name);
            Assert.Equal(Tags.Scenery, piece.Tag);
            Assert.Equal(1, piece.ChildCount);
            Assert.False(Hint(piece).ActiveSelf);
            Assert.Equal(text, HintText(piece));
        }
        Assert.Equal("scenery/rock", game.Scenery(Rock).GetComponent<SpriteRenderer>()!.Sprite!.Id);
    }

    [Fact]
    public void A_press_shows_the_hint_for_half_a_second_and_changes_nothing()
    {
        using var game = GameDriver.StartVeteran();
        var rock = game.Scenery(Rock);
        game.Press(rock);
        Assert.True(Hint(rock).ActiveSelf);
        Assert.Contains("Trangtri: 4", game.Log.Lines);
        // The two waits stand either side of the half second: at 0.4 the hint is still up, at 0.6
        // it is gone.
        game.RunSeconds(0.4);
        Assert.True(Hint(rock).ActiveSelf);
        game.RunSeconds(0.2);
        Assert.False(Hint(rock).ActiveSelf);
        Assert.False(rock.IsDestroyPending);
        Assert.Equal(0, game.Store.GetInt("slE"));
    }

    [Fact]
    public void Two_presses_in_removal_mode_send_one_vehicle_which_clears_the_piece_for_good()
    {
        using var game = GameDriver.StartVeteran();
        var rock = game.Scenery(Rock);
        UIScript.Instance!.BtnCar();
        game.Press(rock);
        // The frame between the presses lets the first vehicle get to the rock, so the second
        // press meets one already there.
        game.RunFrames(1);
        game.Press(rock);
        game.RunFrames(1);
        Assert.Equal(1, Cars(rock));
        Assert.False(Hint(rock).ActiveSelf);
        // Unlike the removal of a pen, sending the vehicle to scenery leaves removal mode on.
        Assert.True(TileScript.boolCar);

        // Brackets the vehicle's time: the rock still stands after 1.8 seconds and a few frames,
        // and is gone 0.3 later. The save changes with it, to one entry holding the place "4".
        game.RunSeconds(1.8);
        Assert.False(rock.IsDestroyed);
        game.RunSeconds(0.3);
        Assert.True(rock.IsDestroyed);
        Assert.Equal(("4", 1), (game.Store.GetString("Env0"), game.Store.GetInt("slE")));
    }

    [Fact]
    public void A_press_on_a_hud_button_never_reaches_the_scenery_behind_it()
    {
        using var game = GameDriver.StartVeteran();
        var rock = game.Scenery(Rock);
        UIScript.Instance!.BtnCar();
        // The camera moved so that the rock lies under the gift button.
        var gift = Engine.UI.UiLayout.ScreenRectOf(game.Get("BtnGift")).Center;
        var camera = game.Get("Main Camera");
        // Moving the camera by some distance moves the world point under the button by the same
        // distance. If the button covers x = 2 and the rock is at x = 5, the camera moves by 3,
        // which is centre minus under.
        var under = game.Runtime.MainCamera!.ScreenToWorld(gift, game.Runtime.ScreenSize);
        var centre = rock.GetComponent<Collider>()!.WorldCenter;
        camera.LocalPosition += new System.Numerics.Vector3(centre - under, 0f);
        game.RunFrames(1);
        // Proves the setup: a ray at the button's place does hit the rock. Without this, a tap
        // that merely missed the rock would pass the test as well.
        Assert.Same(rock, game.Runtime.Physics.Raycast(game.Runtime.MainCamera!.ScreenToWorld(gift, game.Runtime.ScreenSize))?.GameObject);

        game.TapScreen(gift);
        // Longer than a vehicle needs, so one sent by mistake would have destroyed the rock by
        // now.
        game.RunSeconds(2.5);
        Assert.Equal(0, Cars(rock));
        Assert.False(rock.IsDestroyed);
        Assert.False(Hint(rock).ActiveSelf);
    }

    [Fact]
    public void A_second_vehicle_on_an_object_removes_itself_and_leaves_the_first_at_work()
    {
        using var game = GameDriver.StartVeteran();
        var rock = game.Scenery(Rock);
        // Calls SendTo directly instead of pressing, so both vehicles are really created and the
        // second has to give way by itself within a frame.
        CarScript.SendTo(game.Runtime, rock);
        game.RunFrames(1);
        var second = CarScript.SendTo(game.Runtime, rock)!;
        game.RunFrames(1);
        Assert.True(second.IsDestroyed);
        Assert.Equal(1, Cars(rock));
        game.RunSeconds(2);
        Assert.True(rock.IsDestroyed);
    }

    [Fact]
    public void Cleared_scenery_stays_cleared_over_two_relaunches_and_the_others_keep_their_names()
    {
        using var game = GameDriver.StartVeteran();
        ClearWithVehicle(game, game.Scenery(Rock));
        // The second launch matters because it starts from the save as the first one left it: the
        // list must neither grow nor lose its entry.
        for (var launch = 0; launch < 2; launch++)
        {
            game.Relaunch();
            game.RunUntilGameScene();
            Assert.Empty(game.Runtime.FindAll(o => o.Name == "4" && o.Tag == Tags.Scenery));
            // Names come from the place and not from a count of the pieces left. Renumbering would
            // have turned this rock into "4", and the saved entry would then clear it as well.
            Assert.Equal("scenery/rock", game.Scenery(5).GetComponent<SpriteRenderer>()!.Sprite!.Id);
            Assert.Equal(("4", 1), (game.Store.GetString("Env0"), game.Store.GetInt("slE")));
        }
    }

    [Fact]
    public void An_old_name_in_the_save_clears_the_piece_at_its_place_and_is_saved_as_that_place()
    {
        // "slE" has to match the number of Env entries seeded. The old names stand for places:
        // "Da1" for 4 and "Bui3" for 9, and loading writes those places back over them.
        using var game = GameDriver.StartVeteran(more: s =>
        {
            s.SetInt("slE", 2);
            s.SetString("Env0", "Da1");
            s.SetString("Env1", "Bui3");
        });
        Assert.Empty(game.Runtime.FindAll(o => o.Tag == Tags.Scenery && o.Name is "4" or "9"));
        Assert.Equal(["4", "9"], [game.Store.GetString("Env0"), game.Store.GetString("Env1")]);
        Assert.NotNull(game.Scenery(5));
    }

    [Fact]
    public void Scenery_torn_down_while_the_app_quits_is_not_listed()
    {
        using var game = GameDriver.StartVeteran(level: 30);
        UIScript.Instance!.BtnCar();
        game.Press(game.Scenery(Rock));
        // About half of the vehicle's time, so the relaunch comes while it is still at work.
        game.RunSeconds(1);

        // The quit tears the rock and every locked area down before the vehicle is done: none of them is listed.
        game.Relaunch();
        game.RunUntilGameScene();
        Assert.NotNull(game.Scenery(Rock));
        Assert.NotNull(game.Find("KhuVuc1"));
        Assert.Equal(0, game.Store.GetInt("slE"));
        Assert.False(game.Store.HasKey("Env0"));
    }

    /// <summary>
    /// The layer is the x position with its sign turned, cut to a whole number and held within 0 to
    /// 31. So -5.7 gives 5 and not 6, 1.5 would give -1 and becomes 0, and -45.2 would give 45 and
    /// becomes 31.
    /// </summary>
    [Theory]
    [InlineData(-5.7f, 5)]
    [InlineData(-0.4f, 0)]
    [InlineData(0.9f, 0)]
    [InlineData(-31.9f, 31)]
    // Layers run from 0 to 31 only: beyond them an object takes the nearest.
    [InlineData(1.5f, 0)]
    [InlineData(7f, 0)]
    [InlineData(-32f, 31)]
    [InlineData(-45.2f, 31)]
    public void An_object_takes_the_layer_of_its_x_position(float x, int layer)
    {
        using var game = GameDriver.StartVeteran();
        var o = new SceneObject("Thing") { LocalPosition = new Vector3(x, 2f, 0f) };
        o.AddComponent<PositionController>();
        game.Runtime.Add(o);
        game.RunFrames(1);
        Assert.Equal(layer, o.Layer);
    }

    [Fact]
    public void Wild_flowers_give_way_to_a_crop_but_not_to_a_bare_plot_and_never_take_its_press()
    {
        // Hoa2 grows in cell (5, 1), whose corner is (3.9, 1.6); a plot stands 0.55 above the corner.
        var plot = new Vector2(3.9f, 2.15f);
        // The block ends the first game before the second starts, as both work through static
        // members such as GameController's canvas.
        using (var bare = GameDriver.StartVeteran(more: s => SaveSeed.Plots(s, 1, _ => plot)))
        {
            Assert.NotNull(bare.Find("Hoa2"));
            bare.Press(bare.Get("odat0"));
            bare.RunSeconds(0.3);
            // The open panel shows that the plot got the press although the flower stands in the
            // same cell.
            Assert.True(GameController.Canvas_NongSanNganNgay!.ActiveSelf);
        }

        using var planted = GameDriver.StartVeteran(more: s =>
        {
            SaveSeed.Plots(s, 1, _ => plot);
            // One crop needs its count, its name under index 0, and a parent and position stored
            // under that name. The parent ties it to plot "odat0", and it stands 0.12 above the
            // plot.
            s.SetInt("slnongsan", 1);
            s.SetString("nongsan0", "0/0/Lúa mì");
            s.SetString("parent0/0/Lúa mì", "odat0");
            s.SetFloat("x0/0/Lúa mì", plot.X);
            s.SetFloat("y0/0/Lúa mì", plot.Y + 0.12f);
        });
        Assert.Null(planted.Find("Hoa2"));
        Assert.NotNull(planted.Find("Hoa1"));
    }

    [Fact]
    public void The_farmhouse_shows_its_shadow_for_two_seconds_when_a_plot_touches_it()
    {
        using var game = GameDriver.StartVeteran();
        var shadow = game.Get("NhaChinh").GetChild(SceneryLayout.HouseShadow);
        Assert.False(shadow.ActiveSelf);
        // The cell below the house: its plot reaches under the eaves, so it touches the house and is shown blocked.
        game.TapCell(3.1f, 2.5f);
        game.RunSeconds(0.2);
        Assert.True(shadow.ActiveSelf);
        Assert.Equal(OdatController.Blocked, Assert.Single(game.Runtime.FindAllWithTag(Tags.PendingPlot)).GetComponent<SpriteRenderer>()!.Color);
        // Together with the 0.2 already run this makes 1.8 seconds, still inside the two. The next
        // 0.4 brings it to 2.2, past the end.
        game.RunSeconds(1.6);
        Assert.True(shadow.ActiveSelf);
        game.RunSeconds(0.4);
        Assert.False(shadow.ActiveSelf);
    }
}

/*
 * Presses one point inside a locked area of land at various player levels and checks what the
 * scene, the sounds and the save hold afterwards. A high enough level removes the area, plays its
 * effect and stores its name; a lower one leaves it standing and shows a notice.
 * TileScript.checkArea links the area to the farm: it goes false while a locked area is held, and
 * true again on release. Later tests relaunch on the same store to see that an opened area stays
 * gone, and compare the areas' looks.
 */
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Land;

/// <summary>
/// Classes naming the same collection never run in parallel, which matters because these tests read
/// static state such as TileScript.checkArea.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class AreaTests
{
    // KhuVuc1 opens at level 5 and covers cells (15, −13) to (22, −3).
    private const string Area = "KhuVuc1";

    /// <summary>
    /// Cells are 0.8 wide and 0.9 high, counted from (-0.1, 0.7), so column 17, row -8 gives (13.5,
    /// -6.5), well inside the area's edges.
    /// </summary>
    private static Vector2 PointInArea => GameDriver.InCell(-0.1f + 0.8f * 17, 0.7f + 0.9f * -8);

    private static void PressAt(GameDriver game, Vector2 world) => game.TapWorld(world.X, world.Y);

    /// <summary>
    /// Depth is ignored, and 0.02 units is far below a cell's width, so a wrong cell still fails.
    /// </summary>
    private static void AssertNear(Vector2 want, Vector3 got) =>
        Assert.True(Vector2.Distance(want, new Vector2(got.X, got.Y)) < 0.02f, $"{got} is not at {want}");

    [Fact]
    public void At_its_level_a_press_opens_the_area_with_its_effect_at_the_pointer_and_lists_it()
    {
        using var game = GameDriver.StartVeteran(level: 5);
        PressAt(game, PointInArea);
        Assert.Null(game.Find(Area));
        Assert.True(TileScript.checkArea);
        var effect = game.Get("Eff(Clone)");
        AssertNear(PointInArea, effect.Position);
        Assert.Null(game.Find("ThongBao(Clone)"));
        // Env0 holds the first opened area's name and slE the number opened; both must be written
        // by the press itself.
        Assert.Equal((Area, 1), (game.Store.GetString("Env0"), game.Store.GetInt("slE")));
        // However far the player zoomed, the whole area bursts open, cheers and says so.
        var spread = game.Runtime.FindAll(o => o.Name == AreaController.SpreadName).ToList();
        Assert.Equal(9, spread.Count);
        Assert.Contains("reohat", game.Runtime.Audio.Played);
        Assert.Equal("A new area is yours!", Feedback.Toast.instance!.Shown);
        game.RunSeconds(1.05);
        Assert.True(effect.IsDestroyed);
        Assert.All(spread, o => Assert.True(o.IsDestroyed));
    }

    [Theory]
    [InlineData("vi")]
    [InlineData("en")]
    public void One_level_short_a_press_shows_the_level_needed_at_the_pointer_long_enough_to_read(string lang)
    {
        using var game = GameDriver.StartVeteran(level: 4, lang: lang);
        PressAt(game, PointInArea);
        var notice = game.Get("ThongBao(Clone)");
        AssertNear(PointInArea, notice.Position);
        var label = notice.GetChild(SceneryLayout.Bubble).GetChild(SceneryLayout.Label).GetComponent<Text>()!;
        // Both language runs expect this same text, so the label must not vary with lang.
        Assert.Equal("Level 5 Để Mở Khóa", label.Value);
        Assert.Contains("lock", game.Runtime.Audio.Played);
        // The checks at 1.4 and 1.55 seconds bracket the notice's life, so shortening or
        // lengthening it noticeably fails here.
        game.RunSeconds(1.4);
        Assert.False(notice.IsDestroyed);
        game.RunSeconds(0.15);
        Assert.True(notice.IsDestroyed);
        Assert.NotNull(game.Find(Area));
        Assert.Null(game.Find("Eff(Clone)"));
        Assert.False(game.Store.HasKey("Env0"));
    }

    [Fact]
    public void Holding_a_locked_area_shuts_the_farm_gate_until_the_press_is_released()
    {
        using var game = GameDriver.StartVeteran(level: 1);
        game.PointerDown(game.ScreenOf(PointInArea));
        Assert.False(TileScript.checkArea);
        game.RunSeconds(0.6);
        Assert.False(TileScript.checkArea);
        game.PointerUp();
        Assert.True(TileScript.checkArea);

        // A plot can be started again only because the release reopened the gate; this tap proves
        // it beyond the flag.
        game.TapCell(-0.1f, 0.7f);
        game.RunSeconds(0.2);
        Assert.Single(game.Runtime.FindAllWithTag(Tags.PendingPlot));
    }

    [Fact]
    public void An_opened_area_stays_open_over_relaunches_and_its_ground_can_be_tilled()
    {
        using var game = GameDriver.StartVeteran(level: 30);
        PressAt(game, PointInArea);
        // The second pass catches a launch that reads the save correctly but writes it back
        // changed, such as counting the area twice.
        for (var launch = 0; launch < 2; launch++)
        {
            game.Relaunch();
            game.RunUntilGameScene();
            Assert.Null(game.Find(Area));
            Assert.NotNull(game.Find("KhuVuc2"));
            Assert.Equal((Area, 1), (game.Store.GetString("Env0"), game.Store.GetInt("slE")));
        }
        // The same point that opened the area now yields a pending plot, so nothing of the area
        // still catches the press.
        PressAt(game, PointInArea);
        game.RunSeconds(0.2);
        Assert.Single(game.Runtime.FindAllWithTag(Tags.PendingPlot));
    }

    [Fact]
    public void Each_locked_area_has_a_look_and_an_opening_effect_of_its_own_and_every_wild_thing_is_drawn()
    {
        using var game = GameDriver.StartVeteran();
        var areas = game.Runtime.FindAll(o => o.GetComponent<AreaController>() != null);
        Assert.True(areas.Count >= 3);
        // Equal totals before and after Distinct mean no two areas share a sprite; the next checks
        // do the same for effects and levels.
        Assert.Equal(areas.Count, areas.Select(a => a.GetComponent<SpriteRenderer>()!.Sprite!.Id).Distinct().Count());
        Assert.Equal(areas.Count, areas.Select(a => a.GetComponent<AreaController>()!.Eff!.GetComponent<ParticleEffect>()!.Sprite!.Id).Distinct().Count());
        Assert.Equal(areas.Count, areas.Select(a => a.GetComponent<AreaController>()!.level).Distinct().Count());
        var drawn = areas.Append(game.Get("Environments")).Append(game.Get("NhaChinh"))
            .SelectMany(o => o.SelfAndDescendants()).SelectMany(o => o.GetComponents<SpriteRenderer>()).ToList();
        Assert.All(drawn, r => Assert.NotNull(r.Sprite));
        // What grows on an area stands on it, and the area is well covered.
        foreach (var area in areas)
        {
            var (min, max) = area.GetComponent<BoxCollider>()!.Bounds();
            var props = area.Children.Where(c => c.Name == "Prop").ToList();
            Assert.All(props, p => Assert.InRange(p.Position.X, min.X, max.X));
            Assert.All(props, p => Assert.InRange(p.Position.Y, min.Y, max.Y));
            // At least one prop per three square units: an area 6 by 9 needs 18 or more.
            Assert.InRange(props.Count, (max - min).X * (max - min).Y / 3f, float.MaxValue);
        }
    }
}

/*
 * Checks what moving an object in edit mode does to the scene and to the save, for moves that fit,
 * moves that are refused and moves that are called off. Each test takes a Snapshot of the save
 * before edit mode comes on and compares it with a later one, so a stray write to an unrelated key
 * also fails. EditFarm supplies the objects, their cells and the tap helpers, while Marks reads
 * the coloured cells shown under what is carried. The first test also relaunches the game to show
 * that positions and timers survive.
 */
using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Crops;
using DongXanh.Game.Feedback;
using DongXanh.Game.Land;
using DongXanh.Game.Livestock;
using DongXanh.Game.Tests.Harness;
using DongXanh.Game.Trees;
using static DongXanh.Game.Tests.Edit.EditFarm;

namespace DongXanh.Game.Tests.Edit;

[Collection(GameCollection.Name)]
public sealed class EditModeTests
{
    [Fact]
    public void Each_kind_moves_with_what_lives_on_it_its_keys_alone_change_and_a_relaunch_shows_it_where_it_was_put_with_its_timer()
    {
        using var game = GameDriver.StartVeteran(coin: 500, level: 30, more: Seed);
        var plot = game.Get(Plot);
        var crop = plot.GetChild(0).GetComponent<NongsanScript>()!;
        var pen = game.Get(Pen);
        // The second hen is the one saved as eating, so she is the hen with a running timer.
        var eating = pen.Children.Single(c => c.Name == Hens[1]).GetComponent<VatNuoiScript>()!;
        var before = game.Snapshot();
        var coin = GameController.Coin;
        var (cropLeft, henLeft) = (crop.TimeCreate, eating.timeEat);

        game.EditOn();
        // One move each: the plot three rows down, the tree three rows down, the pen far to the left, the pot two cells right.
        (string Name, (int X, int Y) From, (int X, int Y) To)[] moves =
            [(Plot, PlotCell, (-3, -6)), (Tree, TreeCell, (-1, -6)), (Pen, PenCell, (-7, -9)), (Decoration, DecorationCell, (5, -3))];
        var moved = new Dictionary<string, Vector2>();
        foreach (var (name, from, to) in moves)
        {
            var o = game.Get(name);
            var at = Flat(o);
            game.Move(from, to);
            // The expected shift comes from the cell numbers: the plot going from (-3, -3) to (-3,
            // -6) gives Cells(0, -3). Adding it to the old position keeps each object's own lift
            // above its corner.
            var by = Cells(to.X - from.X, to.Y - from.Y);
            Assert.True(Vector2.Distance(at + by, Flat(o)) < 1e-3f, $"{name} stands at {Flat(o)}, not {at + by}");
            moved[name] = by;
        }
        // The crop and the hens have position keys of their own, so they must shift by as much as
        // the plot or pen that carries them.
        moved[Crop] = moved[Plot];
        foreach (var hen in Hens) moved[hen] = moved[Pen];
        Assert.Null(EditMode.Instance!.Carrying);
        Assert.Same(plot, crop.GameObject.Parent);
        Assert.Equal(coin, GameController.Coin);

        // Written at once: the x and y of each moved object and of what lives on it, by as far as it went; nothing else.
        var after = game.Snapshot();
        // Comparing the key sets first rules out added or lost keys, and makes the lookups in
        // after below sure to succeed.
        Assert.Equal(before.Keys, after.Keys);
        foreach (var (key, value) in before)
        {
            // Drops the one-letter prefix to get the object's name: "xodat0" becomes "odat0". A
            // key whose remainder is not a moved object falls to the exact comparison, even if it
            // begins with x or y.
            var name = key.Length > 1 ? key[1..] : "";
            if (key[0] is 'x' or 'y' && moved.TryGetValue(name, out var by))
                Assert.Equal(float.Parse(value, CultureInfo.InvariantCulture) + (key[0] == 'x' ? by.X : by.Y), float.Parse(after[key], CultureInfo.InvariantCulture), 3);
            else
                Assert.True(value == after[key], $"{key} changed from {value} to {after[key]}");
        }

        // The timers ran on through the moves, a tick a second.
        game.RunSeconds(10);
        // The range allows one tick either way, because the ten seconds need not begin on a tick.
        Assert.InRange(crop.TimeCreate, cropLeft - 11, cropLeft - 9);
        Assert.InRange(eating.timeEat, henLeft - 11, henLeft - 9);

        var placed = moved.Keys.ToDictionary(n => n, n => Flat(game.Get(n)));
        // Only these 20 seconds count against the saved timers. The crop comes back with 240 - 20
        // = 220 seconds, although its running counter had already lost about ten more during play.
        game.Relaunch(TimeSpan.FromSeconds(20));
        game.RunUntilGameScene();
        foreach (var (name, at) in placed)
            Assert.True(Vector2.Distance(at, Flat(game.Get(name))) < 1e-3f, $"{name} came back at {Flat(game.Get(name))}, not {at}");
        // The wall clock moved only by the time away: the crop had 4 minutes left, the tree 10, the hen a minute and a half.
        Assert.Equal(240 - 20, game.Get(Crop).GetComponent<NongsanScript>()!.TimeCreate);
        Assert.Equal(600 - 20, game.Get(Tree).GetComponent<CayScript>()!.timeCreate);
        Assert.Equal(90 - 20, game.Get(Hens[1]).GetComponent<VatNuoiScript>()!.timeEat);
        Assert.Equal(["doi", "an", "lo"], Hens.Select(h => game.Get(h).GetComponent<VatNuoiScript>()!.trangthai));
        Assert.Same(game.Get(Plot), game.Get(Crop).Parent);
    }

    // What is carried, the cell it is let go over, and how many of its cells show red there.
    public static TheoryData<string, string, (int X, int Y), (int X, int Y), int> Blocked => new()
    {
        { "the tree onto the pen", Tree, TreeCell, (1, -4), 1 },
        { "the tree onto a stump", Tree, TreeCell, (1, -8), 1 },
        { "the plot into the pond", Plot, PlotCell, (9, 3), 1 },
        { "the plot past the edge of the farm", Plot, PlotCell, (31, -3), 1 },
        { "the pot into a locked area", Decoration, DecorationCell, (16, -5), 1 },
        { "the pen with one corner on the pot", Pen, PenCell, (1, -4), 1 },
        { "the pen over the tree and the plot", Pen, PenCell, (-3, -4), 2 },
    };

    /// <summary>
    /// Picks the object up, points at the target to read the marks, then taps there to try to put
    /// it down. The red count is the number of covered cells that are refused: the pen at (-3, -4)
    /// reaches both the plot at (-3, -3) and the tree at (-1, -3), so it shows 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Blocked))]
    public void What_is_let_go_where_it_does_not_fit_goes_back_and_nothing_is_written(string what, string name, (int X, int Y) from,
        (int X, int Y) to, int red)
    {
        using var game = GameDriver.StartVeteran(level: 30, more: Seed);
        var o = game.Get(name);
        var home = Flat(o);
        var before = game.Snapshot();
        game.EditOn();

        game.TapMiddle(from);
        // Pointing without pressing moves the carried object and its marks while it is still in
        // hand; the tap on the same cell below is what tries to place it.
        game.PointAt(to);
        game.RunFrames(1);
        Assert.Same(o, EditMode.Instance!.Carrying);
        Assert.Equal(red, Marks(game).Count(c => c == EditMarks.Blocked));
        game.TapMiddle(to);
        game.RunFrames(1);

        // Compared through Assert.True so that a failure names the case.
        Assert.True(home == Flat(o), what);
        Assert.Null(EditMode.Instance.Carrying);
        Assert.True(EditMode.Instance.IsOn);
        Assert.Equal("No room here", Toast.instance!.Shown);
        Assert.Equal(before, game.Snapshot());
        Assert.Empty(Marks(game));
    }

    [Fact]
    public void Escape_puts_back_what_is_carried_and_a_second_escape_leaves_edit_mode_without_the_quit_dialog()
    {
        using var game = GameDriver.StartVeteran(level: 30, more: Seed);
        var tree = game.Get(Tree);
        var home = Flat(tree);
        var before = game.Snapshot();
        game.EditOn();
        game.TapMiddle(TreeCell);
        game.PointAt((-1, -7));
        game.RunFrames(1);
        // The carried tree already stands four rows lower in the scene, yet the save must not know
        // of it, as the snapshot after the first escape confirms.
        Assert.Equal(home + Cells(0, -4), Flat(tree));
        Assert.Equal(1, Marks(game).Count(c => c == EditMarks.Fits));

        game.HoldBack(true);
        game.HoldBack(false);
        Assert.Equal(home, Flat(tree));
        Assert.Null(EditMode.Instance!.Carrying);
        Assert.True(EditMode.Instance.IsOn);
        Assert.Equal(before, game.Snapshot());

        // With nothing in hand the same key now ends edit mode, and it must be used up there and
        // not go on to open the quit panel.
        game.HoldBack(true);
        game.HoldBack(false);
        Assert.False(EditMode.Instance.IsOn);
        Assert.False(GameController.Game_Controller!.QuitPanel!.ActiveSelf);
        Assert.Null(game.Find("EditBanner"));
    }

    // The colours of the cell marks on the ground now.
    private static List<Engine.Color> Marks(GameDriver game) =>
        [.. game.Get("EditMarks").Children.Where(m => m.ActiveSelf).Select(m => m.GetComponent<SpriteRenderer>()!.Color)];
}

using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Game.Content;
using DongXanh.Game.Land;
using DongXanh.Game.Tests.Harness;
using DongXanh.Game.Tests.Save;
using DongXanh.Game.Tests.Trees;

namespace DongXanh.Game.Tests.Edit;

/// <summary>
/// A farm left by an earlier launch with one of each kind edit mode moves: a plot with a tomato growing
/// (a minute of its five gone), an apple tree five minutes into its fifteen, the hen pen with a hungry, an
/// eating (half a minute into its two) and a ready hen, and a mirrored flower pot. Cells are the grid's.
/// </summary>
internal static class EditFarm
{
    public static readonly (int X, int Y) PlotCell = (-3, -3), TreeCell = (-1, -3), DecorationCell = (3, -3), PenCell = (0, -5);

    /// <summary>The hens' places in their pen, from the pen.</summary>
    public static readonly Vector2[] HenAt = [new(0.55f, -0.05f), new(1.25f, -0.3f), new(1.9f, 0f)];

    public const string Plot = "odat0", Crop = "3/0/Cà chua", Tree = "1/0/Cây Táo", Pen = "0/0/Chuồng Gà", Decoration = "0/0/Chậu Hoa";
    public static readonly string[] Hens = ["0/0/Gà", "0/1/Gà", "0/2/Gà"];

    /// <summary>Where an object standing this far above its cell's corner stands.</summary>
    public static Vector2 At((int X, int Y) cell, float lift)
    {
        var c = FarmLayout.Corner(cell.X, cell.Y);
        return new Vector2(c.X, c.Y + lift);
    }

    /// <summary>The middle of a cell, where a press on what stands there lands.</summary>
    public static Vector2 Middle((int X, int Y) cell) => new(FarmLayout.CellCenter(cell.X, cell.Y).X, FarmLayout.CellCenter(cell.X, cell.Y).Y);

    public static void Seed(IPreferenceStore s)
    {
        var farm = new SavedFarm(s);
        var plot = farm.Plot(At(PlotCell, TileScript.PlotLift));
        farm.Crop(3, 0, plot, At(PlotCell, TileScript.PlotLift), Orchard.Ago(TimeSpan.FromMinutes(1)), 0);
        farm.Tree(1, At(TreeCell, 0.5f), Orchard.Ago(TimeSpan.FromMinutes(5)));
        var penAt = At(PenCell, 0.5f);
        var pen = farm.Pen(0, penAt);
        farm.Animal(0, 0, pen, penAt + HenAt[0], "doi", "", 0);
        farm.Animal(0, 1, pen, penAt + HenAt[1], "an", Orchard.Ago(TimeSpan.FromSeconds(30)), 0);
        farm.Animal(0, 2, pen, penAt + HenAt[2], "lo", "", 0);
        farm.Decoration(0, At(DecorationCell, 0.7f), -1);
        farm.Counters();
    }

    /// <summary>Switches edit mode on with the HUD's button.</summary>
    public static void EditOn(this GameDriver game)
    {
        game.Click(game.Get("BtnEdit"));
        game.RunFrames(1);
        Assert.True(EditMode.Instance!.IsOn, "edit mode came on");
    }

    /// <summary>Taps what stands on a cell, then taps the cell it is to go to, as a player with a mouse does.</summary>
    public static void Move(this GameDriver game, (int X, int Y) from, (int X, int Y) to)
    {
        game.TapMiddle(from);
        game.RunFrames(1);
        game.TapMiddle(to);
        game.RunFrames(1);
    }

    /// <summary>Taps the middle of a cell.</summary>
    public static void TapMiddle(this GameDriver game, (int X, int Y) cell)
    {
        var m = Middle(cell);
        game.TapWorld(m.X, m.Y);
    }

    /// <summary>Rests the pointer on the middle of a cell.</summary>
    public static void PointAt(this GameDriver game, (int X, int Y) cell) => game.PointerMove(game.ScreenOf(Middle(cell)));

    /// <summary>The x and y a key pair holds for an object.</summary>
    public static Vector2 Stored(this GameDriver game, string name) => new(game.Store.GetFloat("x" + name), game.Store.GetFloat("y" + name));

    /// <summary>A world offset of whole cells.</summary>
    public static Vector2 Cells(int dx, int dy) => new(dx * FarmLayout.CellSize.X, dy * FarmLayout.CellSize.Y);

    public static Vector2 Flat(SceneObject o) => new(o.Position.X, o.Position.Y);
}

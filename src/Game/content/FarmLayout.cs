using System.Numerics;

namespace DongXanh.Game.Content;

/// <summary>
/// Where things are on the farm, in grid cells. A cell is 0.8 × 0.9 world units and cell (0, 0) has its
/// corner at (−0.1, 0.7), so the tutorial's cells (−4.9, −2) and (−4.1, −6.5) are cells (−6, −3) and (−5, −8).
/// </summary>
internal static class FarmLayout
{
    public static readonly Vector2 CellSize = new(0.8f, 0.9f);
    public static readonly Vector2 Origin = new(-0.1f, 0.7f);

    /// <summary>The ground drawn, in cells (inclusive).</summary>
    public const int MinX = -30, MaxX = 30, MinY = -22, MaxY = 20;

    /// <summary>The pond, in cells (inclusive).</summary>
    public const int PondMinX = 8, PondMaxX = 12, PondMinY = 2, PondMaxY = 5;

    /// <summary>The world position of a cell's corner.</summary>
    public static Vector3 Corner(int x, int y) => new(Origin.X + x * CellSize.X, Origin.Y + y * CellSize.Y, 0f);

    /// <summary>The world position of a cell's centre.</summary>
    public static Vector3 CellCenter(int x, int y) => Corner(x, y) + new Vector3(CellSize.X / 2f, CellSize.Y / 2f, 0f);

    /// <summary>
    /// Scenery the player can clear, in the holder's order: a piece is saved by its place in this list, so
    /// add new pieces at the end and never reorder. OldName is the name a piece bore before, which old saves list.
    /// </summary>
    public static readonly (string OldName, string Sprite, int X, int Y)[] Scenery =
    [
        ("CayRung1", "scenery/bigtree", -12, 4), ("CayRung2", "scenery/bigtree", 12, -10), ("CayRung3", "scenery/bigtree", -13, -11),
        ("CayRung4", "scenery/bigtree", 6, 6), ("Da1", "scenery/rock", -9, -1), ("Da2", "scenery/rock", 4, -11),
        ("Da3", "scenery/rock", 11, -4), ("Bui1", "scenery/bush", -2, 5), ("Bui2", "scenery/bush", 9, -7),
        ("Bui3", "scenery/bush", -11, -6), ("Goc1", "scenery/stump", 1, -8), ("Goc2", "scenery/stump", -8, 6),
        ("Co1", "scenery/weeds", 6, -2), ("Co2", "scenery/weeds", -3, -12), ("Co3", "scenery/weeds", 13, 1),
    ];

    /// <summary>The names old saves list for the scenery, in the holder's order.</summary>
    public static readonly string[] OldSceneryNames = [.. Scenery.Select(s => s.OldName)];

    /// <summary>Locked areas: name (saved when opened, so never rename one), unlock level, look, and the cells they cover (inclusive).</summary>
    public static readonly (string Name, int Level, string Look, int MinX, int MinY, int MaxX, int MaxY)[] LockedAreas =
    [
        ("KhuVuc1", 5, AreaLooks.Forest, 15, -13, 22, -3), ("KhuVuc2", 10, AreaLooks.Rocks, 15, -2, 22, 7),
        ("KhuVuc3", 15, AreaLooks.Marsh, -14, 8, 0, 15), ("KhuVuc4", 20, AreaLooks.Bamboo, 1, 8, 14, 15),
    ];
}

/*
 * Puts the fixed map of the farm into the runtime: painted ground, buildings, a collider over the
 * pond, clearable scenery, locked areas and wild flowers. Build is the entry point and runs the
 * private helpers in turn. Apart from the farmhouse, positions come from FarmLayout's cells, so
 * pictures, tiles and colliders line up only while they share its origin and cell size. Some
 * helpers return an object that Build must add, while Blocker and Flowers add theirs themselves.
 */
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Land;

namespace DongXanh.Game.Content;

/// <summary>The farm itself: the grid, the ground tiles, the farmhouse, the pond, scenery and the locked areas.</summary>
internal static class FarmMapBuilder
{
    /// <summary>Where the farmhouse stands.</summary>
    public static readonly Vector3 HouseAt = new(3.1f, 4.4f, 0f);

    public static void Build(Runtime rt)
    {
        var ground = new SceneObject("Ground");
        // The grid takes the origin and cell size that FarmLayout.Corner uses, so tile (x, y) lies
        // under whatever CellCenter(x, y) places.
        var grid = ground.AddComponent(new Grid { CellSize = FarmLayout.CellSize, Origin = FarmLayout.Origin }) as Grid;
        var tiles = (TileMap)ground.AddComponent(new TileMap { Grid = grid });
        PaintGround(rt.Sprites, tiles);
        rt.Add(ground);

        rt.Add(House(rt));
        rt.Add(Building(rt, "Gieng", "buildings/well", FarmLayout.CellCenter(-3, 3) + new Vector3(0, 0.3f, 0), new Vector2(0.8f, 0.8f)));
        rt.Add(Building(rt, "DongRom", "buildings/haystack", FarmLayout.CellCenter(-6, 5), new Vector2(0.9f, 0.7f)));
        var pondMin = FarmLayout.Corner(FarmLayout.PondMinX, FarmLayout.PondMinY);
        // The pond's maximum cells are inclusive and Corner gives a cell's lower corner, hence the
        // + 1. Corners (6.3, 2.5) and (10.3, 6.1) give a 4 × 3.6 blocker centred on (8.3, 4.3),
        // exactly over the water tiles.
        var pondMax = FarmLayout.Corner(FarmLayout.PondMaxX + 1, FarmLayout.PondMaxY + 1);
        Blocker(rt, "Ho", (pondMin + pondMax) / 2f, new Vector2(pondMax.X - pondMin.X, pondMax.Y - pondMin.Y));
        rt.Add(Scenery(rt));
        foreach (var area in FarmLayout.LockedAreas) rt.Add(AreaBuilder.Build(rt, area));
        Flowers(rt);
    }

    /// <summary>
    /// Picks one tile per cell by letting later rules overwrite earlier ones: grass, path, sand,
    /// then water. Reordering the tests would change the map.
    /// </summary>
    private static void PaintGround(SpriteLibrary sprites, TileMap tiles)
    {
        var grass = new[] { sprites.Get("ground/grass"), sprites.Get("ground/grass2"), sprites.Get("ground/grass3") };
        var path = sprites.Get("ground/path");
        var water = sprites.Get("ground/water");
        var sand = sprites.Get("ground/sand");
        for (var x = FarmLayout.MinX; x <= FarmLayout.MaxX; x++)
            for (var y = FarmLayout.MinY; y <= FarmLayout.MaxY; y++)
            {
                // Hashing the cell gives the same grass on each launch without storing it. The
                // cast to uint comes before the remainder, so a negative product still yields 0 to
                // 9. Cell (3, 0) gives 221568279, remainder 9, the third grass; 0 to 6 give the
                // first, 7 and 8 the second.
                var h = (uint)(x * 73856093 ^ y * 19349663) % 10;
                var tile = grass[h < 7 ? 0 : h < 9 ? 1 : 2];
                // Two paths, one along row −1 and one up column 1, cross at cell (1, −1).
                if (y == -1 && x is >= -14 and <= 14 || x == 1 && y is >= -13 and <= 2) tile = path;
                if (x is >= FarmLayout.PondMinX - 1 and <= FarmLayout.PondMaxX + 1 && y is >= FarmLayout.PondMinY - 1 and <= FarmLayout.PondMaxY + 1)
                    tile = sand;
                // Sand was laid one cell beyond the pond on each side, so overwriting only the
                // pond's own cells leaves a shore one cell wide.
                if (x is >= FarmLayout.PondMinX and <= FarmLayout.PondMaxX && y is >= FarmLayout.PondMinY and <= FarmLayout.PondMaxY)
                    tile = water;
                tiles.SetTile((x, y), tile);
            }
    }

    private static SceneObject Building(Runtime rt, string name, string sprite, Vector3 at, Vector2 blocker)
    {
        var o = new SceneObject(name) { LocalPosition = at };
        o.AddComponent(new SpriteRenderer { Sprite = rt.Sprites.Get(sprite), SortingOrder = 1 });
        o.AddComponent(new BoxCollider { Size = blocker, Offset = new Vector2(0, -0.2f) });
        o.AddComponent<PositionController>();
        return o;
    }

    // The farmhouse: the flower box and the mailbox in front, then the shadow it throws when something touches it.
    private static SceneObject House(Runtime rt)
    {
        var house = Building(rt, "NhaChinh", "buildings/farmhouse", HouseAt, new Vector2(2.8f, 2.2f));
        Part(rt, house, "Flowers", "scenery/flowers", new Vector3(-1.05f, -1.2f, 0f), 2);
        Part(rt, house, "Mailbox", "buildings/mailbox", new Vector3(1.75f, -1.05f, 0f), 2);
        // Order 0 puts the shadow under the farmhouse, which Building draws at 1; the flowers and
        // mailbox at 2 go over it.
        Part(rt, house, "Shadow", "buildings/farmhouse_shadow", new Vector3(0.35f, -0.35f, 0f), 0);
        house.AddComponent<HouseController>();
        return house;
    }

    /// <summary>
    /// Here the position is an offset from the parent, which worldPositionStays: false preserves:
    /// the mailbox ends up at (4.85, 3.35) in the world.
    /// </summary>
    private static void Part(Runtime rt, SceneObject parent, string name, string sprite, Vector3 at, int order)
    {
        var o = new SceneObject(name) { LocalPosition = at };
        o.AddComponent(new SpriteRenderer { Sprite = rt.Sprites.Get(sprite), SortingOrder = order });
        o.SetParent(parent, worldPositionStays: false);
    }

    /// <summary>
    /// An invisible collider with no renderer, since the ground tiles already show the water.
    /// </summary>
    private static void Blocker(Runtime rt, string name, Vector3 at, Vector2 size)
    {
        var o = new SceneObject(name) { LocalPosition = at };
        o.AddComponent(new BoxCollider { Size = size });
        rt.Add(o);
    }

    // The pieces go under their holder in the layout's order, which names them when the holder wakes.
    private static SceneObject Scenery(Runtime rt)
    {
        var holder = new SceneObject("Environments");
        // Saves refer to a piece by its place in this list, so skipping or sorting entries here
        // would attach saved state to the wrong pieces.
        foreach (var (oldName, sprite, x, y) in FarmLayout.Scenery)
        {
            var piece = new SceneObject(oldName) { LocalPosition = FarmLayout.CellCenter(x, y), Tag = Tags.Scenery };
            piece.AddComponent(new SpriteRenderer { Sprite = rt.Sprites.Get(sprite), SortingOrder = 1, Offset = new Vector2(0f, 0.2f) });
            // The whole cell answers a press, and no plot beside it touches it.
            piece.AddComponent(new BoxCollider { Size = new Vector2(0.75f, 0.8f) });
            piece.AddComponent<PositionController>();
            piece.SetParent(holder, worldPositionStays: false);
        }
        // Added once the pieces are all under the holder, because it works on them by child order.
        holder.AddComponent(new EnvironmentsScripts { ObjAnimTrangTri = SceneryTemplates.Hint(rt) });
        return holder;
    }

    // Wild flowers give way to whatever is planted over them; they are drawn under the plots.
    private static void Flowers(Runtime rt)
    {
        var sprite = rt.Sprites.Get("scenery/flowers");
        var spots = new (int X, int Y)[] { (-1, 6), (5, 1), (-7, 2), (10, -12), (-12, -3), (13, 6), (-5, -12), (7, -5) };
        for (var i = 0; i < spots.Length; i++)
        {
            // The outer object only marks the cell and is named Hoa1, Hoa2 and so on by place in
            // the list; the child carries the picture, collider and script.
            var o = new SceneObject("Hoa" + (i + 1)) { LocalPosition = FarmLayout.CellCenter(spots[i].X, spots[i].Y) };
            var bloom = new SceneObject("Bloom");
            // The picture sits on the trigger's own object, below a plot's, so a press on a plot here still reaches the plot.
            bloom.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = -2 });
            bloom.AddComponent(new CircleCollider { Radius = 0.2f, World = ContactWorld.World2D });
            bloom.AddComponent<CheckTriggerScript>();
            bloom.SetParent(o, worldPositionStays: false);
            rt.Add(o);
        }
    }
}

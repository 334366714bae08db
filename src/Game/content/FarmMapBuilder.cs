using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Save;

namespace DongXanh.Game.Content;

/// <summary>The farm itself: the grid, the ground tiles, the farmhouse, the pond, scenery and the locked areas.</summary>
internal static class FarmMapBuilder
{
    public static void Build(Runtime rt)
    {
        var ground = new SceneObject("Ground");
        var grid = ground.AddComponent(new Grid { CellSize = FarmLayout.CellSize, Origin = FarmLayout.Origin }) as Grid;
        var tiles = (TileMap)ground.AddComponent(new TileMap { Grid = grid });
        PaintGround(rt.Sprites, tiles);
        rt.Add(ground);

        Building(rt, "NhaChinh", "buildings/farmhouse", new Vector3(3.1f, 4.4f, 0), new Vector2(2.8f, 2.2f));
        Building(rt, "Gieng", "buildings/well", FarmLayout.CellCenter(-3, 3) + new Vector3(0, 0.3f, 0), new Vector2(0.8f, 0.8f));
        Building(rt, "DongRom", "buildings/haystack", FarmLayout.CellCenter(-6, 5), new Vector2(0.9f, 0.7f));
        var pondMin = FarmLayout.Corner(FarmLayout.PondMinX, FarmLayout.PondMinY);
        var pondMax = FarmLayout.Corner(FarmLayout.PondMaxX + 1, FarmLayout.PondMaxY + 1);
        Blocker(rt, "Ho", (pondMin + pondMax) / 2f, new Vector2(pondMax.X - pondMin.X, pondMax.Y - pondMin.Y));
        foreach (var (name, sprite, x, y) in FarmLayout.Scenery)
            Piece(rt, name, sprite, FarmLayout.CellCenter(x, y), new Vector2(0.75f, 0.8f));
        foreach (var area in FarmLayout.LockedAreas) LockedArea(rt, area);
        Flowers(rt);
    }

    private static void PaintGround(SpriteLibrary sprites, TileMap tiles)
    {
        var grass = new[] { sprites.Get("ground/grass"), sprites.Get("ground/grass2"), sprites.Get("ground/grass3") };
        var path = sprites.Get("ground/path");
        var water = sprites.Get("ground/water");
        var sand = sprites.Get("ground/sand");
        for (var x = FarmLayout.MinX; x <= FarmLayout.MaxX; x++)
            for (var y = FarmLayout.MinY; y <= FarmLayout.MaxY; y++)
            {
                var h = (uint)(x * 73856093 ^ y * 19349663) % 10;
                var tile = grass[h < 7 ? 0 : h < 9 ? 1 : 2];
                if (y == -1 && x is >= -14 and <= 14 || x == 1 && y is >= -13 and <= 2) tile = path;
                if (x is >= FarmLayout.PondMinX - 1 and <= FarmLayout.PondMaxX + 1 && y is >= FarmLayout.PondMinY - 1 and <= FarmLayout.PondMaxY + 1)
                    tile = sand;
                if (x is >= FarmLayout.PondMinX and <= FarmLayout.PondMaxX && y is >= FarmLayout.PondMinY and <= FarmLayout.PondMaxY)
                    tile = water;
                tiles.SetTile((x, y), tile);
            }
    }

    private static void Building(Runtime rt, string name, string sprite, Vector3 at, Vector2 blocker)
    {
        var o = new SceneObject(name) { LocalPosition = at };
        o.AddComponent(new SpriteRenderer { Sprite = rt.Sprites.Get(sprite), SortingOrder = 1 });
        o.AddComponent(new BoxCollider { Size = blocker, Offset = new Vector2(0, -0.2f) });
        rt.Add(o);
    }

    private static void Blocker(Runtime rt, string name, Vector3 at, Vector2 size)
    {
        var o = new SceneObject(name) { LocalPosition = at };
        o.AddComponent(new BoxCollider { Size = size });
        rt.Add(o);
    }

    private static void Piece(Runtime rt, string name, string sprite, Vector3 at, Vector2 blocker)
    {
        var o = new SceneObject(name) { LocalPosition = at + new Vector3(0, 0.2f, 0), Tag = Tags.Scenery };
        o.AddComponent(new SpriteRenderer { Sprite = rt.Sprites.Get(sprite), SortingOrder = 1 });
        o.AddComponent(new BoxCollider { Size = blocker, Offset = new Vector2(0, -0.2f) });
        o.AddComponent<SceneryRecord>();
        rt.Add(o);
    }

    private static void LockedArea(Runtime rt, (string Name, int Level, int MinX, int MinY, int MaxX, int MaxY) a)
    {
        var min = FarmLayout.Corner(a.MinX, a.MinY);
        var max = FarmLayout.Corner(a.MaxX + 1, a.MaxY + 1);
        var size = new Vector2(max.X - min.X, max.Y - min.Y);
        var o = new SceneObject(a.Name) { LocalPosition = (min + max) / 2f, Tag = Tags.Scenery };
        o.AddComponent(new SpriteRenderer { Sprite = rt.Sprites.Get("scenery/lock_area"), SortingOrder = 30, Size = size });
        o.AddComponent(new BoxCollider { Size = size });
        o.AddComponent<SceneryRecord>();
        rt.Add(o);
    }

    private static void Flowers(Runtime rt)
    {
        var sprite = rt.Sprites.Get("scenery/flowers");
        var spots = new (int X, int Y)[] { (-1, 6), (5, 1), (-7, 2), (10, -12), (-12, -3), (13, 6), (-5, -12), (7, -5) };
        for (var i = 0; i < spots.Length; i++)
        {
            var o = new SceneObject("Hoa" + (i + 1)) { LocalPosition = FarmLayout.CellCenter(spots[i].X, spots[i].Y) };
            o.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = 0 });
            rt.Add(o);
        }
    }
}

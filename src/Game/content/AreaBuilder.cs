using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Ads;
using DongXanh.Game.Core;
using DongXanh.Game.Land;

namespace DongXanh.Game.Content;

/// <summary>A locked area: its wild ground, what grows on it, the padlocked sign with its level, and the behaviour that opens it.</summary>
internal static class AreaBuilder
{
    /// <summary>Drawn over the farm's own things, so a locked area covers whatever lies under it.</summary>
    public const int GroundOrder = 30, PropOrder = 31, SignOrder = 33;

    // What grows on a locked area stands a little in the shade, until the area is the player's.
    private static readonly Color Shaded = new(0.8f, 0.84f, 0.78f, 1f);

    public static SceneObject Build(Runtime rt, (string Name, int Level, string Look, int MinX, int MinY, int MaxX, int MaxY) a)
    {
        var look = AreaLooks.Of(a.Look);
        var min = FarmLayout.Corner(a.MinX, a.MinY);
        var max = FarmLayout.Corner(a.MaxX + 1, a.MaxY + 1);
        var size = new Vector2(max.X - min.X, max.Y - min.Y);
        var centre = (min + max) / 2f;
        var area = new SceneObject(a.Name) { LocalPosition = centre, Tag = Tags.Scenery };
        area.AddComponent(new SpriteRenderer { Sprite = rt.Sprites.Get(look.Ground), SortingOrder = GroundOrder, Size = size + new Vector2(0.3f) });
        area.AddComponent(new BoxCollider { Size = size });
        area.AddComponent(new AreaController
        {
            level = a.Level, ThongBao = SceneryTemplates.LevelNotice(rt), Eff = SceneryTemplates.OpeningEffect(rt, look),
        });
        Props(rt, area, look, a);
        Sign(rt, area, a.Level);
        return area;
    }

    // Things on the look's share of cells, picked and nudged by a hash of the cell, so each area looks the same at every launch.
    private static void Props(Runtime rt, SceneObject area, AreaLook look, (string Name, int Level, string Look, int MinX, int MinY, int MaxX, int MaxY) a)
    {
        for (var y = a.MaxY; y >= a.MinY; y--)
            for (var x = a.MinX; x <= a.MaxX; x++)
            {
                var h = Mix(x, y);
                if (h % 100 >= look.Density) continue;
                var jitter = new Vector3(((int)(h >> 8 & 0xff) % 40 - 20) / 100f, ((int)(h >> 16 & 0xff) % 30 - 15) / 100f, 0f);
                var prop = new SceneObject("Prop") { LocalPosition = FarmLayout.CellCenter(x, y) + jitter - area.LocalPosition };
                prop.AddComponent(new SpriteRenderer
                {
                    Sprite = rt.Sprites.Get(look.Props[(h >> 24) % (uint)look.Props.Length]), SortingOrder = PropOrder, FlipX = (h & 8) != 0, Color = Shaded,
                });
                prop.SetParent(area, worldPositionStays: false);
            }
    }

    private static uint Mix(int x, int y)
    {
        var z = (ulong)(uint)x * 0x9E3779B97F4A7C15UL ^ (ulong)(uint)y * 0xC2B2AE3D27D4EB4FUL;
        z = (z ^ (z >> 31)) * 0xBF58476D1CE4E5B9UL;
        return (uint)(z ^ (z >> 29));
    }

    private static void Sign(Runtime rt, SceneObject area, int level)
    {
        var sign = new SceneObject("Sign");
        sign.AddComponent(new SpriteRenderer { Sprite = rt.Sprites.Get("areas/lock_sign"), SortingOrder = SignOrder });
        sign.SetParent(area, worldPositionStays: false);
        var plate = Ui.WorldCanvas("Plate", new Vector2(160, 44), SignOrder + 1);
        plate.LocalPosition = new Vector3(0f, -0.42f, 0f);
        var number = level.ToString(CultureInfo.InvariantCulture);
        var label = Ui.Label(plate, "Level", "", Ui.Center, Vector2.Zero, new Vector2(160, 44), 30f, Palette.Cream, outline: Palette.TextOutline);
        Lang.Set(rt, label, "Cấp " + number, "Level " + number);
        plate.SetParent(sign, worldPositionStays: false);
    }
}

using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Land;

namespace DongXanh.Game.Content;

/// <summary>Templates of the map's wild parts: the hint over a piece of scenery, the level notice of a locked area and its opening effect.</summary>
internal static class SceneryTemplates
{
    /// <summary>The hint a press on a piece shows: a bubble with the vehicle and a label, the label on the bubble's first child.</summary>
    public static SceneObject Hint(Runtime rt)
    {
        var hint = Ui.WorldCanvas("AnimTrangTri", new Vector2(360, 90), 85);
        // The hint hangs at the piece's own origin; its bubble floats above the piece.
        var bubble = Ui.Picture(hint, "Bubble", rt.Sprites.Get("ui/bubble"), Ui.Center, new Vector2(0, 110), new Vector2(360, 90), blocks: false);
        bubble.GetComponent<Image>()!.Fill = ImageFill.Simple;
        Ui.Label(bubble, "Text", "", Ui.Center, new Vector2(32, 4), new Vector2(280, 60), 25f, Palette.Ink);
        Ui.Picture(bubble, "Car", rt.Sprites.Get("land/car"), new Vector2(0f, 0.5f), new Vector2(44, 4), new Vector2(60, 48), blocks: false);
        return hint;
    }

    /// <summary>The notice a press below an area's level shows at the pointer: a board with a padlock, the label on the board's first child.</summary>
    public static SceneObject LevelNotice(Runtime rt)
    {
        var notice = Ui.WorldCanvas("ThongBao", new Vector2(420, 110), 95);
        var board = Ui.Picture(notice, "Board", rt.Sprites.Get("ui/notice"), Ui.Center, Vector2.Zero, new Vector2(420, 110), blocks: false);
        board.GetComponent<Image>()!.Fill = ImageFill.Simple;
        Ui.Label(board, "Text", "", Ui.Center, new Vector2(28, 2), new Vector2(330, 70), 34f, Palette.Cream, outline: Palette.TextOutline);
        Ui.Picture(board, "Lock", rt.Sprites.Get("ui/lock"), new Vector2(0f, 0.5f), new Vector2(50, 4), new Vector2(60, 60), blocks: false);
        return notice;
    }

    /// <summary>What flies up where an area opens: the look's own particles, and a second, smaller burst.</summary>
    public static SceneObject OpeningEffect(Runtime rt, AreaLook look)
    {
        // Larger than a purchase's sparkle: a whole corner of the farm opens.
        var fx = new SceneObject("Eff") { LocalScale = new Vector3(1.6f, 1.6f, 1f) };
        fx.AddComponent(new ParticleEffect { Sprite = rt.Sprites.Get(look.Burst), Count = 16, Duration = AreaController.EffectSeconds, SortingOrder = 96 });
        var sparkle = new SceneObject("Sparkle");
        sparkle.AddComponent(new ParticleEffect { Sprite = rt.Sprites.Get(look.Sparkle), Count = 10, Duration = 0.8f, SortingOrder = 97 });
        sparkle.SetParent(fx, worldPositionStays: false);
        return fx;
    }
}

using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Feedback;

namespace DongXanh.Game.Content;

/// <summary>Object templates: detached trees that the game clones.</summary>
internal static class TemplatesBuilder
{
    /// <summary>Where the tutorial pointer sits relative to the plot it points at; its picture is drawn back over the plot.</summary>
    public static readonly Vector3 PointerOffset = PointerAim.Offset;

    /// <summary>The sparkle burst shown at purchases, plantings and arrivals.</summary>
    public static SceneObject Effect(Runtime rt)
    {
        var o = new SceneObject("Effect");
        o.AddComponent(new ParticleEffect { Sprite = rt.Sprites.Get("ui/sparkle"), Count = 10, Duration = 0.8f, SortingOrder = 60 });
        return o;
    }

    /// <summary>The score effect at harvests and collections: a soft burst and sparkles.</summary>
    public static SceneObject ScoreEffect(Runtime rt)
    {
        var o = new SceneObject("HieuUngCongDiem");
        o.AddComponent(new SpriteRenderer { Sprite = rt.Sprites.Get("ui/burst"), SortingOrder = 55, Color = Color.White.WithAlpha(0.8f) });
        o.AddComponent(new ParticleEffect { Sprite = rt.Sprites.Get("ui/star"), Count = 8, Duration = 0.9f, SortingOrder = 56 });
        return o;
    }

    /// <summary>The tutorial pointer, a hand over a cell; the scene's own copy points at the first plot's cell.</summary>
    public static SceneObject Pointer(Runtime rt)
    {
        var o = new SceneObject("FirstPlayObj") { Tag = Tags.Hand };
        o.AddComponent<FirstPlayObj>();
        // Copies hang from a plot at the pointer offset; the hand is drawn back over the plot itself.
        var hand = PointerParts.Hand(rt, new Vector3(-PointerOffset.X + 0.55f, -PointerOffset.Y + 0.2f, 0f), 70);
        hand.SetParent(o, worldPositionStays: false);
        // A soft glow on the cell the hand points at, so the player sees which one is meant.
        var glow = new SceneObject("Glow") { LocalPosition = -PointerOffset };
        glow.AddComponent(new SpriteRenderer
        {
            Sprite = rt.Sprites.Get("land/plot"), SortingOrder = 0, Color = new Color(1f, 0.95f, 0.6f, 0.35f),
            Offset = new Vector2(0.4f, 0.45f - Land.TileScript.PlotLift),
        });
        glow.SetParent(o, worldPositionStays: false);
        PointerParts.Caption(PointerRole.FirstPlay, -PointerOffset + new Vector3(0.4f, 1.15f, 0f)).SetParent(o, worldPositionStays: false);
        return o;
    }

    /// <summary>An entry of the level-up screen: a card with an icon and the two "new" badges.</summary>
    public static SceneObject LevelUpEntry(Runtime rt)
    {
        var s = rt.Sprites;
        var root = new SceneObject("Item");
        root.AddComponent(new RectTransform { SizeDelta = new Vector2(66, 75) });
        root.AddComponent(new Image { Sprite = s.Get("ui/slot"), Fill = ImageFill.Simple });
        Ui.Picture(root, "Icon", null, Ui.Center, new Vector2(0, 4), new Vector2(48, 48), blocks: false);
        Ui.Label(root, "Name", "", Ui.Bottom, new Vector2(0, 10), new Vector2(64, 16), 10f);
        Ui.Label(root, "Price", "", Ui.Bottom, new Vector2(0, -6), new Vector2(64, 16), 10f);
        Ui.Picture(root, "Lock", s.Get("ui/lock"), Ui.Center, Vector2.Zero, new Vector2(28, 28), blocks: false);
        Ui.Picture(root, "Clock", s.Get("ui/clock"), Ui.BottomLeft, new Vector2(10, 10), new Vector2(16, 16), blocks: false);
        Ui.Label(root, "Level", "", Ui.Top, new Vector2(0, -8), new Vector2(64, 16), 10f);
        Ui.Picture(root, "IconHolder", null, Ui.Center, new Vector2(0, 4), new Vector2(48, 48), blocks: false);
        Badge(root, "New", s.Get("ui/badge_new"));
        Badge(root, "New2", s.Get("ui/badge_new"));
        return root;
    }

    private static void Badge(SceneObject root, string name, Sprite? sprite)
    {
        var badge = Ui.Picture(root, name, sprite, Ui.TopRight, new Vector2(-6, -2), new Vector2(44, 22), blocks: false);
        Ui.Label(badge, "Text", "", Ui.Center, new Vector2(0, 1), new Vector2(44, 20), 12f, Color.White, outline: Palette.TextOutline);
    }
}

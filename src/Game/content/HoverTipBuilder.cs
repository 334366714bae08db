using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Feedback;

namespace DongXanh.Game.Content;

/// <summary>The mouse's tooltip: a dark rounded tip with the name in gold over the time in cream, above the panels, never in the pointer's way.</summary>
internal static class HoverTipBuilder
{
    private static readonly Vector2 Size = new(240, 84);

    public static SceneObject Build(Runtime rt)
    {
        var root = Ui.ScreenCanvas("Canvas_Hover", 90);
        var tip = Ui.Element(root, "Tip", Ui.BottomLeft, Vector2.Zero, Size);
        tip.Rect!.Pivot = Vector2.Zero;
        // A thin gold rim round a dark face, as the game's time panels are framed.
        Ui.Fill(tip, "Rim").AddComponent(new Image { Color = Palette.Gold.WithAlpha(0.85f), CornerRadius = 18f, RaycastTarget = false });
        Ui.Fill(tip, "Face", 3f).AddComponent(new Image { Color = Palette.Ink.WithAlpha(0.94f), CornerRadius = 15f, RaycastTarget = false });
        var title = Stretched(tip, "Title", new Vector2(0.5f, 0.72f), 27f, Palette.Gold);
        var detail = Stretched(tip, "Detail", new Vector2(0.5f, 0.3f), 25f, Palette.Cream);
        root.AddComponent(new HoverTip { Tip = tip, Title = title, Detail = detail });
        return root;
    }

    // A line as wide as the tip, its middle at a height of the tip.
    private static Text Stretched(SceneObject tip, string name, Vector2 at, float size, Color color)
    {
        var o = new SceneObject(name);
        o.AddComponent(new RectTransform { AnchorMin = new Vector2(0f, at.Y), AnchorMax = new Vector2(1f, at.Y), SizeDelta = new Vector2(-16f, size + 8f) });
        o.SetParent(tip, worldPositionStays: false);
        return (Text)o.AddComponent(new Text { Value = "", FontSize = size, Color = color, Outline = Palette.TextOutline });
    }
}

using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Game.Content;

/// <summary>The price tag that pens and feeds share.</summary>
internal static class PanelParts
{
    /// <summary>A price tag: a canvas whose first child's first child is the label ("-60", or the refusal).</summary>
    public static SceneObject PriceTag(Runtime rt, Vector3 at)
    {
        var tag = Ui.WorldCanvas("TruCoin", new Vector2(260, 64), 78, pixelsPerUnit: 110f);
        tag.LocalPosition = at;
        var panel = Ui.Picture(tag, "Panel", rt.Sprites.Get("ui/time_panel"), Ui.Center, Vector2.Zero, new Vector2(260, 64), blocks: false);
        panel.GetComponent<Image>()!.Fill = ImageFill.Simple;
        Ui.Label(panel, "Text", "", Ui.Center, new Vector2(0, 2), new Vector2(250, 52), 34f, Palette.Gold, outline: Palette.TextOutline);
        return tag;
    }
}

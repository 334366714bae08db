using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Shop;

namespace DongXanh.Game.Content;

/// <summary>The HUD's badge of what is ready, under the level badge: a round button with the count in a red bubble.</summary>
internal static class ReadyBadgeBuilder
{
    public static void Build(Runtime rt, SceneObject hud, UIScript ui)
    {
        // The holder stays shown and counts; the button in it shows while something is ready.
        var holder = Ui.Element(hud, "ReadyBadge", Ui.TopLeft, new Vector2(64, -178), new Vector2(88, 88));
        var script = new ReadyBadge();
        var button = HudBuilder.Round(holder, ui, "BtnReady", rt.Sprites.Get("ui/btn_ready"), Ui.Center, Vector2.Zero, 88, script.Press);
        var bubble = Ui.Box(button, "Bubble", Palette.Red, Ui.TopRight, new Vector2(-6, -8), new Vector2(40, 40), radius: 20f, blocks: false);
        script.Count = Ui.Label(bubble, "Count", "", Ui.Center, new Vector2(0, 1), new Vector2(40, 36), 24f, Color.White, outline: Palette.TextOutline);
        script.Badge = button;
        holder.AddComponent(script);
        button.SetActive(false);
    }
}

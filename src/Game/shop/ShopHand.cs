using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;

namespace DongXanh.Game.Shop;

/// <summary>Copies of the shop's tutorial hand, put on a tab, an entry or the panel.</summary>
public static class ShopHand
{
    /// <summary>Where a hand stands on a tab button or a shop entry.</summary>
    public static readonly Vector3 OnButton = new(49f, -43f, 0f);

    /// <summary>Where the hand stands on the shop panel while the feed is picked.</summary>
    public static readonly Vector3 OnPanel = new(-345f, 52f, 0f);

    /// <summary>
    /// From the fingertip to the picture's centre, in canvas pixels (y down): the hand points down and to
    /// the left, so it stands above and to the right of what it points at.
    /// </summary>
    public static readonly Vector2 TipToCentre = new(33f, -23f);

    /// <summary>The hand's picture, the first child of the hand.</summary>
    public const string Picture = "Picture";

    /// <summary>Canvas pixels kept between the caption and what it must leave in sight.</summary>
    public const float WordsGap = 4f;

    /// <summary>
    /// A shown copy of the shop hand under a parent, at a local position from the parent's centre; given a
    /// target, the copy's picture is drawn on the target and its words beside it, wherever the copy itself stands.
    /// </summary>
    public static SceneObject? Put(Runtime rt, SceneObject parent, Vector3 at, SceneObject? aimAt = null)
    {
        if (GameController.Game_Controller?.HandOnShop is not { } template) return null;
        var copy = rt.InstantiateLocal(template, parent);
        // The hand on the HUD is anchored to the screen's corner; a copy points from its new parent's centre.
        if (copy.Rect is { } rect) rect.Anchor(new Vector2(0.5f, 0.5f));
        copy.LocalPosition = at;
        copy.SetActive(true);
        if (aimAt == null) return copy;
        Aim(copy, aimAt);
        if (copy.FindChild(Feedback.PointerCaption.Holder) is { } words) PlaceWords(copy, words, aimAt);
        return copy;
    }

    // Moves the copy's parts so the fingertip rests on the middle of the target.
    private static void Aim(SceneObject copy, SceneObject target)
    {
        // A hand drawn smaller (on the board of a narrow window) has its fingertip nearer its centre.
        var k = UiLayout.PixelsPerCanvasPixel(copy) * UiLayout.CanvasScaleOf(copy.FindChild(Picture) ?? copy);
        var from = UiLayout.ScreenRectOf(copy).Center;
        var to = UiLayout.ScreenRectOf(target).Center + TipToCentre * k;
        foreach (var part in copy.Children) Shift(part, to - from);
    }

    // The words stand in the page's top margin, above the first row of what the hand points at (the first
    // entry, or the first tab), where they cover no entry and no tab. Over an entry they end just left of
    // the hand; over a tab they end a little inside the tab strip's right end, clear of the close control.
    private static void PlaceWords(SceneObject copy, SceneObject words, SceneObject target)
    {
        var k = UiLayout.PixelsPerCanvasPixel(words);
        var gap = WordsGap * k * UiLayout.CanvasScaleOf(words);
        var now = UiLayout.ScreenRectOf(words);
        var row = target.Parent is { ChildCount: > 0 } holder ? holder.GetChild(0) : target;
        var bottom = UiLayout.ScreenRectOf(row).Y - gap;
        var onTab = target.GetComponent<BtnScript>() != null;
        var aim = UiLayout.ScreenRectOf(target);
        var right = onTab ? aim.X + aim.Width - 2 * gap : UiLayout.ScreenRectOf(copy.FindChild(Picture) ?? copy).X - gap;
        Shift(words, new Vector2(right - (now.X + now.Width), bottom - (now.Y + now.Height)));
    }

    // Moves a part of the copy by a distance in window pixels (y down), whatever the scale it is drawn at.
    private static void Shift(SceneObject part, Vector2 by)
    {
        var k = UiLayout.PixelsPerCanvasPixel(part) * (part.Parent is { } p ? UiLayout.CanvasScaleOf(p) : 1f);
        part.LocalPosition += new Vector3(by.X / k, -by.Y / k, 0f);
    }
}

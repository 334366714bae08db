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

    /// <summary>
    /// A shown copy of the shop hand under a parent, at a local position from the parent's centre; given a
    /// target, the copy's picture and words are drawn on the target, wherever the copy itself stands.
    /// </summary>
    public static SceneObject? Put(Runtime rt, SceneObject parent, Vector3 at, SceneObject? aimAt = null)
    {
        if (GameController.Game_Controller?.HandOnShop is not { } template) return null;
        var copy = rt.InstantiateLocal(template, parent);
        // The hand on the HUD is anchored to the screen's corner; a copy points from its new parent's centre.
        if (copy.Rect is { } rect) rect.Anchor(new Vector2(0.5f, 0.5f));
        copy.LocalPosition = at;
        // On an entry the words go under the hand, clear of the list's top edge; on a tab, above it, over
        // the tab before (later siblings draw over earlier ones).
        if (copy.FindChild(Feedback.PointerCaption.Holder) is { Rect: { } words } caption)
        {
            var onTab = (aimAt ?? parent).GetComponent<BtnScript>() != null;
            words.Anchor(new Vector2(0.5f, onTab ? 1f : 0f));
            caption.LocalPosition = new Vector3(0f, onTab ? 26f : -30f, 0f);
        }
        copy.SetActive(true);
        if (aimAt != null) Aim(rt, copy, aimAt);
        return copy;
    }

    // Moves the copy's parts so the fingertip rests on the middle of the target.
    private static void Aim(Runtime rt, SceneObject copy, SceneObject target)
    {
        var k = rt.ScreenSize.Y / Canvas.ReferenceResolution.Y;
        var from = UiLayout.ScreenRectOf(copy).Center;
        var to = UiLayout.ScreenRectOf(target).Center + TipToCentre * k;
        var shift = new Vector3((to.X - from.X) / k, (from.Y - to.Y) / k, 0f);
        foreach (var part in copy.Children) part.LocalPosition += shift;
    }
}

using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Feedback;
using DongXanh.Game.Land;
using DongXanh.Game.Livestock;

namespace DongXanh.Game.Content;

/// <summary>
/// The pens, built in the child order <see cref="PenTemplate"/> names: yard, fence, price tag, three
/// animals, feed indicator, hint picture, feed hint pointer, shadow. A pen stands on a cell's corner
/// lifted by half a unit and covers three cells by two.
/// </summary>
internal static class PenTemplates
{
    /// <summary>The middle of the pen's three-by-two cells, from the pen.</summary>
    public static readonly Vector2 Centre = new(1.2f, 0.4f);

    private static readonly Vector2 PictureAt = new(1.2f, 0.5f);
    private static readonly Vector3[] AnimalsAt = [new(0.55f, -0.05f, 0f), new(1.25f, -0.3f, 0f), new(1.9f, 0f, 0f)];
    private static readonly Vector3 IndicatorAt = new(1.2f, 1.75f, 0f);

    /// <summary>The pen of a catalog key.</summary>
    public static SceneObject Pen(Runtime rt, string key)
    {
        var s = rt.Sprites;
        var kind = LivestockKinds.ByPen(key);
        var pen = new SceneObject(key);
        pen.AddComponent(new SpriteRenderer { Sprite = s.Get("pens/footprint"), SortingOrder = 1, Offset = Centre });
        pen.AddComponent(new BoxCollider { Size = new Vector2(2.3f, 1.7f), Offset = Centre });
        // Its six cells and the yard drawn over them.
        pen.AddComponent(PressArea.Covering(Centre, FarmLayout.CellSize * new Vector2(3f, 2f), PictureAt, s.Get($"pens/{key}_yard")?.WorldSize ?? Vector2.Zero));
        pen.AddComponent<ChuongScript>();

        Picture(pen, "Yard", s.Get($"pens/{key}_yard"), PictureAt, 2);
        Picture(pen, "Fence", s.Get($"pens/{key}_front"), PictureAt, 26);
        PanelParts.PriceTag(rt, new Vector3(1.2f, 1.55f, 0f)).SetParent(pen, worldPositionStays: false);
        for (var i = 0; i < PenTemplate.AnimalCount; i++)
        {
            // Built by the animal's own builder, so a pen's animals and the restored ones are alike.
            var a = AnimalTemplates.Animal(rt, kind.Animal);
            a.LocalPosition = AnimalsAt[i];
            a.SetActive(false);
            a.SetParent(pen, worldPositionStays: false);
        }
        FeedIndicator(rt).SetParent(pen, worldPositionStays: false);
        var hint = Picture(pen, PenTemplate.Hint, s.Get("pens/hint_drag"), PictureAt + new Vector2(0f, 0.1f), 31);
        hint.AddComponent<PointerBob>().Amplitude = 0.08f;
        FeedPointer(rt).SetParent(pen, worldPositionStays: false);
        Picture(pen, PenTemplate.Shadow, s.Get("pens/shadow"), PictureAt + new Vector2(0f, -0.1f), 0);
        return pen;
    }

    private static SceneObject Picture(SceneObject pen, string name, Sprite? sprite, Vector2 at, int order)
    {
        var o = new SceneObject(name) { LocalPosition = new Vector3(at, 0f) };
        o.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
        o.SetParent(pen, worldPositionStays: false);
        return o;
    }

    // The bubble over the pen showing the chosen feed; its picture is the drag handle.
    private static SceneObject FeedIndicator(Runtime rt)
    {
        var s = rt.Sprites;
        var canvas = Ui.WorldCanvas(PenTemplate.FeedIndicator, new Vector2(120, 120), 70, pixelsPerUnit: 128f);
        canvas.LocalPosition = IndicatorAt;
        var feed = Ui.Picture(canvas, "Feed", null, Ui.Center, Vector2.Zero, new Vector2(84, 84), blocks: false);
        feed.AddComponent(new CircleCollider { Radius = 0.3f, Enabled = false });
        feed.AddComponent<DragFood>();
        Ui.Picture(feed, "Ring", s.Get("ui/feed_ring"), Ui.Center, Vector2.Zero, new Vector2(120, 120), blocks: false);
        return canvas;
    }

    // The hand pointing at the feed bubble while the tutorial asks for a feeding drag.
    private static SceneObject FeedPointer(Runtime rt)
    {
        var hand = new SceneObject("HandFeed") { LocalPosition = IndicatorAt + new Vector3(0.45f, -0.35f, 0f) };
        PointerParts.Hand(rt, Vector3.Zero, 72).SetParent(hand, worldPositionStays: false);
        PointerParts.Caption(PointerRole.Feed, new Vector3(0f, 0.75f, 0f)).SetParent(hand, worldPositionStays: false);
        hand.SetActive(false);
        return hand;
    }
}

using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Crops;
using DongXanh.Game.Feedback;
using DongXanh.Game.Land;

namespace DongXanh.Game.Content;

/// <summary>Templates of the crops: the crop itself, the seed-picker button and the dragged seed.</summary>
internal static class CropTemplates
{
    // A crop stands at (0, 0.12) on its plot; the plot's cell centre is at (0.4, −0.1) from the plot.
    private static readonly Vector3 PictureAt = new(0.4f, 0.08f, 0f);

    /// <summary>
    /// The crop: time panel, picture, reward canvas and tutorial pointer, in that child order. The panel,
    /// the canvas and the pointer are seldom shown, so a crop carries them as hidden, bare holders that
    /// <see cref="NongsanScript"/> fills (the panel and the reward made canvases first) the first time it
    /// shows one: a farm of thousands of crops then builds five objects a crop instead of nineteen, and
    /// keeps no canvas for each.
    /// </summary>
    public static SceneObject Crop(Runtime rt)
    {
        var crop = new SceneObject("crop");
        // Presses reach the crop through its own contact world, so the tile grid's ray still sees the plot under it.
        // It covers its plot's cell and no more: a press anywhere on a planted plot reaches the crop, and a tap
        // on the free cell above still reaches the ground.
        crop.AddComponent(new BoxCollider { World = ContactWorld.World2D, IsTrigger = false, Size = new Vector2(0.76f, 0.85f), Offset = new Vector2(0.4f, -0.22f) });
        crop.AddComponent<NongsanScript>();

        Hidden(new SceneObject(TimePanelName), crop, PictureAt + new Vector3(0f, 0.72f, 0f));

        var picture = new SceneObject("Picture") { LocalPosition = PictureAt, LocalScale = new Vector3(1.2f, 1.2f, 1f) };
        picture.AddComponent(new SpriteRenderer { SortingOrder = 5 });
        picture.SetParent(crop, worldPositionStays: false);

        Hidden(new SceneObject(RewardName), crop, PictureAt + new Vector3(0f, 0.6f, 0f));
        Hidden(new SceneObject("hand"), crop, PictureAt + new Vector3(0.35f, 0.55f, 0f));
        return crop;
    }

    private static void Hidden(SceneObject holder, SceneObject crop, Vector3 at)
    {
        holder.LocalPosition = at;
        holder.SetActive(false);
        holder.SetParent(crop, worldPositionStays: false);
    }

    /// <summary>Builds a crop's tutorial pointer into its empty holder: the hand, then its caption.</summary>
    public static void FillPointer(Runtime rt, SceneObject holder)
    {
        PointerParts.Hand(rt, Vector3.Zero, 70).SetParent(holder, worldPositionStays: false);
        PointerParts.Caption(PointerRole.Crop, new Vector3(-0.35f, 0.75f, 0f)).SetParent(holder, worldPositionStays: false);
    }

    /// <summary>A remaining-time panel: a bubble (child 0) holding a clock and the time label (its second child).</summary>
    public static SceneObject TimePanel(Runtime rt)
    {
        var panel = new SceneObject(TimePanelName);
        FillTimePanel(rt, panel);
        return panel;
    }

    private const string TimePanelName = "TimeObj";
    private const string RewardName = "CanvasCoinExp";

    /// <summary>Makes a bare time-panel holder its canvas, then builds the bubble, clock and label into it.</summary>
    public static void FillTimePanel(Runtime rt, SceneObject panel)
    {
        if (panel.Canvas == null) Ui.MakeWorldCanvas(panel, new Vector2(170, 60), 65, pixelsPerUnit: 96f);
        var s = rt.Sprites;
        var bubble = Ui.Picture(panel, "Panel", s.Get("ui/time_panel"), Ui.Center, Vector2.Zero, new Vector2(170, 60), blocks: false);
        bubble.GetComponent<Image>()!.Fill = ImageFill.Simple;
        Ui.Picture(bubble, "Clock", s.Get("ui/clock"), new Vector2(0f, 0.5f), new Vector2(28, 3), new Vector2(36, 36), blocks: false);
        Ui.Label(bubble, "Text", "", Ui.Center, new Vector2(16, 3), new Vector2(120, 44), 32f, Palette.Ink);
    }

    /// <summary>A reward canvas: child 0, its child 0, then the coin and experience labels.</summary>
    public static SceneObject RewardCanvas(Runtime rt, out Text coin, out Text exp)
    {
        var canvas = new SceneObject(RewardName);
        (coin, exp) = FillReward(rt, canvas);
        return canvas;
    }

    /// <summary>Makes a bare reward holder its canvas, then builds the flight and labels into it; returns the coin and experience labels.</summary>
    public static (Text Coin, Text Exp) FillReward(Runtime rt, SceneObject canvas)
    {
        if (canvas.Canvas == null) Ui.MakeWorldCanvas(canvas, new Vector2(220, 110), 75, pixelsPerUnit: 96f);
        canvas.AddComponent<MoveCoinExp>();
        var row = Ui.Element(canvas, "Row", Ui.Center, Vector2.Zero, new Vector2(220, 110));
        var labels = Ui.Element(row, "Labels", Ui.Center, Vector2.Zero, new Vector2(220, 110));
        return (RewardLabel(rt, labels, "Coin", "ui/coin", new Vector2(0, 24), Palette.Gold),
            RewardLabel(rt, labels, "Star", "ui/star", new Vector2(0, -24), Palette.Cream));
    }

    private static Text RewardLabel(Runtime rt, SceneObject parent, string name, string icon, Vector2 at, Color color)
    {
        var label = Ui.Element(parent, name, Ui.Center, at, new Vector2(150, 46));
        var text = (Text)label.AddComponent(new Text { FontSize = 40f, Color = color, Outline = Palette.TextOutline, Align = TextAlign.Left });
        Ui.Picture(label, "Icon", rt.Sprites.Get(icon), new Vector2(0f, 0.5f), new Vector2(-26, 0), new Vector2(40, 40), blocks: false);
        return text;
    }

    /// <summary>A seed-picker button, 70 × 100: the seed packet, its time and its lock.</summary>
    public static SceneObject PickerButton(Runtime rt)
    {
        var s = rt.Sprites;
        var b = new SceneObject("Btn");
        b.AddComponent(new RectTransform { SizeDelta = new Vector2(70, 100) });
        b.AddComponent(new Image { Sprite = s.Get("ui/card"), Fill = ImageFill.Simple });
        b.AddComponent<ButtonItemScript>();
        b.AddComponent<DragHandler>();
        // The dragged picture's home is (104, 20) from its anchor, which puts it in the middle of the card.
        var home = ButtonItemScript.Home;
        var picture = Ui.Picture(b, "Picture", null, new Vector2(0.5f - home.X / 70f, 0.5f - home.Y / 100f), home, new Vector2(58, 58), blocks: false);
        // The packet is sized to its picture when the button wakes; the scale keeps it inside the card.
        picture.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        Ui.Element(b, "Spacer", Ui.Center, Vector2.Zero, new Vector2(1, 1));
        Ui.Element(b, "TimeImage", Ui.Center, Vector2.Zero, new Vector2(1, 1));
        Ui.Label(b, "Time", "", Ui.Bottom, new Vector2(8, 14), new Vector2(50, 20), 16f, Palette.Ink);
        Ui.Element(b, "Entry", Ui.Center, Vector2.Zero, new Vector2(1, 1)).AddComponent<Core.Description>();
        Ui.Picture(b, "Clock", s.Get("ui/clock"), Ui.Bottom, new Vector2(-22, 14), new Vector2(16, 16), blocks: false);
        Ui.Label(b, "Level", "", Ui.Bottom, new Vector2(0, 14), new Vector2(66, 20), 15f, Palette.Ink);
        var badge = Ui.Picture(b, "New", s.Get("ui/badge_new"), Ui.TopRight, new Vector2(-8, -6), new Vector2(40, 20), blocks: false);
        badge.SetActive(false);
        return b;
    }

    /// <summary>The dragged seed: a picture with a small trigger that plants on the plots it touches.</summary>
    public static SceneObject Seed()
    {
        var seed = new SceneObject("seed");
        seed.AddComponent(new SpriteRenderer { SortingOrder = 90, Size = new Vector2(0.7f, 0.7f) });
        seed.AddComponent(new CircleCollider { Radius = 0.2f, IsTrigger = true });
        seed.AddComponent<DragHandlerNongSan>();
        return seed;
    }
}

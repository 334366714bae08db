/*
 * Assembles UI objects for the other builders, which work from the root down because each child
 * method needs its parent at hand. ScreenCanvas and WorldCanvas make roots, while Element and Fill
 * hang plain rectangles under a parent. Picture, Box and Label each put one component on an
 * Element, Button extends Picture, and TextButton extends Button with a Label. No state is kept
 * between calls, and a root comes back without being added to the runtime, which is left to the
 * caller.
 */
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Game.Content;

/// <summary>Small builders for the scene's UI: canvases, panels, pictures, labels and buttons.</summary>
internal static class Ui
{
    /// <summary>
    /// Anchors are fractions of the parent's rectangle, x rightward and y upward, so a position
    /// given with a top anchor needs a negative y to move inward.
    /// </summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>A screen canvas root.</summary>
    public static SceneObject ScreenCanvas(string name, int order)
    {
        var o = new SceneObject(name);
        o.AddComponent<RectTransform>();
        // A higher order lies above a lower one: the toast's 95 covers the video panel's 70.
        o.AddComponent(new Canvas { Mode = CanvasMode.Screen, SortingOrder = order });
        return o;
    }

    /// <summary>A world canvas root of a size in canvas pixels.</summary>
    public static SceneObject WorldCanvas(string name, Vector2 size, int order, float pixelsPerUnit = 128f)
    {
        var o = new SceneObject(name);
        MakeWorldCanvas(o, size, order, pixelsPerUnit);
        return o;
    }

    /// <summary>Turns a bare object into a world canvas, as <see cref="WorldCanvas"/> builds one.</summary>
    public static void MakeWorldCanvas(SceneObject o, Vector2 size, int order, float pixelsPerUnit = 128f)
    {
        // The size counts canvas pixels, not world units: at 128 per unit, a width of 256 spans 2
        // units.
        o.AddComponent(new RectTransform { SizeDelta = size });
        o.AddComponent(new Canvas { Mode = CanvasMode.World, SortingOrder = order, PixelsPerUnit = pixelsPerUnit });
    }

    /// <summary>An empty element anchored at a point of its parent.</summary>
    public static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name) { LocalPosition = new Vector3(position, 0f) };
        // Equal anchors pin the element to one point, so SizeDelta is its full size, and the
        // middle pivot makes the position that of its centre. A 120 by 36 box at (70, -26) from
        // TopLeft starts 10 in from the left edge and 8 below the top.
        o.AddComponent(new RectTransform { AnchorMin = anchor, AnchorMax = anchor, Pivot = new Vector2(0.5f), SizeDelta = size });
        // The local position set above must survive as an offset from the parent, so the world
        // position is not preserved.
        o.SetParent(parent, worldPositionStays: false);
        return o;
    }

    /// <summary>An element stretched over its parent.</summary>
    public static SceneObject Fill(SceneObject parent, string name, float margin = 0f)
    {
        var o = new SceneObject(name);
        o.AddComponent<RectTransform>().Stretch(margin);
        o.SetParent(parent, worldPositionStays: false);
        return o;
    }

    /// <summary>A picture; its size is the sprite's unless given.</summary>
    public static SceneObject Picture(SceneObject parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2? size = null, bool blocks = true)
    {
        // With neither a size nor a sprite the element falls back to 64 by 64; a given size wins
        // over the sprite's own.
        var o = Element(parent, name, anchor, position, size ?? (sprite == null ? new Vector2(64) : new Vector2(sprite.Width, sprite.Height)));
        o.AddComponent(new Image { Sprite = sprite, RaycastTarget = blocks, Fill = ImageFill.Fit });
        return o;
    }

    /// <summary>A plain rounded rectangle of a colour.</summary>
    public static SceneObject Box(SceneObject parent, string name, Color color, Vector2 anchor, Vector2 position, Vector2 size, float radius = 12f, bool blocks = true)
    {
        var o = Element(parent, name, anchor, position, size);
        // A radius of half the side turns a square into a disc, as 26 does for a side of 52.
        o.AddComponent(new Image { Color = color, CornerRadius = radius, RaycastTarget = blocks });
        return o;
    }

    /// <summary>A text label.</summary>
    public static Text Label(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize,
        Color? color = null, TextAlign align = TextAlign.Center, Color? outline = null)
    {
        var o = Element(parent, name, anchor, position, size);
        // Returns the Text rather than its object, so callers can go on setting it, as TextButton
        // does.
        return (Text)o.AddComponent(new Text
        {
            Value = text, FontSize = fontSize, Color = color ?? Palette.Ink, Align = align, Outline = outline,
        });
    }

    /// <summary>A picture button bound to an action.</summary>
    public static SceneObject Button(SceneObject parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size, Action? onClick)
    {
        // Relies on Picture's default of blocking, since the image is what catches presses for the
        // button.
        var o = Picture(parent, name, sprite, anchor, position, size);
        var b = o.AddComponent<Button>();
        if (onClick != null) b.OnClick.AddListener(onClick);
        return o;
    }

    /// <summary>A picture button with a label over it.</summary>
    public static SceneObject TextButton(SceneObject parent, string name, Sprite? sprite, string text, Vector2 anchor, Vector2 position, Vector2 size, Action? onClick)
    {
        var o = Button(parent, name, sprite, anchor, position, size, onClick);
        // Picture has already added the Image, so the lookup finds one; this replaces the Fit mode
        // set there.
        o.GetComponent<Image>()!.Fill = ImageFill.Simple;
        // The font follows the button's height: 64 high gives 26.88.
        var label = Label(o, "Text", text, Center, new Vector2(0, 2), size, size.Y * 0.42f, Color.White, outline: Palette.ButtonShadow);
        // The label spans the whole button, so as a raycast target it would come between the press
        // and the picture beneath.
        label.RaycastTarget = false;
        return o;
    }
}

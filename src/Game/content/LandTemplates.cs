using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Land;

namespace DongXanh.Game.Content;

/// <summary>Templates of the land: the plot, the removal vehicle, and the harvest finger object.</summary>
internal static class LandTemplates
{
    /// <summary>A plot stands at its cell's corner lifted by 0.55; its picture and trigger sit back over the cell.</summary>
    public static readonly Vector2 PlotCentre = new(0.4f, 0.45f - TileScript.PlotLift);

    /// <summary>The land plot.</summary>
    public static SceneObject Plot(Runtime rt)
    {
        var o = new SceneObject("odat");
        // Drawn pending from the frame it is made in; a plot rebuilt from the save turns confirmed before it is drawn.
        o.AddComponent(new SpriteRenderer { Sprite = rt.Sprites.Get("land/plot"), SortingOrder = -1, Offset = PlotCentre, Color = OdatController.Pending });
        // Inset to 90% of a cell with a strict overlap test, so a pending plot beside a confirmed one does not touch it.
        o.AddComponent(new BoxCollider { Size = FarmLayout.CellSize * 0.9f, Offset = PlotCentre });
        // The confirming press counts anywhere on the cell, edges included.
        o.AddComponent(new PressArea { Offset = PlotCentre, Size = FarmLayout.CellSize });
        o.AddComponent<OdatController>();
        o.AddComponent<ColliderODatScript>();
        return o;
    }

    /// <summary>
    /// The caption over a waiting item preview: the instruction, the seconds left on a round clock, and a
    /// bar that runs out with them. Presses go through it to the preview under it.
    /// </summary>
    public static SceneObject PreviewCaption(Runtime rt)
    {
        var size = new Vector2(340, 64);
        var caption = Ui.WorldCanvas("PreviewCaption", size, 78, pixelsPerUnit: 96f);
        Ui.Box(caption, "Backing", Palette.Ink.WithAlpha(0.6f), Ui.Center, Vector2.Zero, size, radius: 26f, blocks: false);
        var words = Ui.Label(caption, "Words", Land.PreviewCaption.Instruction(rt), Ui.Center, new Vector2(-26, 5), new Vector2(270, 40), 25f,
            Palette.Cream, outline: Palette.TextOutline);
        words.RaycastTarget = false;
        var clock = Ui.Box(caption, "Clock", Palette.Gold, Ui.Right, new Vector2(-32, 0), new Vector2(46, 46), radius: 23f, blocks: false);
        Ui.Label(clock, "Seconds", "3", Ui.Center, new Vector2(0, 1), new Vector2(46, 46), 28f, Palette.Ink).RaycastTarget = false;
        var bar = Ui.Box(caption, "Bar", Palette.Gold, Ui.Bottom, new Vector2(-26, 10), new Vector2(250, 6), radius: 3f, blocks: false);
        bar.GetComponent<Image>()!.Fill = ImageFill.Horizontal;
        caption.AddComponent<Land.PreviewCaption>();
        return caption;
    }

    /// <summary>The removal vehicle.</summary>
    public static SceneObject Car(Runtime rt)
    {
        var o = new SceneObject("car");
        o.AddComponent(new SpriteRenderer { Sprite = rt.Sprites.Get("land/car"), SortingOrder = 80, Offset = new Vector2(0.5f, 0.1f) });
        o.AddComponent<CarScript>();
        return o;
    }

    /// <summary>The harvest finger: an invisible sphere trigger that follows a moving touch.</summary>
    public static SceneObject HarvestFinger()
    {
        var o = new SceneObject("ObjDrag");
        o.AddComponent(new CircleCollider { Radius = 0.25f, IsTrigger = true });
        return o;
    }
}

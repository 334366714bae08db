using System.Numerics;
using DongXanh.Engine;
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

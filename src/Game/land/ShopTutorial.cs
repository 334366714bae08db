using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Feedback;
using DongXanh.Game.Livestock;
using DongXanh.Game.Shop;

namespace DongXanh.Game.Land;

/// <summary>What choosing a shop entry does to the tutorial: the pen step, the feed step, and their pointers.</summary>
public static class ShopTutorial
{
    /// <summary>Where the tutorial marker stands while the first pen is placed.</summary>
    public static readonly Vector3 PenMarker = new(1.8f, -4.45f, 0f);

    /// <summary>What the first hen's collect hand points at, from the hen.</summary>
    public static readonly Vector3 HenPointer = new(-0.2f, 0.3f, 0f);

    /// <summary>Where the camera looks while the first pen is placed.</summary>
    public static readonly Vector3 PenCamera = new(-4.02f, -5.65f, -10f);

    /// <summary>Applies the tutorial steps of a shop entry being chosen.</summary>
    public static void OnItemChosen(Runtime rt, ButtonItemScript entry, GameController? gc, SceneObject? template)
    {
        var store = rt.Store;
        var self = entry.GameObject;
        if (store.IsStage(TutorialStage.PickPen))
        {
            if (self.ChildCount == ShopEntry.Hand + 1) rt.Destroy(self.GetChild(ShopEntry.Hand));
            store.SetStage(TutorialStage.PlacePen);
            if (gc?.FirstPlayObj is { } marker)
            {
                marker.SetActive(true);
                marker.Position = PenMarker;
            }
            if (GameController.Cam != null) GameController.Cam.Position = PenCamera;
        }
        if (store.IsStage(TutorialStage.PickFeed) && rt.FindWithTag(Tags.Pen) is { } pen)
        {
            foreach (var child in pen.Children)
                if (child.Name == "Image") child.SetActive(true);
            if (gc?.FirstPlayObj is { } marker && pen.ChildCount > PenTemplate.FirstAnimal)
            {
                var copy = rt.InstantiateLocal(marker, pen.GetChild(PenTemplate.FirstAnimal));
                copy.SetActive(false);
                copy.LocalPosition = new Vector3(1090f, 294f, 0f);
                // The hen's collect hand is drawn on the hen, wherever the copy itself stands.
                PointerAim.At(copy, HenPointer, glow: false);
            }
            store.SetStage(TutorialStage.FeedAnimals);
        }
        if (template?.Tag == Tags.FeedTemplate && rt.FindWithTag(Tags.Pen) is { } fed && store.IsStage(TutorialStage.FeedAnimals) && fed.ChildCount > PenTemplate.FeedHint)
            fed.GetChild(PenTemplate.FeedHint).SetActive(true);
        if (GameController.Canvas_Shop is { ChildCount: ShopPanel.Hand + 1 } shop) rt.Destroy(shop.GetChild(ShopPanel.Hand));
    }
}

/*
 * Moves a seed with the pointer and plants a copy of the template in TileScript.Obj on the plots
 * it touches. Update holds the finger off during the drag, and OnDestroy turns it back on. Plant
 * only tags, names and parents the crop; NongsanScript.Start works out growth and save entries
 * from that.
 */
using System.Globalization;
using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Shop;

namespace DongXanh.Game.Crops;

/// <summary>The dragged seed: it follows the finger and plants on every empty plot it touches until the finger lifts.</summary>
public sealed class DragHandlerNongSan : Behaviour
{
    /// <summary>This seed already planted the tutorial crop.</summary>
    public bool one;

    /// <inheritdoc />
    public override void Update()
    {
        TileScript.Instance?.SetFinger(false);
        if (Engine.MainCamera is { } cam)
            GameObject.Position = new System.Numerics.Vector3(cam.ScreenToWorld(Input.MousePosition, Engine.ScreenSize), 0f);
        if (!Input.GetMouseButtonUp(0)) return;
        UIScript.Instance?.BackBtn();
        TileScript.Obj = null;
        Destroy(GameObject);
    }

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        var plot = other.GameObject;
        if (plot.Tag != Tags.Plot || TileScript.Obj is not { Tag: Tags.SeedTemplate }) return;
        if (plot.ChildCount == 0)
        {
            Plant(plot);
            return;
        }
        // An occupied plot is refused unless its first child is the tutorial hand, which gives way
        // once per seed.
        var first = plot.GetChild(PlotTemplate.Occupant);
        if (first.Tag != Tags.Hand || one || first.IsDestroyPending) return;
        Destroy(first);
        // The crop's Start, finding stage 2, sets a two-second growth and moves the stage to 3.
        Prefs.SetStage(TutorialStage.CropPlanted);
        Plant(plot);
        one = true;
    }

    private void Plant(SceneObject plot)
    {
        CameraControl.Switch(false);
        var crop = Instantiate(TileScript.Obj!, plot.Position);
        crop.Tag = Tags.Crop;
        // The picker number is the catalog id plus one, so "3" becomes id 2 in
        // NongsanScript.Start.
        crop.Name = (CaynganngayScript.instance?.Id ?? 0).ToString(CultureInfo.InvariantCulture);
        // The child makes ChildCount nonzero, so touching this plot again plants nothing.
        crop.SetParent(plot);
    }

    /// <inheritdoc />
    public override void OnDestroy() => TileScript.Instance?.SetFinger(true);
}

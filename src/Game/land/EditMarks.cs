using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Kinds;

namespace DongXanh.Game.Land;

/// <summary>
/// The cells a carried object would cover, marked on the ground: green where it fits, red where
/// something else stands or the farm ends. The marks are this object's children, one per cell of the
/// largest footprint, made with the scene: each a ground under what stands on the cell and a rim over it.
/// </summary>
public sealed class EditMarks : Behaviour
{
    /// <summary>A cell the object may stand on.</summary>
    public static readonly Color Fits = new(0.55f, 1f, 0.4f, 0.9f);

    /// <summary>A cell something else stands on, or beyond the farm's ground.</summary>
    public static readonly Color Blocked = new(1f, 0.32f, 0.25f, 0.95f);

    // Room between a cell's edge and what counts as standing on it: a neighbour's inset collider only touches it.
    private const float Inset = 0.05f;

    private readonly List<Collider> _found = [];

    /// <inheritdoc />
    public override void Start() => Hide();

    /// <summary>Marks the cells of a footprint whose first cell is <paramref name="anchor"/>; true when every one of them is free.</summary>
    public bool Show(Footprint footprint, (int X, int Y) anchor)
    {
        if (TileScript.gr is not { } grid)
        {
            Hide();
            return true;
        }
        var fits = true;
        for (var i = 0; i < GameObject.ChildCount; i++)
        {
            var mark = GameObject.GetChild(i);
            if (i >= footprint.Count)
            {
                mark.SetActive(false);
                continue;
            }
            var cell = footprint.Cell(anchor, i);
            var free = IsFree(cell);
            fits &= free;
            mark.SetActive(true);
            mark.Position = grid.CellToWorld(cell);
            Paint(mark, free ? Fits : Blocked);
        }
        return fits;
    }

    // The mark's ground and its rim.
    private static void Paint(SceneObject mark, Color color)
    {
        if (mark.GetComponent<SpriteRenderer>() is { } ground) ground.Color = color;
        if (mark.ChildCount > 0 && mark.GetChild(0).GetComponent<SpriteRenderer>() is { } rim) rim.Color = color;
    }

    /// <summary>Takes every mark off the ground.</summary>
    public void Hide()
    {
        for (var i = 0; i < GameObject.ChildCount; i++) GameObject.GetChild(i).SetActive(false);
    }

    /// <summary>
    /// Whether a cell is farm ground with nothing on it: no plot, tree, pen, decoration, building, scenery or
    /// locked area. Animals only walk; what the player carries has put its colliders away.
    /// </summary>
    public bool IsFree((int X, int Y) cell)
    {
        if (TileScript.tl is not { } tiles || TileScript.gr is not { } grid || !tiles.Tiles.ContainsKey(cell)) return false;
        var corner = grid.CellToWorld(cell);
        var min = new Vector2(corner.X + Inset, corner.Y + Inset);
        var max = new Vector2(corner.X + grid.CellSize.X - Inset, corner.Y + grid.CellSize.Y - Inset);
        _found.Clear();
        Engine.Physics.Overlapping(min, max, ContactWorld.World3D, _found);
        foreach (var c in _found)
            if (OdatController.IsInTheWay(c.GameObject)) return false;
        return true;
    }
}

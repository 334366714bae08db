using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Game.Kinds;
using DongXanh.Game.Save;

namespace DongXanh.Game.Land;

/// <summary>
/// A placed object in the player's hand, with whatever lives on it: where it stood, the cell the pointer
/// holds it by, and the colliders it put away while it is carried, so that it meets nothing on its way
/// and is never in its own way.
/// </summary>
internal sealed class Carried
{
    private readonly List<Collider> _putAway = [];
    private readonly Vector2 _cellSize;

    public Carried(SceneObject target, FarmKind kind, Grid grid, (int X, int Y) pointerCell)
    {
        Target = target;
        Kind = kind;
        Home = target.Position;
        _cellSize = grid.CellSize;
        HomeCell = grid.WorldToCell(Home);
        Grab = (HomeCell.X - pointerCell.X, HomeCell.Y - pointerCell.Y);
        PutAway(target);
    }

    /// <summary>The object carried.</summary>
    public SceneObject Target { get; }

    /// <summary>Its kind.</summary>
    public FarmKind Kind { get; }

    /// <summary>Where it stood when it was picked up.</summary>
    public Vector3 Home { get; }

    /// <summary>The cell it stood on.</summary>
    public (int X, int Y) HomeCell { get; }

    /// <summary>From the cell under the pointer to the cell it stands on, as it was when picked up.</summary>
    public (int X, int Y) Grab { get; }

    /// <summary>The cell it stands on now.</summary>
    public (int X, int Y) Cell { get; private set; }

    /// <summary>Whether it is gone from the farm while in the hand (the car took it, the farm closed).</summary>
    public bool IsGone => Target.IsDestroyed || Target.IsDestroyPending;

    /// <summary>Stands it on the cell the pointer now holds it by, as far from home in whole cells as that cell is.</summary>
    public void Follow((int X, int Y) pointerCell)
    {
        Cell = (pointerCell.X + Grab.X, pointerCell.Y + Grab.Y);
        Target.Position = Home + new Vector3((Cell.X - HomeCell.X) * _cellSize.X, (Cell.Y - HomeCell.Y) * _cellSize.Y, 0f);
    }

    /// <summary>Puts it back where it stood and lets it go.</summary>
    public void PutBack()
    {
        Target.Position = Home;
        Cell = HomeCell;
        LetGo();
    }

    /// <summary>
    /// Lets it go where it stands now, its move written at once: the x and y keys of the object and of
    /// everything saved on it, each moved as far as the object moved, in one batch. No other key is touched.
    /// </summary>
    public void PutDown(IPreferenceStore prefs)
    {
        var moved = Target.Position - Home;
        if (moved != Vector3.Zero)
        {
            using var batch = prefs.BeginBatch();
            Shift(prefs, Target, moved);
            batch.Commit();
        }
        LetGo();
    }

    // Only keys already there are written: a part of the object that the save does not know stays unknown to it.
    private static void Shift(IPreferenceStore prefs, SceneObject o, Vector3 moved)
    {
        string x = SaveKeys.X(o.Name), y = SaveKeys.Y(o.Name);
        if (prefs.HasKey(x) && prefs.HasKey(y))
        {
            prefs.SetFloat(x, prefs.GetFloat(x) + moved.X);
            prefs.SetFloat(y, prefs.GetFloat(y) + moved.Y);
        }
        foreach (var child in o.Children) Shift(prefs, child, moved);
    }

    private void PutAway(SceneObject o)
    {
        foreach (var c in o.GetComponents<Collider>())
            if (c.Enabled)
            {
                c.Enabled = false;
                _putAway.Add(c);
            }
        foreach (var child in o.Children) PutAway(child);
    }

    private void LetGo()
    {
        foreach (var c in _putAway) c.Enabled = true;
        _putAway.Clear();
    }
}

using System.Numerics;

namespace DongXanh.Engine;

/// <summary>The scene's cell layout: cell size and origin, world-to-cell and cell-to-world.</summary>
public sealed class Grid : Component
{
    /// <summary>Size of one cell in world units.</summary>
    public Vector2 CellSize { get; set; } = new(0.8f, 0.9f);

    /// <summary>World position of the corner of cell (0, 0).</summary>
    public Vector2 Origin { get; set; } = new(-0.1f, 0.7f);

    /// <summary>The cell holding a world point; a point on a corner lands in its own cell despite rounding.</summary>
    public (int X, int Y) WorldToCell(Vector3 p) => (
        (int)MathF.Floor((p.X - Origin.X) / CellSize.X + 1e-4f),
        (int)MathF.Floor((p.Y - Origin.Y) / CellSize.Y + 1e-4f));

    /// <summary>The world position of a cell's corner.</summary>
    public Vector3 CellToWorld((int X, int Y) cell) => new(Origin.X + cell.X * CellSize.X, Origin.Y + cell.Y * CellSize.Y, 0f);
}

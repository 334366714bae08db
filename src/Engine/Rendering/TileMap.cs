using System.Numerics;

namespace DongXanh.Engine;

/// <summary>The ground: one sprite per cell of a grid, drawn under everything else.</summary>
public sealed class TileMap : Component
{
    private readonly Dictionary<(int X, int Y), Sprite> _tiles = [];

    /// <summary>The grid the tiles sit on.</summary>
    public Grid? Grid { get; set; }

    /// <summary>Every tile, by cell.</summary>
    public IReadOnlyDictionary<(int X, int Y), Sprite> Tiles => _tiles;

    /// <summary>Puts a tile on a cell, or clears it with null.</summary>
    public void SetTile((int X, int Y) cell, Sprite? sprite)
    {
        if (sprite == null) _tiles.Remove(cell);
        else _tiles[cell] = sprite;
    }

    /// <summary>The world position of a cell's corner, as the grid gives it.</summary>
    public Vector3 CellToWorld((int X, int Y) cell) => (Grid ?? throw new InvalidOperationException("tile map has no grid")).CellToWorld(cell);

    /// <summary>The cell holding a world point.</summary>
    public (int X, int Y) WorldToCell(Vector3 p) => (Grid ?? throw new InvalidOperationException("tile map has no grid")).WorldToCell(p);
}

/*
 * Checks that a grid with a fractional origin and cell size maps points to cells and back to the
 * cell's lower left corner.
 */
using System.Numerics;

namespace DongXanh.Engine.Tests.Rendering;

public sealed class GridTests
{
    private readonly Grid _grid = new() { Origin = new Vector2(-0.1f, 0.7f), CellSize = new Vector2(0.8f, 0.9f) };

    [Fact]
    public void Point_on_a_cell_corner_lands_in_that_cell()
    {
        // Values such as 0.8 have no exact float form, so a corner may compute slightly below its
        // boundary and must still not slip into the previous cell.
        for (var x = -12; x <= 12; x++)
            for (var y = -12; y <= 12; y++)
                Assert.Equal((x, y), _grid.WorldToCell(_grid.CellToWorld((x, y))));
    }

    [Theory]
    [InlineData(-4.5f, -1.6f, -4.9f, -2f)]
    [InlineData(-4.0f, -6.2f, -4.1f, -6.5f)]
    public void Tutorial_taps_snap_to_the_tutorial_cells(float tapX, float tapY, float cellX, float cellY)
    {
        // Tap x -4.5 lies 5.5 cells left of the origin, giving cell -6 and corner -4.9.
        var corner = _grid.CellToWorld(_grid.WorldToCell(new Vector3(tapX, tapY, 0f)));

        Assert.Equal(cellX, corner.X, 4);
        Assert.Equal(cellY, corner.Y, 4);
    }

    [Theory]
    [InlineData(-6, -3)]
    [InlineData(-5, -8)]
    [InlineData(0, 0)]
    [InlineData(7, 4)]
    public void Object_raised_by_less_than_a_cell_snaps_back_to_its_cell(int x, int y)
    {
        var raised = _grid.CellToWorld((x, y)) + new Vector3(0f, 0.55f, 0f);

        Assert.Equal((x, y), _grid.WorldToCell(raised));
    }
}

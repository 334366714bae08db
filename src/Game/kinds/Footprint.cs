namespace DongXanh.Game.Kinds;

/// <summary>The cells a placed object covers, counted from the cell it stands on: so many to the right, so many up.</summary>
public readonly record struct Footprint(int Width, int Height)
{
    /// <summary>One cell: a plot, a tree, a decoration.</summary>
    public static readonly Footprint OneCell = new(1, 1);

    /// <summary>The number of cells covered.</summary>
    public int Count => Width * Height;

    /// <summary>Cell i of an object standing on <paramref name="anchor"/>, row by row from the bottom left.</summary>
    public (int X, int Y) Cell((int X, int Y) anchor, int i) => (anchor.X + i % Width, anchor.Y + i / Width);
}

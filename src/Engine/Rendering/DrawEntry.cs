namespace DongXanh.Engine;

/// <summary>
/// A drawable's place in the runtime's drawing index: the order it became live in, the cells it was
/// filed under when it was last placed, and whether it changed since.
/// </summary>
internal sealed class DrawEntry(DrawableIndex index, Component drawable, long sequence)
{
    public readonly DrawableIndex Index = index;

    public readonly Component Drawable = drawable;

    /// <summary>The order drawables became live in: two of one object draw in that order.</summary>
    public readonly long Sequence = sequence;

    /// <summary>Waiting for the next look into the index to be placed again.</summary>
    public bool Touched;

    /// <summary>Left the runtime; it is in no list of the index any more.</summary>
    public bool Gone;

    /// <summary>Filed under the cells X0..X1 × Y0..Y1.</summary>
    public bool InGrid;

    /// <summary>Asked at every look: a burst, a ground map, a picture that follows the layout, or one too big for the grid.</summary>
    public bool Loose;

    public int X0, X1, Y0, Y1;

    /// <summary>The look that last handed it out, so a picture over several cells is handed out once.</summary>
    public int Stamp;

    /// <summary>Tells the index that the picture may have moved, grown or changed its sprite.</summary>
    public void Touch() => Index.Touch(this);
}

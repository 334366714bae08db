namespace DongXanh.Engine;

/// <summary>
/// A drawable's place in the runtime's drawing index, kept in the drawable itself (a farm has tens of
/// thousands): the order it became live in, and for a picture the cells it was filed under when last
/// placed and whether it changed since. A copy starts without one.
/// </summary>
internal struct DrawPlace
{
    /// <summary>The order drawables became live in, from 1: two of one object draw in that order.</summary>
    public long Sequence;

    /// <summary>Filed under the cells X0..X1 × Y0..Y1.</summary>
    public int X0, X1, Y0, Y1;

    /// <summary>The look that last handed it out, so a picture over several cells is handed out once.</summary>
    public int Stamp;

    /// <summary>Waiting for the next look into the index to be placed again.</summary>
    public bool Touched;

    /// <summary>Filed in the grid.</summary>
    public bool InGrid;

    /// <summary>Handed out at every look: a picture that follows the layout, or one too big for the grid.</summary>
    public bool Loose;

    /// <summary>Left the runtime; it is in no list of the index any more.</summary>
    public bool Gone;
}

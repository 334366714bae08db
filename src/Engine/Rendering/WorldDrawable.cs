namespace DongXanh.Engine;

/// <summary>
/// One thing drawn in the world this frame (a sprite, a particle burst or a world canvas) with its sort
/// keys: sorting order, height on screen, its object's creation, and the order the drawable became live.
/// </summary>
public readonly record struct WorldDrawable(int Order, float Y, long Id, long Slot, Component Drawable);

/// <summary>
/// World draw order: sorting order first; among equals, what stands lower on the screen is nearer the
/// viewer in the 3/4 view and draws later; then creation order, so the result never flickers.
/// </summary>
public sealed class WorldDrawOrder : IComparer<WorldDrawable>
{
    /// <summary>The one order.</summary>
    public static readonly WorldDrawOrder Instance = new();

    /// <inheritdoc />
    public int Compare(WorldDrawable a, WorldDrawable b)
    {
        var c = a.Order.CompareTo(b.Order);
        if (c != 0) return c;
        c = b.Y.CompareTo(a.Y);
        if (c != 0) return c;
        c = a.Id.CompareTo(b.Id);
        return c != 0 ? c : a.Slot.CompareTo(b.Slot);
    }
}

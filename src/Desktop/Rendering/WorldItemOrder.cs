namespace DongXanh.Desktop.Rendering;

/// <summary>
/// World draw order: sorting order first; among equals, what stands lower on the screen is nearer the
/// viewer in the 3/4 view and draws later; then creation order, so the result never flickers.
/// </summary>
internal sealed class WorldItemOrder : IComparer<WorldItem>
{
    public static readonly WorldItemOrder Instance = new();

    public int Compare(WorldItem a, WorldItem b)
    {
        var c = a.Order.CompareTo(b.Order);
        if (c != 0) return c;
        c = b.Y.CompareTo(a.Y);
        if (c != 0) return c;
        c = a.Id.CompareTo(b.Id);
        return c != 0 ? c : a.Slot.CompareTo(b.Slot);
    }
}

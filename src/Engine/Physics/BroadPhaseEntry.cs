namespace DongXanh.Engine;

/// <summary>
/// A collider's place in the physics world: its registration order, the grid cells it was filed under at
/// the last step, whether it changed since, and the colliders it touches now.
/// </summary>
internal sealed class BroadPhaseEntry(PhysicsWorld world, Collider collider, long sequence)
{
    /// <summary>The world it belongs to; null once the collider has left it.</summary>
    public PhysicsWorld? World = world;

    public readonly Collider Collider = collider;

    /// <summary>Registration order: the order in which every step used to visit colliders.</summary>
    public readonly long Sequence = sequence;

    /// <summary>Waiting for the next step to file it again.</summary>
    public bool Touched;

    /// <summary>Filed under the cells X0..X1 × Y0..Y1.</summary>
    public bool InGrid;

    /// <summary>Too large (or not finite) for the grid: tested against every collider instead.</summary>
    public bool Oversized;

    public int X0, X1, Y0, Y1;

    // Most colliders of a farm touch nothing, so they share one empty list until a first contact.
    private static readonly List<BroadPhaseEntry> s_none = [];
    private List<BroadPhaseEntry>? _touching;

    /// <summary>The colliders it is in contact with since the last step; read only.</summary>
    public List<BroadPhaseEntry> Touching => _touching ?? s_none;

    public void AddContact(BroadPhaseEntry other) => (_touching ??= []).Add(other);

    public void RemoveContact(BroadPhaseEntry other) => _touching?.Remove(other);

    public void ClearContacts() => _touching?.Clear();

    /// <summary>Filed somewhere at the last step, so live then.</summary>
    public bool Filed => InGrid || Oversized;

    /// <summary>Position of a cell in the order this entry's cells are visited: x first, then y.</summary>
    public int CellRank(int x, int y) => (x - X0) * (Y1 - Y0 + 1) + (y - Y0);
}

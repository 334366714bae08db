using System.Numerics;

namespace DongXanh.Engine;

/// <summary>
/// A collider's place in the physics world: its registration order, the grid cells it was filed under at
/// the last step, whether it changed since, and the colliders it touches now.
/// </summary>
internal sealed class BroadPhaseEntry(PhysicsWorld world, Collider collider, int sequence)
{
    /// <summary>The world it belongs to; null once the collider has left it.</summary>
    public PhysicsWorld? World = world;

    public readonly Collider Collider = collider;

    /// <summary>Registration order: the order in which every step used to visit colliders.</summary>
    // An int keeps the entry to 88 bytes; a session registers far fewer than two thousand million colliders.
    public readonly int Sequence = sequence;

    /// <summary>Waiting for the next step to file it again.</summary>
    public bool Touched;

    /// <summary>Filed under the cells X0..X1 × Y0..Y1.</summary>
    public bool InGrid;

    /// <summary>Too large (or not finite) for the grid: tested against every collider instead.</summary>
    public bool Oversized;

    public int X0, X1, Y0, Y1;

    /// <summary>The collider's bounds, contact world and trigger flag when it was filed; they hold until it is touched again.</summary>
    public Vector2 Min, Max;

    public ContactWorld Contacts;

    public bool IsTrigger;

    /// <summary>Its contacts were looked for in this step, so a pair with another changed collider is tested once.</summary>
    public bool Searched;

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

    /// <summary>
    /// Whether the filed bounds lie apart by more than any rounding of them could account for: then the
    /// shapes cannot overlap, and the exact test is not needed.
    /// </summary>
    public bool ClearlyApart(BroadPhaseEntry other) =>
        Gap(Max.X, other.Min.X) || Gap(other.Max.X, Min.X) || Gap(Max.Y, other.Min.Y) || Gap(other.Max.Y, Min.Y);

    private static bool Gap(float high, float low) => high + Slack * (MathF.Abs(high) + MathF.Abs(low) + 1f) < low;

    // Far above a float's rounding (about 1e-7 of the value), far below anything a farm can see.
    private const float Slack = 1e-5f;

    /// <summary>Position of a cell in the order this entry's cells are visited: x first, then y.</summary>
    public int CellRank(int x, int y) => (x - X0) * (Y1 - Y0 + 1) + (y - Y0);
}

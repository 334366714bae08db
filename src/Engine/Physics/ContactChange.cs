namespace DongXanh.Engine;

/// <summary>
/// A contact that began or ended in a step, with its place in the visiting order: the first collider
/// of the cell where the pair was met, that cell's rank among the collider's cells, then the pair.
/// </summary>
internal readonly record struct ContactChange(long CellFirst, int CellRank, long LowSequence, long HighSequence,
    BroadPhaseEntry A, BroadPhaseEntry B) : IComparable<ContactChange>
{
    public int CompareTo(ContactChange other)
    {
        var c = CellFirst.CompareTo(other.CellFirst);
        if (c == 0) c = CellRank.CompareTo(other.CellRank);
        if (c == 0) c = LowSequence.CompareTo(other.LowSequence);
        return c != 0 ? c : HighSequence.CompareTo(other.HighSequence);
    }
}

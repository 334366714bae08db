namespace DongXanh.Engine;

/// <summary>For the lists a frame fills and empties again: how big an emptied one may stay.</summary>
internal static class WorkList
{
    // Far above what a frame of play fills, far below what a big farm's load does.
    private const int KeptCapacity = 4096;

    /// <summary>
    /// Lets an emptied list's room go after a burst (a scene load files tens of thousands of entries
    /// at once), so it does not weigh on memory for the rest of the session; ordinary frames keep theirs.
    /// </summary>
    public static void LetGoAfterBurst<T>(List<T> emptied)
    {
        if (emptied.Count == 0 && emptied.Capacity > KeptCapacity) emptied.Capacity = 0;
    }
}

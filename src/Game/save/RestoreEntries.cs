namespace DongXanh.Game.Save;

/// <summary>The steps every restorer shares: the catalog id of a saved name, and the records that carry it.</summary>
public static class RestoreEntries
{
    /// <summary>The decimal before the first "/"; a name without "/" (an emptied entry) keeps the previous entry's id.</summary>
    public static int IdOf(string savedName, int previousId)
    {
        var parts = savedName.Split('/');
        if (parts.Length < 2) return previousId;
        return int.TryParse(parts[0], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id)
            ? id
            : previousId;
    }

    /// <summary>Every record whose id is the wanted one, in catalog order (normally exactly one).</summary>
    public static IEnumerable<T> Matching<T>(T[] catalog, Func<T, int> idOf, int wanted)
    {
        foreach (var record in catalog)
            if (idOf(record) == wanted) yield return record;
    }
}

using System.Globalization;
using System.Numerics;
using DongXanh.Engine.Storage;

namespace DongXanh.Game.Save;

/// <summary>
/// What a saved entry may claim, bounded by what a farm can hold. The login reader and every restorer
/// go through these rules, so a damaged or hand-edited save costs what is stored in it and no more.
/// </summary>
public static class SavedEntries
{
    /// <summary>No farm registers this many objects of one kind; a counter or registry index above it is damage.</summary>
    public const int MaxIndex = 1_000_000;

    /// <summary>No farm reaches this far from the origin; a coordinate beyond it, or not a number, counts as none.</summary>
    public const float MaxCoordinate = 1_000_000f;

    /// <summary>
    /// The number of entries to read for a kind: its counter, unless that passes <see cref="MaxIndex"/>;
    /// then the highest registry index stored below it, + 1.
    /// </summary>
    public static int Count(IPreferenceStore prefs, SavedKind kind)
    {
        var counter = prefs.GetInt(kind.Counter);
        return counter > MaxIndex ? HighestStoredIndex(prefs, kind) + 1 : counter;
    }

    /// <summary>Where a restored object goes: its saved position, or the origin when the position is no position at all.</summary>
    public static Vector3 Position(float x, float y) => Usable(x) && Usable(y) ? new Vector3(x, y, 0f) : Vector3.Zero;

    /// <summary>
    /// Which entries restore the object they name. Two entries naming one object would read the same
    /// keys and bring it back twice, one on top of the other; it comes back once, from the entry its name
    /// was made for (the registry index in the name), or else from the first. Emptied entries name nothing
    /// and all go on.
    /// </summary>
    public static bool[] Restoring(IReadOnlyList<string> names, int count)
    {
        count = Math.Min(count, names.Count);
        var owner = new Dictionary<string, int>(count, StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var name = names[i];
            if (name.Length > 0 && !owner.TryAdd(name, i) && FarmName.IndexOf(name) == i) owner[name] = i;
        }
        var restoring = new bool[count];
        for (var i = 0; i < count; i++) restoring[i] = names[i].Length == 0 || owner[names[i]] == i;
        return restoring;
    }

    private static bool Usable(float v) => float.IsFinite(v) && MathF.Abs(v) <= MaxCoordinate;

    private static int HighestStoredIndex(IPreferenceStore prefs, SavedKind kind)
    {
        var highest = -1;
        foreach (var key in prefs.Keys)
        {
            if (!key.StartsWith(kind.Family, StringComparison.Ordinal)) continue;
            var digits = key.AsSpan(kind.Family.Length);
            if (int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n)
                && n < MaxIndex && n > highest && kind.Key(n) == key)
                highest = n;
        }
        return highest;
    }
}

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

    /// <summary>An entry that play emptied: no name and, by its saved position, at the origin.</summary>
    public static bool IsEmpty(string name, Vector3 position) => name.Length == 0 && position == Vector3.Zero;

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

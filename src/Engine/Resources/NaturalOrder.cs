/*
 * Walks two strings in step, comparing digit runs by value and other characters by code, until
 * something differs or one ends.
 */
namespace DongXanh.Engine;

/// <summary>Orders names so that runs of digits compare as numbers: 1, 2, 10, not 1, 10, 2.</summary>
public sealed class NaturalOrder : IComparer<string>
{
    /// <summary>The shared comparer.</summary>
    public static readonly NaturalOrder Instance = new();

    /// <inheritdoc />
    public int Compare(string? x, string? y)
    {
        // A null sorts before any string, and two nulls tie.
        if (x == null || y == null) return string.CompareOrdinal(x, y);
        int i = 0, j = 0;
        while (i < x.Length && j < y.Length)
        {
            if (char.IsAsciiDigit(x[i]) && char.IsAsciiDigit(y[j]))
            {
                var si = i;
                var sj = j;
                while (i < x.Length && char.IsAsciiDigit(x[i])) i++;
                while (j < y.Length && char.IsAsciiDigit(y[j])) j++;
                var a = x[si..i].TrimStart('0');
                var b = y[sj..j].TrimStart('0');
                // With leading zeros gone, the longer run is the larger number: 10 beats 9 on
                // length, and no parsing means no overflow.
                var c = a.Length != b.Length ? a.Length.CompareTo(b.Length) : string.CompareOrdinal(a, b);
                if (c != 0) return c;
                continue;
            }
            var d = x[i].CompareTo(y[j]);
            if (d != 0) return d;
            i++;
            j++;
        }
        // All compared parts tied, so the string with text left sorts later; "a01" and "a1" both
        // end here as equal.
        return (x.Length - i).CompareTo(y.Length - j);
    }
}

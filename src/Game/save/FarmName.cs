using System.Globalization;

namespace DongXanh.Game.Save;

/// <summary>How a farm object's name reads when the name is only a number (a preview or a fresh crop).</summary>
public enum ShortName
{
    /// <summary>Only the part before the first "/" counts (the restorers).</summary>
    NotRead,
    /// <summary>A name of at most 2 characters is the catalog id itself (previews of trees, decorations, pens, animals).</summary>
    CatalogId,
    /// <summary>A name of at most 2 characters is the seed picker's number, catalog id + 1 (a fresh crop).</summary>
    PickerNumber,
}

/// <summary>
/// Farm-object names: catalog id "/" registry index "/" display name. One parser serves every kind;
/// the kinds differ only in how they read a short name and a long one without "/".
/// </summary>
public static class FarmName
{
    /// <summary>The name of a registered farm object.</summary>
    public static string Of(int id, int index, string display) => id + "/" + index + "/" + display;

    /// <summary>Whether a name reads exactly as <see cref="Of"/> would write it, found without writing it.</summary>
    public static bool IsOf(string name, int id, int index, string display)
    {
        // Two numbers of at most eleven characters each and their two "/".
        Span<char> start = stackalloc char[24];
        var length = 0;
        if (!Put(start, ref length, id) || !Put(start, ref length, index)) return false;
        return name.Length == length + display.Length && name.AsSpan().StartsWith(start[..length], StringComparison.Ordinal)
            && name.AsSpan(length).SequenceEqual(display);
    }

    /// <summary>
    /// The catalog id a name carries. A name without "/" (an emptied entry) keeps <paramref name="current"/>,
    /// unless <paramref name="bareLongName"/> gives the value such a name of 3 or more characters stands for.
    /// </summary>
    public static int IdOf(string name, int current, ShortName shortName = ShortName.NotRead, int? bareLongName = null)
    {
        if (shortName != ShortName.NotRead && name.Length <= 2)
            return TryInt(name, out var n) ? (shortName == ShortName.PickerNumber ? n - 1 : n) : current;
        var slash = name.IndexOf('/');
        if (slash < 0) return name.Length >= 3 && bareLongName is { } bare ? bare : current;
        return TryInt(name.AsSpan(0, slash), out var id) ? id : current;
    }

    /// <summary>Whether a name has the long form's "/" but no catalog id before it, so it names no kind at all.</summary>
    public static bool NamesNoKind(string name)
    {
        var slash = name.IndexOf('/');
        return slash >= 0 && !TryInt(name.AsSpan(0, slash), out _);
    }

    /// <summary>
    /// The registry index a name was made with (the number between its first two "/"), or −1 when it
    /// carries none.
    /// </summary>
    public static int IndexOf(string name)
    {
        var first = name.IndexOf('/');
        if (first < 0) return -1;
        var second = name.IndexOf('/', first + 1);
        if (second < 0) return -1;
        return TryInt(name.AsSpan(first + 1, second - first - 1), out var n) && n >= 0 ? n : -1;
    }

    private static bool TryInt(ReadOnlySpan<char> s, out int n) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out n);

    // A number as Of writes it (the current culture's, as string concatenation does), then a "/".
    private static bool Put(Span<char> into, ref int length, int number)
    {
        if (!number.TryFormat(into[length..], out var written, default, CultureInfo.CurrentCulture) || length + written >= into.Length) return false;
        length += written;
        into[length++] = '/';
        return true;
    }
}

using DongXanh.Game.Save;

namespace DongXanh.Game.Kinds;

/// <summary>
/// What kinds may not share: a name, a tag, a shop tab, or a save key. Registry keys are a family and a
/// number ("caylaunam3"), so a family must not be another's with digits after it, and a counter must be
/// no family's key.
/// </summary>
public static class KindRules
{
    /// <summary>Throws with every clash found among the kinds.</summary>
    public static void Check(IReadOnlyList<FarmKind> kinds)
    {
        var clashes = Clashes(kinds).ToList();
        if (clashes.Count > 0) throw new ArgumentException("kinds clash: " + string.Join("; ", clashes), nameof(kinds));
    }

    /// <summary>Every clash among the kinds, in words.</summary>
    public static IEnumerable<string> Clashes(IReadOnlyList<FarmKind> kinds)
    {
        foreach (var clash in Doubles(kinds, k => k.Name, "name")) yield return clash;
        foreach (var clash in Doubles(kinds, k => k.Tag, "tag")) yield return clash;
        foreach (var clash in Doubles(kinds, k => k.Shop?.Tab.ToString(System.Globalization.CultureInfo.InvariantCulture), "shop tab")) yield return clash;
        var saved = kinds.Where(k => k.Saved != null).ToList();
        foreach (var clash in Doubles(saved, k => k.Saved!.Counter, "counter")) yield return clash;
        foreach (var a in saved)
            foreach (var b in saved)
            {
                if (a == b) continue;
                if (IsKeyOf(a.Saved!.Family, b.Saved!.Family)) yield return $"{a}'s registry family \"{a.Saved.Family}\" makes {b}'s keys";
                if (IsKeyOf(b.Saved.Counter, a.Saved.Family)) yield return $"{b}'s counter \"{b.Saved.Counter}\" is a registry key of {a}";
            }
    }

    // Whether key is the family followed by digits only, or the family itself: a key of that family.
    private static bool IsKeyOf(string key, string family) =>
        key.StartsWith(family, StringComparison.Ordinal) && key.AsSpan(family.Length).IndexOfAnyExceptInRange('0', '9') < 0;

    private static IEnumerable<string> Doubles(IEnumerable<FarmKind> kinds, Func<FarmKind, string?> of, string what) =>
        kinds.Where(k => of(k) != null).GroupBy(of).Where(g => g.Count() > 1)
            .Select(g => $"{string.Join(" and ", g)} share the {what} \"{g.Key}\"");
}

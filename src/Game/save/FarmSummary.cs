using System.Globalization;
using DongXanh.Game.Kinds;

namespace DongXanh.Game.Save;

/// <summary>What a saved farm holds, in one line: progress as the game would play it, and how many objects of each kind that has a summary word.</summary>
public sealed record FarmSummary(int? Level, int? Coin, IReadOnlyList<(string Word, int Count)> Counts)
{
    /// <summary>Counts what the game would restore: registry entries below their kind's counter that name an object.</summary>
    public static FarmSummary Of(IReadOnlyDictionary<string, object> values, IReadOnlyList<FarmKind>? kinds = null)
    {
        int Count(SavedKind kind)
        {
            var counter = values.GetValueOrDefault(kind.Counter) as int? ?? 0;
            // Walks the keys, never up to the counter: a damaged counter may be huge.
            return values.Count(pair => pair.Value is string { Length: > 0 }
                && pair.Key.StartsWith(kind.Family, StringComparison.Ordinal)
                && int.TryParse(pair.Key.AsSpan(kind.Family.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n)
                && n < counter && pair.Key == kind.Key(n));
        }

        var progress = SavedProgress.Of(values);
        var counts = (kinds ?? FarmKinds.Active).Where(k => k is { Summary: not null, Saved: not null }).Select(k => (k.Summary!, Count(k.Saved!))).ToList();
        return new FarmSummary(progress?.Level, progress?.Coin, counts);
    }

    /// <summary>How many saved objects of the kind with that summary word; 0 for a word no kind has.</summary>
    public int this[string word] => Counts.FirstOrDefault(c => c.Word == word).Count;

    /// <inheritdoc />
    public override string ToString()
    {
        // Progress is saved only once it first changes; until then a farm has none of its own.
        var progress = (Level, Coin) is ({ } level, { } coin) ? $"level {level}, {Of(coin, "coin")}" : "no progress saved yet";
        return string.Join(", ", Counts.Select(c => Of(c.Count, c.Word)).Prepend(progress));
    }

    private static string Of(int count, string thing) =>
        string.Create(CultureInfo.InvariantCulture, $"{count:N0} {thing}{(count == 1 ? "" : "s")}");
}

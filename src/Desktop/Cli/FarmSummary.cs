using System.Globalization;
using DongXanh.Game.Save;

namespace DongXanh.Desktop.Cli;

/// <summary>What a saved farm holds, in one line: progress as the game would play it, and how many of each kind of object.</summary>
internal sealed record FarmSummary(int? Level, int? Coin, int Plots, int Crops, int Trees, int Pens, int Animals)
{
    /// <summary>Counts what the game would restore: registry entries below their kind's counter that name an object.</summary>
    public static FarmSummary Of(IReadOnlyDictionary<string, object> values)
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
        return new FarmSummary(progress?.Level, progress?.Coin,
            Count(SavedKind.Odat), Count(SavedKind.NongSan), Count(SavedKind.Cay), Count(SavedKind.Chuong), Count(SavedKind.VatNuoi));
    }

    public override string ToString()
    {
        // Progress is saved only once it first changes; until then a farm has none of its own.
        var progress = (Level, Coin) is ({ } level, { } coin) ? $"level {level}, {Of(coin, "coin")}" : "no progress saved yet";
        return $"{progress}, {Of(Plots, "plot")}, {Of(Crops, "crop")}, {Of(Trees, "tree")}, {Of(Pens, "pen")}, {Of(Animals, "animal")}";
    }

    private static string Of(int count, string thing) =>
        string.Create(CultureInfo.InvariantCulture, $"{count:N0} {thing}{(count == 1 ? "" : "s")}");
}

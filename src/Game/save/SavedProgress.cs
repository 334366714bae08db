using System.Globalization;
using DongXanh.Engine.Storage;

namespace DongXanh.Game.Save;

/// <summary>
/// The player's saved coins, experience and level, each read on its own: a row that is damaged, gone
/// or out of range costs that value alone, which then starts where a new farm starts. Progress counts as
/// saved when any of the three keys is held, so a damaged "Coin" never takes the level with it.
/// </summary>
public readonly record struct SavedProgress(int Coin, int Exp, int Level)
{
    /// <summary>A new farm's coins.</summary>
    public const int StartingCoin = 100;

    /// <summary>A new farm's experience.</summary>
    public const int StartingExp = 0;

    /// <summary>A new farm's level.</summary>
    public const int StartingLevel = 1;

    /// <summary>
    /// The highest level whose threshold (100 × level) an int still holds. A saved 0 is handed over as
    /// it is, for the game controller's own rule (it plays as 1); below 0 is out of range.
    /// </summary>
    public const int MaxLevel = int.MaxValue / 100;

    /// <summary>The progress the store holds, or null when it holds none of the three keys.</summary>
    public static SavedProgress? Read(IPreferenceStore prefs) => From(prefs.HasKey, key => Number(prefs, key));

    /// <summary>The progress among a save's values (a backup's), read as the game reads it.</summary>
    public static SavedProgress? Of(IReadOnlyDictionary<string, object> values) =>
        From(values.ContainsKey, key => Number(values.GetValueOrDefault(key)));

    /// <summary>
    /// The whole number stored under the key: an int as it is; text that holds a number (a hand edit,
    /// another tool) as that number and a float, both truncated. Null when missing, unreadable or beyond an int.
    /// </summary>
    public static int? Number(IPreferenceStore prefs, string key)
    {
        // Each read falls back to the default unless the key holds that type: two defaults tell them apart.
        if (prefs.GetInt(key, 0) is var i && i == prefs.GetInt(key, -1)) return i;
        if (prefs.GetFloat(key, 0f) is var f && f == prefs.GetFloat(key, 1f)) return Number(f);
        if (prefs.GetString(key, "") is var s && s == prefs.GetString(key, "-")) return Number(s);
        return null;
    }

    /// <summary>A stored value as a whole number, as <see cref="Number(IPreferenceStore, string)"/> reads it.</summary>
    public static int? Number(object? value) => value switch
    {
        int i => i,
        float f => Number(f),
        string s => Number(s),
        _ => null,
    };

    private static int? Number(float f) => Number((double)f);

    // Another tool's text may carry a fraction ("250.5"); as with a float, it is truncated.
    private static int? Number(string s) => double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? Number(d) : null;

    private static int? Number(double d) => d >= int.MinValue && d < int.MaxValue + 1.0 ? (int)d : null;

    private static SavedProgress? From(Func<string, bool> held, Func<string, int?> number)
    {
        if (!held(SaveKeys.Coin) && !held(SaveKeys.Exp) && !held(SaveKeys.Level)) return null;
        return new SavedProgress(
            number(SaveKeys.Coin) ?? StartingCoin,
            number(SaveKeys.Exp) is { } exp and >= 0 ? exp : StartingExp,
            number(SaveKeys.Level) is { } level and >= 0 and <= MaxLevel ? level : StartingLevel);
    }
}

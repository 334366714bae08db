using System.Globalization;

namespace DongXanh.Engine.Storage;

/// <summary>The one way every date-time the save holds is written and read back.</summary>
public static class SaveTime
{
    /// <summary>Writes the time in the player's culture, general form, to the second.</summary>
    public static string Format(DateTime t) => t.ToString(CultureInfo.CurrentCulture);

    // Where a save written under another locale most likely came from: the game's own players.
    private static readonly CultureInfo[] s_fallbacks =
    [
        CultureInfo.InvariantCulture,
        CultureInfo.GetCultureInfo("vi-VN"),
        CultureInfo.GetCultureInfo("en-US"),
        CultureInfo.GetCultureInfo("en-GB"),
    ];

    /// <summary>
    /// Reads a saved time in the player's culture; only when that fails, in the invariant culture, then
    /// vi-VN, en-US and en-GB, so a crop planted before a change of locale keeps its growth. Text that
    /// none of them reads counts as missing.
    /// </summary>
    public static bool TryParse(string? text, out DateTime t)
    {
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out t)) return true;
        foreach (var culture in s_fallbacks)
        {
            if (DateTime.TryParse(text, culture, DateTimeStyles.None, out t)) return true;
        }

        return false;
    }
}

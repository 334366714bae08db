using System.Globalization;

namespace DongXanh.Engine.Storage;

/// <summary>The one way every date-time the save holds is written and read back.</summary>
public static class SaveTime
{
    /// <summary>Writes the time in the player's culture, general form, to the second.</summary>
    public static string Format(DateTime t) => t.ToString(CultureInfo.CurrentCulture);

    /// <summary>
    /// Reads a saved time in the player's culture, falling back to the invariant one for saves
    /// written under another locale; text that is neither reads as missing.
    /// </summary>
    public static bool TryParse(string? text, out DateTime t) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out t)
        || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out t);
}

using System.Globalization;

namespace DongXanh.Engine.Storage;

/// <summary>
/// Reads the times that older saves hold: the general date-time form ("G") of whatever culture the player's
/// device had when the time was written, which that save does not say. Read only once in a save's life, since
/// every time read is written back in the save's own form.
/// </summary>
internal static class OlderSaveTimes
{
    // After the player's own culture: the game's two languages, the invariant culture of a bare desktop, and
    // the other forms players' devices write, among them the Buddhist, Persian and Hijri calendars, whose
    // years mean something else entirely under a Gregorian reading.
    private static readonly CultureInfo[] s_forms =
    [
        CultureInfo.InvariantCulture,
        CultureInfo.GetCultureInfo("vi-VN"),
        CultureInfo.GetCultureInfo("en-US"),
        CultureInfo.GetCultureInfo("en-GB"),
        CultureInfo.GetCultureInfo("de-DE"),
        CultureInfo.GetCultureInfo("ja-JP"),
        CultureInfo.GetCultureInfo("th-TH"),
        CultureInfo.GetCultureInfo("fa-IR"),
        CultureInfo.GetCultureInfo("ar-SA"),
    ];

    private readonly record struct Reading(DateTimeOffset At, bool Native);

    /// <summary>
    /// The reading of the text that most likely means what its writer meant. A culture whose own general
    /// form gives back this very text could have written it; a culture that merely parses it could not, so
    /// its reading counts only when no writer is found (a device whose culture data differed slightly).
    /// Where two readings still differ ("03/01/2027" is 3 January in Hanoi and 1 March in New York), the one
    /// nearest to now that is not in the future wins; a time later than now is never preferred to one before it.
    /// </summary>
    public static bool TryRead(string? text, DateTimeOffset now, out DateTimeOffset at)
    {
        at = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        Reading? best = null;
        var current = CultureInfo.CurrentCulture;
        Consider(text, current, now, ref best);
        foreach (var culture in s_forms)
        {
            if (culture.Name != current.Name) Consider(text, culture, now, ref best);
        }

        if (best is not { } found) return false;
        at = found.At;
        return true;
    }

    private static void Consider(string text, CultureInfo culture, DateTimeOffset now, ref Reading? best)
    {
        if (!DateTime.TryParse(text, culture, DateTimeStyles.None, out var t)) return;
        if (SaveTime.Instant(t) is not { } at) return;
        var reading = new Reading(at, SameText(t.ToString(culture), text));
        if (best is not { } b || Better(reading, b, now)) best = reading;
    }

    private static bool Better(Reading a, Reading b, DateTimeOffset now)
    {
        if (a.Native != b.Native) return a.Native;
        bool aPast = a.At <= now, bPast = b.At <= now;
        if (aPast != bPast) return aPast;
        return aPast ? a.At > b.At : a.At < b.At;
    }

    // Culture data moves between versions in its spaces alone: "6:32:22 AM" has a narrow no-break space
    // before "AM" in newer data and a plain one in older.
    private static bool SameText(string written, string text) => string.Equals(Spaces(written), Spaces(text), StringComparison.Ordinal);

    private static string Spaces(string s) => s.Replace('\u202F', ' ').Replace('\u00A0', ' ');
}

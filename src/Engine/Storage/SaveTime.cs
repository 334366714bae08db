using System.Globalization;

namespace DongXanh.Engine.Storage;

/// <summary>
/// The one way every date-time the save holds is written and read back: ISO 8601 local time with its
/// offset ("2027-01-03T06:32:22+07:00"), which means the same instant under every culture and calendar.
/// </summary>
public static class SaveTime
{
    private const string LocalForm = "yyyy-MM-dd'T'HH:mm:ss";
    private const int LocalLength = 19, OffsetLength = 6;

    /// <summary>Writes a local time (an unspecified one counts as local) with its offset, to the second.</summary>
    public static string Format(DateTime t)
    {
        var offset = t.Kind == DateTimeKind.Utc ? TimeSpan.Zero : TimeZoneInfo.Local.GetUtcOffset(t);
        return Write(t, offset);
    }

    /// <summary>Writes an instant in the offset it carries, to the second.</summary>
    public static string Format(DateTimeOffset t) => Write(t.DateTime, t.Offset);

    /// <summary>
    /// Reads a saved time as an instant. A time later than now counts as now: a clock that was ahead when the
    /// save was written must not hold the farm back. Text that no known form reads counts as missing.
    /// </summary>
    public static bool TryRead(string? text, DateTime now, out DateTimeOffset at)
    {
        var nowAt = Instant(now) ?? DateTimeOffset.MaxValue;
        if (TryReadOwnForm(text, out at) || OlderSaveTimes.TryRead(text, nowAt, out at))
        {
            if (at > nowAt) at = nowAt;
            return true;
        }

        return false;
    }

    /// <summary>Whole seconds from a saved instant to now, truncated; never negative, and never past int.MaxValue.</summary>
    public static int SecondsSince(DateTimeOffset at, DateTime now)
    {
        if (Instant(now) is not { } nowAt || nowAt <= at) return 0;
        var seconds = (nowAt - at).TotalSeconds;
        return seconds >= int.MaxValue ? int.MaxValue : (int)seconds;
    }

    /// <summary>
    /// Catches up a saved start for an object coming back (a planting, a tree's cycle, a meal): the whole
    /// seconds since it, and the start to save again, in the save's own form. A start that no form reads, or
    /// one later than now, counts as now, so it is saved as now and the next launch counts on from there.
    /// </summary>
    public static string CatchUp(string? text, DateTime now, out int seconds)
    {
        if (TryRead(text, now, out var at))
        {
            seconds = SecondsSince(at, now);
            return Format(at);
        }

        seconds = 0;
        return Format(now);
    }

    /// <summary>A local date-time as an instant, or null at the very ends of the calendar where no offset fits.</summary>
    internal static DateTimeOffset? Instant(DateTime local)
    {
        if (local.Kind == DateTimeKind.Utc) return new DateTimeOffset(local);
        var offset = TimeZoneInfo.Local.GetUtcOffset(local);
        var utc = local.Ticks - offset.Ticks;
        if (utc < DateTime.MinValue.Ticks || utc > DateTime.MaxValue.Ticks) return null;
        return new DateTimeOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), offset);
    }

    private static string Write(DateTime t, TimeSpan offset)
    {
        var sign = offset < TimeSpan.Zero ? '-' : '+';
        var o = offset.Duration();
        return string.Create(CultureInfo.InvariantCulture, $"{t.ToString(LocalForm, CultureInfo.InvariantCulture)}{sign}{o.Hours:00}:{o.Minutes:00}");
    }

    // The save's own form, read exactly and without any culture. Read by hand rather than as a
    // DateTimeOffset, so a year-9999 quit west of Greenwich (past the calendar's end in UTC) still reads,
    // as the far future it is, and a year-1 time east of it as the far past.
    private static bool TryReadOwnForm(string? text, out DateTimeOffset at)
    {
        at = default;
        if (text is not { Length: LocalLength + OffsetLength } || text[LocalLength] is not ('+' or '-')
            || !DateTime.TryParseExact(text.AsSpan(0, LocalLength), LocalForm, CultureInfo.InvariantCulture, DateTimeStyles.None, out var local)
            || !TimeSpan.TryParseExact(text.AsSpan(LocalLength + 1), @"hh\:mm", CultureInfo.InvariantCulture, out var offset)
            || offset > TimeSpan.FromHours(14))
            return false;
        if (text[LocalLength] == '-') offset = -offset;
        var utc = local.Ticks - offset.Ticks;
        at = utc > DateTime.MaxValue.Ticks ? DateTimeOffset.MaxValue
            : utc < DateTime.MinValue.Ticks ? DateTimeOffset.MinValue
            : new DateTimeOffset(local, offset);
        return true;
    }
}

namespace DongXanh.Engine.Storage;

/// <summary>
/// The one way every date-time the save holds is written and read back: ISO 8601 local time with its
/// offset ("2027-01-03T06:32:22+07:00"), which means the same instant under every culture and calendar.
/// </summary>
public static class SaveTime
{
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
            // Most starts come back just as they were saved: that text serves again, rather than a copy of it.
            return IsWritten(text!, at) ? text! : Format(at);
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

    // Whether the text is the instant as Format writes it.
    private static bool IsWritten(string text, DateTimeOffset at)
    {
        if (text.Length != LocalLength + OffsetLength) return false;
        Span<char> written = stackalloc char[LocalLength + OffsetLength];
        WriteInto(written, (at.DateTime, at.Offset));
        return written.SequenceEqual(text);
    }

    // One string and nothing else: a big farm's restore writes a time back for every crop it brings back.
    private static string Write(DateTime t, TimeSpan offset) => string.Create(LocalLength + OffsetLength, (t, offset), WriteInto);

    private static void WriteInto(Span<char> s, (DateTime T, TimeSpan Offset) w)
    {
        var (t, offset) = w;
        Put(s, 0, t.Year, 4);
        s[4] = '-';
        Put(s, 5, t.Month, 2);
        s[7] = '-';
        Put(s, 8, t.Day, 2);
        s[10] = 'T';
        Put(s, 11, t.Hour, 2);
        s[13] = ':';
        Put(s, 14, t.Minute, 2);
        s[16] = ':';
        Put(s, 17, t.Second, 2);
        s[LocalLength] = offset < TimeSpan.Zero ? '-' : '+';
        var o = offset.Duration();
        Put(s, 20, o.Hours, 2);
        s[22] = ':';
        Put(s, 23, o.Minutes, 2);
    }

    private static void Put(Span<char> s, int start, int value, int count)
    {
        for (var i = start + count - 1; i >= start; i--, value /= 10) s[i] = (char)('0' + value % 10);
    }

    // The save's own form, read exactly and without any culture: digits where the form has them and its
    // marks between, by hand, since a big farm reads one for every crop, tree and animal as it comes back.
    // Read as a local time and an offset rather than as a DateTimeOffset, so a year-9999 quit west of
    // Greenwich (past the calendar's end in UTC) still reads, as the far future it is, and a year-1 time
    // east of it as the far past.
    internal static bool TryReadOwnForm(string? text, out DateTimeOffset at)
    {
        at = default;
        if (text is not { Length: LocalLength + OffsetLength } || text[LocalLength] is not ('+' or '-')
            || !TryReadLocal(text.AsSpan(0, LocalLength), out var local)
            || !TryReadOffset(text.AsSpan(LocalLength + 1), out var offset))
            return false;
        if (text[LocalLength] == '-') offset = -offset;
        var utc = local.Ticks - offset.Ticks;
        at = utc > DateTime.MaxValue.Ticks ? DateTimeOffset.MaxValue
            : utc < DateTime.MinValue.Ticks ? DateTimeOffset.MinValue
            : new DateTimeOffset(local, offset);
        return true;
    }

    // "yyyy-MM-ddTHH:mm:ss": a day the calendar has, at a time a clock shows.
    private static bool TryReadLocal(ReadOnlySpan<char> s, out DateTime local)
    {
        local = default;
        if (s[4] != '-' || s[7] != '-' || s[10] != 'T' || s[13] != ':' || s[16] != ':'
            || !Digits(s, 0, 4, out var year) || !Digits(s, 5, 2, out var month) || !Digits(s, 8, 2, out var day)
            || !Digits(s, 11, 2, out var hour) || !Digits(s, 14, 2, out var minute) || !Digits(s, 17, 2, out var second)
            || year < 1 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month)
            || hour > 23 || minute > 59 || second > 59)
            return false;
        local = new DateTime(year, month, day, hour, minute, second);
        return true;
    }

    // "hh:mm", no more than the fourteen hours any zone is away from Greenwich.
    private static bool TryReadOffset(ReadOnlySpan<char> s, out TimeSpan offset)
    {
        offset = default;
        if (s[2] != ':' || !Digits(s, 0, 2, out var hours) || !Digits(s, 3, 2, out var minutes) || hours > 23 || minutes > 59) return false;
        offset = new TimeSpan(hours, minutes, 0);
        return offset <= TimeSpan.FromHours(14);
    }

    private static bool Digits(ReadOnlySpan<char> s, int start, int count, out int value)
    {
        value = 0;
        foreach (var c in s.Slice(start, count))
        {
            if (!char.IsAsciiDigit(c)) return false;
            value = value * 10 + (c - '0');
        }
        return true;
    }
}

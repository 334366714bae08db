/*
 * Checks SaveTime's hand-written reading and writing of the save's time form against .NET's exact
 * parser and formatter. The reading test collects seeds, altered seeds and random times, then
 * passes each text through Own and Reference and compares the two results. The writing test builds
 * the expected text from a random time and offset and compares it with SaveTime.Format. Both use
 * fixed random seeds, so a failure repeats on the next run.
 */
using System.Globalization;
using DongXanh.Engine.Storage;

namespace DongXanh.Engine.Tests.Storage;

/// <summary>
/// The save's own time form is read and written by hand; .NET's exact parser and formatter of the same
/// form are the judges, over every corner of the calendar and texts one or two characters away from a time.
/// </summary>
public sealed class SaveTimeFormTests
{
    private const string LocalForm = "yyyy-MM-dd'T'HH:mm:ss";

    // Marks, digits of other scripts, letters near the form's own, and space.
    private static readonly char[] s_strays = ['0', '1', '2', '3', '5', '9', '-', '+', ':', 'T', 't', ' ', 'x', '.', '/', '\u0663', '\uFF11', '\u00A0'];

    private static readonly string[] s_seeds =
    [
        "2027-01-03T06:32:22+07:00", "2024-02-29T23:59:59-05:30", "2023-02-29T00:00:00+00:00",
        "0001-01-01T00:00:00+14:00", "9999-12-31T23:59:59-14:00", "2026-12-31T24:00:00+00:00",
        "2026-04-31T10:00:00+14:01", "1900-02-29T12:00:60+23:59", "0000-01-01T00:00:00+00:00",
    ];

    [Fact]
    public void The_own_form_reads_exactly_what_the_exact_parser_reads_and_nothing_else()
    {
        var random = new Random(23);
        var texts = new List<string>(s_seeds);
        foreach (var seed in s_seeds)
            for (var n = 0; n < 4000; n++)
            {
                var chars = seed.ToCharArray();
                // One or two replacements, and the length stays 25. A stray can equal the
                // character it replaces, so some texts stay valid times.
                for (var k = random.Next(1, 3); k > 0; k--) chars[random.Next(chars.Length)] = s_strays[random.Next(s_strays.Length)];
                texts.Add(new string(chars));
            }
        for (var n = 0; n < 4000; n++) texts.Add(RandomTime(random));

        // The tuples differ when the flag or the instant does; DateTimeOffset equality ignores how
        // the offset is written. Ten mismatches are enough for the message.
        var wrong = texts.Where(t => Reference(t) != Own(t)).Select(t => $"{t}: {Reference(t)} / {Own(t)}").Take(10).ToList();
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
        // Without both kinds of text in the list, a reader that refused or accepted everything
        // could agree by accident.
        Assert.Contains(texts, t => Own(t).Read);
        Assert.Contains(texts, t => !Own(t).Read);
    }

    [Fact]
    public void Times_are_written_as_the_exact_formatter_writes_them_whatever_the_offset()
    {
        var random = new Random(7);
        for (var n = 0; n < 4000; n++)
        {
            var t = new DateTime(random.NextInt64(DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks));
            // The upper bound of Next is exclusive, so the added 1 lets +14:00 occur.
            var offset = TimeSpan.FromMinutes(random.Next(-14 * 60, 14 * 60 + 1));
            // The sign is kept apart because Hours is 0 for an offset such as -00:30 and would
            // lose it.
            var sign = offset < TimeSpan.Zero ? '-' : '+';
            var expected = string.Create(CultureInfo.InvariantCulture,
                $"{t.ToString(LocalForm, CultureInfo.InvariantCulture)}{sign}{offset.Duration().Hours:00}:{offset.Duration().Minutes:00}");
            Assert.Equal(expected, SaveTime.Format(new DateTimeOffset(t, offset)));
        }
    }

    /// <summary>
    /// Offsets run from 00:00 to 15:60, so some texts are past fourteen hours or have a minute of
    /// 60 and must be refused.
    /// </summary>
    private static string RandomTime(Random random)
    {
        var t = new DateTime(random.NextInt64(DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks));
        var sign = random.Next(2) == 0 ? '+' : '-';
        return string.Create(CultureInfo.InvariantCulture, $"{t.ToString(LocalForm, CultureInfo.InvariantCulture)}{sign}{random.Next(0, 16):00}:{random.Next(0, 61):00}");
    }

    private static (bool Read, DateTimeOffset At) Own(string text) => (SaveTime.TryReadOwnForm(text, out var at), at);

    // The form as .NET's exact parsers read it: the local part, then the offset of at most fourteen hours.
    private static (bool Read, DateTimeOffset At) Reference(string text)
    {
        // 25 is 19 characters of local time, a sign and five of offset; checking it first keeps
        // the index and slices in range.
        if (text is not { Length: 25 } || text[19] is not ('+' or '-')
            || !DateTime.TryParseExact(text.AsSpan(0, 19), LocalForm, CultureInfo.InvariantCulture, DateTimeStyles.None, out var local)
            || !TimeSpan.TryParseExact(text.AsSpan(20), @"hh\:mm", CultureInfo.InvariantCulture, out var offset)
            || offset > TimeSpan.FromHours(14))
            return (false, default);
        if (text[19] == '-') offset = -offset;
        // An offset can push the instant off the calendar, where the DateTimeOffset constructor
        // throws. 0001-01-01T00:00:00+14:00 lands fourteen hours before the first tick and becomes
        // MinValue; 9999-12-31T23:59:59-14:00 becomes MaxValue.
        var utc = local.Ticks - offset.Ticks;
        return (true, utc > DateTime.MaxValue.Ticks ? DateTimeOffset.MaxValue
            : utc < DateTime.MinValue.Ticks ? DateTimeOffset.MinValue
            : new DateTimeOffset(local, offset));
    }
}

/*
 * Pins down how SaveTime writes, reads and measures times when the culture, the offset or the text
 * itself varies. InCulture switches the current culture around one call and puts it back, so a
 * text can be written under one culture and read under another. Each read is given its own "now",
 * which settles ambiguous dates and caps later times, so the tests choose it to suit the case. The
 * remaining tests cover limits: times in the future, spans past int, older forms that CatchUp
 * rewrites, and texts that must be refused.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using DongXanh.Engine.Storage;

namespace DongXanh.Engine.Tests.Storage;

public sealed partial class SaveTimeTests
{
    // The game's two languages, a comma-decimal one, the Buddhist, Hijri and Persian calendars, a year-first
    // one, and a bare desktop's invariant culture ("").
    private static readonly string[] _cultures = ["vi-VN", "en-US", "de-DE", "th-TH", "ar-SA", "ja-JP", "fa-IR", "", "en-GB"];

    public static readonly TheoryData<string> Cultures = new(_cultures);

    // 3 January is the case that swaps day and month between Hanoi and New York; 12 November swaps both ways.
    private static readonly DateTime[] _times =
    [
        new(2027, 1, 3, 6, 32, 22),
        new(2026, 12, 23, 15, 5, 9),
        new(2026, 11, 12, 0, 0, 0),
    ];

    [Fact]
    public void Every_culture_writes_the_same_iso_text_and_reads_every_other_cultures_text()
    {
        var cultures = _cultures;
        // The 987 milliseconds show that the written form drops the fraction; the read below
        // expects the whole second.
        var t = new DateTime(2027, 1, 3, 6, 32, 22, 987);
        var texts = cultures.Select(w => InCulture(w, () => SaveTime.Format(t))).ToArray();
        Assert.All(texts, text => Assert.Equal(texts[0], text));
        Assert.Matches(IsoForm(), texts[0]);
        Assert.StartsWith("2027-01-03T06:32:22", texts[0]);
        foreach (var reader in cultures)
        {
            InCulture(reader, () =>
            {
                // Reading texts[0] is enough, since the texts were just shown to be equal. "Now"
                // is five minutes later, so the result is not capped.
                Assert.True(SaveTime.TryRead(texts[0], t.AddMinutes(5), out var back), reader);
                Assert.Equal(t.AddMilliseconds(-987), back.LocalDateTime);
                return 0;
            });
        }
    }

    [Fact]
    public void The_offset_fixes_the_instant_wherever_the_save_is_read()
    {
        // Quit in Hanoi at 06:32:22; one minute later on the same instant, in whatever zone this machine is.
        var now = new DateTimeOffset(2027, 1, 2, 23, 33, 22, TimeSpan.Zero).LocalDateTime;
        // 06:32:22 less seven hours is 23:32:22 UTC on 2 January, a minute before now. The second
        // text, 18:32:22 plus five hours, is the same instant.
        Assert.True(SaveTime.TryRead("2027-01-03T06:32:22+07:00", now, out var at));
        Assert.Equal(new DateTime(2027, 1, 2, 23, 32, 22), at.UtcDateTime);
        Assert.Equal(60, SaveTime.SecondsSince(at, now));
        Assert.True(SaveTime.TryRead("2027-01-02T18:32:22-05:00", now, out var west));
        Assert.Equal(at, west);
    }

    [Theory]
    [MemberData(nameof(Cultures))]
    public void An_older_saves_general_form_reads_right_under_every_culture(string writer)
    {
        var wrong = new List<string>();
        foreach (var t in _times)
        {
            // The culture's default date and time pattern, in its own calendar and digits; the
            // text does not say which culture wrote it.
            var text = t.ToString(CultureInfo.GetCultureInfo(writer));
            // Ninety seconds after the true time, so the right reading is close to now and a
            // swapped day and month is far off or in the future.
            var now = t.AddSeconds(90);
            foreach (var reader in _cultures)
            {
                // A refused text becomes null, which differs from t and so is listed as wrong
                // along with misread ones.
                var read = InCulture(reader, () => SaveTime.TryRead(text, now, out var at) ? at.LocalDateTime : (DateTime?)null);
                if (read != t) wrong.Add($"'{text}' under '{reader}' read as {read:yyyy-MM-dd HH:mm:ss}");
                Assert.True(read is null || read <= now, $"'{text}' under '{reader}' is in the future");
            }
        }

        Assert.Empty(wrong);
    }

    [Theory]
    // Hanoi's 1 March and the invariant 3 January are the same text: the one nearest to now, not in the future.
    [InlineData("2027-03-02T00:00:00", "2027-03-01T06:32:22")]
    [InlineData("2027-02-01T00:00:00", "2027-01-03T06:32:22")]
    [InlineData("2027-01-03T06:40:00", "2027-01-03T06:32:22")]
    public void A_text_two_cultures_read_differently_is_the_reading_nearest_to_now_not_after_it(string now, string expected)
    {
        foreach (var reader in new[] { "vi-VN", "" })
        {
            // With now at 2 March, 1 March is nearest. At 1 February it would be in the future, so
            // 3 January is taken. A refusal gives the default date and fails the comparison.
            var read = InCulture(reader, () => SaveTime.TryRead("01/03/2027 06:32:22", Iso(now), out var at) ? at.LocalDateTime : default);
            Assert.Equal(Iso(expected), read);
        }
    }

    [Theory]
    [InlineData("2028-01-03T06:32:22+00:00")]
    [InlineData("9999-12-31T23:59:59+14:00")]
    [InlineData("9999-12-31T23:59:59+00:00")]
    [InlineData("9999-12-31T23:59:59-12:00")]
    [InlineData("12/31/9999 23:59:59")]
    [InlineData("31/12/9999 23:59:59")]
    public void A_time_later_than_now_counts_as_now(string text)
    {
        // The texts reach the calendar's end, where applying an offset such as -12:00 passes the
        // last DateTime. They must still read, and be cut to now.
        var now = new DateTime(2027, 1, 3, 6, 32, 22);
        Assert.True(SaveTime.TryRead(text, now, out var at));
        Assert.Equal(now, at.LocalDateTime);
        Assert.Equal(0, SaveTime.SecondsSince(at, now));
        Assert.Equal(SaveTime.Format(now), SaveTime.CatchUp(text, now, out var seconds));
        Assert.Equal(0, seconds);
    }

    [Theory]
    [InlineData("0001-01-01T00:00:00+14:00")]
    [InlineData("0001-01-01T00:00:00+00:00")]
    [InlineData("1900-01-01T00:00:00+00:00")]
    public void Time_away_past_int_range_saturates_and_never_wraps(string text)
    {
        // An int holds about 68 years of seconds. From 1900 to 2027 is about four billion, so even
        // the nearest of these dates is past the limit.
        var now = new DateTime(2027, 1, 3, 6, 32, 22);
        Assert.True(SaveTime.TryRead(text, now, out var at));
        Assert.Equal(int.MaxValue, SaveTime.SecondsSince(at, now));
        Assert.Equal(int.MaxValue, SaveTime.SecondsSince(DateTimeOffset.MinValue, now));
    }

    [Fact]
    public void Catching_up_rewrites_an_older_form_and_leaves_the_own_form_as_it_stands()
    {
        var now = new DateTime(2027, 1, 3, 6, 34, 22);
        // Two minutes lie between the text and now, hence 120. Text and seconds are joined so that
        // one lambda can return both.
        var written = InCulture("vi-VN", () => SaveTime.CatchUp("03/01/2027 06:32:22", now, out var s) + "|" + s);
        Assert.Equal(SaveTime.Format(new DateTime(2027, 1, 3, 6, 32, 22)) + "|120", written);
        // The own form comes back as the very text it was, and a near miss of it (an offset of "-00:00") as the form.
        var own = string.Concat("2027-01-03T06:32:22", "+07:00");
        // Assert.Same checks the reference, and Concat makes a string at run time that is not a
        // shared literal. The extra day keeps the text before now in whatever zone the machine
        // has; otherwise it could be replaced by now.
        Assert.Same(own, SaveTime.CatchUp(own, now.AddDays(1), out _));
        Assert.Equal("2027-01-03T06:32:22+00:00", SaveTime.CatchUp("2027-01-03T06:32:22-00:00", now.AddDays(1), out _));
        // With no readable time there is nothing to catch up on: the stamp becomes now and the
        // time away is zero.
        Assert.Equal(SaveTime.Format(now), SaveTime.CatchUp("not a time", now, out var none));
        Assert.Equal(0, none);
    }

    /// <summary>
    /// Each text breaks one rule: empty, null, no date at all, month 31 or 13, an offset past
    /// fourteen hours, or day 32 in a Buddhist year that is otherwise 2027.
    /// </summary>
    [Theory]
    [InlineData("vi-VN", "")]
    [InlineData("", null)]
    [InlineData("vi-VN", "not a time")]
    [InlineData("en-US", "31/31/2025 10:00:00")]
    [InlineData("", "2025-13-01T10:00:00+00:00")]
    [InlineData("", "2025-01-01T10:00:00+15:00")]
    [InlineData("th-TH", "32/01/2570 06:32:22")]
    public void Unreadable_text_reads_as_missing(string culture, string? text)
    {
        InCulture(culture, () => Assert.False(SaveTime.TryRead(text, new DateTime(2027, 1, 3), out _)));
    }

    [GeneratedRegex(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d[+-]\d\d:\d\d$")]
    private static partial Regex IsoForm();

    /// <summary>
    /// The result carries no zone, like the plain local times passed as now, and does not depend on
    /// the culture in force.
    /// </summary>
    private static DateTime Iso(string s) => DateTime.ParseExact(s, "yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture);

    private static void InCulture(string name, Action check) => InCulture(name, () =>
    {
        check();
        return 0;
    });

    /// <summary>
    /// The finally block restores the culture even when an assertion throws, so a failing case
    /// cannot change the culture for the code that runs next. The empty name gives the invariant
    /// culture.
    /// </summary>
    private static T InCulture<T>(string name, Func<T> check)
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        try
        {
            return check();
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}

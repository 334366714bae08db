/*
 * Checks that a time written into a save reads back to the second under several cultures, and that
 * unreadable text gives false instead of an exception. SaveTime is handed no culture, so each
 * check runs inside InCulture, which switches the current one and puts it back.
 */
using System.Globalization;
using DongXanh.Engine.Storage;

namespace DongXanh.Engine.Tests.Storage;

public sealed class SaveTimeTests
{
    /// <summary>
    /// The empty name selects the invariant culture.
    /// </summary>
    private static readonly string[] _cultures = ["vi-VN", "en-US", "de-DE", ""];

    private static readonly DateTime[] _times =
    [
        new(2025, 3, 4, 17, 5, 9, 987),
        new(2024, 12, 31, 0, 0, 0),
        new(2031, 7, 23, 12, 59, 59, 1),
    ];

    /// <summary>
    /// Pairs each culture with each time: four times three, twelve cases.
    /// </summary>
    public static TheoryData<string, DateTime> CultureTimes()
    {
        var data = new TheoryData<string, DateTime>();
        foreach (var culture in _cultures)
        {
            foreach (var time in _times)
            {
                data.Add(culture, time);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(CultureTimes))]
    public void FormatThenParseKeepsTheSecond(string culture, DateTime time)
    {
        InCulture(culture, () =>
        {
            Assert.True(SaveTime.TryParse(SaveTime.Format(time), out var back));
            // Removes the ticks below a whole second, which the text does not carry: 17:05:09.987
            // is expected back as 17:05:09.
            Assert.Equal(time.AddTicks(-(time.Ticks % TimeSpan.TicksPerSecond)), back);
        });
    }

    [Fact]
    public void InvariantCultureWritesTheGeneralForm()
    {
        InCulture("", () => Assert.Equal("03/04/2025 17:05:09", SaveTime.Format(_times[0])));
    }

    [Theory]
    [InlineData("vi-VN")]
    [InlineData("de-DE")]
    public void SaveWrittenUnderTheInvariantCultureStillReads(string culture)
    {
        // 15 cannot be a month, so only the invariant fallback can read this.
        InCulture(culture, () =>
        {
            Assert.True(SaveTime.TryParse("03/15/2025 14:05:09", out var t));
            Assert.Equal(new DateTime(2025, 3, 15, 14, 5, 9), t);
        });
    }

    [Theory]
    [InlineData("en-US", "vi-VN")]
    [InlineData("", "vi-VN")]
    [InlineData("vi-VN", "en-US")]
    public void A_time_written_under_one_locale_reads_under_another(string reader, string writer)
    {
        // Christmas Eve: 24 cannot be a month, and 12 in the other place gives a wrong day.
        var planted = new DateTime(2026, 12, 24, 3, 30, 15);
        // Written directly by the other culture, not by SaveTime.Format, so the reader meets that
        // culture's own order of day and month.
        var text = planted.ToString(CultureInfo.GetCultureInfo(writer));
        InCulture(reader, () =>
        {
            Assert.True(SaveTime.TryParse(text, out var back), text);
            Assert.Equal(planted, back);
        });
    }

    /// <summary>
    /// 31/31 fits neither day-first nor month-first order, and 13 is no month, so no fallback may
    /// accept them.
    /// </summary>
    [Theory]
    [InlineData("vi-VN", "")]
    [InlineData("", "")]
    [InlineData("vi-VN", "not a time")]
    [InlineData("en-US", "31/31/2025 10:00:00")]
    [InlineData("", "2025-13-01 10:00:00")]
    public void UnreadableTextReadsAsMissing(string culture, string text)
    {
        InCulture(culture, () => Assert.False(SaveTime.TryParse(text, out _)));
    }

    /// <summary>
    /// The culture is restored even when a check throws, so a failing case does not affect tests
    /// that run later.
    /// </summary>
    private static void InCulture(string name, Action check)
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        try
        {
            check();
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}

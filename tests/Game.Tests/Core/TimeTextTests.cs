/*
 * Pins the two duration formats, Remaining for seconds and Minutes for minutes. Both move to a
 * larger unit above 60, not at it, so 3600 seconds reads 60m0s and 3601 reads 1h0m1s, while 7.5
 * keeps its fraction.
 */
using DongXanh.Game.Core;

namespace DongXanh.Game.Tests.Core;

public sealed class TimeTextTests
{
    [Theory]
    [InlineData(42f, "42s")]
    [InlineData(7.5f, "7.5s")]
    [InlineData(60f, "60s")]
    [InlineData(61f, "1m1s")]
    [InlineData(754f, "12m34s")]
    [InlineData(3600f, "60m0s")]
    [InlineData(3601f, "1h0m1s")]
    [InlineData(3725f, "1h2m5s")]
    public void Remaining_time(float seconds, string expected) => Assert.Equal(expected, TimeText.Remaining(seconds));

    [Theory]
    [InlineData(0f, "0m")]
    [InlineData(1f, "1m")]
    [InlineData(35f, "35m")]
    [InlineData(60f, "60m")]
    [InlineData(61f, "1h1m")]
    [InlineData(90f, "1h30m")]
    [InlineData(150f, "2h30m")]
    public void Growth_time_in_minutes(float minutes, string expected) => Assert.Equal(expected, TimeText.Minutes(minutes));
}

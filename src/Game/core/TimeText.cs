using System.Globalization;

namespace DongXanh.Game.Core;

/// <summary>The farm's two time texts: a remaining time in seconds, and a growth time in minutes.</summary>
public static class TimeText
{
    /// <summary>
    /// A remaining time: up to a minute the seconds as they stand ("42s", "7.5s", "60s"), up to an hour
    /// minutes and seconds ("12m34s", "60m0s"), beyond that hours too ("1h2m5s").
    /// </summary>
    public static string Remaining(float t)
    {
        if (t <= 60f) return t.ToString("G7", CultureInfo.CurrentCulture) + "s";
        var seconds = (int)(t % 60f);
        if (t <= 3600f) return (int)(t / 60f) + "m" + seconds + "s";
        var hours = (int)(t / 3600f);
        return hours + "h" + (int)(t - hours * 3600) / 60 + "m" + seconds + "s";
    }

    /// <summary>A growth time in minutes: "35m", "60m", and past an hour "1h30m".</summary>
    public static string Minutes(float minutes)
    {
        if (minutes <= 60f) return minutes.ToString(CultureInfo.InvariantCulture) + "m";
        var whole = (int)minutes;
        return whole / 60 + "h" + whole % 60 + "m";
    }
}

using System.Globalization;
using DongXanh.Game.Tests.Harness;
using Xunit.Abstractions;

namespace DongXanh.Game.Tests.Save;

/// <summary>
/// A save quit under one culture and played again under another: the game's two languages, a comma-decimal
/// one, the Buddhist, Hijri and Persian calendars, a year-first one and a bare desktop's invariant culture.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class CrossCultureTests(ITestOutputHelper output)
{
    private const double Slack = 5;
    private static readonly string[] _cultures = ["vi-VN", "en-US", "de-DE", "th-TH", "ar-SA", "ja-JP", "fa-IR", ""];
    private static readonly TimeSpan _away = TimeSpan.FromSeconds(40);

    public static TheoryData<string> Writers => new(_cultures);

    [Theory]
    [MemberData(nameof(Writers))]
    public void Every_timer_keeps_its_time_when_the_save_is_played_under_another_culture(string writer) =>
        Assert.Empty(Wrong(writer, dates: null));

    // The build before this one wrote the culture's general form. Its players relaunch under the same
    // culture; a save carried to another culture must not count a time yet to come either, and does better:
    // the culture whose own form gives back the text is the one that wrote it.
    [Theory]
    [MemberData(nameof(Writers))]
    public void An_older_saves_culture_dates_read_right_under_every_culture(string writer) =>
        Assert.Empty(Wrong(writer, (_, iso) => AwayFarm.OldForm(iso, writer)));

    private List<string> Wrong(string writer, Func<string, string, string>? dates)
    {
        var farm = AwayFarm.BuildAndQuit(writer);
        var wrong = new List<string>();
        foreach (var reader in _cultures)
        {
            var left = LeftUnder(farm, reader, dates);
            Report(writer, reader, left);
            wrong.AddRange(left.Where(k => Math.Abs(k.Shown - k.Truth) > Slack).Select(k => Line(writer, reader, k)));
        }

        return wrong;
    }

    private static (string Kind, double Shown, double Truth, double Limit)[] LeftUnder(AwayFarm farm, string reader, Func<string, string, string>? dates)
    {
        using var _ = new CultureScope(reader);
        using var game = farm.Relaunch(_away, dates);
        return farm.Left(game);
    }

    private void Report(string writer, string reader, (string Kind, double Shown, double Truth, double Limit)[] left) =>
        output.WriteLine(Name(writer) + " -> " + Name(reader) + ": "
            + string.Join("  ", left.Select(k => string.Create(CultureInfo.InvariantCulture, $"{k.Kind} {k.Shown:0}s/{k.Truth:0.0}s"))));

    private static string Line(string writer, string reader, (string Kind, double Shown, double Truth, double Limit) k) =>
        string.Create(CultureInfo.InvariantCulture, $"{Name(writer)} -> {Name(reader)}: the {k.Kind} shows {k.Shown}s left, the clock says {k.Truth:0.0}s");

    private static string Name(string culture) => culture.Length == 0 ? "C" : culture;
}

using DongXanh.Engine.Storage;
using DongXanh.Game.Content;
using DongXanh.Game.Core;
using DongXanh.Game.Crops;
using DongXanh.Game.Livestock;
using DongXanh.Game.Tests.Harness;
using DongXanh.Game.Tests.Livestock;
using DongXanh.Game.Trees;

namespace DongXanh.Game.Tests.Save;

/// <summary>Saved times later than now (a clock that was ahead) and at the calendar's ends.</summary>
[Collection(GameCollection.Name)]
public sealed class ClockAheadTests
{
    private const double Slack = 5;
    private static readonly TimeSpan _away = TimeSpan.FromSeconds(40);

    [Theory]
    [InlineData("a year ahead")]
    [InlineData("9999-12-31T23:59:59+00:00")]
    [InlineData("9999-12-31T23:59:59-05:00")]
    [InlineData("12/31/9999 23:59:59")]
    [InlineData("31/12/9999 23:59:59")]
    public void A_quit_or_start_time_later_than_now_counts_as_now_for_every_timer(string ahead)
    {
        var farm = AwayFarm.BuildAndQuit("vi-VN");
        using var _ = new CultureScope("vi-VN");
        var login = farm.QuitAt + _away;
        var text = ahead == "a year ahead" ? SaveTime.Format(login.AddYears(1)) : ahead;
        using var game = farm.Relaunch(_away, (_, _) => text);
        // Only the loading screen counts as time away: everything takes up where it stood.
        Assert.InRange(RealTime._deltaTime, 3, 4);
        Assert.All(farm.Left(game), k => Assert.True(Math.Abs(k.Shown - (k.Limit - game.Since(login))) <= Slack,
            $"the {k.Kind} shows {k.Shown}s left, of {k.Limit}s at most"));
        // Saved again as now, so the next launch counts on from this one rather than from the far future.
        Assert.All(game.Store.Keys.Where(k => k.StartsWith("start", StringComparison.Ordinal) && game.Store.GetString(k).Length > 0), k =>
        {
            Assert.True(SaveTime.TryRead(game.Store.GetString(k), DateTime.MaxValue, out var saved));
            Assert.InRange(saved.LocalDateTime, login, game.Clock.Now);
        });
        game.RelaunchLiving(TimeSpan.FromSeconds(60));
        Assert.All(farm.Left(game), k => Assert.True(Math.Abs(k.Shown - (k.Limit - game.Since(login))) <= Slack,
            $"a launch later the {k.Kind} shows {k.Shown}s left, the clock says {k.Limit - game.Since(login):0.0}s"));
    }

    [Theory]
    [InlineData("0001-01-01T00:00:00+00:00")]
    [InlineData("0001-01-01T00:00:00+14:00")]
    [InlineData("01/01/0001 00:00:00")]
    public void Time_away_too_long_for_an_int_saturates_and_everything_is_ready(string ancient)
    {
        var farm = AwayFarm.BuildAndQuit("");
        using var _ = new CultureScope("");
        // The duck's seconds damaged below zero too: less int.MaxValue, that would wrap round into a 68-year meal.
        using var game = farm.Relaunch(_away, (_, _) => ancient, s =>
        {
            var duck = s.Keys.Single(k => k.StartsWith("tt", StringComparison.Ordinal) && s.GetString(k) == AnimalTemplate.An2)[2..];
            s.SetInt("time" + duck, -5);
        });
        game.RunSeconds(1.5);
        Assert.Equal(int.MaxValue, RealTime._deltaTime);
        Assert.False(game.Get("odat0").GetChild(0).GetComponent<NongsanScript>()!.grow);
        Assert.False(game.Runtime.FindWithTag(Tags.Tree)!.GetComponent<CayScript>()!.grow);
        var animals = game.Runtime.FindAllWithTag(Tags.Animal).ToArray();
        Assert.Contains(animals, a => a.GetComponent<VatNuoiScript>() is { Id: 2, trangthai: AnimalTemplate.Lo });
        Assert.Contains(animals, a => a.GetComponent<VatNuoi2Script>() is { trangthai: AnimalTemplate.Lo2 });
    }
}

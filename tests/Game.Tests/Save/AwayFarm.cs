using System.Globalization;
using System.Numerics;
using DongXanh.Engine.Storage;
using DongXanh.Game.Core;
using DongXanh.Game.Crops;
using DongXanh.Game.Land;
using DongXanh.Game.Livestock;
using DongXanh.Game.Tests.Harness;
using DongXanh.Game.Tests.Livestock;
using DongXanh.Game.Tests.Trees;
using DongXanh.Game.Trees;
using DongXanh.TestSupport;

namespace DongXanh.Game.Tests.Save;

/// <summary>
/// A farm with every kind of timer running: a growing crop and tree, an eating cow (its feeding time saved)
/// and an eating duck (its seconds saved, caught up by the time away). Built and quit once under one culture;
/// its save can then be laid under any number of later launches, each under a culture of its own.
/// </summary>
internal sealed class AwayFarm
{
    // Lavender grows 16 minutes, an orange tree 10, a cow eats 600 seconds and a duck 300.
    private const int Lavender = 16 * 60, Orange = 10 * 60, Cow = 600, Duck = 300;

    /// <summary>Day 3 of a month: the days 1 to 12 are where cultures swap day and month.</summary>
    public static readonly DateTime Morning = new(2027, 1, 3, 6, 32, 22);

    private readonly List<(string Key, object Value)> _rows;

    private AwayFarm(List<(string Key, object Value)> rows, DateTime quitAt, DateTime planted, DateTime treeSet, DateTime cowFed, DateTime duckFed)
    {
        _rows = rows;
        QuitAt = quitAt;
        (Planted, TreeSet, CowFed, DuckFed) = (planted, treeSet, cowFed, duckFed);
    }

    public DateTime QuitAt { get; }
    public DateTime Planted { get; }
    public DateTime TreeSet { get; }
    public DateTime CowFed { get; }
    public DateTime DuckFed { get; }

    /// <summary>Plants, sets a tree, feeds a cow and a duck, plays on a little and quits, all under the culture.</summary>
    public static AwayFarm BuildAndQuit(string culture)
    {
        using var _ = new CultureScope(culture);
        using var game = GameDriver.StartFresh(now: Morning, seed: s =>
        {
            s.SetInt("Coin", 5000);
            s.SetInt("Level", 30);
            s.SetInt("FirstPlay", 13);
            SaveSeed.Plots(s, 1, i => SaveSeed.Cell(i, 0));
        });
        game.RunUntilGameScene();
        game.StartLivingClock();
        game.Press(game.Get("odat0"));
        game.RunSeconds(0.3);
        game.DragSeed("8", new Vector2(SaveSeed.Cell(0, 0).X + 0.4f, 1.15f));
        var planted = game.Clock.Now;
        game.Press(Orchard.Preview(game, Orchard.Tree(0).Obj, 0, 0));
        var treeSet = game.Clock.Now;
        var cows = game.BuyPen(2, slot: 0);
        var ducks = game.BuyPen(1, slot: 1);
        var cowFed = Feed(game, 2, cows);
        var duckFed = Feed(game, 1, ducks);
        TileScript.Obj = null;
        game.RunSeconds(5);
        var quitAt = game.Clock.Now;
        game.Quit();
        return new AwayFarm(Rows(game.Store), quitAt, planted, treeSet, cowFed, duckFed);
    }

    /// <summary>
    /// Launches on a copy of the save, the time away after the quit, and runs through the loading screen
    /// with the wall clock moving; every saved date-time is first rewritten by <paramref name="dates"/>, and
    /// <paramref name="more"/> may change the save further. The culture must already be in force.
    /// </summary>
    public GameDriver Relaunch(TimeSpan away, Func<string, string, string>? dates = null, Action<IPreferenceStore>? more = null)
    {
        var game = GameDriver.StartFresh(now: QuitAt + away, seed: s =>
        {
            foreach (var (key, value) in _rows)
            {
                switch (value)
                {
                    case int i: s.SetInt(key, i); break;
                    case float f: s.SetFloat(key, f); break;
                    case string text: s.SetString(key, dates != null && IsDate(key, text) ? dates(key, text) : text); break;
                }
            }
            more?.Invoke(s);
        });
        game.StartLivingClock();
        game.RunUntilGameScene();
        return game;
    }

    /// <summary>
    /// What each timer shows left, beside what the wall clock says it should, and the most it may show when
    /// no time away counts at all (a saved time read as now): crop, tree, cow, duck.
    /// </summary>
    public (string Kind, double Shown, double Truth, double Limit)[] Left(GameDriver game)
    {
        var animals = game.Runtime.FindAllWithTag(Tags.Animal).ToArray();
        var cow = animals.Select(a => a.GetComponent<VatNuoiScript>()).Single(c => c is { Id: 2, trangthai: AnimalTemplate.An })!;
        var duck = animals.Select(a => a.GetComponent<VatNuoi2Script>()).Single(d => d?.trangthai == AnimalTemplate.An2)!;
        return
        [
            ("crop", game.Get("odat0").GetChild(0).GetComponent<NongsanScript>()!.TimeCreate, Lavender - game.Since(Planted), Lavender),
            ("tree", game.Runtime.FindWithTag(Tags.Tree)!.GetComponent<CayScript>()!.timeCreate, Orange - game.Since(TreeSet), Orange),
            ("cow", cow.timeEat, Cow - game.Since(CowFed), Cow),
            ("duck", duck.timeEat, Duck - game.Since(DuckFed), Duck - (QuitAt - DuckFed).TotalSeconds),
        ];
    }

    /// <summary>A date-time as the build before this one wrote it: the culture's general form, local time, no offset.</summary>
    public static string OldForm(string iso, string culture)
    {
        Assert.True(SaveTime.TryRead(iso, DateTime.MaxValue, out var at), iso);
        return at.LocalDateTime.ToString(CultureInfo.GetCultureInfo(culture));
    }

    private static bool IsDate(string key, string text) =>
        text.Length > 0 && (key == "_datetimeOld" || key.StartsWith("start", StringComparison.Ordinal));

    private static DateTime Feed(GameDriver game, int id, Engine.SceneObject pen)
    {
        Farmyard.ChooseFeed(id);
        game.RunFrames(1);
        game.DragFeed(pen.GetChild(PenTemplate.FirstAnimal));
        return game.Clock.Now;
    }

    // Every row of the save with its type: a string, an int or else a float.
    private static List<(string, object)> Rows(IPreferenceStore store)
    {
        const string none = "\0";
        return [.. store.Keys.Select(k => (k, store.GetString(k, none) is var s && s != none ? s
            : store.GetInt(k, int.MinValue) is var i && i != int.MinValue ? (object)i : store.GetFloat(k)))];
    }
}

using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Game.Content;
using DongXanh.Game.Core;
using DongXanh.Game.Save;
using DongXanh.Game.Tests.Harness;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace DongXanh.Game.Tests.Save;

/// <summary>
/// Freshly fuzzed saves: a farm with every kind of object, harmed one to three times as a failing disk,
/// another program or a curious player would leave it, then launched twice through the real game. It
/// plays, or stops with a sentence naming the folder; never a crash or a hang; and after the second
/// launch every object and progress value that no harm reached is still there, once, where it was.
/// DONGXANH_FUZZ_SAVES sets how many saves (a few dozen by default) and DONGXANH_FUZZ_SEED the first seed.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class SaveFuzzTests(ITestOutputHelper output)
{
    private static readonly TimeSpan s_hang = TimeSpan.FromSeconds(120);

    private static readonly Dictionary<Family, string> s_tags = new()
    {
        [Family.Plot] = Tags.Plot, [Family.Crop] = Tags.RestoredCrop, [Family.Tree] = Tags.Tree, [Family.Pen] = Tags.Pen,
        [Family.Decoration] = Tags.Decoration, [Family.Animal] = Tags.Animal,
    };

    [Fact]
    public async Task Fuzzed_saves_launch_twice_without_a_crash_or_a_hang_and_keep_all_that_no_harm_touched()
    {
        var saves = Setting("DONGXANH_FUZZ_SAVES", 30);
        var first = Setting("DONGXANH_FUZZ_SEED", 1);
        var tally = new FuzzTally();
        for (var seed = first; seed < first + saves; seed++)
        {
            var run = Task.Run(() => Launch(seed, tally));
            if (await Task.WhenAny(run, Task.Delay(s_hang)) != run)
            {
                // A stuck game still holds the statics every launch shares: nothing after it could be trusted.
                tally.Failures.Add($"seed {seed}: no end within {s_hang.TotalSeconds} s");
                tally.Hangs++;
                break;
            }
            await run;
        }

        output.WriteLine(tally.Summary(saves, first));
        Assert.True(tally.Failures.Count == 0, tally.Summary(saves, first) + "\n" + string.Join("\n", tally.Failures.Take(20)));
    }

    private static void Launch(int seed, FuzzTally tally)
    {
        var r = new Random(seed);
        var dir = Path.Combine(Path.GetTempPath(), "dongxanh-fuzz-" + Guid.NewGuid().ToString("N"));
        FuzzFarm farm;
        using (var store = SqlitePreferenceStore.Open(dir, null)) farm = FuzzFarm.Write(store, r);
        var fuzz = new FuzzCase(dir, r, farm);
        var harms = new List<string>();
        for (var n = r.Next(1, 4); n > 0; n--)
        {
            var harm = FuzzHarms.All[r.Next(FuzzHarms.All.Length)];
            harms.Add(harm.Name);
            try
            {
                harm.Apply(fuzz);
            }
            catch (Exception e) when (e is SqliteException or IOException)
            {
                // An earlier harm may leave nothing this one can reach (no such column, no database at all).
                farm.TouchAll();
            }
        }
        foreach (var last in fuzz.Last) last();
        tally.Count(farm, harms);

        var what = $"seed {seed}, harmed by {string.Join(", ", harms)}";
        try
        {
            using var game = GameDriver.StartOn(dir);
            game.RunUntilGameScene();
            game.RunSeconds(2);
            game.Relaunch();
            game.RunUntilGameScene();
            foreach (var fault in Check(game, farm)) tally.Lost(what + ": " + fault);
        }
        catch (Exception e) when (e is SaveDirectoryException or SaveInUseException && e.Message.Contains(dir, StringComparison.Ordinal))
        {
            // The host's exit 1: one sentence naming what and where.
            tally.Stopped++;
        }
        catch (Exception e)
        {
            tally.Crash($"{what}: {e}");
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    // What the second launch should still hold and does not.
    private static IEnumerable<string> Check(GameDriver game, FuzzFarm farm)
    {
        var shown = s_tags.ToDictionary(t => t.Key, t => game.Runtime.FindAllWithTag(t.Value));
        foreach (var o in farm.Objects.Where(o => o.Expected))
        {
            if (o.Family == Family.Scenery)
            {
                var place = o.Id.ToString(CultureInfo.InvariantCulture);
                if (game.Runtime.FindAll(x => x.Name == place && x.Tag == Tags.Scenery).Count > 0) yield return $"cleared scenery {o.Name} is back";
                continue;
            }
            var found = shown[o.Family].Where(x => Is(x, o)).ToList();
            // A crop sits on its plot, wherever it was saved: one that a harm sent to the same plot may share it.
            var shared = o.Family == Family.Crop && farm.Of(Family.Crop).Any(c => c.Touched);
            if (found.Count == 0 || (found.Count > 1 && !shared)) yield return $"{o.Family} {o.Name} at {o.At}: {(found.Count == 0 ? "lost" : $"restored {found.Count} times")}";
        }
        foreach (var (key, value) in farm.Progress)
        {
            // A level lost to a harm starts again at 1, and the experience saved for a higher level raises it.
            if (key == SaveKeys.Exp && !farm.Progress.ContainsKey(SaveKeys.Level)) continue;
            if (game.Store.GetInt(key, int.MinValue) != value) yield return $"{key} is {game.Store.GetInt(key, int.MinValue)}, not {value}";
        }
    }

    // The same object: at its place, of its kind, on its parent; trees, pens, decorations and plots under
    // their own names too, which the objects living on them and the registry indexes lean on.
    private static bool Is(SceneObject x, FarmObject o)
    {
        if (o.Family != Family.Crop && !Near(x.Position, o.At)) return false;
        if (o.Family != Family.Plot && FarmName.IdOf(x.Name, -1) != o.Id) return false;
        if (o.Parent is { } parent) return x.Parent is { } p && Near(p.Position, parent.At);
        return x.Name == o.Name && (o.Family != Family.Decoration || x.LocalScale.X == o.Rot);
    }

    private static bool Near(Vector3 p, Vector2 at) => MathF.Abs(p.X - at.X) < 1e-3f && MathF.Abs(p.Y - at.Y) < 1e-3f;

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : fallback;
}

/// <summary>What the fuzzed saves held and what became of them, for the one line each run reports.</summary>
internal sealed class FuzzTally
{
    private readonly Dictionary<string, int> _harms = [];
    private int _objects;
    private int _kept;
    private int _lost;
    private int _crashes;

    public List<string> Failures { get; } = [];

    public int Stopped { get; set; }

    public int Hangs { get; set; }

    public void Count(FuzzFarm farm, IEnumerable<string> harms)
    {
        _objects += farm.Objects.Count;
        _kept += farm.Objects.Count(o => o.Expected);
        foreach (var h in harms) _harms[h] = _harms.GetValueOrDefault(h) + 1;
    }

    public void Lost(string what)
    {
        _lost++;
        Failures.Add(what);
    }

    public void Crash(string what)
    {
        _crashes++;
        Failures.Add(what);
    }

    public string Summary(int saves, int first) =>
        $"{saves} saves from seed {first}: {_objects} objects, {_kept} untouched by any harm; {_crashes} crashes, {Hangs} hangs, "
        + $"{_lost} untouched objects or values lost, {Stopped} stopped with a sentence. Harms: "
        + string.Join(", ", _harms.OrderBy(h => h.Key, StringComparer.Ordinal).Select(h => $"{h.Key} {h.Value}"));
}

using System.Globalization;
using System.Numerics;
using System.Text;
using DongXanh.Game.Tests.Harness;
using DongXanh.Game.Tests.Livestock;
using DongXanh.Game.Tests.Trees;
using DongXanh.TestSupport;
namespace DongXanh.Game.Tests.Save;

/// <summary>
/// The rows a farm of every kind leaves in save.db after a minute of play and a quit, against the rows the
/// game wrote when they were recorded: a change to how kinds are wired must not move a single stored byte.
/// Set DONGXANH_RECORD_ROWS=1 to record them again, only for a change meant to alter the format.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class StoredRowsTests
{
    private static readonly string s_recorded = Path.Combine(AppContext.BaseDirectory, "Save", "Golden", "every-kind.rows");

    [Fact]
    public void A_farm_of_every_kind_leaves_the_rows_it_always_left_after_a_minute_and_a_quit()
    {
        string dir;
        using (var game = GameDriver.StartVeteran(coin: 777, level: 12, exp: 40, more: EveryKind))
        {
            dir = game.SaveDir;
            game.RunSeconds(60);
            game.Quit();
            game.RunFrames(1);
            var rows = Rows(dir);
            if (Environment.GetEnvironmentVariable("DONGXANH_RECORD_ROWS") == "1")
            {
                var source = Path.Combine(Repository.Root, "tests", "Game.Tests", "Save", "Golden", "every-kind.rows");
                File.WriteAllText(source, rows);
                return;
            }

            var expected = File.ReadAllText(s_recorded).Split('\n');
            var actual = rows.Split('\n');
            var differ = expected.Except(actual).Select(l => "- " + l).Concat(actual.Except(expected).Select(l => "+ " + l)).ToList();
            Assert.True(differ.Count == 0, "rows changed:\n" + string.Join('\n', differ));
            Assert.True(actual.Length > 100, "the farm wrote too few rows to prove anything");
        }
    }

    private const string Fed = "2026-12-23T08:59:00+07:00";

    // Plots with crops growing and ripe, trees, every pen with its animals in each state, decorations both
    // ways round, cleared scenery (by place and by an old name) and an opened area.
    private static void EveryKind(DongXanh.Engine.Storage.IPreferenceStore s)
    {
        var farm = new SavedFarm(s);
        var plots = Enumerable.Range(0, 4).Select(i => farm.Plot(SaveSeed.Cell(i, 0))).ToArray();
        farm.Crop(1, 0, plots[0], SaveSeed.Cell(0, 0), Fed, 0);
        farm.Crop(3, 1, plots[1], SaveSeed.Cell(1, 0), Orchard.Ago(TimeSpan.FromHours(5)), 0);
        farm.Crop(8, 2, plots[2], SaveSeed.Cell(2, 0), Fed, 0);
        var number = 0;
        for (var id = 0; id < SavedFarm.PenNames.Length; id++)
        {
            var at = new Vector2(Farmyard.Corner(id).X, Farmyard.Corner(id).Y + 0.5f);
            var pen = farm.Pen(id, at);
            // The duck names its states in capitals and saves its seconds left rather than its feeding time.
            var duck = id == 1;
            farm.Animal(id, number++, pen, at, duck ? "Doi" : "doi", "", 0);
            farm.Animal(id, number++, pen, at + new Vector2(0.5f, 0), duck ? "An" : "an", duck ? "" : Fed, duck ? 200 : 0);
            farm.Animal(id, number++, pen, at + new Vector2(1f, 0), duck ? "Lo" : "lo", "", 0);
        }

        farm.Tree(1, Orchard.TreeAt(0), Fed);
        farm.Tree(4, Orchard.TreeAt(1), Orchard.Ago(TimeSpan.FromDays(2)));
        farm.Emptied(DongXanh.Game.Save.SavedKind.Cay);
        farm.Tree(2, Orchard.TreeAt(3), Fed);
        farm.Decoration(2, Orchard.DecorationAt(5), -1);
        farm.Decoration(5, Orchard.DecorationAt(7), 1);
        farm.Cleared("3");
        farm.Cleared(DongXanh.Game.Content.FarmLayout.OldSceneryNames[5]);
        farm.Cleared(DongXanh.Game.Content.FarmLayout.LockedAreas[0].Name);
        farm.Counters();
    }

    private static string Rows(string dir)
    {
        using var connection = SaveDb.Connect(dir);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, typeof(value), quote(value) FROM prefs ORDER BY key";
        using var reader = command.ExecuteReader();
        var text = new StringBuilder();
        while (reader.Read())
            text.Append(CultureInfo.InvariantCulture, $"{reader.GetString(0)}\t{reader.GetString(1)}\t{reader.GetString(2)}\t{reader.GetString(3)}\n");
        return text.ToString().TrimEnd('\n');
    }
}

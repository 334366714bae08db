/*
 * Seeds saves in which some entries are of unknown kinds or name another entry's object, starts
 * the game on them and checks what comes back. The damage is laid down through SavedFarm, or
 * straight into the store, in the callback given to StartVeteran, so it is there when the game
 * first loads. The checks then run in a loop with a relaunch at the end of each pass: the first
 * pass reads the seeded save, later ones read what the game itself left behind. Registry reads the
 * stored list of a kind back, so the scene and the save are both held to the same names.
 */
using System.Numerics;
using DongXanh.Game.Core;
using DongXanh.Game.Save;
using DongXanh.Game.Tests.Harness;
using DongXanh.Game.Tests.Livestock;
using DongXanh.Game.Tests.Trees;
using DongXanh.TestSupport;

namespace DongXanh.Game.Tests.Save;

/// <summary>A damaged entry costs its own object, never a neighbour's name, index or parent, launch after launch.</summary>
[Collection(GameCollection.Name)]
public sealed class NeighbourRestoreTests
{
    /// <summary>
    /// Month first, as the saved dates are written; crops and trees are seeded with it, while the
    /// animals get an empty date.
    /// </summary>
    private const string Fed = "12/23/2026 08:00:00";

    [Fact]
    public void Objects_of_kinds_this_game_does_not_know_are_left_out_and_every_later_object_keeps_its_name_and_place()
    {
        // Filled by the seeding callback below and read in the launch loop; only pens of known
        // kinds go in, since those alone must come back.
        var pens = new List<(string Name, Vector2 At, Vector2[] Animals)>();
        using var game = GameDriver.StartVeteran(level: 30, more: s =>
        {
            // Plots, crops, pens, trees and decorations each get an unknown entry with a known one
            // after it, so a restore that closed the gap would shift a later name and fail.
            var farm = new SavedFarm(s);
            var plots = Enumerable.Range(0, 3).Select(i => farm.Plot(SaveSeed.Cell(i, 0))).ToArray();
            farm.Crop(1, 0, plots[0], SaveSeed.Cell(0, 0), Fed, 0);
            farm.Other(SavedKind.NongSan, "42/1/Lúa lạ", SaveSeed.Cell(1, 0), plots[1]);
            farm.Crop(3, 2, plots[2], SaveSeed.Cell(2, 0), Fed, 0);
            var animal = 0;
            // Id 9 marks the unknown pen. Slots 0 and 3 hold the same kind, so only the index in
            // the middle of the name tells 0/0 from 0/3.
            foreach (var (slot, id) in new[] { (0, 0), (1, 9), (2, 2), (3, 0) })
            {
                var at = new Vector2(Farmyard.Corner(slot).X, Farmyard.Corner(slot).Y + 0.5f);
                var pen = id == 9 ? farm.Other(SavedKind.Chuong, "9/1/Chuồng Mới", at) : farm.Pen(id, at);
                // Hens in the pen of the unknown kind: a kind the game knows, in a pen it cannot build.
                var animals = Enumerable.Range(0, 3).Select(k => at + new Vector2(0.5f * k, 0)).ToArray();
                // The animal index runs on across the pens: 0 to 11 in all, with 3, 4 and 5 in the
                // unknown pen. They are saved as kind 0, so it is their parent that cannot be
                // restored, not their own kind.
                foreach (var a in animals) farm.Animal(id == 9 ? 0 : id, animal++, pen, a, "doi", "", 0);
                if (id != 9) pens.Add((pen, at, animals));
            }
            farm.Other(SavedKind.Cay, "99/0/Cây Lạ", Orchard.TreeAt(0));
            farm.Tree(1, Orchard.TreeAt(1), Fed);
            // An id that is no number at all, beside 99, which is a number but not a known kind.
            farm.Other(SavedKind.Cay, "abc/2/Cây", Orchard.TreeAt(2));
            farm.Tree(4, Orchard.TreeAt(3), Fed);
            farm.Decoration(2, Orchard.DecorationAt(5), -1);
            farm.Other(SavedKind.TrangTri, "-1/1/Đồ Lạ", Orchard.DecorationAt(6));
            farm.Decoration(5, Orchard.DecorationAt(7), 1);
        });

        for (var launch = 0; launch < 3; launch++)
        {
            foreach (var (name, at, animals) in pens)
            {
                var pen = game.Get(name);
                Assert.Equal(at, new Vector2(pen.Position.X, pen.Position.Y));
                // Animals are renamed as their list closes up; their pen and their places stay.
                Assert.Equal(animals, pen.Children.Where(c => c.Tag == Tags.Animal).Select(c => new Vector2(c.Position.X, c.Position.Y)));
            }
            // Twelve were seeded and the three in the unknown pen are left out: 12 - 3 = 9.
            Assert.Equal(9, game.Runtime.FindAllWithTag(Tags.Animal).Count);
            // The unknown pen leaves a blank at index 1 and the counter stays at 4; were the list
            // closed up, 0/3 would sit at index 2 under a name that says 3.
            Assert.Equal(["0/0/Chuồng Gà", "", "2/2/Chuồng Bò", "0/3/Chuồng Gà"], Registry(game, SavedKind.Chuong, 4));
            Assert.Equal(["", "1/1/Cây Táo", "", "4/3/Cây Dừa"], Registry(game, SavedKind.Cay, 4));
            Assert.Equal(["2/0/Ghế Gỗ", "", "5/2/Bù Nhìn"], Registry(game, SavedKind.TrangTri, 3));
            // The facing seeded as -1 comes back as the sign of the horizontal scale.
            Assert.Equal(-1f, game.Get("2/0/Ghế Gỗ").LocalScale.X);
            // The crop of unknown kind stood on odat1, so that plot has no restored crop.
            Assert.Equal(["odat0", "odat2"], game.Runtime.FindAllWithTag(Tags.RestoredCrop).Select(c => c.Parent!.Name).Order());
            game.Relaunch();
            game.RunUntilGameScene();
        }
    }

    [Fact]
    public void Two_entries_naming_one_object_bring_it_back_once_and_every_other_object_stays()
    {
        using var game = GameDriver.StartVeteran(level: 30, more: s =>
        {
            var farm = new SavedFarm(s);
            // The names are not kept here, because the crops below spell out the same odat0 to
            // odat2.
            for (var i = 0; i < 3; i++) farm.Plot(SaveSeed.Cell(i, 0));
            // The second plot's entry names the first plot; each plot's crop still knows its own plot.
            s.SetString("odat1", "odat0");
            for (var i = 0; i < 3; i++) farm.Crop(i, i, "odat" + i, SaveSeed.Cell(i, 0), Fed, 0);
            // The first pen's entry names the second pen, which is still that name's own entry.
            var at = new Vector2(Farmyard.Corner(0).X, Farmyard.Corner(0).Y + 0.5f);
            var first = farm.Pen(0, at);
            var second = farm.Pen(1, new Vector2(Farmyard.Corner(1).X, at.Y));
            // After this both pen entries hold the second pen's name, and no entry holds the
            // first's. The first pen and the animal in it are therefore expected to be lost.
            s.SetString("chuong0", second);
            farm.Animal(0, 0, first, at, "doi", "", 0);
            farm.Animal(1, 1, second, new Vector2(Farmyard.Corner(1).X, at.Y), "Doi", "", 120);
            farm.Tree(1, Orchard.TreeAt(0), Fed);
            farm.Tree(2, Orchard.TreeAt(1), Fed);
            // Entry 1 held the tree of kind 2; it now repeats entry 0, so that tree goes while the
            // one at index 2 must stay.
            s.SetString("caylaunam1", "1/0/Cây Táo");
            farm.Tree(3, Orchard.TreeAt(2), Fed);
        });

        for (var launch = 0; launch < 2; launch++)
        {
            var plots = game.Runtime.FindAllWithTag(Tags.Plot);
            // Compared unsorted, so the order in the scene counts too. The second plot returns
            // under its own name although its entry said odat0.
            Assert.Equal(["odat0", "odat1", "odat2"], plots.Select(p => p.Name));
            // Matches each position to its index, which would catch odat1 coming back on the cell
            // of odat0.
            Assert.Equal(Enumerable.Range(0, 3).Select(i => SaveSeed.Cell(i, 0)), plots.Select(p => new Vector2(p.Position.X, p.Position.Y)));
            Assert.Equal(["odat0", "odat1", "odat2"], game.Runtime.FindAllWithTag(Tags.RestoredCrop).Select(c => c.Parent!.Name).Order());
            Assert.StartsWith("1/", Assert.Single(game.Get("1/1/Chuồng Vịt").Children, c => c.Tag == Tags.Animal).Name);
            Assert.Single(game.Runtime.FindAllWithTag(Tags.Pen));
            Assert.Equal(["1/0/Cây Táo", "3/2/Cây Xoài"], game.Runtime.FindAllWithTag(Tags.Tree).Select(t => t.Name));
            // The pen is kept at index 1, its own entry, and the entry that repeated it is
            // blanked.
            Assert.Equal(["", "1/1/Chuồng Vịt"], Registry(game, SavedKind.Chuong, 2));
            game.Relaunch();
            game.RunUntilGameScene();
        }
    }

    /// <summary>
    /// Also asserts that the stored counter equals the given count, so a list that grew or shrank
    /// fails here before its names are compared.
    /// </summary>
    private static string[] Registry(GameDriver game, SavedKind kind, int count)
    {
        Assert.Equal(count, game.Store.GetInt(kind.Counter));
        return [.. Enumerable.Range(0, count).Select(i => game.Store.GetString(kind.Key(i)))];
    }
}

/*
 * Starts games from seeded saves to check what becomes of animals whose recorded pen cannot be
 * found. Such an animal is dropped with one log line, and the saved list is closed up so the next
 * launch reads it without gaps. The first test relaunches to prove that, while the second covers a
 * save with no pens.
 */
using System.Numerics;
using DongXanh.Game.Core;
using DongXanh.Game.Livestock;
using DongXanh.Game.Tests.Harness;
using DongXanh.TestSupport;

namespace DongXanh.Game.Tests.Livestock;

[Collection(GameCollection.Name)]
public sealed class RestoreTests
{
    /// <summary>
    /// Only 0/0/Chuồng Gà is saved as a pen, so animals 0 and 3, which name it, stay, and 1 and 2
    /// go.
    /// </summary>
    [Fact]
    public void Animals_whose_pen_is_gone_are_dropped_with_a_line_each_and_nothing_else_loses_a_key()
    {
        var at = Farmyard.Corner(0) + new Vector3(0f, 0.5f, 0f);
        using var game = GameDriver.StartVeteran(level: 30, more: s =>
        {
            // A plot is seeded as well, so that the cleanup can be seen to leave keys of other
            // kinds alone.
            SaveSeed.Plots(s, 1, _ => SaveSeed.Cell(-6, -1));
            var pen = SaveSeed.Pen(s, 0, 0, "Chuồng Gà", new Vector2(at.X, at.Y));
            SaveSeed.Animal(s, 0, 0, "Gà", pen, new Vector2(at.X + 0.5f, at.Y), AnimalTemplate.Doi);
            SaveSeed.Animal(s, 1, 0, "Gà", "0/7/Chuồng Gà", new Vector2(at.X + 1f, at.Y), AnimalTemplate.Lo);
            SaveSeed.Animal(s, 2, 0, "Gà", "", Vector2.Zero, "");
            SaveSeed.Animal(s, 3, 0, "Gà", pen, new Vector2(at.X + 1.5f, at.Y), AnimalTemplate.Lo);
        });
        Assert.Equal(["0/0/Gà", "0/3/Gà"], game.Get("0/0/Chuồng Gà").Children.Where(c => c.Tag == Tags.Animal).Select(c => c.Name));
        Assert.Equal(["Destroy by not find Parent : 0/1/Gà", "Destroy by not find Parent : 0/2/Gà"],
            game.Log.Lines.Where(l => l.StartsWith("Destroy by not find Parent", StringComparison.Ordinal)));
        // Four saved animals become two, and the second survivor moves from list place 3 to 1. Its
        // name and its own keys still say 0/3 during this run.
        Assert.Equal(2, game.Store.GetInt("slvatnuoi"));
        Assert.Equal(["0/0/Gà", "0/3/Gà"], new[] { game.Store.GetString("vatnuoi0"), game.Store.GetString("vatnuoi1") });
        Assert.Equal("lo", game.Store.GetString("tt0/3/Gà"));
        Assert.Equal("odat0", game.Store.GetString("odat0"));
        Assert.Equal("0/0/Chuồng Gà", game.Store.GetString("chuong0"));

        game.Relaunch();
        game.RunUntilGameScene();
        // Names are dealt out again from the list places at the next load, so 0/3 comes back as
        // 0/1. Its ready state has to follow it to the new name, which the last check proves.
        Assert.Equal(["0/0/Gà", "0/1/Gà"], game.Get("0/0/Chuồng Gà").Children.Where(c => c.Tag == Tags.Animal).Select(c => c.Name));
        Assert.Equal(AnimalTemplate.Lo, game.Get("0/1/Gà").GetComponent<VatNuoiScript>()!.trangthai);
    }

    [Fact]
    public void With_no_saved_pens_every_animal_is_dropped()
    {
        using var game = GameDriver.StartVeteran(level: 30, more: s =>
        {
            // Animals of two kinds name pens that were not saved; both go, and the stored count
            // falls to 0.
            SaveSeed.Animal(s, 0, 0, "Gà", "0/0/Chuồng Gà", new Vector2(1f, -3f), AnimalTemplate.Doi);
            SaveSeed.Animal(s, 1, 3, "Cừu", "3/1/Chuồng Cừu", new Vector2(2f, -3f), AnimalTemplate.Doi);
        });
        Assert.Empty(game.Runtime.FindAllWithTag(Tags.Animal));
        Assert.Equal(2, game.Log.Lines.Count(l => l.StartsWith("Destroy by not find Parent", StringComparison.Ordinal)));
        Assert.Equal(0, game.Store.GetInt("slvatnuoi"));
    }
}

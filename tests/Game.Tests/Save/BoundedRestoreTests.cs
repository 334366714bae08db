/*
 * Starts the game on saves with inflated counters, emptied entries, impossible parents or unusable
 * positions, and checks what the restore makes of them. Each test edits the store through the
 * callback of StartVeteran, then reads the store and the scene once the game is up, because the
 * restore also writes corrected counters and entries back. Plots keep their index when a neighbour
 * is gone, while crops close up their list.
 */
using DongXanh.Engine.Storage;
using DongXanh.Game.Tests.Harness;
using DongXanh.TestSupport;

namespace DongXanh.Game.Tests.Save;

/// <summary>Saves that claim more than they hold: the farm restores what is stored, and no more.</summary>
[Collection(GameCollection.Name)]
public sealed class BoundedRestoreTests
{
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(1_000_001)]
    public void A_counter_past_any_farm_is_read_as_the_highest_stored_index_plus_one(int counter)
    {
        using var game = GameDriver.StartVeteran(more: s =>
        {
            SaveSeed.Plots(s, 3, i => SaveSeed.Cell(i, 0));
            // Written after Plots so that this claim is the count that stands, whatever the helper
            // stored.
            s.SetInt("slodat", counter);
            // With int.MaxValue this index lies below the counter, yet the expected count is still
            // 3 and not 5,000,001: an entry this far out must not raise it.
            s.SetString("odat5000000", "odat5000000");
            s.SetInt("slnongsan", counter);
            s.SetString("nongsan0", "0/0/Lúa mì");
            s.SetString("parent0/0/Lúa mì", "odat1");
        });

        Assert.Equal(3, game.Store.GetInt("slodat"));
        Assert.Equal(["odat0", "odat1", "odat2"], Enumerable.Range(0, 3).Select(i => game.Store.GetString("odat" + i)));
        Assert.Equal(1, game.Store.GetInt("slnongsan"));
        Assert.Equal("odat1", game.Get("0/0/Lúa mì").Parent?.Name);
    }

    [Fact]
    public void Twenty_thousand_emptied_plot_entries_come_back_as_empty_entries_in_their_places()
    {
        const int Entries = 20_000;
        using var game = GameDriver.StartVeteran(more: s =>
        {
            // A grid 100 cells wide gives each entry its own cell; the last, 19,999, lands in
            // column 99, row 199.
            SaveSeed.Plots(s, Entries, i => SaveSeed.Cell(i % 100, i / 100));
            for (var i = 1; i < Entries - 1; i++)
            {
                // What a removed plot leaves: its registry key and position gone, the counter unchanged.
                s.DeleteKey("odat" + i);
                s.DeleteKey("xodat" + i);
                s.DeleteKey("yodat" + i);
            }
            // No crop entry is stored behind this count, so it has to come back as 0.
            s.SetInt("slnongsan", Entries);
        });

        Assert.Equal(Entries, game.Store.GetInt("slodat"));
        Assert.Equal("odat0", game.Store.GetString("odat0"));
        Assert.Equal("", game.Store.GetString("odat1"));
        // HasKey tells an entry stored as empty from one that is absent.
        Assert.True(game.Store.HasKey("odat" + (Entries - 2)));
        Assert.Equal("odat" + (Entries - 1), game.Store.GetString("odat" + (Entries - 1)));
        Assert.NotNull(game.Find("odat" + (Entries - 1)));
        // Position keys are "x" plus the object's name, so a bare "x" would mean a position was
        // saved for an entry without a name.
        Assert.False(game.Store.HasKey("x"));
        Assert.Equal(0, game.Store.GetInt("slnongsan"));
        // The save as rewritten by the first restore must give the same result when restored
        // again.
        game.Relaunch();
        game.RunUntilGameScene();
        Assert.Equal(Entries, game.Store.GetInt("slodat"));
        Assert.Equal("odat" + (Entries - 1), game.Store.GetString("odat" + (Entries - 1)));
    }

    [Theory]
    [InlineData("slcay", "caylaunam")]
    [InlineData("slchuong", "chuong")]
    [InlineData("sltrangtri", "trangtri")]
    public void Twenty_thousand_emptied_entries_of_a_kind_that_leaves_at_the_origin_only_move_its_counter_on(string counter, string registry)
    {
        using var game = GameDriver.StartVeteran(more: s =>
        {
            s.SetInt(counter, 20_000);
            s.SetString(registry + "7", "");
        });

        // Unlike the crop counter above, which falls to 0 without entries, this one keeps its
        // value, and even the empty entry 7 is dropped from the store.
        Assert.Equal(20_000, game.Store.GetInt(counter));
        Assert.DoesNotContain(game.Store.Keys, k => k.StartsWith(registry, StringComparison.Ordinal) && k != counter);
        Assert.False(game.Store.HasKey("x"));
    }

    [Theory]
    [InlineData("itself")]
    [InlineData("a child of itself")]
    [InlineData("no plot")]
    public void A_crop_whose_saved_parent_is_itself_below_it_or_no_plot_is_discarded_and_the_farm_starts(string parent)
    {
        using var game = GameDriver.StartVeteran(more: s =>
        {
            SaveSeed.Plots(s, 1, i => SaveSeed.Cell(i, 0));
            s.SetInt("slnongsan", 2);
            s.SetString("nongsan0", "0/0/Lúa mì");
            // "a child of itself" takes the default arm, so the saved parent is "Picture".
            s.SetString("parent0/0/Lúa mì", parent switch { "itself" => "0/0/Lúa mì", "no plot" => "Main Camera", _ => "Picture" });
            s.SetFloat("x0/0/Lúa mì", 1f);
            s.SetString("nongsan1", "1/1/Ngô");
            s.SetString("parent1/1/Ngô", "odat0");
        });

        Assert.Empty(game.Runtime.FindAll(o => o.Name == "0/0/Lúa mì"));
        Assert.Equal(1, game.Store.GetInt("slnongsan"));
        // The surviving crop moves from index 1 to index 0, and the counter drops from 2 to 1 with
        // it.
        Assert.Equal("1/1/Ngô", game.Store.GetString("nongsan0"));
        Assert.NotNull(game.Find("odat0"));
    }

    /// <summary>
    /// Besides the infinite and NaN cases, 2,147,483,648 is one past int.MaxValue, and the last is
    /// a finite value just beyond minus one million.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    [InlineData(2_147_483_648f)]
    [InlineData(-1_000_001f)]
    public void A_position_that_is_no_position_puts_a_plot_at_the_origin_where_it_removes_itself_but_a_crop_stays_on_its_plot(float bad)
    {
        using var game = GameDriver.StartVeteran(more: s =>
        {
            SaveSeed.Plots(s, 2, i => SaveSeed.Cell(i, 0));
            s.SetFloat("xodat1", bad);
            s.SetInt("slnongsan", 1);
            s.SetString("nongsan0", "0/0/Lúa mì");
            s.SetString("parent0/0/Lúa mì", "odat0");
            s.SetFloat("y0/0/Lúa mì", bad);
        });
        // The misplaced plot removes itself during play, so the game needs time to run before the
        // checks.
        game.RunSeconds(1);

        Assert.Null(game.Find("odat1"));
        Assert.NotNull(game.Find("odat0"));
        Assert.Equal("odat0", game.Get("0/0/Lúa mì").Parent?.Name);
        // The removed plot still counts: its index stays taken, so the counter remains 2.
        Assert.Equal(2, game.Store.GetInt("slodat"));
    }
}

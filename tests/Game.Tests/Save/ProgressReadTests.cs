/*
 * Writes a sound set of four progress values, harms it with one SQL statement and starts the game
 * on that folder. The values the game holds are checked first, then the rows in its store, which
 * must be whole ints again whatever form the damage gave them.
 */
using DongXanh.Engine.Storage;
using DongXanh.Game.Core;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Save;

/// <summary>Coins, experience, level and tutorial stage are each read on their own: a damaged row costs that value alone.</summary>
[Collection(GameCollection.Name)]
public sealed class ProgressReadTests
{
    /// <summary>
    /// Each row gives the damage, then the coin, experience and level expected. An unreadable value
    /// falls back to 100 coins, 0 experience or level 1; text or a float that holds a usable number
    /// keeps it without its fraction, so 250.75 gives 250. Both 5000000000 and '3e9' are past the
    /// int limit of 2147483647 and count as unreadable.
    /// </summary>
    [Theory]
    [InlineData("DELETE FROM prefs WHERE key = 'Coin'", 100, 40, 23)]
    [InlineData("UPDATE prefs SET value = 5000000000 WHERE key = 'Coin'", 100, 40, 23)]
    [InlineData("UPDATE prefs SET type = 'string', value = '1234' WHERE key = 'Coin'", 1234, 40, 23)]
    [InlineData("UPDATE prefs SET type = 'string', value = 'lots' WHERE key = 'Coin'", 100, 40, 23)]
    [InlineData("UPDATE prefs SET type = 'float', value = 250.75 WHERE key = 'Coin'", 250, 40, 23)]
    [InlineData("UPDATE prefs SET type = 'string', value = '250.75' WHERE key = 'Coin'", 250, 40, 23)]
    [InlineData("UPDATE prefs SET type = 'string', value = '3e9' WHERE key = 'Coin'", 100, 40, 23)]
    [InlineData("UPDATE prefs SET type = 'string', value = ' 23 ' WHERE key = 'Level'", 777, 40, 23)]
    [InlineData("UPDATE prefs SET value = -4 WHERE key = 'Level'", 777, 40, 1)]
    [InlineData("UPDATE prefs SET value = 5000000000 WHERE key = 'Exp'", 777, 0, 23)]
    [InlineData("UPDATE prefs SET type = 'string', value = '40' WHERE key = 'Exp'", 777, 40, 23)]
    [InlineData("DELETE FROM prefs WHERE key IN ('Coin', 'Exp')", 100, 0, 23)]
    [InlineData("UPDATE prefs SET type = 'string', value = '13' WHERE key = 'FirstPlay'", 777, 40, 23)]
    public void A_damaged_progress_row_costs_its_own_value_and_is_written_back_whole(string damage, int coin, int exp, int level)
    {
        var dir = Path.Combine(Path.GetTempPath(), "dongxanh-progress-" + Guid.NewGuid().ToString("N"));
        // Closed again before the damage is done, so the SQL works on a save that no store has
        // open.
        using (var store = SqlitePreferenceStore.Open(dir, null))
        {
            store.SetInt("Coin", 777);
            store.SetInt("Exp", 40);
            store.SetInt("Level", 23);
            store.SetInt("FirstPlay", 13);
        }
        SaveDb.Run(dir, damage);

        using var game = GameDriver.StartOn(dir);
        game.RunUntilGameScene();

        Assert.Equal((coin, exp, level), (GameController.Coin, GameController.Exp, GameController.level));
        // Not a parameter, since 13 is expected in every case: the one row that harms it only
        // turns it into text.
        Assert.Equal(13, LoadDataOnLogin.FirstPlay);
        // Written back as the ints the game writes, so the next launch reads them as they are.
        Assert.Equal((coin, exp, level, 13), (game.Store.GetInt("Coin", -1), game.Store.GetInt("Exp", -1), game.Store.GetInt("Level", -1), game.Store.GetInt("FirstPlay", -1)));
    }
}

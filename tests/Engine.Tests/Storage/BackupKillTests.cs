/*
 * Kills a separate process while it is copying a save into the backups folder, then checks that
 * what was on disk before is unharmed. The test takes one older backup, grows the save, and waits
 * for the child's progress line before the kill. The save is compared row by row and the older
 * backup byte by byte, and a further TakeAtStart must then succeed.
 */
using System.Globalization;
using DongXanh.Engine.Storage;

namespace DongXanh.Engine.Tests.Storage;

public sealed class BackupKillTests
{
    [Fact]
    public async Task A_kill_during_the_backup_leaves_the_save_and_the_older_backups_whole()
    {
        using var dir = new TempSaveDir();
        WriteFarm(dir, "first", 10);
        var older = SaveBackups.TakeAtStart(dir.Dir, _ => { }, new FixedClock(DateTimeOffset.UtcNow.AddDays(-1)), null)!;
        var olderBytes = File.ReadAllBytes(older.Path);
        // Big enough that the copy takes several steps, so the kill lands with it half made.
        WriteFarm(dir, "second", 60_000);
        var save = Rows(dir.DbPath);

        using (var child = StoreChildProcess.Start("backup", dir.Dir))
        {
            // Waiting for this line keeps the kill from landing before the copy has begun. Its
            // second word must be below its fourth, which shows the copy was unfinished.
            var progress = (await child.ReadLineAsync()).Split(' ');
            Assert.Equal("copied", progress[0]);
            Assert.True(int.Parse(progress[1], CultureInfo.InvariantCulture) < int.Parse(progress[3], CultureInfo.InvariantCulture), string.Join(' ', progress));
            await child.KillAsync();
        }

        Assert.Equal(save, Rows(dir.DbPath));
        Assert.Equal([older], SaveBackups.List(dir.Dir));
        Assert.Equal(olderBytes, File.ReadAllBytes(older.Path));
        // The leftover file shows the kill came mid-copy, while the list above shows it does not
        // count as a backup.
        Assert.Single(Directory.GetFiles(Path.Combine(dir.Dir, "backups"), "*.partial"));

        // The next launch clears what the killed copy left and backs the save up whole.
        var next = SaveBackups.TakeAtStart(dir.Dir, _ => { }, TimeProvider.System, null)!;
        Assert.Equal(save, Rows(next.Path));
        Assert.Empty(Directory.GetFiles(Path.Combine(dir.Dir, "backups"), "*.partial"));
    }

    private static void WriteFarm(TempSaveDir dir, string label, int keys)
    {
        using var store = dir.Open();
        using var batch = store.BeginBatch();
        for (var i = 0; i < keys; i++)
        {
            store.SetString($"{label}{i}", new string('v', 100) + i);
        }

        batch.Commit();
    }

    // The rows of a sound database, key for key.
    private static IReadOnlyDictionary<string, object> Rows(string path)
    {
        using (var connection = BackupCopy.OpenReadOnly(path))
        {
            // SQLite answers quick_check with the single row "ok" when it finds no damage, so
            // reading one value is enough.
            Assert.Equal("ok", Scalar(connection, "PRAGMA quick_check"));
        }

        return new SaveBackup(path, default, 0).ReadValues();
    }

    private static string Scalar(Microsoft.Data.Sqlite.SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return (string)command.ExecuteScalar()!;
    }
}

using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace DongXanh.Engine.Storage;

/// <summary>
/// Opens save.db and proves it sound before the game trusts it. A damaged save is moved aside,
/// never overwritten; a busy one belongs to someone else and is never taken for damaged.
/// </summary>
internal static class SaveDatabase
{
    internal const string FileName = "save.db";

    private const int NoCheckpointOnClose = 1006;

    /// <summary>How long another holder of the database may keep it busy before we give up on it.</summary>
    public static readonly TimeSpan DefaultBusyTimeout = TimeSpan.FromSeconds(2);

    /// <summary>Opens the save in the directory, moving a damaged one aside first; the directory's lock must be held.</summary>
    public static OpenedSave Open(string directory, Action<string>? log, DateTime utcNow, TimeSpan busyTimeout) =>
        TryOpen(PathIn(directory), busyTimeout, out var damage)
        ?? OpenFreshAfterDamage(directory, log, utcNow, busyTimeout, damage ?? "unreadable");

    /// <summary>Where the save lives in its directory.</summary>
    public static string PathIn(string directory) => Path.Combine(directory, FileName);

    /// <summary>Moves a save found damaged while playing aside and opens a fresh one; the directory's lock must be held.</summary>
    public static OpenedSave OpenFreshAfterDamage(string directory, Action<string>? log, DateTime utcNow, TimeSpan busyTimeout, string damage)
    {
        var dbPath = PathIn(directory);
        var movedTo = DamagedSave.MoveAside(dbPath, utcNow);
        log?.Invoke($"save: damaged save moved aside to {movedTo} ({damage}); starting a fresh farm");
        return TryOpen(dbPath, busyTimeout, out var again) is { } fresh
            ? fresh with { DamagedSavePath = movedTo }
            : throw new SaveDirectoryException($"a fresh save in {directory} is damaged at once ({again})");
    }

    private static OpenedSave? TryOpen(string dbPath, TimeSpan busyTimeout, out string? damage)
    {
        var connection = new SqliteConnection(ConnectionString(dbPath, busyTimeout));
        try
        {
            connection.Open();
            Execute(connection, $"PRAGMA busy_timeout = {(int)busyTimeout.TotalMilliseconds}");
            damage = Damage(connection);
            if (damage is null)
            {
                return Prepare(connection);
            }
        }
        catch (SqliteException e)
        {
            var fault = SaveErrors.Translate(e, dbPath);
            if (fault is not SaveDamagedException)
            {
                connection.Dispose();
                throw fault;
            }

            damage = e.Message;
        }
        catch
        {
            connection.Dispose();
            throw;
        }

        CloseUntouched(connection);
        return null;
    }

    // No pooling: the store's one connection must really close, and release the file, on Dispose.
    // The driver also retries a busy command, for whole seconds where 0 would mean for ever: at least one.
    private static string ConnectionString(string dbPath, TimeSpan busyTimeout) => new SqliteConnectionStringBuilder
    {
        DataSource = dbPath,
        Mode = SqliteOpenMode.ReadWriteCreate,
        Pooling = false,
        DefaultTimeout = Math.Max(1, (int)Math.Ceiling(busyTimeout.TotalSeconds)),
    }.ToString();

    /// <summary>What is wrong with the open database, or null when it reads whole with the game's own layout.</summary>
    internal static string? Damage(SqliteConnection connection) => QuickCheck(connection) ?? SaveLayout.Problem(connection);

    /// <summary>Runs one statement that returns no rows.</summary>
    internal static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    // Read-only, so a damaged file is looked at before anything is written to it.
    private static string? QuickCheck(SqliteConnection connection)
    {
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA quick_check";
        var verdict = check.ExecuteScalar() as string;
        return verdict == "ok" ? null : $"quick_check: {verdict}";
    }

    private static OpenedSave Prepare(SqliteConnection connection)
    {
        Execute(connection, "PRAGMA journal_mode = WAL");
        Execute(connection, "PRAGMA synchronous = NORMAL");
        if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
        {
            throw SaveErrors.Unwritable(connection.DataSource, "the file is read-only", null);
        }

        var table = new PrefsTable(connection);
        return new OpenedSave(table, table.LoadAll(), null);
    }

    // Closing the last connection would normally checkpoint the WAL into the database; a damaged
    // save must reach the rescue exactly as it was found.
    private static void CloseUntouched(SqliteConnection connection)
    {
        if (connection.Handle is null)
        {
            connection.Dispose();
            return;
        }

        raw.sqlite3_db_config(connection.Handle, NoCheckpointOnClose, 1, out _);
        connection.Dispose();
    }
}

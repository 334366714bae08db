using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace DongXanh.Engine.Storage;

/// <summary>
/// Opens save.db and proves it sound before the game trusts it. A damaged save is moved aside,
/// never overwritten; a busy one belongs to someone else and is never taken for damaged. A
/// write-ahead log that was not written for save.db is moved aside before SQLite could replay it,
/// and save.db is kept if it reads whole without it.
/// </summary>
internal static class SaveDatabase
{
    internal const string FileName = "save.db";

    /// <summary>SQLite's switch that keeps a closing connection from folding the log into the database.</summary>
    internal const int NoCheckpointOnClose = 1006;

    /// <summary>How long another holder of the database may keep it busy at open before we give up on it.</summary>
    public static readonly TimeSpan DefaultBusyTimeout = TimeSpan.FromSeconds(2);

    /// <summary>Opens the save in the directory, moving a damaged one or a stray log aside first; the directory's lock must be held.</summary>
    public static OpenedSave Open(string directory, Action<string>? log, DateTime utcNow, TimeSpan busyTimeout)
    {
        var dbPath = PathIn(directory);
        var judged = WalOwnership.Judge(dbPath);
        if (judged.Stranger is not { } why)
        {
            if (TryOpen(dbPath, busyTimeout, null, out var damage) is { } save) return save;
            // A log of its own that save.db does not read whole with may still leave save.db whole without it.
            if (!judged.Replays || judged.Live) return OpenFreshAfterDamage(directory, log, utcNow, busyTimeout, damage ?? "unreadable");
            why = $"the save does not read whole with it ({damage})";
        }

        return OpenWithoutLog(directory, log, utcNow, busyTimeout, why);
    }

    /// <summary>Where the save lives in its directory.</summary>
    public static string PathIn(string directory) => Path.Combine(directory, FileName);

    /// <summary>Moves a save found damaged while playing aside and opens a fresh one; the directory's lock must be held.</summary>
    public static OpenedSave OpenFreshAfterDamage(string directory, Action<string>? log, DateTime utcNow, TimeSpan busyTimeout, string damage)
    {
        var movedTo = DamagedSave.MoveAside(PathIn(directory), utcNow);
        return OpenFresh(directory, log, busyTimeout, damage, movedTo);
    }

    /// <summary>
    /// For a save.db deleted or replaced while the game ran: closes the lost file, moves whatever now
    /// lies at its path aside, and opens a fresh save with the same mark. The directory's lock must be held.
    /// </summary>
    public static (SaveFile Fresh, string? KeptAside) ReplaceLost(SaveFile lost, DateTime utcNow, TimeSpan busyTimeout)
    {
        var dbPath = lost.DbPath;
        lost.CloseLost();
        // With save.db gone, the log and shared memory beside it are the lost file's own, of no use to anyone.
        if (!File.Exists(dbPath) && lost.IsOwnLog(dbPath + "-wal"))
        {
            File.Delete(dbPath + "-wal");
            File.Delete(dbPath + "-shm");
        }
        var suffix = DamagedSave.FreeSuffix(dbPath, utcNow);
        var kept = File.Exists(dbPath) ? DamagedSave.MoveAside(dbPath, suffix) : DamagedSave.MoveCompanionsAside(dbPath, suffix);
        var fresh = TryOpen(dbPath, busyTimeout, lost.Identity, out var damage)
            ?? throw new SaveDirectoryException($"a fresh save in {Path.GetDirectoryName(dbPath)} is damaged at once ({damage})");
        return (fresh.File, kept);
    }

    private static OpenedSave OpenWithoutLog(string directory, Action<string>? log, DateTime utcNow, TimeSpan busyTimeout, string why)
    {
        var dbPath = PathIn(directory);
        var suffix = DamagedSave.FreeSuffix(dbPath, utcNow);
        var strayLog = DamagedSave.MoveCompanionsAside(dbPath, suffix);
        log?.Invoke($"save: the write-ahead log beside the save was not written for it ({why}); moved aside to {strayLog}");
        string? damage = File.Exists(dbPath) ? "it is not an SQLite database" : "there is no save beside the log";
        if (PageOne.Read(dbPath).IsDatabase)
        {
            if (TryOpen(dbPath, busyTimeout, null, out damage) is { } kept) return kept with { StrayLogPath = strayLog };
            // The look just made a log and shared memory of its own; the set moved before keeps its names.
            DamagedSave.DropFreshCompanions(dbPath);
        }

        var movedTo = File.Exists(dbPath) ? DamagedSave.MoveAside(dbPath, suffix) : strayLog;
        return OpenFresh(directory, log, busyTimeout, damage ?? "unreadable", movedTo);
    }

    private static OpenedSave OpenFresh(string directory, Action<string>? log, TimeSpan busyTimeout, string damage, string? movedTo)
    {
        log?.Invoke($"save: damaged save moved aside to {movedTo} ({damage}); starting a fresh farm");
        return TryOpen(PathIn(directory), busyTimeout, null, out var again) is { } fresh
            ? fresh with { DamagedSavePath = movedTo }
            : throw new SaveDirectoryException($"a fresh save in {directory} is damaged at once ({again})");
    }

    private static OpenedSave? TryOpen(string dbPath, TimeSpan busyTimeout, int? identity, out string? damage)
    {
        var connection = new SqliteConnection(ConnectionString(dbPath, busyTimeout));
        try
        {
            connection.Open();
            WaitWhileBusy(connection, busyTimeout);
            var (problem, rows) = CheckWhileReading(connection, dbPath, busyTimeout, identity);
            damage = problem;
            if (damage is null)
            {
                return Prepare(connection, identity, rows);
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

    // Numbers in SQL are the invariant culture's: under fa-IR or ar-SA a minus sign is not '-'.
    private static void WaitWhileBusy(SqliteConnection connection, TimeSpan busyTimeout) =>
        Execute(connection, string.Create(CultureInfo.InvariantCulture, $"PRAGMA busy_timeout = {(int)busyTimeout.TotalMilliseconds}"));

    /// <summary>Runs one statement that returns a single whole number.</summary>
    internal static long Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return (long)command.ExecuteScalar()!;
    }

    // Read-only, so a damaged file is looked at before anything is written to it.
    private static string? QuickCheck(SqliteConnection connection)
    {
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA quick_check";
        var verdict = check.ExecuteScalar() as string;
        return verdict == "ok" ? null : $"quick_check: {verdict}";
    }

    // A save already set up for play needs nothing written before its rows are read, so the whole-file
    // check runs on a read-only connection of its own while this one reads them; its verdict is in
    // before anything is written or trusted. Any other save is checked first and read after, as ever.
    private static (string? Damage, StoredValues? Rows) CheckWhileReading(SqliteConnection connection, string dbPath, TimeSpan busyTimeout,
        int? identity)
    {
        // The layout look also opens the log's shared index, which the read-only connection needs.
        var layout = SaveLayout.Problem(connection);
        if (layout is not null || !ReadyAsIs(connection, identity)) return (QuickCheck(connection) ?? layout, null);
        var checking = Task.Run(() => QuickCheckApart(dbPath, busyTimeout));
        StoredValues rows;
        try
        {
            rows = RawRows.ReadAll(connection);
        }
        catch (SqliteException)
        {
            // Damage the check names is damage; anything else (a busy save) is what the read says it is.
            if (Verdict(checking) is { } found) return (found, null);
            throw;
        }
        catch
        {
            Verdict(checking);
            throw;
        }
        var verdict = Verdict(checking);
        return verdict is null ? (null, rows) : (verdict, null);
    }

    // The check apart's verdict, once it is in; its own failure is thrown as the check's would have been.
    private static string? Verdict(Task<string?> checking) => checking.GetAwaiter().GetResult();

    // In write-ahead mode and marked as this save already: opening it for play writes nothing.
    private static bool ReadyAsIs(SqliteConnection connection, int? identity)
    {
        using var mode = connection.CreateCommand();
        mode.CommandText = "PRAGMA journal_mode";
        if (!string.Equals(mode.ExecuteScalar() as string, "wal", StringComparison.OrdinalIgnoreCase)) return false;
        return SaveFile.MarkOf(connection) is { } mark && (identity is null || mark == identity);
    }

    private static string? QuickCheckApart(string dbPath, TimeSpan busyTimeout)
    {
        var check = new SqliteConnection(new SqliteConnectionStringBuilder(ConnectionString(dbPath, busyTimeout)) { Mode = SqliteOpenMode.ReadOnly }.ToString());
        try
        {
            check.Open();
            WaitWhileBusy(check, busyTimeout);
            return QuickCheck(check);
        }
        finally
        {
            CloseUntouched(check);
        }
    }

    private static OpenedSave Prepare(SqliteConnection connection, int? identity, StoredValues? rows)
    {
        Execute(connection, "PRAGMA journal_mode = WAL");
        Execute(connection, "PRAGMA synchronous = NORMAL");
        if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
        {
            throw SaveErrors.Unwritable(connection.DataSource, "the file is read-only", null);
        }

        var (mark, written) = SaveFile.Mark(connection, identity);
        var table = new PrefsTable(connection);
        var values = rows ?? table.LoadAll();
        return new OpenedSave(SaveFile.Take(table, mark, justMarked: written), values, null);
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

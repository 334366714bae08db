using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace DongXanh.Engine.Storage;

/// <summary>
/// The low-level work of a backup: SQLite's online backup from save.db into a new file, putting it
/// in place whole, comparing it with the newest, and read-only connections that never write.
/// </summary>
internal static class BackupCopy
{
    // 4 MB of 4 KB pages per step: few steps for any farm, and a point between them to report.
    private const int StepPages = 1024;

    /// <summary>A connection that reads the file as it is: no journal, WAL or schema is ever written.</summary>
    public static SqliteConnection OpenReadOnly(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>The database's size in bytes, as a copy of it will be.</summary>
    public static long SizeOf(SqliteConnection connection) =>
        SaveDatabase.Scalar(connection, "PRAGMA page_count") * SaveDatabase.Scalar(connection, "PRAGMA page_size");

    /// <summary>What is wrong with the database at the path, or null when it reads whole with the game's own layout.</summary>
    public static string? Damage(string path)
    {
        try
        {
            using var connection = OpenReadOnly(path);
            // A layout the game would set aside at once is no farm either.
            return SaveDatabase.Damage(connection);
        }
        catch (SqliteException e)
        {
            return e.Message;
        }
    }

    /// <summary>Whether prefs holds any row at all; a database without the table (an empty file) holds none.</summary>
    public static bool HasRows(SqliteConnection connection) =>
        SaveDatabase.Scalar(connection, "SELECT EXISTS (SELECT 1 FROM sqlite_schema WHERE type = 'table' AND name = 'prefs')") == 1
        && SaveDatabase.Scalar(connection, "SELECT EXISTS (SELECT 1 FROM prefs)") == 1;

    /// <summary>
    /// Why the file at the path is not a whole save of the game's own layout holding a farm, or null
    /// when it is one: a regular file, a SQLite database no shorter than its header says, sound, with the
    /// prefs table and nothing else, and at least one row.
    /// </summary>
    public static string? NotWholeSave(string path)
    {
        if (FileFacts.Of(path) is not { Regular: true } facts)
        {
            return "it is not a regular file";
        }

        if (facts.Size == 0)
        {
            return "it is empty";
        }

        if (SaveHeader.Problem(path, facts.Size) is { } problem)
        {
            return problem;
        }

        if (Damage(path) is { } damage)
        {
            return damage;
        }

        try
        {
            using var connection = OpenReadOnly(path);
            return HasRows(connection) ? null : "it holds no farm";
        }
        catch (SqliteException e)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// Copies the source database, in steps, into a new file at the path; a copy that fails leaves no
    /// file. <paramref name="copied"/> hears (pages done, pages in all) after each step.
    /// </summary>
    public static void Copy(SqliteConnection source, string path, Action<int, int>? copied)
    {
        try
        {
            using var destination = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
            }.ToString());
            destination.Open();
            // The finished file is flushed to disk once, by the caller, before it takes its name.
            SaveDatabase.Execute(destination, "PRAGMA synchronous = OFF");
            Step(source, destination, copied);
            // The copy carries the save's WAL mark; a plain journal lets it be read where nothing may be written.
            SaveDatabase.Execute(destination, "PRAGMA journal_mode = DELETE");
        }
        catch
        {
            File.Delete(path);
            throw;
        }
    }

    /// <summary>Puts a finished copy on disk, then gives it its name, so a name always means a whole file.</summary>
    public static void Publish(string partial, string path)
    {
        using (var file = new FileStream(partial, FileMode.Open, FileAccess.ReadWrite))
        {
            file.Flush(flushToDisk: true);
        }

        File.Move(partial, path);
    }

    /// <summary>Whether two files hold the same bytes.</summary>
    public static bool SameBytes(string a, string b)
    {
        using var first = File.OpenRead(a);
        using var second = File.OpenRead(b);
        if (first.Length != second.Length)
        {
            return false;
        }

        var left = new byte[1 << 16];
        var right = new byte[1 << 16];
        int read;
        while ((read = first.Read(left)) > 0)
        {
            second.ReadExactly(right.AsSpan(0, read));
            if (!left.AsSpan(0, read).SequenceEqual(right.AsSpan(0, read)))
            {
                return false;
            }
        }

        return true;
    }

    private static void Step(SqliteConnection source, SqliteConnection destination, Action<int, int>? copied)
    {
        var backup = raw.sqlite3_backup_init(destination.Handle, "main", source.Handle, "main");
        if (backup is null)
        {
            SqliteException.ThrowExceptionForRC(raw.sqlite3_errcode(destination.Handle), destination.Handle);
        }

        try
        {
            int rc;
            do
            {
                rc = raw.sqlite3_backup_step(backup, StepPages);
                var total = raw.sqlite3_backup_pagecount(backup);
                copied?.Invoke(total - raw.sqlite3_backup_remaining(backup), total);
            }
            while (rc == raw.SQLITE_OK);

            if (rc != raw.SQLITE_DONE)
            {
                SqliteException.ThrowExceptionForRC(rc, destination.Handle);
            }
        }
        finally
        {
            raw.sqlite3_backup_finish(backup);
        }
    }
}

using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace DongXanh.Engine.Storage;

/// <summary>
/// The low-level work of a backup: SQLite's online backup from save.db into a new file, a hash of a
/// database's rows to tell whether anything changed, and read-only connections that never write.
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
        Scalar(connection, "PRAGMA page_count") * Scalar(connection, "PRAGMA page_size");

    /// <summary>The number of rows of prefs and a hash of all of them in key order: equal hashes, equal saves.</summary>
    public static (long Rows, string Hash) HashRows(SqliteConnection connection)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, type, value FROM prefs ORDER BY key";
        using var reader = select.ExecuteReader();
        long rows = 0;
        while (reader.Read())
        {
            rows++;
            for (var column = 0; column < 3; column++)
            {
                Append(hash, reader.GetValue(column));
            }
        }

        return (rows, Convert.ToHexString(hash.GetHashAndReset()));
    }

    /// <summary>
    /// Copies the source database into a new file at the path, in steps; the file appears under its
    /// name only once it is whole and on disk. <paramref name="copied"/> hears (pages done, pages in all) after each step.
    /// </summary>
    public static void Copy(SqliteConnection source, string path, Action<int, int>? copied)
    {
        var partial = path + BackupFolder.PartialSuffix;
        try
        {
            using (var destination = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = partial,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
            }.ToString()))
            {
                destination.Open();
                // The finished file is flushed to disk once, below, before it takes its name.
                Execute(destination, "PRAGMA synchronous = OFF");
                Step(source, destination, copied);
                // The copy carries the save's WAL mark; a plain journal lets it be read where nothing may be written.
                Execute(destination, "PRAGMA journal_mode = DELETE");
            }

            using (var file = new FileStream(partial, FileMode.Open, FileAccess.ReadWrite))
            {
                file.Flush(flushToDisk: true);
            }

            File.Move(partial, path);
        }
        catch
        {
            File.Delete(partial);
            throw;
        }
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

    // Each value goes in with its storage class and length, so 1, 1.0 and "1" never hash alike
    // and no two rows can run into each other.
    private static void Append(IncrementalHash hash, object value)
    {
        var (storage, text) = value switch
        {
            long l => ('i', l.ToString(CultureInfo.InvariantCulture)),
            double d => ('r', d.ToString("R", CultureInfo.InvariantCulture)),
            string s => ('t', s),
            byte[] b => ('b', Convert.ToBase64String(b)),
            _ => ('n', ""),
        };
        var bytes = Encoding.UTF8.GetBytes(text);
        Span<byte> head = stackalloc byte[5];
        head[0] = (byte)storage;
        BinaryPrimitives.WriteInt32LittleEndian(head[1..], bytes.Length);
        hash.AppendData(head);
        hash.AppendData(bytes);
    }

    private static long Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return (long)command.ExecuteScalar()!;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}

using System.Globalization;
using SQLitePCL;

namespace DongXanh.Engine.Storage;

/// <summary>
/// save.db for the length of one play: the store's one connection and its table, the mark every
/// write-ahead log of the game begins with, the checkpoints that keep that log short, and a watch on
/// the file itself.
///
/// SQLite begins a log afresh only at the first write after a complete checkpoint, and the game runs
/// every checkpoint itself (SQLite's automatic ones are off), so after each one it writes page 1 alone,
/// with the save's mark, before anything else: a log that does not begin so was not written for this
/// save (see <see cref="WalOwnership"/>). Between checkpoints SQLite leaves save.db itself alone, so a
/// change to the file seen at a write means someone else changed it.
/// </summary>
internal sealed class SaveFile : IDisposable
{
    private const int CheckpointTruncate = 3;
    private const long CheckpointLogBytes = 4L << 20;
    private const int CommitsBetweenLooks = 64;

    // Long enough to ride out another program's brief transaction, short enough to pass unseen in a frame.
    private const int PlayBusyMilliseconds = 100;

    private readonly PrefsTable _table;
    private readonly sqlite3 _db;
    private readonly string _markSql;
    // Never read by opening and closing save.db while the connection is open: see PageOneReader.
    private readonly PageOneReader _pageOne;
    private bool _markFirst = true;
    private bool _closed;
    private int _commitsSinceLook;
    private DateTime _writtenAt;
    private uint _counter;

    private SaveFile(PrefsTable table, int identity)
    {
        _table = table;
        _db = table.Connection.Handle!;
        Identity = identity;
        _markSql = "PRAGMA user_version = " + identity.ToString(CultureInfo.InvariantCulture);
        _pageOne = new PageOneReader(table.Connection.DataSource);
    }

    /// <summary>The save's own number, written into its first page beside the game's application id.</summary>
    public int Identity { get; }

    /// <summary>Where save.db is.</summary>
    public string DbPath => _table.Connection.DataSource;

    /// <summary>
    /// Marks an open, sound save as the game's before anything else is written to it, with the number
    /// given, its own, or a new one; returns the number. A save that held no mark has only its counter
    /// to match a log by (see WalOwnership), and the mark written here begins a log that starts now.
    /// Returns the number, and whether it had to be written.
    /// </summary>
    public static (int Identity, bool Written) Mark(Microsoft.Data.Sqlite.SqliteConnection connection, int? identity)
    {
        var current = MarkOf(connection);
        var mark = identity ?? current ?? PageOne.NewIdentity();
        if (current == mark) return (mark, false);
        SaveDatabase.Execute(connection,
            // Numbers in SQL are the invariant culture's: under fa-IR or ar-SA a minus sign is not '-'.
            string.Create(CultureInfo.InvariantCulture, $"BEGIN IMMEDIATE; PRAGMA application_id = {PageOne.GameApplicationId}; PRAGMA user_version = {mark}; COMMIT"));
        return (mark, true);
    }

    /// <summary>The save's own number as the open connection reads it, when the game has marked it.</summary>
    public static int? MarkOf(Microsoft.Data.Sqlite.SqliteConnection connection) =>
        SaveDatabase.Scalar(connection, "PRAGMA application_id") == PageOne.GameApplicationId
            ? (int)SaveDatabase.Scalar(connection, "PRAGMA user_version")
            : null;

    /// <summary>Takes a marked save's table for play and notes how the file looks now.</summary>
    public static SaveFile Take(PrefsTable table, int identity, bool justMarked)
    {
        var db = table.Connection.Handle!;
        raw.sqlite3_wal_autocheckpoint(db, 0);
        raw.sqlite3_busy_timeout(db, PlayBusyMilliseconds);
        var file = new SaveFile(table, identity) { _markFirst = !justMarked };
        file.Stamp();
        return file;
    }

    public StoredValues LoadAll() => _table.LoadAll();

    /// <summary>Writes a value, or deletes the key for a deletion, committed on its own.</summary>
    public void Put(string key, StoredValue value)
    {
        BeforeWrite();
        if (value.Kind == StoredValue.ColumnKind.Deletion) _table.Delete(key);
        else _table.Write(key, value);
        AfterCommit(look: false);
    }

    public void DeleteAll()
    {
        BeforeWrite();
        _table.DeleteAll();
        AfterCommit(look: false);
    }

    /// <summary>Writes changes in one transaction; without <paramref name="wait"/>, a busy save answers at once.</summary>
    public void Apply(IReadOnlyDictionary<string, StoredValue> changes, bool clearFirst, bool wait = true)
    {
        if (!wait) raw.sqlite3_busy_timeout(_db, 0);
        try
        {
            BeforeWrite();
            _table.Apply(changes, clearFirst);
        }
        finally
        {
            raw.sqlite3_busy_timeout(_db, PlayBusyMilliseconds);
        }
        AfterCommit(look: true);
    }

    /// <summary>Replaces every row with the values given, in one transaction.</summary>
    public void Rewrite(StoredValues all)
    {
        BeforeWrite();
        _table.Rewrite(all);
        AfterCommit(look: true);
    }

    /// <summary>Makes the table hold just the values given, in one transaction, writing only where it differs when that is little.</summary>
    public void Replace(StoredValues all)
    {
        BeforeWrite();
        _table.Replace(all);
        AfterCommit(look: true);
    }

    /// <summary>Null while save.db at its path is still this file; otherwise what became of it.</summary>
    public string? Trouble()
    {
        if (SqliteFileMoved.Ask(_table.Connection)) return File.Exists(DbPath) ? "replaced by another file" : "deleted";
        var writtenAt = File.GetLastWriteTimeUtc(DbPath);
        if (writtenAt == _writtenAt) return null;
        if (!File.Exists(DbPath)) return "deleted";
        // Another program's checkpoint writes the file too: that is still this save, as far as it got.
        var page = _pageOne.Read();
        if (page.Identity != Identity || page.ChangeCounter < _counter) return "overwritten by another file";
        Stamp(writtenAt, page);
        return null;
    }

    /// <summary>The game's own close: the log is folded into save.db and removed, unless the file is no longer this save.</summary>
    public void Dispose()
    {
        if (_closed) return;
        try
        {
            if (Trouble() is not null)
            {
                CloseLost();
                return;
            }
            _closed = true;
            Checkpoint();
            _table.Dispose();
        }
        finally
        {
            // Even a close that fails (a full disk) lets go of the file.
            _pageOne.Dispose();
        }
    }

    /// <summary>Closes a save whose file was deleted or replaced, writing nothing more: a file in its place is never touched.</summary>
    public void CloseLost()
    {
        if (_closed) return;
        _closed = true;
        try
        {
            raw.sqlite3_db_config(_db, SaveDatabase.NoCheckpointOnClose, 1, out _);
            _table.Dispose();
        }
        finally
        {
            _pageOne.Dispose();
        }
    }

    /// <summary>Whether the log at the path, if any, replays nothing or begins with this save's mark: the one its connection wrote.</summary>
    public bool IsOwnLog(string walPath)
    {
        if (!File.Exists(walPath)) return true;
        var wal = WalFile.Read(walPath, []);
        return wal.CommittedFrames == 0 || wal.FirstPageOne is { } first && PageOne.Of(first).Identity == Identity;
    }

    // The first write after a checkpoint may begin a new log: the mark must be the first thing in it.
    private void BeforeWrite()
    {
        if (!_markFirst) return;
        _table.Run(_markSql);
        _markFirst = false;
    }

    private void AfterCommit(bool look)
    {
        if (!look && ++_commitsSinceLook < CommitsBetweenLooks) return;
        _commitsSinceLook = 0;
        var log = new FileInfo(DbPath + "-wal");
        if (log.Exists && log.Length > CheckpointLogBytes) Checkpoint();
    }

    // Never waits: with another program reading, the log simply stays until a later try.
    private void Checkpoint()
    {
        raw.sqlite3_busy_timeout(_db, 0);
        raw.sqlite3_wal_checkpoint_v2(_db, "main", CheckpointTruncate, out _, out _);
        raw.sqlite3_busy_timeout(_db, PlayBusyMilliseconds);
        _markFirst = true;
        Stamp();
    }

    // The time is read before the page, so a write between the two is looked at again next time.
    private void Stamp()
    {
        var writtenAt = File.GetLastWriteTimeUtc(DbPath);
        Stamp(writtenAt, _pageOne.Read());
    }

    private void Stamp(DateTime writtenAt, PageOne page)
    {
        _writtenAt = writtenAt;
        _counter = page.IsDatabase ? page.ChangeCounter : 0;
    }
}

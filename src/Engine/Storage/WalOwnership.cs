namespace DongXanh.Engine.Storage;

/// <summary>
/// Decides, before SQLite opens the save, whether the write-ahead log beside save.db was written for
/// it. SQLite replays any well-formed log it finds into the database, whoever wrote it: a log copied
/// from another farm, or one left behind by a save.db that was replaced since, would quietly become
/// the farm. The game's own logs always begin with a frame of page 1 carrying the save's mark (see
/// <see cref="SaveFile"/>), whose change counter follows on from the one in save.db; after a
/// checkpoint cut short, save.db's page 1 is one of the log's own images of it.
/// </summary>
internal static class WalOwnership
{
    // SQLite's read locks on a database sit in the 510 bytes from two past the 1 GiB mark.
    private const long SharedLockStart = 0x40000002;
    private const int SharedLockBytes = 510;

    /// <summary>What SQLite would make of the log beside the save, and whether it was written for it.</summary>
    /// <param name="Replays">The log holds committed changes SQLite would replay.</param>
    /// <param name="Live">Another program has the save open now; SQLite keeps the log in step with it.</param>
    /// <param name="Stranger">Why the log was not written for the save, or null when it was (or changes nothing).</param>
    public readonly record struct Judgement(bool Replays, bool Live, string? Stranger);

    /// <summary>Looks at the log beside save.db, if any, without changing either.</summary>
    public static Judgement Judge(string dbPath)
    {
        var walPath = dbPath + "-wal";
        if (!File.Exists(walPath)) return default;
        var page = PageOne.Read(dbPath);
        var wal = WalFile.Read(walPath, page.Bytes);
        if (wal.CommittedFrames == 0) return default;
        if (File.Exists(dbPath) && InUse(dbPath)) return new Judgement(true, true, null);
        return new Judgement(true, false, Stranger(page, wal));
    }

    private static string? Stranger(PageOne page, WalFile wal)
    {
        if (!page.IsDatabase) return "there is no database beside it that it could belong to";
        if (wal.PageSize != page.PageSize) return $"its pages are {wal.PageSize} bytes long and the save's {page.PageSize}";
        // A checkpoint cut short (by a full disk, or a kill) has already copied one of its images of page 1 into save.db.
        if (wal.HoldsDatabasePageOne) return null;
        return page.Identity is { } identity ? AgainstMark(page, identity, wal) : AgainstCounter(page, wal);
    }

    private static string? AgainstMark(PageOne page, int identity, WalFile wal)
    {
        if (wal.FirstFramePageNumber != 1 || wal.FirstPageOne is null) return "it does not begin with the save's mark";
        var first = PageOne.Of(wal.FirstPageOne);
        if (first.Identity != identity) return "it was written for another save";
        return FollowsOn(page, first) ? null : "it was written for another copy of this save";
    }

    // A save the game never marked (kept by an older game, or made by hand) has only the counter to go on,
    // and only when the log writes page 1 at all.
    private static string? AgainstCounter(PageOne page, WalFile wal) =>
        wal.FirstPageOne is not { } first || FollowsOn(page, PageOne.Of(first)) ? null : "it was written for another database";

    // The first transaction of the log that wrote page 1 counted one past the page it found.
    private static bool FollowsOn(PageOne page, PageOne first) => first.IsDatabase && first.ChangeCounter == page.ChangeCounter + 1;

    /// <summary>Whether another process holds an SQLite lock on the database, as every connection open on it in WAL mode does.</summary>
    private static bool InUse(string dbPath)
    {
        // .NET cannot lock part of a file on macOS: there the judgement goes ahead.
        if (OperatingSystem.IsMacOS()) return false;
        try
        {
            using var file = new FileStream(dbPath, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            file.Lock(SharedLockStart, SharedLockBytes);
            file.Unlock(SharedLockStart, SharedLockBytes);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            // A save that cannot be opened for writing is refused as unwritable further on.
            return false;
        }
    }
}

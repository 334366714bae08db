using Microsoft.Data.Sqlite;

namespace DongXanh.Engine.Storage;

/// <summary>
/// Sorts what SQLite says about the save into what the game does about it. Busy, full and
/// unwritable are the machine's business: the game stops with a sentence and leaves the save
/// alone. Everything else means the file cannot be trusted, and the save is set aside.
/// </summary>
internal static class SaveErrors
{
    private const int SqliteIoError = 10;
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteReadOnly = 8;
    private const int SqliteFull = 13;
    private const int SqliteCantOpen = 14;
    private const int SqlitePermission = 3;
    private const int SqliteAuth = 23;

    // A full disk often shows as a failed write of the shared-memory or journal file, an I/O error
    // rather than SQLITE_FULL; with almost no space left, that is what it is.
    private const long NearlyFullBytes = 1 << 20;

    /// <summary>The exception the game should see for an SQLite error on the save at the path.</summary>
    public static IOException Translate(SqliteException e, string dbPath) => Translate(e, dbPath, e.Message.TrimEnd('.'));

    private static IOException Translate(SqliteException e, string dbPath, string said) => KindOf(e, dbPath) switch
    {
        SaveErrorKind.Busy => new SaveInUseException(
            $"the save {dbPath} is held by another program, another Đồng Xanh or a tool reading it ({said}); "
            + $"close it and start again. The save folder {Folder(dbPath)} was left as it was", e),
        SaveErrorKind.Full => new SaveDirectoryException(
            $"the disk holding the save folder {Folder(dbPath)} is full ({said}); free some space and start again. "
            + "The save was left as it was", e),
        SaveErrorKind.Unwritable => Unwritable(dbPath, said, e),
        _ => new SaveDamagedException($"the save {dbPath} is damaged: {said}", e),
    };

    /// <summary>Changes waited for another program to let go of the save for as long as the game will wait.</summary>
    public static SaveInUseException HeldTooLong(string dbPath, int seconds) => new(
        $"the save {dbPath} has been held by another program for {seconds} seconds, so the game stopped rather than play on "
        + "without saving; the save keeps the farm as it was when that program took hold of it. Close that program (a tool "
        + "reading the save, or a game started on it some other way) and start again");

    /// <summary>The save cannot be written where it is; a folder that takes no file at all says so in its own words.</summary>
    public static SaveDirectoryException Unwritable(string dbPath, string reason, Exception? inner) =>
        ReadOnlySaveFolder.Is(Folder(dbPath))
            ? ReadOnlySaveFolder.Refusal(Folder(dbPath), inner)
            : new($"cannot write the save {dbPath} in save directory {Folder(dbPath)}: {reason}", inner);

    private static SaveErrorKind KindOf(SqliteException e, string dbPath) => (e.SqliteErrorCode & 0xFF) switch
    {
        SqliteBusy or SqliteLocked => SaveErrorKind.Busy,
        SqliteFull => SaveErrorKind.Full,
        SqliteIoError when NearlyFull(dbPath) => SaveErrorKind.Full,
        SqliteReadOnly or SqliteCantOpen or SqlitePermission or SqliteAuth => SaveErrorKind.Unwritable,
        _ => SaveErrorKind.Damaged,
    };

    private static bool NearlyFull(string dbPath)
    {
        try
        {
            return new DriveInfo(Folder(dbPath)).AvailableFreeSpace < NearlyFullBytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    private static string Folder(string dbPath) => Path.GetDirectoryName(dbPath) ?? dbPath;

    private enum SaveErrorKind
    {
        Busy,
        Full,
        Unwritable,
        Damaged,
    }
}

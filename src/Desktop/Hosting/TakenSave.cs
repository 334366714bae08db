using DongXanh.Engine;
using DongXanh.Engine.Storage;

namespace DongXanh.Desktop.Hosting;

/// <summary>
/// The save taken for this launch: locked, opened and checked, with its log file open, the lines the
/// store wrote before the log existed already in it. A save that cannot be taken is refused with the
/// sentence the player reads.
/// </summary>
internal sealed class TakenSave : IDisposable
{
    private TakenSave(SqlitePreferenceStore store, FileLog log)
    {
        Store = store;
        Log = log;
    }

    public SqlitePreferenceStore Store { get; }

    public FileLog Log { get; }

    /// <summary>Takes the save in <paramref name="saveDir"/>; throws SaveRefusedException when it cannot.</summary>
    public static TakenSave Take(string saveDir, bool echo)
    {
        // The store logs before the log file exists: it may not be ours to rotate until the lock is held.
        var early = new LinesLog();
        SqlitePreferenceStore store;
        try
        {
            store = SqlitePreferenceStore.Open(saveDir, early.Write);
        }
        catch (Exception e) when (e is SaveDirectoryException or SaveInUseException)
        {
            throw new SaveRefusedException(e.Message, e);
        }
        FileLog log;
        try
        {
            log = new FileLog(store.SaveDirectory, echo);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            store.Dispose();
            throw new SaveRefusedException($"cannot write the log in {store.SaveDirectory}: {e.Message}", e);
        }
        early.CopyTo(log);
        return new TakenSave(store, log);
    }

    public void Dispose()
    {
        Log.Dispose();
        Store.Dispose();
    }
}

/// <summary>A save this launch cannot take; the message is the player's sentence.</summary>
internal sealed class SaveRefusedException(string message, Exception inner) : Exception(message, inner);

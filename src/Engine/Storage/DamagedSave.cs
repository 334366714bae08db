using System.Globalization;

namespace DongXanh.Engine.Storage;

/// <summary>
/// Moves a save that cannot be used, with its WAL and shared-memory files, out of the way so a fresh
/// farm can start without destroying it. The files of one set share one suffix, the time it was found.
/// </summary>
internal static class DamagedSave
{
    private static readonly string[] _companions = ["-wal", "-shm"];

    /// <summary>Renames the database and whichever companions exist; returns where the database went.</summary>
    public static string MoveAside(string dbPath, DateTime utcNow) => MoveAside(dbPath, FreeSuffix(dbPath, utcNow));

    /// <summary>As above, with a suffix already chosen (by <see cref="FreeSuffix"/>) for companions moved first.</summary>
    public static string MoveAside(string dbPath, string suffix)
    {
        // Companions first: a WAL left beside a fresh database could be replayed into it.
        MoveCompanionsAside(dbPath, suffix);
        return Moved(dbPath, () =>
        {
            var moved = DamagedName(dbPath, suffix);
            File.Move(dbPath, moved);
            return moved;
        });
    }

    /// <summary>Renames the WAL and shared-memory files alone, leaving the database; returns where the WAL went, or the shared memory when there was no WAL.</summary>
    public static string? MoveCompanionsAside(string dbPath, string suffix) => Moved(dbPath, () =>
    {
        string? first = null;
        foreach (var companion in _companions)
        {
            var path = dbPath + companion;
            if (!File.Exists(path)) continue;
            File.Move(path, DamagedName(path, suffix));
            first ??= DamagedName(path, suffix);
        }
        return first;
    });

    /// <summary>Removes the empty WAL and the shared memory that a look at the database just made, so the set moved before keeps its names.</summary>
    public static void DropFreshCompanions(string dbPath)
    {
        var wal = new FileInfo(dbPath + "-wal");
        if (wal.Exists && wal.Length == 0) wal.Delete();
        File.Delete(dbPath + "-shm");
    }

    /// <summary>A suffix no file of the save's set carries yet: the time, with a counter when it is taken.</summary>
    public static string FreeSuffix(string dbPath, DateTime utcNow)
    {
        var stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var suffix = stamp;
        for (var counter = 2; IsTaken(dbPath, suffix); counter++)
        {
            suffix = $"{stamp}-{counter}";
        }

        return suffix;
    }

    private static T Moved<T>(string dbPath, Func<T> move)
    {
        try
        {
            return move();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveDirectoryException(
                $"the save {dbPath} cannot be used as it is and cannot be moved aside, so it is left untouched: {e.Message}", e);
        }
    }

    private static string DamagedName(string path, string suffix) => $"{path}.damaged-{suffix}";

    private static bool IsTaken(string dbPath, string suffix) =>
        File.Exists(DamagedName(dbPath, suffix))
        || _companions.Any(companion => File.Exists(DamagedName(dbPath + companion, suffix)));
}

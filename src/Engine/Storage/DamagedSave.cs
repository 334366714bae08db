using System.Globalization;

namespace DongXanh.Engine.Storage;

/// <summary>Moves a damaged save, with its WAL and shared-memory files, out of the way so a fresh farm can start without destroying it.</summary>
internal static class DamagedSave
{
    private static readonly string[] _companions = ["-wal", "-shm"];

    /// <summary>Renames the database and whichever companions exist; returns where the database went.</summary>
    public static string MoveAside(string dbPath, DateTime utcNow)
    {
        var suffix = FreeSuffix(dbPath, utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture));
        try
        {
            // Companions first: a WAL left beside a fresh database could be replayed into it.
            foreach (var companion in _companions)
            {
                MoveIfPresent(dbPath + companion, suffix);
            }

            var moved = DamagedName(dbPath, suffix);
            File.Move(dbPath, moved);
            return moved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveDirectoryException(
                $"the save {dbPath} is damaged and cannot be moved aside, so it is left untouched: {e.Message}", e);
        }
    }

    private static string DamagedName(string path, string suffix) => $"{path}.damaged-{suffix}";

    private static void MoveIfPresent(string path, string suffix)
    {
        if (File.Exists(path))
        {
            File.Move(path, DamagedName(path, suffix));
        }
    }

    // One suffix for the whole set, so the three files of one damaged save stay recognisably together.
    private static string FreeSuffix(string dbPath, string stamp)
    {
        var suffix = stamp;
        for (var counter = 2; IsTaken(dbPath, suffix); counter++)
        {
            suffix = $"{stamp}-{counter}";
        }

        return suffix;
    }

    private static bool IsTaken(string dbPath, string suffix) =>
        File.Exists(DamagedName(dbPath, suffix))
        || _companions.Any(companion => File.Exists(DamagedName(dbPath + companion, suffix)));
}

using System.Globalization;
using System.Text.RegularExpressions;

namespace DongXanh.Engine.Storage;

/// <summary>
/// The backups folder beside save.db: its file names (save-&lt;UTC time&gt;.db, with -2, -3… when two
/// fall in one second), the order of its backups and the pruning that keeps it small.
/// </summary>
internal static partial class BackupFolder
{
    public const string Name = "backups";

    // A copy under way carries this suffix until it is whole; a killed copy leaves one behind.
    public const string PartialSuffix = ".partial";

    private const string StampFormat = "yyyyMMdd'T'HHmmss'Z'";

    public static string PathIn(string saveDirectory) => Path.Combine(saveDirectory, Name);

    /// <summary>The backups, newest first; a folder that is missing, or is no folder, holds none.</summary>
    public static List<SaveBackup> List(string saveDirectory)
    {
        var folder = PathIn(saveDirectory);
        if (!Directory.Exists(folder))
        {
            return [];
        }

        return Directory.EnumerateFiles(folder)
            .Select(path => (Path: path, Match: BackupName().Match(Path.GetFileName(path))))
            .Where(file => file.Match.Success && Taken(file.Match) is not null)
            .OrderByDescending(file => Taken(file.Match))
            .ThenByDescending(file => Sequence(file.Match))
            .Select(file => new SaveBackup(file.Path, Taken(file.Match)!.Value, new FileInfo(file.Path).Length))
            .ToList();
    }

    /// <summary>A name for a backup taken now that no backup in the folder has yet.</summary>
    public static string NewPath(string folder, DateTime utcNow)
    {
        var stamp = utcNow.ToString(StampFormat, CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"save-{stamp}.db");
        for (var sequence = 2; File.Exists(path) || File.Exists(path + PartialSuffix); sequence++)
        {
            path = Path.Combine(folder, $"save-{stamp}-{sequence}.db");
        }

        return path;
    }

    /// <summary>Deletes the oldest backups beyond the newest five, and beyond 50 MB in all; the newest always stays.</summary>
    public static void Prune(string saveDirectory, Action<string>? log)
    {
        long total = 0;
        var kept = 0;
        foreach (var backup in List(saveDirectory))
        {
            total += backup.Size;
            if (kept == 0 || (kept < SaveBackups.KeptCount && total <= SaveBackups.KeptBytes))
            {
                kept++;
                continue;
            }

            File.Delete(backup.Path);
            log?.Invoke($"save: old backup {backup.Path} removed");
        }
    }

    /// <summary>Deletes what a killed copy left; only one game holds the folder, so no copy is under way.</summary>
    public static void RemovePartials(string folder)
    {
        foreach (var partial in Directory.EnumerateFiles(folder, "*" + PartialSuffix))
        {
            File.Delete(partial);
        }
    }

    // A name of the right shape may still hold no real time (month 13); such a file is not ours.
    private static DateTime? Taken(Match match) =>
        DateTime.TryParseExact(match.Groups["stamp"].Value, StampFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var taken) ? taken : null;

    private static int Sequence(Match match) =>
        match.Groups["sequence"].Success ? int.Parse(match.Groups["sequence"].Value, CultureInfo.InvariantCulture) : 1;

    [GeneratedRegex(@"^save-(?<stamp>\d{8}T\d{6}Z)(?:-(?<sequence>[1-9]\d{0,8}))?\.db$", RegexOptions.CultureInvariant)]
    private static partial Regex BackupName();
}

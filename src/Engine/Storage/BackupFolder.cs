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

    /// <summary>
    /// The backups, newest first; a folder that is missing, or is no folder, holds none. Only regular
    /// files count, and they are never opened here: a pipe under a backup's name would wait for ever.
    /// A backup is dated by its name, unless a clock that was ahead stamped it with a time still to come:
    /// then by the file's change time, and when that is still to come too, it ranks below every backup
    /// made since, which a clock that was ahead could only have stamped later than them.
    /// </summary>
    public static List<SaveBackup> List(string saveDirectory, DateTime utcNow)
    {
        var folder = PathIn(saveDirectory);
        if (!Directory.Exists(folder))
        {
            return [];
        }

        var found = new List<(SaveBackup Backup, DateTime Named, int Sequence)>();
        foreach (var path in Directory.EnumerateFiles(folder))
        {
            var match = BackupName().Match(Path.GetFileName(path));
            if (!match.Success || Taken(match) is not { } named || FileFacts.Of(path) is not { Regular: true } facts)
            {
                continue;
            }

            var changed = WholeSeconds(facts.ChangedUtc);
            var taken = named <= utcNow ? named : changed <= utcNow ? changed : named;
            found.Add((new SaveBackup(path, taken, facts.Size) { AheadOfClock = taken > utcNow }, named, Sequence(match)));
        }

        return found
            .OrderBy(file => file.Backup.AheadOfClock)
            .ThenByDescending(file => file.Backup.TakenUtc)
            .ThenByDescending(file => file.Named)
            .ThenByDescending(file => file.Sequence)
            .Select(file => file.Backup)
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

    /// <summary>
    /// Deletes the oldest backups beyond the newest five, and beyond 50 MB in all; the newest always
    /// stays, and so does <paramref name="keep"/>, the backup just made.
    /// </summary>
    public static void Prune(string saveDirectory, DateTime utcNow, string? keep, Action<string>? log)
    {
        long total = 0;
        var kept = 0;
        foreach (var backup in List(saveDirectory, utcNow))
        {
            total += backup.Size;
            if (kept == 0 || backup.Path == keep || (kept < SaveBackups.KeptCount && total <= SaveBackups.KeptBytes))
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
            // Only what a copy of ours could have left: a regular file.
            if (FileFacts.Of(partial) is { Regular: true })
            {
                File.Delete(partial);
            }
        }
    }

    // A name of the right shape may still hold no real time (month 13); such a file is not ours.
    private static DateTime? Taken(Match match) =>
        DateTime.TryParseExact(match.Groups["stamp"].Value, StampFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var taken) ? taken : null;

    private static DateTime WholeSeconds(DateTime utc) => utc.AddTicks(-(utc.Ticks % TimeSpan.TicksPerSecond));

    private static int Sequence(Match match) =>
        match.Groups["sequence"].Success ? int.Parse(match.Groups["sequence"].Value, CultureInfo.InvariantCulture) : 1;

    [GeneratedRegex(@"^save-(?<stamp>\d{8}T\d{6}Z)(?:-(?<sequence>[1-9]\d{0,8}))?\.db$", RegexOptions.CultureInvariant)]
    private static partial Regex BackupName();
}

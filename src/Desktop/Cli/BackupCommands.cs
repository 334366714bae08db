using System.Globalization;
using DongXanh.Desktop.Hosting;
using DongXanh.Engine.Storage;
using DongXanh.Game.Save;

namespace DongXanh.Desktop.Cli;

/// <summary>
/// --list-backups and --restore-backup: they hold the save folder's lock while they work, so they
/// refuse (exit 1) while a game runs on it; a backup number that names none is a bad argument (exit 2).
/// </summary>
internal sealed class BackupCommands(TextWriter stdout, TextWriter stderr)
{
    public int Run(HostOptions options)
    {
        var directory = Path.GetFullPath(options.SaveDir);
        // A folder that is not there holds no backups, and looking must not create it.
        if (!Directory.Exists(directory)) return options.ListBackups ? Listed(directory, []) : NoSuchBackup(directory, options, 0);
        SaveRestorer restorer;
        try
        {
            restorer = SaveRestorer.Open(directory);
        }
        catch (SaveInUseException)
        {
            stderr.WriteLine($"DongXanh: a game is running on the save folder {directory}; quit it first, then try again.");
            return HostLauncher.CannotStart;
        }
        catch (SaveDirectoryException e)
        {
            stderr.WriteLine($"DongXanh: {e.Message}");
            return HostLauncher.CannotStart;
        }
        using (restorer)
        {
            var backups = restorer.Backups;
            return options.ListBackups ? Listed(directory, backups) : Restore(restorer, backups, options);
        }
    }

    private int Listed(string directory, IReadOnlyList<SaveBackup> backups)
    {
        if (backups.Count == 0)
        {
            stdout.WriteLine($"No backups yet in {SaveBackups.FolderIn(directory)}: the game makes one at each start.");
            return HostLauncher.Ok;
        }
        stdout.WriteLine($"Backups of the farm in {SaveBackups.FolderIn(directory)}, newest first:");
        for (var i = 0; i < backups.Count; i++)
            stdout.WriteLine($"  {i + 1}  {When(backups[i])}  {Summary(backups[i])}  {Size(backups[i].Size)}");
        stdout.WriteLine("Restore one with --restore-backup N, or --restore-backup latest.");
        return HostLauncher.Ok;
    }

    private int Restore(SaveRestorer restorer, IReadOnlyList<SaveBackup> backups, HostOptions options)
    {
        var number = options.RestoreBackup!.Value;
        if (number > backups.Count) return NoSuchBackup(restorer.SaveDirectory, options, backups.Count);
        var chosen = backups[number - 1];
        RestoreResult result;
        try
        {
            result = restorer.Restore(chosen);
        }
        catch (Exception e) when (e is SaveBackupException or SaveDirectoryException)
        {
            stderr.WriteLine($"DongXanh: {e.Message}.");
            return HostLauncher.CannotStart;
        }
        stdout.WriteLine($"Restored the backup of {When(chosen)} ({Summary(chosen)}) over {restorer.SavePath}.");
        stdout.WriteLine(result switch
        {
            { DamagedSetAsidePath: { } aside } => $"The save it replaced was damaged; it was moved aside to {aside}.",
            { KeptAsBackup: { } kept } => $"The save it replaced is kept as the backup of {When(kept)}: restore that one to undo.",
            _ => "The save it replaced was empty, so there was nothing to keep.",
        });
        return HostLauncher.Ok;
    }

    private int NoSuchBackup(string directory, HostOptions options, int count)
    {
        stderr.WriteLine(count == 0
            ? $"DongXanh: there are no backups in {directory} to restore."
            : $"DongXanh: there is no backup {options.RestoreBackup}; --list-backups shows {count}.");
        return HostLauncher.BadCommandLine;
    }

    // A time still to come says so: such a backup is listed below those made since, whatever its time.
    private static string When(SaveBackup backup) =>
        backup.TakenUtc.ToLocalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)
        + (backup.AheadOfClock ? " (the clock was ahead)" : "");

    // A backup the game cannot read is still listed, so its number does not shift; it just says so.
    private static string Summary(SaveBackup backup)
    {
        try
        {
            return FarmSummary.Of(backup.ReadValues()).ToString();
        }
        catch (Microsoft.Data.Sqlite.SqliteException e)
        {
            return $"unreadable ({e.Message})";
        }
    }

    private static string Size(long bytes) => bytes < 1024 * 1024
        ? string.Create(CultureInfo.InvariantCulture, $"{bytes / 1024.0:F0} KB")
        : string.Create(CultureInfo.InvariantCulture, $"{bytes / 1048576.0:F1} MB");
}

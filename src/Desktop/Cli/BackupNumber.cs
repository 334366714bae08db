using System.Globalization;

namespace DongXanh.Desktop.Cli;

/// <summary>The backup named on the command line: its number as --list-backups shows it, newest first.</summary>
internal static class BackupNumber
{
    /// <summary>The number of the newest backup, which "latest" names.</summary>
    public const int Latest = 1;

    public static int Parse(string value) =>
        value == "latest" ? Latest
        : int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1 ? n
        : throw new UsageException($"--restore-backup needs a backup number from --list-backups, or latest, not '{value}'");
}

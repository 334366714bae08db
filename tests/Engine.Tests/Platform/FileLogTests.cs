/*
 * Writes through a FileLog in a temporary folder and reads the file back while the log is still
 * open, so lines held in a buffer until disposal would be missed.
 */
using System.Text.RegularExpressions;
using DongXanh.Engine.Tests.Storage;

namespace DongXanh.Engine.Tests.Platform;

public sealed class FileLogTests
{
    [Fact]
    public void Each_line_is_stamped_and_in_the_file_before_write_returns_and_the_previous_launchs_file_is_kept()
    {
        using var dir = new TempSaveDir();
        var path = Path.Combine(dir.Root, "player.log");
        // Must exist before the log is built, since this is the text expected in player-prev.log.
        File.WriteAllText(path, "last launch\n");
        using var log = new FileLog(dir.Root, echo: false);

        log.Write("getTimeStart: 12/23/2026 09:00:00");
        log.Write("slnongsan: 3");

        // Sharing has to allow writing because the log still holds the file open.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var lines = reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.Matches(new Regex(@"^\d\d.\d\d.\d\d\.\d\d\d getTimeStart: 12/23/2026 09:00:00$"), lines[0]);
        Assert.EndsWith(" slnongsan: 3", lines[1]);
        Assert.Equal("last launch\n", File.ReadAllText(Path.Combine(dir.Root, "player-prev.log")));
    }
}

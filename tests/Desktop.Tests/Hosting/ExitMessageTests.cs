using System.Runtime.InteropServices;
using DongXanh.Desktop.Hosting;

namespace DongXanh.Desktop.Tests.Hosting;

public sealed class ExitMessageTests
{
    private const string Sentence = "cannot create save directory /x: Permission denied";

    [Theory]
    // Without a console, the sentence of a start that cannot go on shows in a box as well.
    [InlineData(true, HostLauncher.CannotStart, "Cannot create save directory /x: Permission denied")]
    // A normal quit and a bad command line show nothing; nor does anything with a console to read it on.
    [InlineData(true, HostLauncher.Ok, null)]
    [InlineData(true, HostLauncher.BadCommandLine, null)]
    [InlineData(false, HostLauncher.CannotStart, null)]
    public void Only_an_exit_1_without_a_console_shows_its_sentence_in_a_box(bool noConsole, int code, string? boxed)
    {
        var stderr = new StringWriter();
        var shown = new List<string>();

        var exit = ExitMessage.Run(e =>
        {
            e.WriteLine($"DongXanh: {Sentence}");
            return code;
        }, stderr, noConsole, m =>
        {
            shown.Add(m);
            return true;
        });

        Assert.Equal(code, exit);
        Assert.Equal($"DongXanh: {Sentence}{Environment.NewLine}", stderr.ToString());
        Assert.Equal(boxed == null ? [] : [boxed], shown);
    }

    [Theory]
    // A terminal reads stderr, whatever else is true.
    [InlineData("WINDOWS", "1", true, false, null, false)]
    [InlineData("OSX", null, true, true, "/Applications/Đồng Xanh.app/Contents/MacOS/DongXanh", false)]
    // The launcher's word holds on every system.
    [InlineData("LINUX", "1", false, true, "/games/DongXanh/DongXanh", true)]
    [InlineData("LINUX", null, false, true, "/games/DongXanh/DongXanh", false)]
    // A double-clicked Windows program has no stderr at all; one started with its output caught has.
    [InlineData("WINDOWS", null, false, false, @"C:\Games\DongXanh\DongXanh.exe", true)]
    [InlineData("WINDOWS", null, false, true, @"C:\Games\DongXanh\DongXanh.exe", false)]
    // A macOS bundle opened from Finder; the same program outside a bundle writes for whoever caught it.
    [InlineData("OSX", null, false, true, "/Applications/Đồng Xanh.app/Contents/MacOS/DongXanh", true)]
    [InlineData("OSX", null, false, true, "/Users/p/build/DongXanh", false)]
    public void A_console_is_missing_only_where_nobody_reads_stderr(string system, string? marker, bool terminal, bool handle, string? path,
        bool missing)
    {
        var env = new Dictionary<string, string?> { [PlayerConsole.Marker] = marker };
        Assert.Equal(missing, PlayerConsole.IsMissing(OSPlatform.Create(system), env.GetValueOrDefault, terminal, handle, path));
    }
}

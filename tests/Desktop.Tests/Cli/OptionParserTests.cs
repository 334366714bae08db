/*
 * Pins down how a command line and the environment become launch options, and how a bad line is
 * reported. Good lines go straight to OptionParser and are compared with a complete expected
 * HostOptions. Bad lines, help and the missing home folder go through HostLauncher instead,
 * because there the exit code and the split between standard output and standard error are what
 * counts. Test lines are written as one string and cut into arguments by Split.
 */
using DongXanh.Desktop.Cli;
using DongXanh.Desktop.Hosting;

namespace DongXanh.Desktop.Tests.Cli;

public sealed class OptionParserTests
{
    /// <summary>
    /// Shared by the good lines and by Launch, and only read. It lacks XDG_DATA_HOME, so the
    /// default save folder is worked out from HOME.
    /// </summary>
    private static readonly Dictionary<string, string> s_home = new() { ["HOME"] = "/home/p" };

    // The expected options travel as object: the options type belongs to the app, not to its public face.
    public static TheoryData<string, Dictionary<string, string>, object> GoodLines => new()
    {
        { "", s_home, new HostOptions { SaveDir = "/home/p/.local/share/DongXanh" } },
        { "", new() { ["HOME"] = "/home/p", ["XDG_DATA_HOME"] = "/xdg" }, new HostOptions { SaveDir = "/xdg/DongXanh" } },
        // A relative XDG_DATA_HOME is invalid by the XDG rules and ignored.
        { "", new() { ["HOME"] = "/home/p", ["XDG_DATA_HOME"] = "rel" }, new HostOptions { SaveDir = "/home/p/.local/share/DongXanh" } },
        {
            "--save-dir /s --lang vi --headless --run-for 2.5 --verbose --font /f.ttf", s_home,
            new HostOptions { SaveDir = "/s", Language = "vi", Headless = true, RunFor = 2.5f, Verbose = true, FontPath = "/f.ttf" }
        },
        {
            "--save-dir=/s --lang=en --run-for=1e1 --screenshot shot.png --size 640x480", s_home,
            new HostOptions { SaveDir = "/s", Language = "en", RunFor = 10f, Screenshot = "shot.png", WindowSize = (640, 480) }
        },
        { "--list-backups --save-dir /s", s_home, new HostOptions { SaveDir = "/s", ListBackups = true } },
        { "--restore-backup latest", s_home, new HostOptions { SaveDir = "/home/p/.local/share/DongXanh", RestoreBackup = 1 } },
        { "--restore-backup=12 --save-dir /s", s_home, new HostOptions { SaveDir = "/s", RestoreBackup = 12 } },
        { "--ads fail", s_home, new HostOptions { SaveDir = "/home/p/.local/share/DongXanh", AdsFail = true } },
        { "--bogus --help", s_home, new HostOptions { ShowHelp = true } },
        { "--draw-art /c --art-scale 0.5625", s_home, new HostOptions { SaveDir = "/home/p/.local/share/DongXanh", DrawArt = "/c", ArtScale = 0.5625f } },
    };

    /// <summary>
    /// The whole options value is compared, so an option that was set without being asked for fails
    /// the row as well. "latest" must come out as backup 1 and "1e1" as 10 seconds. With "--bogus
    /// --help" help wins over the unknown option, and the expected value has no save folder filled
    /// in.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Good_lines_parse_with_defaults_filled_in(string line, Dictionary<string, string> env, object expected) =>
        Assert.Equal((HostOptions)expected, OptionParser.Parse(Split(line), env.GetValueOrDefault));

    [Fact]
    public void Without_any_home_folder_the_game_exits_1_and_asks_for_a_save_dir()
    {
        var stderr = new StringWriter();
        // Each variable reads as "relative", which is no absolute path, and the user's home is
        // null, so no source for a default folder is left. The line itself is valid, hence
        // CannotStart and not BadCommandLine.
        var code = new HostLauncher(new StringWriter(), stderr, _ => "relative", userHome: () => null).Run(["--headless"]);
        Assert.Equal(HostLauncher.CannotStart, code);
        Assert.Contains("--save-dir", stderr.ToString());
    }

    /// <summary>
    /// A row pairs a line with a fragment of its message, so the rest of the wording may change
    /// freely. Some rows guard against lenient number parsing: NaN slips past a plain "not above
    /// zero" comparison, "1,5" must not be read by a comma culture, and "+2" would pass an ordinary
    /// integer parse. Others hold options that are valid alone but clash, such as --screenshot with
    /// --headless.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("farm", "unexpected argument 'farm'")]
    [InlineData("--lang fr", "--lang must be vi or en")]
    [InlineData("--lang", "--lang needs a value")]
    [InlineData("--save-dir", "--save-dir needs a value")]
    [InlineData("--run-for 0", "positive number")]
    [InlineData("--run-for -3", "positive number")]
    [InlineData("--run-for NaN", "positive number")]
    [InlineData("--run-for 1,5", "positive number")]
    [InlineData("--run-for soon", "positive number")]
    [InlineData("--headless=yes", "--headless takes no value")]
    [InlineData("--ads work", "--ads takes fail, not 'work'")]
    [InlineData("--ads", "--ads needs a value")]
    [InlineData("--screenshot s.png", "--screenshot needs --run-for")]
    [InlineData("--headless --run-for 1 --screenshot s.png", "--screenshot needs a window")]
    [InlineData("--size 640", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 100x100", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size -640x480", "--size needs WIDTHxHEIGHT")]
    [InlineData("--headless --size 640x480", "--size needs a window")]
    [InlineData("--restore-backup", "--restore-backup needs a value")]
    [InlineData("--restore-backup 0", "or latest, not '0'")]
    [InlineData("--restore-backup -1", "or latest, not '-1'")]
    [InlineData("--restore-backup newest", "or latest, not 'newest'")]
    [InlineData("--restore-backup +2", "or latest, not '+2'")]
    [InlineData("--list-backups=yes", "--list-backups takes no value")]
    [InlineData("--list-backups --restore-backup 1", "one at a time")]
    [InlineData("--restore-backup 1 --headless", "do not play")]
    [InlineData("--list-backups --run-for 5", "do not play")]
    [InlineData("--draw-art /c", "go together")]
    [InlineData("--art-scale 1", "go together")]
    [InlineData("--draw-art /c --art-scale 1 --save-dir /s", "does not play")]
    [InlineData("--draw-art /c --art-scale 0", "from 0.1 to 8")]
    [InlineData("--draw-art /c --art-scale NaN", "from 0.1 to 8")]
    public void Bad_lines_exit_2_with_one_line_and_a_pointer_to_help(string line, string reason)
    {
        var (code, stdout, stderr) = Launch(line);
        Assert.Equal(HostLauncher.BadCommandLine, code);
        Assert.Equal("", stdout);
        // Empty entries are dropped so that the closing line break does not count as a second
        // line; Single then fails on none or on several.
        var message = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(reason, message);
        Assert.Contains("try --help", message);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        var (code, stdout, stderr) = Launch("--help");
        Assert.Equal(HostLauncher.Ok, code);
        Assert.Contains("--save-dir DIR", stdout);
        Assert.Contains("--run-for SECONDS", stdout);
        // Help that was asked for is a normal result, so it goes to standard output and leaves the
        // error stream empty.
        Assert.Equal("", stderr);
    }

    /// <summary>
    /// Runs the launcher with a usable HOME, so that a failing line fails for its own options and
    /// not for want of a save folder.
    /// </summary>
    private static (int Code, string Stdout, string Stderr) Launch(string line)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = new HostLauncher(stdout, stderr, s_home.GetValueOrDefault).Run(Split(line));
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>
    /// Cuts at spaces and knows no quoting, so a value with a space in it cannot be written in a
    /// row. An empty line gives no arguments at all, and "--save-dir=/s" stays one argument.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}

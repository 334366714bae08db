/*
 * Turns the argument list into one immutable options record, or throws a usage error that carries
 * the text to show. Parse walks the arguments once: Split separates a name from a value joined by
 * an equals sign, and a switch on the name hands the value to a small validator that returns it
 * converted or throws. Check then judges the combinations, which single validators cannot see. The
 * default save folder is filled in last, after those checks.
 */
using System.Globalization;

namespace DongXanh.Desktop.Cli;

/// <summary>Reads the command line into <see cref="HostOptions"/>; a bad line throws <see cref="UsageException"/>.</summary>
internal static class OptionParser
{
    /// <summary>
    /// The raw string drops the indentation of its closing quotes from each line, so no text line
    /// may start further left. Options are matched in the switch in Parse, not read from here: a
    /// change to one needs the same change in the other.
    /// </summary>
    public const string Usage = """
        Usage: DongXanh [options]

          --save-dir DIR      where save.db and the logs live (default: %LOCALAPPDATA%\DongXanh
                              on Windows, ~/Library/Application Support/DongXanh on macOS,
                              $XDG_DATA_HOME/DongXanh, else ~/.local/share/DongXanh, on Linux)
          --lang vi|en        play in this language instead of the system's
          --headless          no window: run the game loop at 60 frames a second of game time
          --run-for SECONDS   quit normally after this many seconds of game time
          --screenshot FILE   with --run-for, save the last frame drawn as a PNG (window only)
          --font PATH         draw text with this TTF font
          --ads fail          every rewarded video fails to load (to see the game without one)
          --size WxH          open the window this many pixels wide and tall (default 1280x720)
          --verbose           echo the debug log to stderr
          --list-backups      list the backups of the save, newest first, and stop
          --restore-backup N|latest
                              copy backup N (or the newest) over the save, keeping
                              the replaced save as a backup, and stop
          --draw-art DIR --art-scale S
                              draw the art at scale S into the art cache DIR and stop
                              (the game runs itself so, to keep that work out of its window)
          --help              show this help
        """;

    /// <summary>
    /// Parses the arguments; environment variables are read through <paramref name="env"/>, the user
    /// database's home folder through <paramref name="userHome"/>. SaveDir is empty when no folder can be had.
    /// </summary>
    public static HostOptions Parse(IReadOnlyList<string> args, Func<string, string?> env, Func<string?>? userHome = null)
    {
        // Looked for before anything is parsed, so help wins even on a line that is otherwise
        // wrong, or where it stands in a value's place, as in "--font --help".
        if (args.Any(a => a is "--help" or "-h")) return new HostOptions { ShowHelp = true };
        var options = new HostOptions();
        string? saveDir = null;
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inline) = Split(args[i]);
            // Takes the joined value, else the next argument, moving the loop's index past it.
            // Just the matching switch arm runs, so flags consume nothing. The next argument is
            // taken whatever it looks like: "--font --verbose" gives a font path of "--verbose".
            string Value() => inline ?? (i + 1 < args.Count ? args[++i] : throw new UsageException($"{name} needs a value"));
            // Each arm replaces the record with a changed copy, so a repeated option keeps its
            // last value.
            options = name switch
            {
                "--save-dir" => options with { SaveDir = saveDir = NonEmpty(name, Value()) },
                "--lang" => options with { Language = Language(Value()) },
                "--run-for" => options with { RunFor = Seconds(Value()) },
                "--screenshot" => options with { Screenshot = NonEmpty(name, Value()) },
                "--font" => options with { FontPath = NonEmpty(name, Value()) },
                "--ads" => options with { AdsFail = AdsMode(Value()) },
                "--size" => options with { WindowSize = WindowSize(Value()) },
                "--headless" => options with { Headless = Flag(name, inline) },
                "--verbose" => options with { Verbose = Flag(name, inline) },
                "--list-backups" => options with { ListBackups = Flag(name, inline) },
                "--restore-backup" => options with { RestoreBackup = BackupNumber.Parse(Value()) },
                "--draw-art" => options with { DrawArt = NonEmpty(name, Value()) },
                "--art-scale" => options with { ArtScale = ArtScale(Value()) },
                _ => throw new UsageException(name.StartsWith('-') ? $"unknown option {name}" : $"unexpected argument '{name}'"),
            };
        }
        // Must come before the default folder is filled in: the --draw-art rule compares with a
        // blank record, and a filled SaveDir would make it refuse every such run.
        Check(options);
        return options with { SaveDir = saveDir ?? SaveFolder.Default(env, userHome ?? UserDatabase.HomeOfCurrentUser) ?? "" };
    }

    private static (string Name, string? Inline) Split(string arg)
    {
        // Cuts at the first equals sign, so a path may contain more of them. "--size=800x600"
        // gives "--size" and "800x600"; "--font=" gives an empty value, not null; "--=x" has no
        // name before the sign and stays whole.
        var eq = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 2 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }

    private static void Check(HostOptions o)
    {
        // True when exactly one of the two is set.
        if ((o.DrawArt == null) != (o.ArtScale == null))
            throw new UsageException("--draw-art and --art-scale go together");
        // Records compare by value, so with these two cleared any other option that was set,
        // --save-dir included, makes the copy differ from a blank record.
        if (o.DrawArt != null && o with { DrawArt = null, ArtScale = null } != new HostOptions())
            throw new UsageException("--draw-art does not play; it takes only --art-scale");
        if (o.Screenshot != null && o.RunFor == null)
            throw new UsageException("--screenshot needs --run-for, so the game knows which frame is the last");
        if (o.Screenshot != null && o.Headless)
            throw new UsageException("--screenshot needs a window; headless runs draw nothing");
        if (o.WindowSize != null && o.Headless)
            throw new UsageException("--size needs a window; headless runs have none");
        if (o.ListBackups && o.RestoreBackup != null)
            throw new UsageException("--list-backups and --restore-backup go one at a time");
        if ((o.ListBackups || o.RestoreBackup != null) && (o.Headless || o.RunFor != null || o.Screenshot != null || o.FontPath != null || o.Language != null || o.Verbose || o.WindowSize != null))
            throw new UsageException("--list-backups and --restore-backup do not play; they take only --save-dir");
    }

    /// <summary>
    /// "--headless=false" is refused rather than read as on.
    /// </summary>
    private static bool Flag(string name, string? inline) =>
        inline == null ? true : throw new UsageException($"{name} takes no value");

    private static string NonEmpty(string name, string value) =>
        value.Length > 0 ? value : throw new UsageException($"{name} needs a value");

    private static string Language(string value) =>
        value is "vi" or "en" ? value : throw new UsageException($"--lang must be vi or en, not '{value}'");

    private static bool AdsMode(string value) =>
        value == "fail" ? true : throw new UsageException($"--ads takes fail, not '{value}'");

    // From a small laptop screen to 8K; anything else is a typing slip.
    private static (int Width, int Height) WindowSize(string value)
    {
        // NumberStyles.None admits digits alone, so signs, spaces and numbers too big for an int
        // fail. "1280X720" gives (1280, 720); "800x600x2" splits into three parts and is refused.
        var parts = value.Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 320 and <= 7680 && h is >= 240 and <= 4320)
            return (w, h);
        throw new UsageException($"--size needs WIDTHxHEIGHT in pixels, from 320x240 to 7680x4320, not '{value}'");
    }

    // The scales the window draws its art at, with room either side.
    private static float ArtScale(string value)
    {
        // The invariant culture keeps the point as decimal mark on every system. NaN parses, but
        // fails both range comparisons.
        var ok = float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s);
        return ok && s is >= 0.1f and <= 8f ? s : throw new UsageException($"--art-scale needs a number from 0.1 to 8, not '{value}'");
    }

    private static float Seconds(string value)
    {
        var ok = float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s);
        // "Infinity" and "NaN" parse as floats, so the finite test is needed besides the sign;
        // zero is refused too.
        return ok && float.IsFinite(s) && s > 0f ? s : throw new UsageException($"--run-for needs a positive number of seconds, not '{value}'");
    }
}

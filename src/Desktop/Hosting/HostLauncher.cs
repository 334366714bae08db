using DongXanh.Desktop.Audio;
using DongXanh.Desktop.Cli;
using DongXanh.Desktop.Text;
using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Game.Content;

namespace DongXanh.Desktop.Hosting;

/// <summary>
/// Starts the game: reads the command line, takes the save (before any window, so a second copy of
/// the game stops at once and leaves the first one's files alone), opens the log, loads the art,
/// starts the runtime and runs it in a window or headless. Exit codes: 0 normal, 1 cannot start, 2 bad command line.
/// </summary>
internal sealed class HostLauncher(TextWriter stdout, TextWriter stderr, Func<string, string?> env)
{
    public const int Ok = 0;
    public const int CannotStart = 1;
    public const int BadCommandLine = 2;

    public int Run(IReadOnlyList<string> args)
    {
        HostOptions options;
        try
        {
            options = OptionParser.Parse(args, env);
        }
        catch (UsageException e)
        {
            stderr.WriteLine($"DongXanh: {e.Message} (try --help)");
            return BadCommandLine;
        }
        if (!options.ShowHelp) return Launch(options);
        stdout.WriteLine(OptionParser.Usage);
        return Ok;
    }

    private int Launch(HostOptions options)
    {
        // The store logs before the log file exists: it may not be ours to rotate until the lock is held.
        var early = new List<string>();
        SqlitePreferenceStore store;
        try
        {
            store = SqlitePreferenceStore.Open(options.SaveDir, early.Add);
        }
        catch (Exception e) when (e is SaveDirectoryException or SaveInUseException)
        {
            stderr.WriteLine($"DongXanh: {e.Message}");
            return CannotStart;
        }
        using (store)
        {
            FileLog log;
            try
            {
                log = new FileLog(store.SaveDirectory, options.Verbose);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                stderr.WriteLine($"DongXanh: cannot write the log in {store.SaveDirectory}: {e.Message}");
                return CannotStart;
            }
            using (log)
            {
                foreach (var line in early) log.Write(line);
                return Guarded(options, store, log);
            }
        }
    }

    // Past this point the save is open: a crash is logged and the store still closes cleanly.
    private int Guarded(HostOptions options, SqlitePreferenceStore store, FileLog log)
    {
        try
        {
            return Play(options, store, log);
        }
        catch (FontNotFoundException e)
        {
            log.Write("host: " + e.Message);
            stderr.WriteLine($"DongXanh: {e.Message}");
            return CannotStart;
        }
        catch (Exception e)
        {
            log.Write("host: stopped by an error: " + e);
            stderr.WriteLine($"DongXanh: stopped by an error: {e.Message} (details in {Path.Combine(store.SaveDirectory, "player.log")})");
            return CannotStart;
        }
    }

    private static int Play(HostOptions options, SqlitePreferenceStore store, FileLog log)
    {
        log.Write($"host: save directory {store.SaveDirectory}{(options.Headless ? ", headless" : "")}");
        // Before the game reads or rewrites anything: the farm exactly as the last launch left it.
        SaveBackups.TakeAtStart(store, log.Write);
        var sprites = SpriteLibrary.Load(GameApp.SpriteFolder, log);
        using var signal = new QuitSignal();
        var timer = new RunTimer(options.RunFor);
        return options.Headless
            ? PlayHeadless(options, store, log, sprites, signal, timer)
            : PlayWindow(options, store, log, sprites, signal, timer);
    }

    private static int PlayHeadless(HostOptions options, SqlitePreferenceStore store, FileLog log, SpriteLibrary sprites, QuitSignal signal, RunTimer timer)
    {
        var runtime = Start(options, store, log, sprites, new ScriptedInput());
        HeadlessLoop.Run(runtime, timer, signal);
        return Stopped(runtime);
    }

    // The font is found before the window opens, so a machine without one is told so plainly.
    private static int PlayWindow(HostOptions options, SqlitePreferenceStore store, FileLog log, SpriteLibrary sprites, QuitSignal signal, RunTimer timer)
    {
        var fontFiles = FontLocator.Locate(options.FontPath, FontLocator.AskFontconfig, File.Exists);
        log.Write($"host: font {fontFiles.Regular}{(fontFiles.Bold != null ? " with bold" : "")}");
        using var fonts = FontBook.Load(fontFiles);
        using var window = new DesktopWindow(fonts, log, signal, timer, options.Screenshot);
        using var audio = new SoundEffectBackend(log);
        var runtime = Start(options, store, log, sprites, window.Input);
        runtime.Audio.Backend = audio;
        window.Play(runtime);
        if (!runtime.HasQuit) runtime.Quit();
        return Stopped(runtime);
    }

    private static int Stopped(Runtime runtime)
    {
        runtime.Log.Write($"host: quit after {runtime.Clock.FrameCount} frames, {runtime.Clock.Time:F1} s of game time");
        return Ok;
    }

    private static Runtime Start(HostOptions options, SqlitePreferenceStore store, IDebugLog log, SpriteLibrary sprites, IInputSource input)
    {
        var services = new RuntimeServices(store, log, new SystemWallClock(), new DesktopDevice(options.Language),
            new DesktopActivity(log), sprites, input);
        return GameApp.Start(services, new GameOptions { RecoveredDamagedSave = store.RecoveredDamagedSave });
    }
}

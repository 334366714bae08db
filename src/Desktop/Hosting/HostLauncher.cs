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
/// starts the runtime and runs it in a window or headless. Exit codes: 0 normal, 1 cannot start or
/// cannot go on with the save, 2 bad command line. The quit signal is the one Main set up first of all;
/// without one (tests) the launcher makes its own.
/// </summary>
internal sealed class HostLauncher(TextWriter stdout, TextWriter stderr, Func<string, string?> env,
    QuitSignal? signal = null, Func<string?>? userHome = null)
{
    public const int Ok = 0;
    public const int CannotStart = 1;
    public const int BadCommandLine = 2;

    public int Run(IReadOnlyList<string> args)
    {
        HostOptions options;
        try
        {
            options = OptionParser.Parse(args, env, userHome);
        }
        catch (UsageException e)
        {
            stderr.WriteLine($"DongXanh: {e.Message} (try --help)");
            return BadCommandLine;
        }
        if (options.DrawArt != null) return DrawArt(options.DrawArt, options.ArtScale!.Value);
        if (!options.ShowHelp) return Launch(options);
        stdout.WriteLine(OptionParser.Usage);
        return Ok;
    }

    // The art worker: the window's game started this process to rasterise the art into its cache and
    // reads it from there. It touches no save; its lines go to stdout for the game's log.
    private int DrawArt(string folder, float scale)
    {
        var log = new WriterLog(stdout);
        var sprites = SpriteLibrary.Load(GameApp.SpriteFolder, log);
        return Rendering.AtlasCache.Draw(folder, sprites.All.ToList(), log, scale) ? Ok : CannotStart;
    }

    private int Launch(HostOptions options)
    {
        if (options.SaveDir.Length == 0)
        {
            stderr.WriteLine($"DongXanh: {SaveFolder.Missing(HostSystem.Current)}");
            return CannotStart;
        }
        if (options.ListBackups || options.RestoreBackup != null) return new BackupCommands(stdout, stderr).Run(options);
        // Before the save is touched: a game that cannot show its window says so and leaves everything as it was.
        if (!options.Headless && !SdlDisplay.IsNamed(env))
        {
            stderr.WriteLine($"DongXanh: {new NoDisplayException().Message}");
            return CannotStart;
        }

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
                using var owned = signal is null ? new QuitSignal() : null;
                return Guarded(options, store, log, signal ?? owned!);
            }
        }
    }

    // Past this point the save is open: a crash is logged and the store still closes cleanly.
    private int Guarded(HostOptions options, SqlitePreferenceStore store, FileLog log, QuitSignal quit)
    {
        try
        {
            return Play(options, store, log, quit);
        }
        // Busy, full or unwritable at the start-up rewrite or later (the batch rolls back as the store
        // closes), no font, no display: each says what to do in its own sentence.
        catch (Exception e) when (e is SaveDirectoryException or SaveInUseException or SaveDamagedException
            or FontNotFoundException or NoDisplayException)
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

    private int Play(HostOptions options, SqlitePreferenceStore store, FileLog log, QuitSignal signal)
    {
        log.Write($"host: save directory {store.SaveDirectory}{(options.Headless ? ", headless" : "")}");
        if (signal.IsRequested)
        {
            log.Write("host: quit signalled before the farm opened");
            return Ok;
        }
        // Before the game reads or rewrites anything: the farm exactly as the last launch left it.
        SaveBackups.TakeAtStart(store, log.Write);
        var sprites = SpriteLibrary.Load(GameApp.SpriteFolder, log);
        var timer = new RunTimer(options.RunFor);
        return options.Headless
            ? PlayHeadless(options, store, log, sprites, signal, timer)
            : PlayWindow(options, store, log, sprites, signal, timer);
    }

    private int PlayHeadless(HostOptions options, SqlitePreferenceStore store, FileLog log, SpriteLibrary sprites, QuitSignal signal, RunTimer timer)
    {
        using var session = new PlaySession(store, s => Start(options, s, log, sprites, new ScriptedInput(), null));
        HeadlessLoop.Run(session, timer, signal);
        return Stopped(session);
    }

    // The font is found before the window opens, so a machine without one is told so plainly.
    private int PlayWindow(HostOptions options, SqlitePreferenceStore store, FileLog log, SpriteLibrary sprites, QuitSignal signal, RunTimer timer)
    {
        var fontFiles = FontLocator.Locate(options.FontPath, FontLocator.AskFontconfig, File.Exists);
        log.Write($"host: font {fontFiles.Regular}{(fontFiles.Bold != null ? " with bold" : "")}");
        using var fonts = FontBook.Load(fontFiles);
        using var window = new DesktopWindow(fonts, log, signal, timer, options.Screenshot, options.WindowSize,
            Path.Combine(store.SaveDirectory, "cache"), ArtWorker.OfThisGame(), store.SaveDirectory);
        using var audio = new SoundEffectBackend(log);
        using var session = new PlaySession(store, s =>
        {
            var runtime = Start(options, s, log, sprites, window.Input, window);
            runtime.Audio.Backend = audio;
            return runtime;
        });
        try
        {
            window.Play(session);
        }
        catch (Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException e)
        {
            throw new NoDisplayException(e);
        }
        if (!session.Runtime.HasQuit) session.Runtime.Quit();
        return Stopped(session);
    }

    // The last changes may still wait for another program to let go of the save: the game says so while it waits.
    private int Stopped(PlaySession session)
    {
        var runtime = session.Runtime;
        runtime.Log.Write($"host: quit after {runtime.Clock.FrameCount} frames, {runtime.Clock.Time:F1} s of game time");
        if (session.Store.WritesWaiting)
        {
            stderr.WriteLine("DongXanh: another program holds the save; waiting for it to let go, so that the last changes are written");
        }
        session.Finish();
        return Ok;
    }

    private static Runtime Start(HostOptions options, SqlitePreferenceStore store, IDebugLog log, SpriteLibrary sprites, IInputSource input,
        IWindowMode? window)
    {
        var services = new RuntimeServices(store, log, new SystemWallClock(), new DesktopDevice(options.Language),
            new DesktopActivity(log), sprites, input);
        return GameApp.Start(services, new GameOptions
        {
            RecoveredDamagedSave = store.RecoveredDamagedSave, StrayLogSetAside = store.StrayLogPath is not null,
            BackupCount = SaveBackups.List(store.SaveDirectory).Count,
            AdsFail = options.AdsFail, SaveFolder = store.SaveDirectory, Window = window, Language = options.Language,
        });
    }
}

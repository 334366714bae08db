using System.Runtime.ExceptionServices;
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

        using var owned = signal is null ? new QuitSignal() : null;
        var quit = signal ?? owned!;
        return options.Headless ? LaunchHeadless(options, quit) : LaunchWindow(options, quit);
    }

    private int LaunchHeadless(HostOptions options, QuitSignal quit)
    {
        LaunchStart start;
        try
        {
            start = LaunchStart.Prepare(options, quit, new RelayLog());
        }
        catch (SaveRefusedException e)
        {
            return Refused(e);
        }
        using (start) return Guarded(start, () => PlayHeadless(options, start, quit));
    }

    // The save is taken, checked and backed up on a worker while this thread opens the window and its
    // graphics device, which need nothing from the save; the window shows and the game starts only once
    // both are done. A save that cannot be taken closes the unseen window and is reported as ever.
    private int LaunchWindow(HostOptions options, QuitSignal quit)
    {
        var relay = new RelayLog();
        var folder = Path.GetFullPath(options.SaveDir);
        LaunchStart start;
        DesktopWindow? window;
        ExceptionDispatchInfo? windowFailed;
        try
        {
            (start, window, windowFailed) = SideBySide.Run(() => LaunchStart.Prepare(options, quit, relay), () => OpenWindow(options, relay, quit, folder));
        }
        catch (SaveRefusedException e)
        {
            return Refused(e);
        }
        using (window)
        {
            try
            {
                return Guarded(start, () =>
                {
                    windowFailed?.Throw();
                    return PlayWindow(options, start, window!);
                });
            }
            finally
            {
                // The window may still write as it closes; the log file closes first.
                relay.Detach();
                start.Dispose();
            }
        }
    }

    private static DesktopWindow OpenWindow(HostOptions options, RelayLog log, QuitSignal quit, string folder)
    {
        var window = new DesktopWindow(log, quit, new RunTimer(options.RunFor), options.Screenshot, options.WindowSize,
            Path.Combine(folder, "cache"), ArtWorker.OfThisGame(), folder);
        try
        {
            window.OpenDevice();
            return window;
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    private int Refused(SaveRefusedException e)
    {
        stderr.WriteLine($"DongXanh: {e.Message}");
        return CannotStart;
    }

    // Past this point the save is open: a crash is logged and the store still closes cleanly.
    private int Guarded(LaunchStart start, Func<int> play)
    {
        var log = start.Taken.Log;
        try
        {
            start.ThrowIfFailed();
            if (!start.QuitFirst) return play();
            log.Write("host: quit signalled before the farm opened");
            return Ok;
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
            stderr.WriteLine($"DongXanh: stopped by an error: {e.Message} (details in {Path.Combine(start.Taken.Store.SaveDirectory, "player.log")})");
            return CannotStart;
        }
    }

    private int PlayHeadless(HostOptions options, LaunchStart start, QuitSignal signal)
    {
        var log = start.Taken.Log;
        using var session = new PlaySession(start.Taken.Store, s => Start(options, s, log, start.Sprites!, new ScriptedInput(), null));
        HeadlessLoop.Run(session, new RunTimer(options.RunFor), signal);
        return Stopped(session);
    }

    private int PlayWindow(HostOptions options, LaunchStart start, DesktopWindow window)
    {
        var log = start.Taken.Log;
        using var audio = new SoundEffectBackend(log);
        using var session = new PlaySession(start.Taken.Store, s =>
        {
            var runtime = Start(options, s, log, start.Sprites!, window.Input, window);
            runtime.Audio.Backend = audio;
            return runtime;
        });
        window.Play(session, start.Fonts!, start.Art);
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

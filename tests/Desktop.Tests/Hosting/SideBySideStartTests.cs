/*
 * Covers starting the save and the window at the same time: SideBySide.Run, LaunchStart.Prepare
 * built for a whole launch, and RelayLog, which holds log lines until a log is attached. The save
 * side runs on a worker and the window side on the calling thread. A save failure is thrown from
 * Run, but a window failure is returned beside the taken save. Most tests use a real save folder
 * in a temporary directory and read its files back.
 */
using DongXanh.Desktop.Cli;
using DongXanh.Desktop.Hosting;
using DongXanh.Desktop.Tests.Launch;
using DongXanh.Desktop.Text;
using DongXanh.Engine.Storage;

namespace DongXanh.Desktop.Tests.Hosting;

public sealed class SideBySideStartTests
{
    /// <summary>
    /// Bounds each wait, so a run that puts one side after the other fails an assertion instead of
    /// hanging.
    /// </summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void The_save_side_runs_on_a_worker_beside_the_window_side_and_is_over_when_both_are_handed_back()
    {
        using var saveStarted = new ManualResetEventSlim();
        using var windowStarted = new ManualResetEventSlim();
        var caller = Environment.CurrentManagedThreadId;
        var saveThread = 0;
        var saveDone = false;

        var (back, front, failed) = SideBySide.Run(() =>
        {
            saveThread = Environment.CurrentManagedThreadId;
            saveStarted.Set();
            // Each side waits for the other to have begun: one after the other, this would never end.
            Assert.True(windowStarted.Wait(s_patience), "the window side never started while the save side ran");
            // Keeps the save side busy after the window side can finish; if Run returned without
            // waiting for it, saveDone would still be false below.
            Thread.Sleep(50);
            saveDone = true;
            return "save";
        }, () =>
        {
            windowStarted.Set();
            Assert.True(saveStarted.Wait(s_patience), "the save side never started while the window side ran");
            return new Window(caller);
        });

        Assert.Equal("save", back);
        Assert.True(saveDone);
        Assert.Null(failed);
        Assert.NotEqual(caller, saveThread);
        // The window is made on the calling thread: the main thread, where a window must open.
        Assert.Equal(caller, front!.MadeOn);
        Assert.False(front.Disposed);
    }

    [Fact]
    public void A_save_another_game_holds_closes_the_unseen_window_and_its_sentence_comes_through_unchanged()
    {
        using var tmp = new TempDir();
        // This open store plays the other game: it must stay open until the end so that
        // TakenSave.Take finds the save in use.
        using var held = SqlitePreferenceStore.Open(tmp.Path, null);
        var before = SaveFiles.Snapshot(tmp.Path);
        Window? window = null;

        // The window factory stores its result in a local because Run throws here and hands
        // nothing back; that local is the only way to see whether the window was disposed.
        var refused = Assert.Throws<SaveRefusedException>(() => SideBySide.Run(() => TakenSave.Take(tmp.Path, echo: false),
            () => window = new Window(Environment.CurrentManagedThreadId)));

        Assert.IsType<SaveInUseException>(refused.InnerException);
        Assert.Contains("already running", refused.Message);
        Assert.True(window!.Disposed);
        Assert.Equal(before, SaveFiles.Snapshot(tmp.Path));
    }

    [Fact]
    public void A_window_that_cannot_open_is_handed_back_beside_the_taken_save_so_the_failure_reaches_its_log()
    {
        using var tmp = new TempDir();

        var (taken, window, failed) = SideBySide.Run<TakenSave, Window>(() => TakenSave.Take(tmp.Path, echo: false),
            () => throw new NoDisplayException());

        using (taken)
        {
            Assert.Null(window);
            // Throw raises the kept exception again, which shows that its type survived the trip
            // through Run.
            Assert.Throws<NoDisplayException>(failed!.Throw);
            // The save is ours and open: the launcher logs the failure there and closes it cleanly.
            taken.Store.SetInt("Coin", 5);
        }
        // Read only after the using block has closed the store, so the value comes from what was
        // left on disk.
        Assert.Equal("5", SaveFiles.Value(tmp.Path, "Coin"));
    }

    [Fact]
    public void A_failure_past_the_taking_waits_for_the_games_thread_after_the_backup_was_taken()
    {
        using var tmp = new TempDir();
        // The store is closed at once, leaving a finished save with 1234 coins for Prepare to back
        // up.
        using (var store = SqlitePreferenceStore.Open(tmp.Path, null)) store.SetInt("Coin", 1234);
        var options = new HostOptions { SaveDir = tmp.Path, FontPath = tmp.Combine("no-such-font.ttf") };

        // Prepare does not throw for the missing font; the failure is held until ThrowIfFailed is
        // called.
        using var start = LaunchStart.Prepare(options, new QuitSignal(), new RelayLog());

        Assert.Contains("no-such-font.ttf", Assert.Throws<FontNotFoundException>(start.ThrowIfFailed).Message);
        // The farm as the last launch left it was kept before anything else was tried.
        Assert.Equal(1234, SaveBackups.List(tmp.Path).Single().ReadValues()["Coin"]);
        Assert.StartsWith("host: save directory", LogLines(tmp.Path)[0]);
    }

    [Fact]
    public async Task The_windows_early_lines_reach_the_log_first_and_in_order_and_none_after_it_closes()
    {
        var relay = new RelayLog();
        var target = new LinesLog();
        relay.Write("window 1");
        relay.Write("window 2");
        var lines = new List<string>();

        relay.Attach(target);
        // Four tasks write 200 lines each through the one relay, so a line lost or torn by
        // concurrent writes would show in the count or in a writer's sequence.
        var writers = Enumerable.Range(0, 4).Select(w => Task.Run(() =>
        {
            for (var i = 0; i < 200; i++) relay.Write($"{w}:{i}");
        })).ToArray();
        // Detach must come after every writer has finished, or some of their lines would be
        // dropped and the count would fall short.
        await Task.WhenAll(writers);
        relay.Detach();
        relay.Write("after the log closed");

        var copy = new CopyLog(lines);
        target.CopyTo(copy);
        Assert.Equal(["window 1", "window 2"], lines.Take(2));
        // 2 early lines and 4 × 200 from the writers make 802; the line written after Detach would
        // make it 803.
        Assert.Equal(2 + 4 * 200, lines.Count);
        // Each writer's lines keep their order, whatever the interleaving.
        for (var w = 0; w < 4; w++)
        {
            var mine = lines.Where(l => l.StartsWith($"{w}:", StringComparison.Ordinal)).ToList();
            Assert.Equal(Enumerable.Range(0, 200).Select(i => $"{w}:{i}"), mine);
        }
    }

    [Fact]
    public void A_relay_whose_save_was_never_taken_drops_its_lines()
    {
        var relay = new RelayLog();
        relay.Write("window");
        relay.Detach();
        var lines = new List<string>();
        // Attaching after Detach must neither replay the line held earlier nor let later ones
        // through.
        relay.Attach(new CopyLog(lines));
        relay.Write("later");
        Assert.Empty(lines);
    }

    /// <summary>
    /// Cuts the first 13 characters from each line so that tests compare only the text after them;
    /// a shorter line would throw.
    /// </summary>
    private static string[] LogLines(string dir) =>
        SaveFiles.ReadShared(Path.Combine(dir, "player.log")).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.TrimEnd('\r')[13..]).ToArray();

    /// <summary>
    /// Stands in for a real window, recording the thread that made it and whether it was disposed.
    /// </summary>
    private sealed class Window(int madeOn) : IDisposable
    {
        public int MadeOn { get; } = madeOn;

        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }

    private sealed class CopyLog(List<string> lines) : Engine.IDebugLog
    {
        public void Write(string line) => lines.Add(line);
    }
}

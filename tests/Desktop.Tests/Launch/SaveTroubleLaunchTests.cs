/*
 * Runs the game through AppProcess against a fresh temporary save directory and judges it from
 * outside, by exit code, stderr and what is left in the directory. Two tests make save.db
 * unusable, once as a named pipe and once by holding its write lock from a second connection. The
 * third waits for the lock file to appear and then sends a signal, expecting a normal exit.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace DongXanh.Desktop.Tests.Launch;

/// <summary>The real game against saves it cannot use: each ends with a sentence, never a stack trace.</summary>
public sealed class SaveTroubleLaunchTests
{
    [Fact]
    public void A_save_that_is_a_pipe_exits_1_with_a_sentence_and_touches_nothing()
    {
        using var tmp = new TempDir();
        var db = tmp.Combine("save.db");
        // Opening a pipe for reading blocks until something opens it for writing, so a game that
        // simply opened this path could hang instead of reporting.
        using (var mkfifo = Process.Start("mkfifo", [db])) mkfifo.WaitForExit();

        var (code, _, stderr) = AppProcess.Run("--headless", "--run-for", "1", "--save-dir", tmp.Path);

        Assert.Equal(1, code);
        Assert.Contains("is a pipe, not a file", stderr);
        Assert.DoesNotContain("   at ", stderr);
        // Listing entries of all kinds proves that not even a lock file or a log was left beside
        // the pipe.
        Assert.Equal(["save.db"], Directory.EnumerateFileSystemEntries(tmp.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_save_another_program_holds_from_the_start_up_rewrite_for_half_a_minute_exits_1_naming_the_cause_and_folder()
    {
        using var tmp = new TempDir();
        Assert.Equal(0, AppProcess.Run("--headless", "--run-for", "5", "--save-dir", tmp.Path).Code);
        var before = SaveFiles.Value(tmp.Path, "_datetimeOld");

        using (var other = new SqliteConnection($"Data Source={tmp.Combine("save.db")};Pooling=False"))
        {
            other.Open();
            using var hold = other.CreateCommand();
            // BEGIN IMMEDIATE takes the write lock at once. Nothing commits it, so disposing the
            // connection rolls the update back and the stored values stay as the first run left
            // them.
            hold.CommandText = "BEGIN IMMEDIATE; UPDATE prefs SET value = value";
            hold.ExecuteNonQuery();

            // The farm plays its five seconds while the rewrite waits; at quit the game waits out the half minute.
            var (code, _, stderr) = AppProcess.Run("--headless", "--run-for", "5", "--save-dir", tmp.Path);

            Assert.Equal(1, code);
            Assert.Contains("waiting for it to let go", stderr);
            Assert.Contains("held by another program for 30 seconds", stderr);
            Assert.Contains(tmp.Path, stderr);
            Assert.DoesNotContain("stopped by an error", stderr);
        }

        Assert.Equal(before, SaveFiles.Value(tmp.Path, "_datetimeOld"));
    }

    [Fact]
    public void A_sigterm_before_the_farm_exists_quits_normally_and_says_so_in_the_log()
    {
        using var tmp = new TempDir();
        using var app = AppProcess.Start(["--headless", "--run-for", "36000", "--save-dir", tmp.Path]);
        // The lock is taken at the very start of a launch, long before the login scene.
        var lockFile = tmp.Combine("save.lock");
        // The wait also ends when the game exits or after 60 seconds, so a failed launch cannot
        // hang the test.
        var clock = Stopwatch.StartNew();
        while (!File.Exists(lockFile) && !app.HasExited && clock.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(1);
        Signals.Send(app.Id, "TERM");

        var (code, _, stderr) = app.WaitForExit();

        Assert.True(code == 0, $"exit {code}: {stderr}");
        Assert.Contains("quit signalled", SaveFiles.ReadShared(tmp.Combine("player.log")));
    }
}

/*
 * Starts the built game in its own process, collects its output while it runs, and hands back the
 * exit code with both streams. Start suits tests that signal or watch a live game and then call
 * WaitForExit, while Run does the whole cycle for a game that ends by itself. Output arrives on
 * background threads, so each buffer is guarded by a lock on itself. Disposing kills a game that
 * is still running.
 */
using System.Diagnostics;
using System.Text;

namespace DongXanh.Desktop.Tests.Launch;

/// <summary>The built game (DongXanh.dll beside the tests) run as a real process, as a player would start it.</summary>
internal sealed class AppProcess : IDisposable
{
    private static readonly TimeSpan s_limit = TimeSpan.FromSeconds(120);
    private readonly Process _process;
    private readonly StringBuilder _stdout = new();
    private readonly StringBuilder _stderr = new();

    /// <summary>
    /// Both streams are read from the start, since a child blocks once a pipe nobody reads is full.
    /// The handlers are attached first so that no line is missed.
    /// </summary>
    private AppProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) => Append(_stdout, e.Data);
        _process.ErrorDataReceived += (_, e) => Append(_stderr, e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public static string AppDll => Path.Combine(AppContext.BaseDirectory, "DongXanh.dll");

    /// <summary>Starts the game; with a program given, that program runs it (xvfb-run).</summary>
    public static AppProcess Start(IEnumerable<string> args, string? wrapper = null, IEnumerable<string>? wrapperArgs = null)
    {
        // The dotnet command line sets DOTNET_HOST_PATH to its own executable, so the game runs on
        // the same host as the tests; otherwise dotnet is looked up on the PATH.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var info = new ProcessStartInfo(wrapper ?? dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The order matters: the wrapper's own arguments, then dotnet, the DLL and the game's
        // arguments, as in "env -u WAYLAND_DISPLAY DISPLAY=:4000 dotnet DongXanh.dll --run-for
        // 30".
        if (wrapper != null)
        {
            foreach (var a in wrapperArgs ?? []) info.ArgumentList.Add(a);
            info.ArgumentList.Add(dotnet);
        }
        info.ArgumentList.Add(AppDll);
        foreach (var a in args) info.ArgumentList.Add(a);
        // Without a display, any attempt to open a window fails loudly instead of popping up.
        if (wrapper == null)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        return new AppProcess(Process.Start(info) ?? throw new InvalidOperationException("the game did not start"));
    }

    /// <summary>Runs the game to its end.</summary>
    public static (int Code, string Stdout, string Stderr) Run(params string[] args)
    {
        using var app = Start(args);
        return app.WaitForExit();
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public (int Code, string Stdout, string Stderr) WaitForExit()
    {
        if (!_process.WaitForExit(s_limit))
        {
            // With a wrapper the game may be a child of the started process, so the whole tree is
            // killed.
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not stop within {s_limit.TotalSeconds} s; stderr: {Stderr}");
        }
        // The overload with a time limit can return before the last output lines are delivered.
        // This one also waits for both streams to end, so Stdout and Stderr are complete.
        _process.WaitForExit();
        return (_process.ExitCode, Stdout, Stderr);
    }

    public string Stdout
    {
        get { lock (_stdout) return _stdout.ToString(); }
    }

    public string Stderr
    {
        get { lock (_stderr) return _stderr.ToString(); }
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }

    private static void Append(StringBuilder sb, string? line)
    {
        // A null line marks the end of the stream, not an empty line.
        if (line == null) return;
        lock (sb) sb.AppendLine(line);
    }
}

using System.Diagnostics;
using System.Text;

namespace DongXanh.Engine.Tests.Storage;

/// <summary>A real game stand-in (tests/StoreChild) writing to a save in another process, there to be killed.</summary>
internal sealed class StoreChildProcess : IDisposable
{
    private static readonly TimeSpan _lineTimeout = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly StringBuilder _stderr = new();

    private StoreChildProcess(Process process) => _process = process;

    public static StoreChildProcess Start(params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "DongXanh.StoreChild.dll");
        Assert.True(File.Exists(dll), $"the store child was not built next to the tests: {dll}");
        var start = new ProcessStartInfo(Dotnet())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        var child = new StoreChildProcess(Process.Start(start)!);
        child._process.ErrorDataReceived += (_, e) =>
        {
            lock (child._stderr)
            {
                child._stderr.AppendLine(e.Data);
            }
        };
        child._process.BeginErrorReadLine();
        return child;
    }

    /// <summary>The child's next line of output; fails the test if it ends or stalls first.</summary>
    public async Task<string> ReadLineAsync()
    {
        var line = await _process.StandardOutput.ReadLineAsync().WaitAsync(_lineTimeout);
        if (line is null)
        {
            await _process.WaitForExitAsync().WaitAsync(_lineTimeout);
            lock (_stderr)
            {
                Assert.Fail($"the store child ended (exit {_process.ExitCode}) before writing enough: {_stderr}");
            }
        }

        return line!;
    }

    /// <summary>Closes the child's input, which a "tool" child takes as its cue to close the save and end, and waits for it.</summary>
    public async Task LetGoAsync()
    {
        _process.StandardInput.Close();
        await _process.WaitForExitAsync().WaitAsync(_lineTimeout);
    }

    /// <summary>Kills the child outright (SIGKILL on Unix), the way a crash or a pulled plug would.</summary>
    public async Task KillAsync()
    {
        _process.Kill();
        await _process.WaitForExitAsync().WaitAsync(_lineTimeout);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    // The same dotnet that runs the tests, so the child gets the same runtime.
    private static string Dotnet() =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
}

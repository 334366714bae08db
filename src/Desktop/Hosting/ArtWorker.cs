using System.Diagnostics;
using System.Globalization;
using DongXanh.Engine;

namespace DongXanh.Desktop.Hosting;

/// <summary>
/// Draws the art in a process of its own: the game started again with <c>--draw-art</c>, which rasterises
/// every picture into the art cache and stops. The SVG and Skia code, their native buffers and the
/// networking and cryptography assemblies the SVG library pulls in then never enter the window's process,
/// which reads the atlas back from the cache as on any later launch. Whatever goes wrong (no program to
/// start, a crash, a cache folder it cannot write) only means the window draws the art itself, as before.
/// </summary>
internal sealed class ArtWorker(string program, IReadOnlyList<string> leadingArgs)
{
    // Drawing takes about a second; a worker still busy after this is stuck.
    private static readonly TimeSpan s_limit = TimeSpan.FromSeconds(120);

    /// <summary>This game's own program, as it was started (the app host, or dotnet with the game's dll); null when unknown.</summary>
    public static ArtWorker? OfThisGame()
    {
        var path = Environment.ProcessPath;
        // Hosted by anything but the game itself (a test runner), there is no game to start again.
        if (string.IsNullOrEmpty(path) || System.Reflection.Assembly.GetEntryAssembly()?.GetName().Name != "DongXanh") return null;
        if (!Path.GetFileNameWithoutExtension(path).Equals("dotnet", StringComparison.OrdinalIgnoreCase)) return new ArtWorker(path, []);
        var dll = Path.Combine(AppContext.BaseDirectory, "DongXanh.dll");
        return File.Exists(dll) ? new ArtWorker(path, [dll]) : null;
    }

    // The arguments that make the game draw the art at this scale into this folder.
    private static IReadOnlyList<string> ArgsFor(string folder, float scale) =>
        ["--draw-art", folder, "--art-scale", scale.ToString("R", CultureInfo.InvariantCulture)];

    /// <summary>
    /// Runs the worker to its end, its lines copied to <paramref name="log"/>; true when it says it kept
    /// the atlas in <paramref name="folder"/>.
    /// </summary>
    public bool TryDraw(string folder, float scale, IDebugLog log)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var arg in leadingArgs.Concat(ArgsFor(folder, scale))) info.ArgumentList.Add(arg);
        var watch = Stopwatch.StartNew();
        // Its lines arrive on two reader threads; they reach the log in the caller's, once it has stopped.
        var lines = new LinesLog();
        try
        {
            using var worker = Process.Start(info);
            if (worker == null) return false;
            worker.StandardInput.Close();
            worker.OutputDataReceived += (_, e) => Copy(lines, e.Data);
            worker.ErrorDataReceived += (_, e) => Copy(lines, e.Data);
            worker.BeginOutputReadLine();
            worker.BeginErrorReadLine();
            var finished = worker.WaitForExit(s_limit);
            if (finished) worker.WaitForExit();
            else worker.Kill(entireProcessTree: true);
            lines.CopyTo(log);
            if (!finished)
            {
                log.Write($"art: the drawing process did not finish within {s_limit.TotalSeconds:0} s; the window draws the art itself");
                return false;
            }
            if (worker.ExitCode == 0)
            {
                log.Write($"art: drawn at {scale:0.##}x by a process of its own in {watch.ElapsedMilliseconds} ms");
                return true;
            }
            log.Write($"art: the drawing process stopped with exit {worker.ExitCode}; the window draws the art itself");
            return false;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            log.Write($"art: cannot start a process to draw the art ({e.Message}); the window draws it itself");
            return false;
        }
    }

    private static void Copy(LinesLog log, string? line)
    {
        if (!string.IsNullOrEmpty(line)) log.Write(line);
    }
}

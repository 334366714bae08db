using System.Diagnostics.CodeAnalysis;

namespace DongXanh.Engine;

/// <summary>
/// The debug log file, player.log in the save directory; the previous launch's file is kept as
/// player-prev.log. With echo on, lines also go to stderr.
/// </summary>
public sealed class FileLog : IDebugLog, IDisposable
{
    private readonly StreamWriter _writer;
    private readonly bool _echo;

    /// <summary>Opens the log in a directory, keeping the previous launch's as player-prev.log.</summary>
    public FileLog(string directory, bool echo)
    {
        var path = Path.Combine(directory, "player.log");
        if (File.Exists(path)) File.Move(path, Path.Combine(directory, "player-prev.log"), overwrite: true);
        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
        _echo = echo;
    }

    /// <inheritdoc />
    [SuppressMessage("ApiDesign", "RS0030", Justification = "A line's stamp is the time of day for whoever reads the file, not the game's.")]
    public void Write(string line)
    {
        // The stamp is written beside the line rather than joined to it: a big farm's restore logs tens of
        // thousands of lines, and each joined copy would be garbage at once. Every line still reaches the
        // file before Write returns.
        Span<char> stamp = stackalloc char[16];
        DateTime.Now.TryFormat(stamp, out var length, "HH:mm:ss.fff ", provider: null);
        _writer.Write(stamp[..length]);
        _writer.WriteLine(line);
        _writer.Flush();
        if (!_echo) return;
        Console.Error.Write(stamp[..length]);
        Console.Error.WriteLine(line);
    }

    /// <inheritdoc />
    public void Dispose() => _writer.Dispose();
}

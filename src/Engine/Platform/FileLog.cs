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
        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        _echo = echo;
    }

    /// <inheritdoc />
    public void Write(string line)
    {
        var stamped = $"{DateTime.Now:HH:mm:ss.fff} {line}";
        _writer.WriteLine(stamped);
        if (_echo) Console.Error.WriteLine(stamped);
    }

    /// <inheritdoc />
    public void Dispose() => _writer.Dispose();
}

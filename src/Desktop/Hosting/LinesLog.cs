using DongXanh.Engine;

namespace DongXanh.Desktop.Hosting;

/// <summary>
/// A log that keeps its lines, for work done on another thread: the file log is the main thread's, so
/// it writes them out once the work is over.
/// </summary>
internal sealed class LinesLog : IDebugLog
{
    private readonly List<string> _lines = [];

    public void Write(string line)
    {
        lock (_lines) _lines.Add(line);
    }

    /// <summary>Writes every line kept so far to <paramref name="log"/>, in order.</summary>
    public void CopyTo(IDebugLog log)
    {
        lock (_lines)
            foreach (var line in _lines) log.Write(line);
    }
}

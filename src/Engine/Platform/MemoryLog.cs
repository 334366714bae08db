namespace DongXanh.Engine;

/// <summary>A debug log kept in memory, for tests and as a buffer.</summary>
public sealed class MemoryLog : IDebugLog
{
    private readonly List<string> _lines = [];

    /// <summary>The lines written so far.</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <inheritdoc />
    public void Write(string line) => _lines.Add(line);
}

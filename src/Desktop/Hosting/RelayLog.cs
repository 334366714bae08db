using DongXanh.Engine;

namespace DongXanh.Desktop.Hosting;

/// <summary>
/// The log of a window that opens while the save is still being taken on another thread: lines wait
/// here until the save's log file exists, then go to it, in order, whichever thread wrote them. After
/// <see cref="Detach"/> (the log file is about to close) lines are dropped; so are the waiting ones of
/// a save that could not be taken, as they were before the window opened alongside it.
/// </summary>
internal sealed class RelayLog : IDebugLog
{
    private readonly object _gate = new();
    private readonly List<string> _waiting = [];
    private IDebugLog? _target;
    private bool _closed;

    public void Write(string line)
    {
        lock (_gate)
        {
            if (_target != null) _target.Write(line);
            else if (!_closed) _waiting.Add(line);
        }
    }

    /// <summary>Sends the waiting lines to <paramref name="target"/>, and every later one.</summary>
    public void Attach(IDebugLog target)
    {
        lock (_gate)
        {
            if (_closed) return;
            foreach (var line in _waiting) target.Write(line);
            _waiting.Clear();
            _target = target;
        }
    }

    /// <summary>Drops every line from now on.</summary>
    public void Detach()
    {
        lock (_gate)
        {
            _closed = true;
            _target = null;
            _waiting.Clear();
        }
    }
}

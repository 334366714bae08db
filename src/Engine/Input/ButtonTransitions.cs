namespace DongXanh.Engine;

/// <summary>
/// Primary-button changes queued as the platform reports them, from any thread, and handed to the
/// input one per frame. A press and a release that both fall inside one frame, as a touchpad tap can,
/// then read as down in one frame and up in the next, instead of never having happened. It also keeps
/// whether the latest pointer event came from a finger, which a platform passes off as the mouse.
/// </summary>
public sealed class ButtonTransitions
{
    private readonly Queue<bool> _pending = new();
    private readonly Lock _gate = new();
    private volatile bool _fromTouch;

    /// <summary>Whether the latest pointer event came from a finger: such a pointer never hovers.</summary>
    public bool FromTouch => _fromTouch;

    /// <summary>Notes where the latest pointer event came from: a finger, or a mouse.</summary>
    public void RecordSource(bool fromTouch) => _fromTouch = fromTouch;

    /// <summary>Queues a change: the button went down, or came up.</summary>
    public void Record(bool down)
    {
        lock (_gate)
        {
            _pending.Enqueue(down);
        }
    }

    /// <summary>The button for this frame: the oldest change not yet handed out, else the state the poll read.</summary>
    public bool Next(bool polledDown)
    {
        lock (_gate)
        {
            return _pending.TryDequeue(out var down) ? down : polledDown;
        }
    }
}

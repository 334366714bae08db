namespace DongXanh.Engine;

/// <summary>
/// Primary-button changes queued as the platform reports them, from any thread, and handed to the
/// input one per frame. A press and a release that both fall inside one frame, as a touchpad tap can,
/// then read as down in one frame and up in the next, instead of never having happened.
/// </summary>
public sealed class ButtonTransitions
{
    private readonly Queue<bool> _pending = new();
    private readonly Lock _gate = new();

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

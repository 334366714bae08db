namespace DongXanh.Game.Feedback;

/// <summary>
/// The hide calls a self-hiding notice schedules: one every frame it is shown, 2 seconds of game time
/// ahead, and never cancelled. So a notice hides 2 seconds after it was first shown, and one shown
/// again within 2 seconds of hiding is cut short by a call still pending from before.
/// The calls keep running out while the notice is hidden, as delayed calls would on a phone; the
/// engine holds a hidden object's delayed calls back, and those would all fire the moment the
/// notice was next shown, however long after.
/// </summary>
public sealed class HideSchedule
{
    /// <summary>How long after a frame shown its hide call comes due.</summary>
    public const float Delay = 2f;

    private readonly Queue<double> _due = new();
    private long _lastFrame = -2;

    /// <summary>
    /// Called from the notice's every-frame handler, which runs only while it is shown. Schedules this
    /// frame's call and says whether a pending one has come due, so the notice hides now.
    /// </summary>
    public bool Tick(double now, long frame)
    {
        var wasHidden = frame != _lastFrame + 1;
        _lastFrame = frame;
        var due = false;
        // Calls that came due while the notice was hidden went off then, on a hidden notice.
        while (_due.Count > 0 && _due.Peek() <= now)
        {
            _due.Dequeue();
            due |= !wasHidden;
        }
        _due.Enqueue(now + Delay);
        return due;
    }
}

using System.Collections;
using System.Reflection;

namespace DongXanh.Engine;

/// <summary>Runs timed routines and delayed calls in the routine step of each frame.</summary>
public sealed class RoutineScheduler
{
    // Waits are compared with a small tolerance, so sixty frames of 1/60 s complete a one-second wait.
    private const double Tolerance = 1e-6;
    // Routines waiting for a time sit in a queue by that time, so a frame looks only at those that are due.
    private readonly PriorityQueue<Routine, (double At, long Sequence)> _timed = new();
    // Waits for the next frame or a condition, and due routines whose object is hidden: looked at every frame.
    private readonly List<Routine> _watched = [];
    private readonly List<Routine> _due = [];
    private static readonly Comparison<Routine> s_startOrder = static (a, b) => a.Sequence.CompareTo(b.Sequence);
    private readonly GameClock _clock;
    private long _nextSequence;

    internal RoutineScheduler(GameClock clock) => _clock = clock;

    /// <summary>Number of routines and delayed calls pending.</summary>
    public int Count
    {
        get
        {
            var n = _watched.Count(static r => !r.IsDone);
            foreach (var (r, _) in _timed.UnorderedItems)
                if (!r.IsDone) n++;
            return n;
        }
    }

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        Track(r);
        Advance(r);
        Place(r);
        return r;
    }

    internal void Invoke(Behaviour owner, string methodName, float delay)
    {
        var r = new Routine(owner, EmptyBody())
        {
            InvokeName = methodName,
            ResumeAt = _clock.Time + delay,
        };
        Track(r);
        Place(r);
    }

    // Finished routines are only marked here; the list is compacted once per tick.
    internal static void Stop(Routine r) => r.IsDone = true;

    internal static void StopAll(Behaviour owner) => MarkDone(owner, r => r.InvokeName == null);

    internal static void CancelInvokes(Behaviour owner, string? name)
        => MarkDone(owner, r => r.InvokeName != null && (name == null || r.InvokeName == name));

    internal static bool IsInvoking(Behaviour owner, string name)
    {
        for (var r = owner.OwnedRoutines; r != null; r = r.NextOwned)
            if (!r.IsDone && r.InvokeName == name) return true;
        return false;
    }

    internal static void RemoveOwnedBy(Behaviour owner) => MarkDone(owner, _ => true);

    /// <summary>Resumes every routine whose wait is over; routines of hidden objects wait.</summary>
    internal void Tick()
    {
        var now = _clock.Time + Tolerance;
        while (_timed.TryPeek(out _, out var wait) && wait.At <= now) _due.Add(_timed.Dequeue());
        _due.AddRange(_watched);
        _watched.Clear();
        if (_due.Count == 0) return;
        // In the order they were started, as they have always resumed; those started now wait for the next frame.
        if (_due.Count > 1) _due.Sort(s_startOrder);
        foreach (var r in _due)
        {
            if (r.IsDone) continue;
            if (!r.Owner.IsActiveAndEnabled || !IsDue(r))
            {
                _watched.Add(r);
                continue;
            }
            if (r.InvokeName != null) { RunInvoke(r); continue; }
            Advance(r);
            Place(r);
        }
        _due.Clear();
    }

    private void Place(Routine r)
    {
        if (r.IsDone) return;
        if (r.Until != null || r.ResumeFrame > 0) _watched.Add(r);
        else _timed.Enqueue(r, (r.ResumeAt, r.Sequence));
    }

    private bool IsDue(Routine r)
    {
        if (r.Until != null) return r.Until();
        if (r.ResumeFrame > 0) return _clock.FrameCount >= r.ResumeFrame;
        return _clock.Time + Tolerance >= r.ResumeAt;
    }

    private static void RunInvoke(Routine r)
    {
        r.IsDone = true;
        var method = r.Owner.GetType().GetMethod(r.InvokeName!, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method == null)
        {
            r.Owner.Runtime?.Log.Write($"Invoke: {r.Owner.GetType().Name} has no operation {r.InvokeName}");
            return;
        }
        method.Invoke(r.Owner, null);
    }

    private void Advance(Routine r)
    {
        r.Until = null;
        r.ResumeFrame = 0;
        while (r.Body is { } top)
        {
            if (!top.MoveNext())
            {
                r.Leave();
                continue;
            }
            switch (top.Current)
            {
                case WaitForSeconds w:
                    r.ResumeAt = _clock.Time + w.Seconds;
                    return;
                case WaitUntil u:
                    r.Until = u.Condition;
                    return;
                case IEnumerator nested:
                    r.Enter(nested);
                    continue;
                case Routine other:
                    r.Until = DoneOf(other);
                    return;
                default:
                    // null or anything else: the next frame, whatever the time scale.
                    r.ResumeFrame = _clock.FrameCount + 1;
                    return;
            }
        }
        r.IsDone = true;
    }

    // Built here, not in the switch, so the closure is made only when a routine waits on another.
    private static Func<bool> DoneOf(Routine other) => () => other.IsDone;

    private void Track(Routine r)
    {
        r.Sequence = ++_nextSequence;
        DropDone(r.Owner);
        r.NextOwned = r.Owner.OwnedRoutines;
        r.Owner.OwnedRoutines = r;
    }

    private static void MarkDone(Behaviour owner, Predicate<Routine> match)
    {
        for (var r = owner.OwnedRoutines; r != null; r = r.NextOwned)
            if (match(r)) r.IsDone = true;
        DropDone(owner);
    }

    // Finished routines leave the owner's chain, so a behaviour that starts one after another keeps only the live ones.
    private static void DropDone(Behaviour owner)
    {
        while (owner.OwnedRoutines is { IsDone: true } head) owner.OwnedRoutines = head.NextOwned;
        for (var r = owner.OwnedRoutines; r != null; r = r.NextOwned)
            while (r.NextOwned is { IsDone: true } gone) r.NextOwned = gone.NextOwned;
    }

    private static IEnumerator EmptyBody()
    {
        yield break;
    }
}

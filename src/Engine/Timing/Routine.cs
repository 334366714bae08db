using System.Collections;

namespace DongXanh.Engine;

/// <summary>A running timed routine; it belongs to its behaviour and ends with it.</summary>
public sealed class Routine
{
    // Most routines never run another inside them, so the running body sits in a field of its own and a
    // stack of the bodies it interrupted is made only when one does: a farm of growing crops keeps one
    // routine each.
    private IEnumerator? _body;
    private Stack<IEnumerator>? _outer;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _body = body;
    }

    /// <summary>The behaviour that owns the routine.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The body running now: the innermost one; null once every body has ended.</summary>
    internal IEnumerator? Body => _body;

    /// <summary>The next routine of the same owner, newest first.</summary>
    internal Routine? NextOwned;

    internal long Sequence;

    internal double ResumeAt;

    internal long ResumeFrame;

    internal Func<bool>? Until;

    internal string? InvokeName;

    /// <summary>Runs a body inside the current one; the current one goes on when it ends.</summary>
    internal void Enter(IEnumerator nested)
    {
        if (_body != null) (_outer ??= new Stack<IEnumerator>()).Push(_body);
        _body = nested;
    }

    /// <summary>The running body has ended: back to the one it interrupted, if any.</summary>
    internal void Leave() => _body = _outer is { Count: > 0 } outer ? outer.Pop() : null;
}

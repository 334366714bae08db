using System.Collections;

namespace DongXanh.Engine;

/// <summary>A running timed routine; it belongs to its behaviour and ends with it.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    /// <summary>The behaviour that owns the routine.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal Stack<IEnumerator> Stack { get; } = new();

    internal long Sequence;

    internal double ResumeAt;

    internal long ResumeFrame;

    internal Func<bool>? Until;

    internal string? InvokeName;
}

namespace DongXanh.Engine;

/// <summary>
/// The behaviours with one per-frame handler (Update or FixedUpdate), in the order they became live.
/// Those started and shown are kept in a list of their own, made again only after something was shown,
/// hidden, enabled, disabled, started or destroyed, so a frame visits what runs rather than a farm of
/// hidden panels. Should a handler change any of that mid-pass, the rest of the pass looks at every
/// behaviour, as a pass over all of them would.
/// </summary>
internal sealed class HandlerList(Runtime runtime)
{
    private readonly List<Behaviour> _all = [];
    private readonly List<int> _running = [];
    private long _builtAt = -1;

    public void Add(Behaviour b) => _all.Add(b);

    public void RemoveAll(Predicate<Behaviour> gone) => _all.RemoveAll(gone);

    /// <summary>Calls the handler on each started, shown, enabled behaviour, in order; those added meanwhile wait for the next pass.</summary>
    public void Run(Action<Behaviour> call)
    {
        if (_builtAt != runtime.BehaviourStates) Rebuild();
        var count = _all.Count;
        for (var k = 0; k < _running.Count; k++)
        {
            var i = _running[k];
            CallIfRunning(_all[i], call);
            if (_builtAt == runtime.BehaviourStates) continue;
            for (i++; i < count; i++) CallIfRunning(_all[i], call);
            return;
        }
    }

    private static void CallIfRunning(Behaviour b, Action<Behaviour> call)
    {
        if (b.StartDone && b.IsActiveAndEnabled) call(b);
    }

    private void Rebuild()
    {
        _running.Clear();
        for (var i = 0; i < _all.Count; i++)
            if (_all[i] is { StartDone: true, IsActiveAndEnabled: true }) _running.Add(i);
        _builtAt = runtime.BehaviourStates;
    }
}

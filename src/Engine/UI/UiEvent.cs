namespace DongXanh.Engine.UI;

/// <summary>A list of listeners raised by a control (a click, a pointer entering).</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = [];

    /// <summary>Number of listeners.</summary>
    public int Count => _listeners.Count;

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Calls every listener in order.</summary>
    public void Invoke()
    {
        foreach (var l in _listeners.ToArray()) l();
    }

    internal UiEvent Copy()
    {
        var e = new UiEvent();
        e._listeners.AddRange(_listeners);
        return e;
    }
}

namespace DongXanh.Engine;

/// <summary>
/// A small state player: each named state is a list of frames shown in a loop at a frame rate,
/// drawn through the object's sprite renderer.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, Sprite[]> _states = [];
    private double _stateStart;

    /// <summary>Frames per second.</summary>
    public float FrameRate { get; set; } = 4f;

    /// <summary>The state playing now, or "" when none.</summary>
    public string State { get; private set; } = "";

    /// <summary>Adds or replaces a state's frames.</summary>
    public void AddState(string name, params Sprite[] frames) => _states[name] = frames;

    /// <summary>Plays the named state from its first frame; an unknown state is ignored.</summary>
    public void Play(string name)
    {
        if (!_states.ContainsKey(name)) return;
        State = name;
        _stateStart = Runtime?.Clock.Time ?? 0;
        Apply();
    }

    /// <summary>Shows the current frame; called by the runtime each frame.</summary>
    internal void Apply()
    {
        if (!_states.TryGetValue(State, out var frames) || frames.Length == 0) return;
        var renderer = GameObject.GetComponent<SpriteRenderer>();
        if (renderer == null) return;
        var t = (Runtime?.Clock.Time ?? 0) - _stateStart;
        renderer.Sprite = frames[(int)(t * FrameRate) % frames.Length];
    }

    internal void CopyStatesFrom(Animator other)
    {
        foreach (var (k, v) in other._states) _states[k] = v;
    }
}

using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Game.Feedback;

/// <summary>
/// The game's own short notice, for what the player should know right now ("Not placed", "Blocked", a
/// congratulation). It shows one text at a time: a new one replaces the old and starts its time again.
/// Presses go through it.
/// </summary>
public sealed class Toast : Behaviour
{
    /// <summary>Child index of the banner; its first child carries the label.</summary>
    public const int Banner = 0;

    /// <summary>How long a notice stays unless told otherwise, in seconds of game time.</summary>
    public const float DefaultSeconds = 2f;

    /// <summary>The notice of this scene; none before the game scene is built.</summary>
    public static Toast? instance;

    private Text? _label;
    private double _hideAt;

    /// <summary>The text on screen now, or the empty string when the notice is hidden.</summary>
    public string Shown => GameObject.ActiveSelf && _label != null ? _label.Value : "";

    // Awake, not Start: the notice is hidden from the first frame and may be asked to speak before it was ever shown.
    /// <inheritdoc />
    public override void Awake()
    {
        instance = this;
        _label = GameObject.GetChild(Banner).GetChild(0).GetComponent<Text>();
        GameObject.SetActive(false);
    }

    /// <summary>Shows a text for a time, replacing any text on screen.</summary>
    public static void Show(string text, float seconds = DefaultSeconds) => instance?.Say(text, seconds);

    private void Say(string text, float seconds)
    {
        Log("notice: " + text);
        if (_label != null) _label.Value = text;
        _hideAt = Time.Time + seconds;
        GameObject.SetActive(true);
    }

    /// <inheritdoc />
    public override void Update()
    {
        if (Time.Time >= _hideAt) GameObject.SetActive(false);
    }

    /// <inheritdoc />
    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}

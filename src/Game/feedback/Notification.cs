using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Game.Feedback;

/// <summary>The one short text notice: shows the text it was given from the next frame, and hides itself after 2 seconds.</summary>
public sealed class Notification : Behaviour
{
    /// <summary>Child index of the notice's label.</summary>
    public const int Label = 0;

    /// <summary>The notice of this scene.</summary>
    public static Notification? instance;

    private readonly HideSchedule _hide = new();

    /// <summary>The label, on the first child.</summary>
    public Text? NotificationText;
    /// <summary>The text the notice shows.</summary>
    public string str = "";

    // Registered while still hidden: the controller hides the notice before it is ever shown, and the
    // gift button passes it its first message in the very call that shows it.
    /// <inheritdoc />
    public override void Awake()
    {
        instance = this;
        NotificationText = GameObject.GetChild(Label).GetComponent<Text>();
    }

    /// <inheritdoc />
    public override void Update()
    {
        if (NotificationText != null) NotificationText.Value = str;
        if (_hide.Tick(Time.Time, Time.FrameCount)) DisableThis();
    }

    /// <summary>Hides the notice.</summary>
    public void DisableThis() => GameObject.SetActive(false);

    /// <summary>Sets the text, shown from the next frame.</summary>
    public void dialogBelow(string text)
    {
        str = text;
        Log("str: " + text);
    }
}

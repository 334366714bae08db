namespace DongXanh.Engine.UI;

/// <summary>A text label. With rich text on, &lt;b&gt;, &lt;color=#rrggbb&gt; and &lt;size=n&gt; tags are honoured.</summary>
public sealed class Text : Graphic
{
    /// <summary>Creates a label that does not block the pointer.</summary>
    public Text() => RaycastTarget = false;

    /// <summary>The text.</summary>
    public string Value { get; set; } = "";

    /// <summary>Font size in canvas pixels.</summary>
    public float FontSize { get; set; } = 28f;

    /// <summary>Placement in the rectangle.</summary>
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Whether markup tags are read.</summary>
    public bool RichText { get; set; }

    /// <summary>Outline colour drawn around the glyphs for legibility, or none.</summary>
    public Color? Outline { get; set; }

    /// <summary>The text with markup tags removed.</summary>
    public string PlainText => RichText ? RichTextParser.Strip(Value) : Value;
}

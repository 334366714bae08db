namespace DongXanh.Desktop.Text;

/// <summary>Font metrics the layout needs, in window pixels.</summary>
internal interface ITextMeasurer
{
    /// <summary>Advance width of a string at a size.</summary>
    float Width(string text, float size, bool bold);

    /// <summary>Height of one line at a size.</summary>
    float LineHeight(float size, bool bold);
}

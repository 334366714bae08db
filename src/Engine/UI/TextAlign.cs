namespace DongXanh.Engine.UI;

/// <summary>Horizontal placement of text in its rectangle; it is always centred vertically.</summary>
public enum TextAlign
{
    /// <summary>Left edge.</summary>
    Left,
    /// <summary>Centre.</summary>
    Center,
    /// <summary>Right edge.</summary>
    Right,
}

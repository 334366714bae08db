namespace DongXanh.Engine.UI;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageFill
{
    /// <summary>Stretched over the rectangle.</summary>
    Simple,
    /// <summary>Stretched, and cut from the left by the fill amount.</summary>
    Horizontal,
    /// <summary>Scaled to fit inside the rectangle, keeping its aspect.</summary>
    Fit,
}

namespace DongXanh.Engine;

/// <summary>What the game runs on.</summary>
public enum RuntimePlatform
{
    /// <summary>A desktop window (or the headless host).</summary>
    Desktop,
    /// <summary>An Android device; never the case for this build.</summary>
    Android,
}

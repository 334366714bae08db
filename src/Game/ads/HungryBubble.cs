namespace DongXanh.Game.Ads;

/// <summary>Child indexes down to the hungry bubble's label.</summary>
public static class HungryBubble
{
    /// <summary>The bubble, the animal's first child.</summary>
    public const int Bubble = 0;
    /// <summary>The bubble's panel.</summary>
    public const int Panel = 0;
    /// <summary>The label on the panel.</summary>
    public const int Label = 0;
}

namespace DongXanh.Game.Land;

/// <summary>Child indexes the scenery, the locked areas and the farmhouse rely on, in the order their templates build them.</summary>
public static class SceneryLayout
{
    /// <summary>A piece of scenery's hint: its first child, added by the holder before anything else hangs there.</summary>
    public const int Hint = 0;
    /// <summary>A piece with only its hint has no vehicle on it yet.</summary>
    public const int ChildrenWithoutVehicle = 1;
    /// <summary>The bubble of a hint or a level notice; its own first child carries the label.</summary>
    public const int Bubble = 0;
    /// <summary>The label inside the bubble.</summary>
    public const int Label = 0;
    /// <summary>The farmhouse's shadow, its third child.</summary>
    public const int HouseShadow = 2;
}

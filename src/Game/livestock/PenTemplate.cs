namespace DongXanh.Game.Livestock;

/// <summary>Child indexes of a pen: its three animals, and the feed hint.</summary>
public static class PenTemplate
{
    /// <summary>The first of the pen's three animals (the fourth child); the others follow it.</summary>
    public const int FirstAnimal = 3;
    /// <summary>The feed hint, the ninth child, shown while feed is chosen in the tutorial.</summary>
    public const int FeedHint = 8;
}

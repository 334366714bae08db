namespace DongXanh.Game.Core;

/// <summary>Child indexes of the level-up entry template.</summary>
public static class LevelUpEntry
{
    /// <summary>The icon picture.</summary>
    public const int Icon = 0;

    /// <summary>The icon holder used when the entry has no card picture.</summary>
    public const int IconHolder = 6;

    /// <summary>The "new" badge for an entry with a card picture.</summary>
    public const int Badge = 7;

    /// <summary>The "new" badge for an entry without one.</summary>
    public const int BadgeAlt = 8;
}

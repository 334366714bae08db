namespace DongXanh.Game.Core;

/// <summary>Child indexes of the level-up screen.</summary>
public static class LevelUpScreen
{
    /// <summary>The bonus panel, the screen's third child.</summary>
    public const int PanelGold = 2;
    /// <summary>The bonus label, the panel's first child.</summary>
    public const int GoldLabel = 0;
}

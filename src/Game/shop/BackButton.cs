namespace DongXanh.Game.Shop;

/// <summary>Child indexes of the back button.</summary>
public static class BackButton
{
    /// <summary>The tutorial pointer shown once the first pen's animals are all ready.</summary>
    public const int Pointer = 0;
}

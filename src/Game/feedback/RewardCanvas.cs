namespace DongXanh.Game.Feedback;

/// <summary>Child indexes of a reward canvas: its row, the row's labels, then the coin and experience labels.</summary>
public static class RewardCanvas
{
    /// <summary>The row, the canvas's first child.</summary>
    public const int Row = 0;
    /// <summary>The labels holder, the row's first child.</summary>
    public const int Labels = 0;
    /// <summary>The coin label.</summary>
    public const int Coin = 0;
    /// <summary>The experience label.</summary>
    public const int Star = 1;
}

namespace DongXanh.Game.Ads;

/// <summary>Child indexes of the advert offer's frame.</summary>
public static class AdvertOffer
{
    /// <summary>The message label, the fifth child.</summary>
    public const int Message = 4;
}

using DongXanh.Engine;

namespace DongXanh.Game.Ads;

/// <summary>The advertising platform's shared rewarded-video object, set by the service that serves this launch.</summary>
public static class RewardBasedVideoAd
{
    /// <summary>The shared object, or null before the service is up.</summary>
    public static IRewardedVideo? Instance { get; set; }
}

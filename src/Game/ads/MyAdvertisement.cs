using DongXanh.Engine;

namespace DongXanh.Game.Ads;

/// <summary>The bridge to the host activity: each operation calls one named, argument-less method.</summary>
public static class MyAdvertisement
{
    /// <summary>The bridge of the running game; set when the game starts.</summary>
    public static IActivityBridge? Activity { get; set; }

    /// <summary>The platform the game runs on.</summary>
    public static RuntimePlatform Platform { get; set; } = RuntimePlatform.Desktop;

    /// <summary>Share on Facebook.</summary>
    public static void ShareFace() => Bridge.Call("shareFaceBook");

    /// <summary>Open the store page to rate the game.</summary>
    public static void RateGoogle() => Bridge.Call("rateInGooglePlay");

    /// <summary>Full-screen advert shown when leaving.</summary>
    public static void ShowFullWhenExit() => Bridge.Call("showFullAdsWhenExit");

    /// <summary>Full-screen advert at start and after level-ups.</summary>
    public static void ShowFullNormal() => Bridge.Call("showFullAdsNormal");

    /// <summary>Show an advert.</summary>
    public static void ShowQuangCao() => Bridge.Call("showQuangCao");

    /// <summary>The account name and e-mail.</summary>
    public static string GetNameEmail() => Bridge.CallString("getNameEmail");

    /// <summary>Whether the device is online.</summary>
    public static bool CheckConnection() => Bridge.CallBool("IsConnection");

    /// <summary>Whether an advert is ready.</summary>
    public static bool isAd() => Bridge.CallBool("isAd");

    /// <summary>Hide the banner.</summary>
    public static void HideBanner() => Bridge.Call("Hidde");

    /// <summary>Show the banner.</summary>
    public static void ShowBanner() => Bridge.Call("Show");

    /// <summary>The exit dialog; only Android has one.</summary>
    public static void ExitGame()
    {
        if (Platform == RuntimePlatform.Android) Bridge.Call("showDialogGame");
    }

    /// <summary>Show a rewarded video.</summary>
    public static void ShowRewardedVideo() => Bridge.Call("showRewardedVideo");

    private static IActivityBridge Bridge => Activity ?? throw new InvalidOperationException("no activity bridge");
}

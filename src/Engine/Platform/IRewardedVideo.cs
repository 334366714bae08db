namespace DongXanh.Engine;

/// <summary>
/// A rewarded-video advertising service: it loads one video at a time for an ad unit and shows it.
/// Rewarded is raised once per video watched to its end; Closed after every show, watched or not.
/// </summary>
public interface IRewardedVideo
{
    /// <summary>A video finished loading and can be shown.</summary>
    event EventHandler? Loaded;

    /// <summary>Loading failed; the argument says why.</summary>
    event EventHandler<string>? FailedToLoad;

    /// <summary>A shown video started playing.</summary>
    event EventHandler? Started;

    /// <summary>A shown video was closed, whether or not it was watched to its end.</summary>
    event EventHandler? Closed;

    /// <summary>The player watched a video to its end and earned the reward.</summary>
    event EventHandler? Rewarded;

    /// <summary>Whether a loaded video is waiting to be shown.</summary>
    bool IsLoaded { get; }

    /// <summary>Starts loading a video for the ad unit; the outcome arrives as Loaded or FailedToLoad.</summary>
    void Load(string adUnitId);

    /// <summary>Shows the loaded video; does nothing when none is loaded.</summary>
    void Show();
}

using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Feedback;
using DongXanh.Game.Save;

namespace DongXanh.Game.Ads;

/// <summary>
/// The rewarded video: keeps one video loaded, counts the videos left today in the save, asks the
/// player before showing one and pays 10 gold through the reward notice for each one watched to its end.
/// </summary>
public sealed class MobileRewardVideoAd : Behaviour
{
    /// <summary>The single instance.</summary>
    public static MobileRewardVideoAd? instance;

    /// <summary>The rewarded-video ad unit, a setting given when the behaviour is made.</summary>
    public string IdRewardedVideoAndroid = "";
    /// <summary>The platform's shared rewarded-video object.</summary>
    public IRewardedVideo? rewardBasedVideoAd;
    /// <summary>Videos allowed per day.</summary>
    public int MaxWatch = 5;
    /// <summary>The panel that asks whether to watch a video.</summary>
    public SceneObject? Question;
    /// <summary>The reward panel, carrying the reward notice.</summary>
    public SceneObject? Congretulate;

    /// <summary>
    /// Videos left today. A new day is told only by a changed day of the month, so the same day of a
    /// later month carries the count on.
    /// </summary>
    public int numberWatchDay
    {
        get
        {
            var today = Engine.WallClock.Now.Day;
            if (!Prefs.HasKey(SaveKeys.NumberWatchDay) || Prefs.GetInt(SaveKeys.DayNow) != today)
            {
                Prefs.SetInt(SaveKeys.NumberWatchDay, MaxWatch);
                Prefs.SetInt(SaveKeys.DayNow, today);
            }
            return Prefs.GetInt(SaveKeys.NumberWatchDay);
        }
        set => Prefs.SetInt(SaveKeys.NumberWatchDay, value);
    }

    // Runs as the scene is built, before the controller's start-up clears the store.
    /// <inheritdoc />
    public override void Awake()
    {
        instance = this;
        rewardBasedVideoAd = RewardBasedVideoAd.Instance;
        if (numberWatchDay > 0) RequestRewardedVideo();
    }

    /// <inheritdoc />
    public override void Start()
    {
        Question?.SetActive(false);
        Congretulate?.SetActive(false);
    }

    /// <summary>Asks the platform for a video and listens for its outcome.</summary>
    public void RequestRewardedVideo()
    {
        var ad = rewardBasedVideoAd;
        if (ad == null) return;
        ad.Load(IdRewardedVideoAndroid);
        ad.Loaded += OnAdLoaded;
        ad.FailedToLoad += OnAdFailedToLoad;
        ad.Started += OnAdStarted;
        ad.Closed += OnAdClosed;
        ad.Rewarded += OnAdRewarded;
    }

    /// <summary>A video is ready.</summary>
    public void OnAdLoaded(object? sender, EventArgs e) { }

    /// <summary>No video came; the gift button says so when pressed.</summary>
    public void OnAdFailedToLoad(object? sender, string message) { }

    /// <summary>The video started.</summary>
    public void OnAdStarted(object? sender, EventArgs e) { }

    /// <summary>The video closed: stop listening, and load the next one at once.</summary>
    public void OnAdClosed(object? sender, EventArgs e)
    {
        if (rewardBasedVideoAd is { } ad)
        {
            ad.Loaded -= OnAdLoaded;
            ad.FailedToLoad -= OnAdFailedToLoad;
            ad.Started -= OnAdStarted;
            ad.Closed -= OnAdClosed;
            ad.Rewarded -= OnAdRewarded;
        }
        if (numberWatchDay >= 0) RequestRewardedVideo();
    }

    /// <summary>The video was watched to its end: one off today's count, and the reward.</summary>
    public void OnAdRewarded(object? sender, EventArgs e)
    {
        numberWatchDay--;
        ShowReward();
    }

    /// <summary>Shows the reward panel and pays its gold.</summary>
    public void ShowReward()
    {
        Congretulate?.SetActive(true);
        Congretulate?.GetComponent<ThongBao>()?.Thuong();
    }

    /// <summary>The gift: the video question when a video is ready, else a notice saying why not.</summary>
    public void ButtonGift()
    {
        string message;
        if (numberWatchDay <= 0)
            message = Lang.Pick(Engine, "BẠN ĐÃ DÙNG HẾT LƯỢT QUẢNG CÁO NGÀY HÔM NAY", "YOU HAVE FINISHED VIEWING THE DAY");
        else if (rewardBasedVideoAd?.IsLoaded == true)
        {
            Question?.SetActive(true);
            return;
        }
        else
            message = Lang.Pick(Engine, "CÓ LỖI XẢY RA", "AN ERROR OCCURRED");
        // A notice already on screen is left to finish; a second one would only replace its words.
        var notice = GameController.Game_Controller?.Canvas_Notification;
        if (notice == null || notice.ActiveSelf) return;
        notice.SetActive(true);
        Notification.instance?.dialogBelow(message);
    }

    /// <summary>Yes to the video question: the video plays.</summary>
    public void ButtonYes()
    {
        Log("Yes");
        Question?.SetActive(false);
        rewardBasedVideoAd?.Show();
    }

    /// <summary>No to the video question.</summary>
    public void ButtonNo() => Question?.SetActive(false);

    /// <summary>The reward panel's OK.</summary>
    public void ButtonConfirmReward() => Congretulate?.SetActive(false);
}

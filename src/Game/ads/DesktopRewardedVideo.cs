using System.Collections;
using DongXanh.Engine;
using DongXanh.Engine.Audio;
using DongXanh.Engine.UI;

namespace DongXanh.Game.Ads;

/// <summary>
/// The desktop has no advertising platform, so this stands in for one: a video "loads" after a short
/// wait (or fails to, when told to), and showing it opens an in-game panel that counts down with a
/// progress bar and a close control. Closing early earns nothing; the reward comes once per full
/// watch, and the panel closes itself at the end, so the closed event follows every show.
/// </summary>
public sealed class DesktopRewardedVideo : Behaviour, IRewardedVideo
{
    /// <summary>Seconds of game time a load takes.</summary>
    public const float LoadSeconds = 1f;

    /// <summary>Seconds of game time the video lasts.</summary>
    public const float VideoSeconds = 5f;

    private enum State { Idle, Loading, Loaded, Showing }

    private State _state;
    private Routine? _loading;
    private Routine? _playing;

    /// <summary>Every load fails, as with no network or no advert to serve.</summary>
    public bool FailLoads;
    /// <summary>The video panel, hidden while no video plays.</summary>
    public SceneObject? Panel;
    /// <summary>The seconds left, on the panel.</summary>
    public Text? Countdown;
    /// <summary>The progress bar, filled as the video plays.</summary>
    public Image? Progress;
    /// <summary>Played when a video starts.</summary>
    public AudioSource? StartSound;

    /// <inheritdoc />
    public event EventHandler? Loaded;
    /// <inheritdoc />
    public event EventHandler<string>? FailedToLoad;
    /// <inheritdoc />
    public event EventHandler? Started;
    /// <inheritdoc />
    public event EventHandler? Closed;
    /// <inheritdoc />
    public event EventHandler? Rewarded;

    /// <inheritdoc />
    public bool IsLoaded => _state == State.Loaded;

    /// <summary>Whether a video is on screen.</summary>
    public bool IsShowing => _state == State.Showing;

    // Up before anything asks for it: the advert behaviour takes the shared object while the scene is built.
    /// <inheritdoc />
    public override void Awake() => RewardBasedVideoAd.Instance = this;

    /// <inheritdoc />
    public void Load(string adUnitId)
    {
        if (_state == State.Showing) return;
        StopCoroutine(_loading);
        _state = State.Loading;
        _loading = StartCoroutine(LoadAfterWait(adUnitId));
    }

    /// <inheritdoc />
    public void Show()
    {
        if (_state != State.Loaded) return;
        _state = State.Showing;
        Paint(VideoSeconds);
        Panel?.SetActive(true);
        StartSound?.Play();
        Started?.Invoke(this, EventArgs.Empty);
        _playing = StartCoroutine(Play());
    }

    /// <summary>The panel's close control: the video stops and nothing is earned.</summary>
    public void Close()
    {
        if (_state != State.Showing) return;
        StopCoroutine(_playing);
        Finish(watched: false);
    }

    private IEnumerator LoadAfterWait(string adUnitId)
    {
        yield return new WaitForSeconds(LoadSeconds);
        if (FailLoads)
        {
            _state = State.Idle;
            Log("rewarded video: no video for " + adUnitId);
            FailedToLoad?.Invoke(this, "no video to serve");
            yield break;
        }
        _state = State.Loaded;
        Loaded?.Invoke(this, EventArgs.Empty);
    }

    private IEnumerator Play()
    {
        var end = Time.Time + VideoSeconds;
        while (Time.Time < end)
        {
            Paint((float)(end - Time.Time));
            yield return null;
        }
        Finish(watched: true);
    }

    private void Finish(bool watched)
    {
        _state = State.Idle;
        Panel?.SetActive(false);
        if (watched) Rewarded?.Invoke(this, EventArgs.Empty);
        Closed?.Invoke(this, EventArgs.Empty);
    }

    private void Paint(float left)
    {
        if (Countdown != null) Countdown.Value = ((int)MathF.Ceiling(left)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Progress != null) Progress.FillAmount = 1f - left / VideoSeconds;
    }
}

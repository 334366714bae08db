using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Game.Content;
using DongXanh.Game.Save;

namespace DongXanh.Game.Core;

/// <summary>
/// Measures the time the player was away: the quit time is stored when the app quits and read at the
/// next start, before the game scene clears the store. It lives on the login's kept-alive object so its
/// quit handler runs when the app quits from the game scene.
/// </summary>
/// <remarks>
/// The loading screen's seconds are time away too: nothing on the farm counts them while it shows. So
/// the time away is measured again when the farm comes up, the moment the crops, trees and fed animals
/// measure their own saved start times against the clock.
/// </remarks>
public sealed class RealTime : Behaviour
{
    /// <summary>
    /// Whole seconds between the last quit and the farm's coming up; 0 when no quit time was stored or it is
    /// unreadable, never negative (a quit time later than now counts as now), at most int.MaxValue.
    /// </summary>
    public static int _deltaTime;

    /// <summary>Date-time of the last quit, in local time.</summary>
    public DateTime _datetimeOld;

    // The quit as the instant it was: the offset it was written with counts, should the clocks have changed since.
    private DateTimeOffset _quitAt;

    /// <summary>Date-time of this start: the login's, then the farm's.</summary>
    public DateTime _datetimeNow;

    /// <inheritdoc />
    public override void Start()
    {
        _datetimeNow = Engine.WallClock.Now;
        if (!Prefs.HasKey(SaveKeys.DatetimeOld)) return;
        if (!SaveTime.TryRead(Prefs.GetString(SaveKeys.DatetimeOld), _datetimeNow, out _quitAt))
        {
            Log("RealTime: unreadable _datetimeOld; no time away counted");
            return;
        }
        _datetimeOld = _quitAt.LocalDateTime;
        Measure();
        Engine.SceneLoaded += OnSceneLoaded;
    }

    private void OnSceneLoaded(string scene)
    {
        if (scene != GameApp.GameScene) return;
        Engine.SceneLoaded -= OnSceneLoaded;
        Measure();
    }

    private void Measure()
    {
        _datetimeNow = Engine.WallClock.Now;
        _deltaTime = SaveTime.SecondsSince(_quitAt, _datetimeNow);
    }

    /// <inheritdoc />
    public override void OnApplicationQuit()
    {
        _datetimeOld = Engine.WallClock.Now;
        Prefs.SetString(SaveKeys.DatetimeOld, SaveTime.Format(_datetimeOld));
    }
}

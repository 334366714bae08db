using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Game.Save;

namespace DongXanh.Game.Core;

/// <summary>
/// Measures the time the player was away: the quit time is stored when the app quits and read at the
/// next start, before the game scene clears the store. It lives on the login's kept-alive object so its
/// quit handler runs when the app quits from the game scene.
/// </summary>
public sealed class RealTime : Behaviour
{
    /// <summary>Whole seconds between the last quit and this start; 0 when no quit time was stored.</summary>
    public static int _deltaTime;

    /// <summary>Date-time of the last quit.</summary>
    public DateTime _datetimeOld;

    /// <summary>Date-time of this start.</summary>
    public DateTime _datetimeNow;

    /// <inheritdoc />
    public override void Start()
    {
        _datetimeNow = Engine.WallClock.Now;
        if (!Prefs.HasKey(SaveKeys.DatetimeOld)) return;
        if (!SaveTime.TryParse(Prefs.GetString(SaveKeys.DatetimeOld), out _datetimeOld))
        {
            Log("RealTime: unreadable _datetimeOld; no time away counted");
            return;
        }
        _deltaTime = (int)(_datetimeNow - _datetimeOld).TotalSeconds;
    }

    /// <inheritdoc />
    public override void OnApplicationQuit()
    {
        _datetimeOld = Engine.WallClock.Now;
        Prefs.SetString(SaveKeys.DatetimeOld, SaveTime.Format(_datetimeOld));
    }
}

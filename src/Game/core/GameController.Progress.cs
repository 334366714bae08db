using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Save;

namespace DongXanh.Game.Core;

public sealed partial class GameController
{
    /// <summary>Adds coins (negative to pay) and stores the total at once.</summary>
    public void SetVang(int coin)
    {
        Coin += coin;
        Prefs.SetInt(SaveKeys.Coin, Coin);
    }

    /// <summary>Adds experience and stores it at once.</summary>
    public void SetKinhNghiem(int exp)
    {
        Exp += exp;
        Prefs.SetInt(SaveKeys.Exp, Exp);
    }

    /// <summary>
    /// Sets the coin total and stores it at once, for the callers that set the total directly (the feed
    /// purchase, the advert bonus), so a quit right after cannot undo their change.
    /// </summary>
    public void SetCoin(int total)
    {
        Coin = total;
        Prefs.SetInt(SaveKeys.Coin, Coin);
    }

    /// <summary>Plays a cue; a cue not in the table replays the current clip.</summary>
    public void AudioGame(string cue)
    {
        if (audio == null) return;
        var clip = ClipFor(cue);
        if (clip != null) audio.Clip = clip;
        audio.Play();
    }

    /// <summary>Writes a remaining time (42s, 12m34s, 1h2m5s) into the label on the target's first child's second child.</summary>
    public void ShowTime(SceneObject target, float t)
    {
        var label = target.GetChild(TimePanel.Bubble).GetChild(TimePanel.Label).GetComponent<Text>();
        if (label == null || float.IsNaN(t)) return;
        if (t > 60f)
        {
            if (t > 3600f) intHour = GetHour(t);
            intMinutes = GetMinutes(t);
            intSeconds = GetSeconds(t);
        }
        label.Value = TimeText.Remaining(t);
    }

    /// <summary>Whole seconds of a time.</summary>
    public int GetSeconds(float t) => (int)(t % 60f);

    /// <summary>Whole hours of a time.</summary>
    public int GetHour(float t) => (int)(t / 3600f);

    /// <summary>Minutes of a time; past an hour, the minutes after the hours last formatted.</summary>
    public int GetMinutes(float t) => t <= 3600f ? (int)(t / 60f) : (int)(t - intHour * 3600) / 60;
}

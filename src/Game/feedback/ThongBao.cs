using DongXanh.Engine;
using DongXanh.Game.Core;

namespace DongXanh.Game.Feedback;

/// <summary>The reward notice: pays the video's bonus and hides itself 2 seconds after it was first shown.</summary>
public sealed class ThongBao : Behaviour
{
    /// <summary>Gold paid per watched video.</summary>
    public const int Reward = 10;

    private readonly HideSchedule _hide = new();

    /// <inheritdoc />
    public override void Update()
    {
        if (_hide.Tick(Time.Time, Time.FrameCount)) DisableThis();
    }

    /// <summary>Hides the notice.</summary>
    public void DisableThis() => GameObject.SetActive(false);

    /// <summary>Pays the reward bonus, stored at once.</summary>
    public void Thuong() => GameController.Game_Controller?.SetVang(Reward);
}

using DongXanh.Engine;

namespace DongXanh.Game.Core;

/// <summary>Where a crop's, tree's or animal's timer stands.</summary>
public enum TimerState
{
    /// <summary>Nothing to tell: a preview not yet planted.</summary>
    None,
    /// <summary>Growing or eating: <see cref="IFarmTimer.SecondsLeft"/> counts down.</summary>
    Running,
    /// <summary>Ripe, bearing, or with its produce waiting: a press pays.</summary>
    Ready,
    /// <summary>An animal waiting for its feed.</summary>
    Hungry,
}

/// <summary>
/// A crop, tree or animal as the hover tooltip and the HUD's ready badge read it: its name in both
/// languages and where its timer stands. Each one joins <see cref="FarmTimers"/> when it comes to life.
/// </summary>
public interface IFarmTimer
{
    /// <summary>Its object.</summary>
    SceneObject GameObject { get; }

    /// <summary>Its name in Vietnamese and in English (empty where the catalog has none).</summary>
    (string Vietnamese, string English) Names { get; }

    /// <summary>Where its timer stands now.</summary>
    TimerState State { get; }

    /// <summary>Seconds left while it is <see cref="TimerState.Running"/>, in the form its own panel shows.</summary>
    float SecondsLeft { get; }
}

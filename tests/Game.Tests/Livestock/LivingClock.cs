using DongXanh.Engine;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Livestock;

/// <summary>
/// A wall clock that moves with the frames, as on a device: the loading screen's seconds then pass on the
/// clock as well, which the hand-set clock of a plain launch leaves out.
/// </summary>
internal static class LivingClock
{
    private sealed class Hand : Behaviour
    {
        public ManualWallClock? Clock;

        public override void Update() => Clock?.Advance(TimeSpan.FromSeconds(Time.UnscaledDeltaTime));
    }

    /// <summary>From now on in this launch, every frame moves the wall clock on by its length.</summary>
    public static void StartLivingClock(this GameDriver game)
    {
        var o = new SceneObject("LivingClock");
        o.AddComponent<Hand>().Clock = game.Clock;
        game.Runtime.Add(o);
        game.Runtime.KeepAlive(o);
    }

    /// <summary>Quits, stays away, and launches again with the clock running through the loading screen to the farm.</summary>
    public static void RelaunchLiving(this GameDriver game, TimeSpan away)
    {
        game.Relaunch(away);
        game.StartLivingClock();
        var login = game.Clock.Now;
        game.RunUntilGameScene();
        Assert.True(game.Clock.Now - login >= TimeSpan.FromSeconds(3), "the loading screen took its seconds on the clock");
    }

    /// <summary>Seconds on the wall clock since a moment.</summary>
    public static double Since(this GameDriver game, DateTime moment) => (game.Clock.Now - moment).TotalSeconds;
}

using System.Numerics;
using DongXanh.Engine;

namespace DongXanh.Game.Core;

/// <summary>
/// Every crop, tree and animal that came to life in this launch, for the ready badge to count. Nothing
/// unregisters: one that is gone is dropped the next time the list is read.
/// </summary>
public static class FarmTimers
{
    // Not readonly: each launch starts with an empty farm, as a fresh process would.
    private static List<IFarmTimer> s_live = new();

    /// <summary>Takes a crop, tree or animal into the list, from its creation handler.</summary>
    public static void Add(IFarmTimer timer) => s_live.Add(timer);

    /// <summary>How many are ready now and shown, and the nearest of them to a point, leaving out those <paramref name="skip"/> names (null when none is left).</summary>
    public static (int Count, IFarmTimer? Nearest) Ready(Vector2 from, Func<IFarmTimer, bool>? skip = null)
    {
        s_live.RemoveAll(static t => t.GameObject.IsDestroyed);
        var count = 0;
        IFarmTimer? nearest = null;
        var best = float.MaxValue;
        for (var i = 0; i < s_live.Count; i++)
        {
            var t = s_live[i];
            if (t.State != TimerState.Ready || !t.GameObject.ActiveInHierarchy) continue;
            count++;
            var d = Vector2.DistanceSquared(Where(t), from);
            if (d < best && skip?.Invoke(t) != true) (best, nearest) = (d, t);
        }
        return (count, nearest);
    }

    /// <summary>Where the player sees it: the middle of its collider, or its position.</summary>
    public static Vector2 Where(IFarmTimer t) =>
        t.GameObject.GetComponent<Collider>()?.WorldCenter ?? new Vector2(t.GameObject.Position.X, t.GameObject.Position.Y);
}

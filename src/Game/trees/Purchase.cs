using System.Collections;
using DongXanh.Engine;
using DongXanh.Game.Ads;

namespace DongXanh.Game.Trees;

/// <summary>What every bought item shares: the price tag's refusal and its one-second countdowns.</summary>
public static class Purchase
{
    private static readonly WaitForSeconds OneSecond = new(1f);

    /// <summary>What a price tag says when the gold is short.</summary>
    public static string NotEnoughGold(Runtime? rt) => Lang.Pick(rt, "Không Đủ Vàng", "Not Enought Gold");

    /// <summary>
    /// Once a second calls tick, which counts its owner's seconds down and returns what is left, and runs
    /// done when nothing is. The seconds stay the owner's, so it may change them while this runs.
    /// </summary>
    public static IEnumerator CountDown(Func<int> tick, Action done)
    {
        while (true)
        {
            yield return OneSecond;
            if (tick() > 0) continue;
            done();
            yield break;
        }
    }
}

using System.Collections;
using DongXanh.Engine;

namespace DongXanh.Game.Core;

/// <summary>Child indexes of a remaining-time panel: the label is the second child of its first child.</summary>
public static class TimePanel
{
    /// <summary>The bubble.</summary>
    public const int Bubble = 0;
    /// <summary>The label in the bubble (its first child is the clock).</summary>
    public const int Label = 1;

    private static readonly WaitForSeconds OneSecond = new(1f);

    /// <summary>Keeps a shown panel up for t seconds, writing the remaining time into it each second, then hides it.</summary>
    public static IEnumerator KeepUp(SceneObject? panel, float t, Func<float> remaining)
    {
        while (true)
        {
            yield return OneSecond;
            t -= 1f;
            if (t <= 0f)
            {
                panel?.SetActive(false);
                yield break;
            }
            if (panel != null) GameController.Game_Controller?.ShowTime(panel, remaining());
        }
    }
}

using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;

namespace DongXanh.Game.Livestock;

/// <summary>What both kinds of animal show at a collection: the score effect and the reward canvas.</summary>
internal static class AnimalPayout
{
    /// <summary>The score effect half a unit above the animal, gone after 0.9 second.</summary>
    public static void ScoreEffect(Behaviour animal, GameController? gc)
    {
        if (gc?.HieuUngCongDiem is not { } template || animal.Runtime is not { } rt) return;
        var p = animal.GameObject.Position;
        rt.Destroy(rt.Instantiate(template, new Vector3(p.X, p.Y + 0.5f, 0f)), 0.9f);
    }

    /// <summary>Shows the reward canvas with its labels; the canvas stays on the animal, so its labels fly and come back.</summary>
    public static void ShowReward(SceneObject? canvas, Text? coinText, Text? expText, int coin, int exp)
    {
        if (canvas == null) return;
        canvas.SetActive(true);
        if (coinText != null) coinText.Value = coin.ToString(CultureInfo.InvariantCulture);
        if (expText != null) expText.Value = exp.ToString(CultureInfo.InvariantCulture);
    }
}

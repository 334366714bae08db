using DongXanh.Engine;
using DongXanh.Game.Land;

namespace DongXanh.Game.Kinds;

/// <summary>The removal car's press on an object of a kind, as the kind's declaration says it is treated.</summary>
public static class KindRemoval
{
    /// <summary>
    /// A bought object of a kind that asks is asked about first, named as the player reads it; an unbought
    /// preview, or a kind taken at once, goes without a question. Removing sends the car (send), and for a
    /// kind that puts the car away, puts it away.
    /// </summary>
    public static void Press(FarmKind kind, SceneObject target, bool bought, string what, Action send)
    {
        if (!bought || kind.Removal == Removal.AtOnce)
        {
            Take(kind, send);
            return;
        }
        RemovalQuestion.Ask(target, what, () => Take(kind, send));
    }

    private static void Take(FarmKind kind, Action send)
    {
        send();
        if (kind.Removal == Removal.AskThenPutAway) TileScript.boolCar = false;
    }
}

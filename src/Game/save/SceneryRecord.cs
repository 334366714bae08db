using DongXanh.Engine;
using DongXanh.Game.Core;

namespace DongXanh.Game.Save;

/// <summary>
/// Keeps a piece of scenery or a locked area on the list of removed ones when it goes, outside quitting,
/// so the list survives each start of the farm: the restorer clears the piece again and it lists itself anew.
/// </summary>
public sealed class SceneryRecord : Behaviour
{
    /// <inheritdoc />
    public override void OnDestroy()
    {
        if (GameController.quitGame || !HasStarted) return;
        var n = SavedKind.Env.Append(Prefs, GameObject.Name);
        Log("Env" + n + ": " + GameObject.Name);
    }
}

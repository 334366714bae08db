using System.Collections;
using DongXanh.Engine;

namespace DongXanh.Game.Content;

/// <summary>Hides the save notice shown at the start after a few seconds, or when clicked.</summary>
public sealed class SaveRecoveryNotice : Behaviour
{
    /// <summary>How long the notice stays, in game seconds.</summary>
    public const float ShowSeconds = 8f;

    /// <inheritdoc />
    public override void Start()
    {
        Log("save: the player was told what was kept aside from the save");
        StartCoroutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(ShowSeconds);
        GameObject.SetActive(false);
    }
}

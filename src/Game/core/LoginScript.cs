using System.Collections;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Content;

namespace DongXanh.Game.Core;

/// <summary>The loading screen: a turning spinner, its label, and the switch to the farm after 3 seconds.</summary>
public sealed class LoginScript : Behaviour
{
    /// <summary>The spinner picture.</summary>
    public SceneObject? LoadingImg;

    /// <summary>The label under the spinner.</summary>
    public Text? LoadText;

    /// <inheritdoc />
    public override void Start()
    {
        if (LoadText != null) LoadText.Value = Lang.Pick(Engine, "Đang tải...", "Loading...");
        StartCoroutine(LoadMyAsyncScene());
    }

    /// <inheritdoc />
    public override void Update()
    {
        // A fixed step per frame, as the original loading screen turns, clockwise.
        if (LoadingImg != null) LoadingImg.LocalRotation -= 5f;
    }

    private IEnumerator LoadMyAsyncScene()
    {
        yield return new WaitForSeconds(3f);
        var load = Engine.LoadSceneAsync(GameApp.GameScene);
        while (!load.IsDone) yield return null;
    }
}

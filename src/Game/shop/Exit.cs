using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;

namespace DongXanh.Game.Shop;

/// <summary>The thank-you panel, which quits the app.</summary>
public sealed class Exit : Behaviour
{
    /// <summary>The single instance.</summary>
    public static Exit? Instance;

    /// <summary>Wakes while hidden, so the dialog can reach it before the panel is first shown.</summary>
    public override void Awake() => Instance = this;

    /// <inheritdoc />
    public override void Start()
    {
        if (GameObject.GetChild(ThankYou.Panel).GetChild(ThankYou.Label).GetComponent<Text>() is { } label)
            label.Value = Lang.Pick(Engine, "Cảm Ơn Bạn!", "Thankyou!");
    }

    /// <summary>Quits the app; the farm saves itself on the way out.</summary>
    public void ExitGame() => Engine.Quit();
}

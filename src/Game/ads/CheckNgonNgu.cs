using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Game.Ads;

/// <summary>Sets the animals' hungry bubble in the player's language.</summary>
public sealed class CheckNgonNgu : Behaviour
{
    /// <summary>The bubble's label.</summary>
    public Text? thongBao;

    /// <inheritdoc />
    public override void Start()
    {
        thongBao = GameObject.GetChild(HungryBubble.Bubble).GetChild(HungryBubble.Panel).GetChild(HungryBubble.Label).GetComponent<Text>();
        Lang.Set(Engine, thongBao, "Đói", "Hungry");
    }
}

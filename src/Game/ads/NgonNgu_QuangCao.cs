using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Game.Ads;

/// <summary>Sets the advert offer's title and message in the player's language.</summary>
public sealed class NgonNgu_QuangCao : Behaviour
{
    /// <summary>The message, on the fifth child.</summary>
    public Text? thongBao;

    /// <summary>The title, set in the scene.</summary>
    public Text? bannerThongBao;

    /// <inheritdoc />
    public override void Start()
    {
        thongBao = GameObject.GetChild(AdvertOffer.Message).GetComponent<Text>();
        Lang.Set(Engine, bannerThongBao, "Quà", "Gift");
        Lang.Set(Engine, thongBao, "Xem video để nhận 10 vàng!", "Watch the video to get 10 gold!");
    }
}

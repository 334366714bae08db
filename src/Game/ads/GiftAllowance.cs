using System.Globalization;
using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Game.Ads;

/// <summary>The gift question's line saying how many videos are left today.</summary>
public sealed class GiftAllowance : Behaviour
{
    /// <summary>The label the line is written into.</summary>
    public Text? Label;

    /// <inheritdoc />
    public override void Update()
    {
        if (Label == null || MobileRewardVideoAd.instance is not { } ad) return;
        var left = Math.Max(0, ad.numberWatchDay).ToString(CultureInfo.InvariantCulture);
        Label.Value = Lang.Pick(Engine, "Xem một video ngắn để nhận 10 vàng.\nHôm nay còn " + left + " lượt.",
            "Watch a short video to get 10 gold.\n" + left + " left today.");
    }
}

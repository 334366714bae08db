using System.Globalization;
using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Game.Ads;

/// <summary>The gift question's line saying how many videos are left today.</summary>
public sealed class GiftAllowance : Behaviour
{
    /// <summary>The label the line is written into.</summary>
    public Text? Label;

    private (int Left, bool Vi)? _shown;

    /// <inheritdoc />
    public override void Update()
    {
        if (Label == null || MobileRewardVideoAd.instance is not { } ad) return;
        var left = Math.Max(0, ad.numberWatchDay);
        var vi = Lang.IsVietnamese(Engine);
        // Checked every frame, written only when the count or the language changes: an open question makes no garbage.
        if ((left, vi) == _shown) return;
        _shown = (left, vi);
        var count = left.ToString(CultureInfo.InvariantCulture);
        Label.Value = vi ? "Xem một video ngắn để nhận 10 vàng.\nHôm nay còn " + count + " lượt."
            : "Watch a short video to get 10 gold.\n" + count + " left today.";
    }
}

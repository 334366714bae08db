using DongXanh.Engine;
using DongXanh.Game.Ads;
using DongXanh.Game.Core;

namespace DongXanh.Game.Feedback;

/// <summary>The end of the first-play tutorial: the last stage, and a word of praise with what to try next.</summary>
public static class TutorialEnd
{
    /// <summary>How long the congratulation stays, in seconds: long enough to read two lines while collecting.</summary>
    public const float Seconds = 6f;

    /// <summary>Stores the last stage and congratulates the player.</summary>
    public static void Finish(Runtime rt)
    {
        rt.Store.SetStage(TutorialStage.Done);
        Toast.Show(Lang.Pick(rt,
            "Chúc mừng, bạn đã xong phần hướng dẫn!\nHãy thử cửa hàng, trồng cây và dùng xe dọn đất.",
            "Well done, the tutorial is complete!\nNow try the shop, plant trees and clear land with the car."), Seconds);
    }
}

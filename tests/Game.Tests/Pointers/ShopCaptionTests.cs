/*
 * Checks that the tutorial hand in the shop points at the right control and that its caption hides
 * none of the controls around it. Steps crosses three stages, two languages and three window sizes
 * into 18 cases. AtStep plays a game to the wanted stage and returns it with the hand and its
 * target, and the theory then compares their screen rectangles.
 */
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Shop;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Pointers;

[Collection(GameCollection.Name)]
public sealed class ShopCaptionTests
{
    private static SceneObject Shop => GameController.Canvas_Shop!;

    public static TheoryData<TutorialStage, string, int, int> Steps()
    {
        var data = new TheoryData<TutorialStage, string, int, int>();
        foreach (var stage in new[] { TutorialStage.PickPen, TutorialStage.FeedTab, TutorialStage.PickFeed })
            foreach (var lang in new[] { "vi", "en" })
                foreach (var (w, h) in new[] { (640, 480), (1280, 720), (3840, 2160) })
                    data.Add(stage, lang, w, h);
        return data;
    }

    // Brings a new player to the step with the shop open: the hand's copy, and what it points at.
    private static (GameDriver Game, SceneObject Hand, SceneObject Target) AtStep(TutorialStage stage, string lang, int width, int height)
    {
        // FirstPlay 5 leads to PickPen once the shop is opened, and 8 leads to FeedTab. PickFeed
        // also starts from 8 and needs the extra tab click below.
        var game = GameDriver.StartInGame(lang, seed: s => s.SetInt("FirstPlay", stage == TutorialStage.PickPen ? 5 : 8));
        game.Runtime.ScreenSize = new Vector2(width, height);
        game.RunFrames(2);
        game.Click(game.Get("BtnShop"));
        game.RunFrames(2);
        if (stage == TutorialStage.PickFeed) game.Click(game.Get("Tabs").GetChild(1));
        game.RunFrames(1);
        Assert.Equal(stage, game.Store.Stage());
        // The first two hands are children of the control they point at, but the feed hand hangs
        // on the shop panel itself, so its target is looked up separately.
        return stage switch
        {
            TutorialStage.PickPen => (game, game.Get("ListChuong").GetChild(0).GetChild(ShopEntry.Hand), game.Get("ListChuong").GetChild(0)),
            TutorialStage.FeedTab => (game, game.Get("Tabs").GetChild(1).GetChild(TabButton.Hand), game.Get("Tabs").GetChild(1)),
            _ => (game, Shop.GetChild(ShopPanel.Hand), game.Get("ListThucAn").GetChild(0)),
        };
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_shop_hands_words_cover_no_entry_tab_or_close_control_while_its_fingertip_rests_on_its_target(TutorialStage stage, string lang, int width, int height)
    {
        var (game, hand, target) = AtStep(stage, lang, width, height);
        // AtStep hands over a running game, so the test has to dispose it.
        using var _ = game;
        var words = hand.FindChild("Caption")!;
        var rect = UiLayout.ScreenRectOf(words);
        Assert.True(words.GetComponent<Image>()!.Enabled);
        Assert.True(ScreenRects.Inside(rect, width, height), $"the words leave the window: {rect}");

        var page = game.Get(stage == TutorialStage.PickPen || stage == TutorialStage.FeedTab ? "ListChuong" : "ListThucAn");
        // The target is among these too, so the words may not cover what the hand points at
        // either.
        var others = page.Children.Concat(game.Get("Tabs").Children).Append(Shop.FindChild("Frame/Close")!);
        foreach (var other in others)
            Assert.False(ScreenRects.Overlap(UiLayout.ScreenRectOf(other), rect), $"the words cover {other.Name}: {rect}");

        var picture = hand.FindChild(ShopHand.Picture)!;
        // Pixels per canvas unit for this picture. The 2-unit tolerance at the end scales with it:
        // at equal canvas scale, a height of 2160 allows 4.5 times the pixels of 480.
        var k = height / Canvas.ReferenceResolution.Y * UiLayout.CanvasScaleOf(picture);
        var tip = UiLayout.ScreenRectOf(picture).Center - ShopHand.TipToCentre * k;
        var aimed = UiLayout.ScreenRectOf(target);
        Assert.True(aimed.Contains(tip), $"the fingertip {tip} is off {target.Name} {aimed}");
        // Near the middle, not on an edge that could read as the row below.
        Assert.True(Vector2.Distance(tip, aimed.Center) < 2f * k, $"the fingertip {tip} is off the middle of {aimed}");
    }
}

/*
 * Plays the tutorial from a fresh save to its end by real taps, clicks and strokes, checking that
 * exactly one hand is shown at each step. The run is cut into FirstCrop, FirstPen, FirstFeed and
 * FirstHarvestOfTheYard; each begins at the stage the one before leaves behind, so they only work
 * in that order. The relaunch tests stop in the middle of a part, start the game again and finish
 * with the remaining parts, which shows that the step can be repeated and not merely that the
 * stage was reset.
 */
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Crops;
using DongXanh.Game.Land;
using DongXanh.Game.Livestock;
using DongXanh.Game.Shop;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Livestock;

/// <summary>A new player led by the hands alone: each step presses what the shown hand points at.</summary>
[Collection(GameCollection.Name)]
public sealed class WholeTutorialTests
{
    private static TutorialStage Stage(GameDriver game) => game.Store.Stage();

    private static SceneObject Shop => GameController.Canvas_Shop!;

    // The shown hands: the first pointer and its copies, the HUD's and the panels' hands, the crop's.
    private static List<SceneObject> Hands(GameDriver game) => game.Runtime.FindAll(o =>
        (o.Name is "Hand" or "HandOnNongSan" or "HandOnBack" || o.Name == ShopHand.Picture && o.Parent!.Name.StartsWith("HandOnShop", StringComparison.Ordinal))
        && (o.GetComponent<SpriteRenderer>() is { Enabled: true } || o.GetComponent<Engine.UI.Image>() is { Enabled: true }));

    /// <summary>
    /// Runs two frames first so that a hand shown or hidden by the last action is counted
    /// correctly. On failure the message lists parent and name of each hand, as several copies
    /// share the name Hand.
    /// </summary>
    private static void OneHand(GameDriver game)
    {
        game.RunFrames(2);
        Assert.True(Hands(game).Count == 1, string.Join(", ", Hands(game).Select(h => h.Parent?.Name + "/" + h.Name)));
    }

    // Stages 0 to 5: the first plot, its crop and the harvest.
    private static void FirstCrop(GameDriver game)
    {
        Assert.Equal(TutorialStage.FirstPlot, Stage(game));
        OneHand(game);
        game.TapCell(TileScript.TutorialPlotCell.X, TileScript.TutorialPlotCell.Y);
        game.RunSeconds(0.2);
        OneHand(game);
        // The first press on the plot moves the stage to PlantSeed; the second one is needed
        // before a seed can be dragged from the list.
        game.Press(game.Get("odat0"));
        Assert.Equal(TutorialStage.PlantSeed, Stage(game));
        game.Press(game.Get("odat0"));
        game.RunSeconds(0.3);
        OneHand(game);
        // The plot's centre is kept, as it serves twice: the seed is dropped there and the ripe
        // crop is tapped there.
        var plot = game.Get("odat0").GetComponent<Collider>()!.WorldCenter;
        game.DragSeed(game.Get("List").GetComponent<LstCayNganNgay>()!.lstBtn[0].Name, plot);
        Assert.Equal(TutorialStage.CropGrowing, Stage(game));
        // 2.2 seconds is enough for the tutorial's crop to go from growing to ripe.
        game.RunSeconds(2.2);
        Assert.Equal(TutorialStage.Harvest, Stage(game));
        OneHand(game);
        game.TapWorld(plot.X, plot.Y);
        game.RunFrames(2);
        Assert.Equal(TutorialStage.OpenShop, Stage(game));
    }

    // Stages 5 to 8: the shop, the pen entry, the marked tile.
    private static void FirstPen(GameDriver game)
    {
        OneHand(game);
        // The click itself must move the stage to PickPen, as no frame is run before the check.
        game.Click(game.Get("BtnShop"));
        Assert.Equal(TutorialStage.PickPen, Stage(game));
        OneHand(game);
        var pen = game.Get("ListChuong").GetChild(0);
        // The fingertip rests on the first pen, not on the row below it.
        Assert.True(Engine.UI.UiLayout.ScreenRectOf(pen).Contains(Engine.UI.UiLayout.ScreenRectOf(Hands(game)[0]).Center - ShopHand.TipToCentre));
        game.Click(pen);
        Assert.Equal(TutorialStage.PlacePen, Stage(game));
        OneHand(game);
        // One tap both places and buys the pen; the stage is read after half a second, when the
        // shop is asked for again.
        game.TapCell(TileScript.TutorialPenCell.X, TileScript.TutorialPenCell.Y);
        game.RunSeconds(0.5);
        Assert.Equal(TutorialStage.OpenShopAgain, Stage(game));
    }

    // Stages 8 to 12: the shop again, the feed tab, the feed.
    private static void FirstFeed(GameDriver game)
    {
        OneHand(game);
        game.Click(game.Get("BtnShop"));
        // The stage passes on to FeedTab within these two frames, so it cannot be checked straight
        // after the click as in FirstPen.
        game.RunFrames(2);
        Assert.Equal(TutorialStage.FeedTab, Stage(game));
        OneHand(game);
        game.Click(game.Get("Tabs").GetChild(1));
        Assert.Equal(TutorialStage.PickFeed, Stage(game));
        OneHand(game);
        var feed = game.Get("ListThucAn").GetChild(0);
        // The fingertip rests on the first feed.
        Assert.True(Engine.UI.UiLayout.ScreenRectOf(feed).Contains(Engine.UI.UiLayout.ScreenRectOf(Hands(game)[0]).Center - ShopHand.TipToCentre));
        game.Click(game.Get("ListThucAn").GetChild(0));
        Assert.Equal(TutorialStage.FeedAnimals, Stage(game));
        // Choosing the feed closes the shop, which leaves the yard free for the stroke that
        // follows.
        Assert.False(Shop.ActiveSelf);
    }

    // Stages 12 and 13: the three hens fed in one stroke, back, the first collection; then the car works.
    private static void FirstHarvestOfTheYard(GameDriver game)
    {
        OneHand(game);
        var hens = Farmyard.Animals(game.Runtime.FindWithTag(Tags.Pen)!);
        game.DragFeed([.. hens.Select(h => h.GameObject)]);
        // 2.5 seconds covers the shortened tutorial meal of two, so all three hens are ready
        // before the back button is pressed.
        game.RunSeconds(2.5);
        Assert.All(hens, h => Assert.Equal(AnimalTemplate.Lo, h.trangthai));
        OneHand(game);
        game.Click(GameController.Game_Controller!.BackBtn!);
        Assert.Equal(TutorialStage.Done, Stage(game));
        OneHand(game);
        // The hand is the pointer's first child, and it is this child's place that is measured: it
        // has to lie within 1 unit of the hen's centre, depth left out. The long message gives the
        // positions needed to correct an offset.
        var collect = hens[0].GameObject.GetChild(AnimalTemplate.Pointer).GetChild(0);
        Assert.True(Vector2.Distance(Farmyard.Centre(hens[0].GameObject), new Vector2(collect.Position.X, collect.Position.Y)) < 1f, $"{collect.Name} {collect.Position} {Farmyard.Centre(hens[0].GameObject)} {collect.Parent!.LocalPosition}");
        game.Press(hens[0].GameObject);
        game.RunFrames(2);
        Assert.Equal(AnimalTemplate.Doi, hens[0].trangthai);
        // With the first hen collected no hand may remain, although two ready hens are still
        // waiting.
        Assert.Empty(Hands(game));
        game.RunSeconds(1.2);
        // The car is tried last, as proof that the finished tutorial has given the ordinary
        // controls back.
        game.Click(game.Get("BtnCar"));
        Assert.True(TileScript.boolCar);
    }

    [Fact]
    public void A_fresh_save_reaches_the_end_of_the_tutorial_with_one_hand_at_a_time_and_the_car_then_works()
    {
        using var game = GameDriver.StartInGame();
        FirstCrop(game);
        FirstPen(game);
        FirstFeed(game);
        FirstHarvestOfTheYard(game);
    }

    [Theory]
    [InlineData(TutorialStage.PickPen)]
    [InlineData(TutorialStage.PlacePen)]
    public void A_relaunch_at_the_pen_step_repeats_it_from_the_shop(TutorialStage at)
    {
        using var game = GameDriver.StartInGame();
        FirstCrop(game);
        game.Click(game.Get("BtnShop"));
        // PickPen is reached by opening the shop; PlacePen takes one click more, on the first pen.
        // The check below makes sure each case really stands at its stage before the relaunch.
        if (at == TutorialStage.PlacePen) game.Click(game.Get("ListChuong").GetChild(0));
        Assert.Equal(at, Stage(game));
        game.Relaunch();
        game.RunUntilGameScene();
        // Both stages fall back to OpenShop: the pen chosen before the relaunch is not kept, so
        // the player has to pick it again.
        Assert.Equal(TutorialStage.OpenShop, Stage(game));
        Assert.True(GameController.Game_Controller!.HandOnShop!.ActiveSelf);
        FirstPen(game);
        FirstFeed(game);
        FirstHarvestOfTheYard(game);
    }

    [Theory]
    [InlineData(TutorialStage.ShopOpening)]
    [InlineData(TutorialStage.FeedTab)]
    [InlineData(TutorialStage.PickFeed)]
    public void A_relaunch_at_the_feed_step_repeats_it_from_the_shop_with_the_camera_on_the_pen(TutorialStage at)
    {
        using var game = GameDriver.StartInGame();
        FirstCrop(game);
        FirstPen(game);
        game.Click(game.Get("BtnShop"));
        if (at == TutorialStage.PickFeed) game.Click(game.Get("Tabs").GetChild(1));
        // Written directly so that the save holds exactly the case's stage, whatever the clicks
        // above have left; ShopOpening in particular gives way to FeedTab within two frames in
        // FirstFeed.
        game.Store.SetStage(at);
        game.Relaunch();
        game.RunUntilGameScene();
        // The fallback is OpenShopAgain and not OpenShop, since the pen is already built and must
        // not be bought twice.
        Assert.Equal(TutorialStage.OpenShopAgain, Stage(game));
        Assert.Equal(GameController.PenCornerCamera, GameController.Cam!.Position);
        // The pen comes back with its three hens, no more and no fewer, which the stroke in
        // FirstHarvestOfTheYard relies on.
        Assert.Equal(PenTemplate.AnimalCount, game.Runtime.FindWithTag(Tags.Pen)!.Children.Count(c => c.Tag == Tags.Animal));
        FirstFeed(game);
        FirstHarvestOfTheYard(game);
    }
}

/*
 * Drives the exit dialog by clicks: Open starts a game, presses BtnExit and proves that the quit
 * panel is up, and each test then gives one of its two answers. Yes must swap the panel for a
 * thank-you panel and end the runtime after a delay, while No must bring the main canvas back. The
 * panels are reached through the static GameController.Game_Controller, so a driver has to be
 * started before they are read.
 */
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Shop;

[Collection(GameCollection.Name)]
public sealed class QuitDialogTests
{
    /// <summary>
    /// The caller owns the returned driver and disposes it with using.
    /// </summary>
    private static GameDriver Open(string lang = "en")
    {
        var game = GameDriver.StartInGame(lang, s => s.SetInt("FirstPlay", 13));
        game.Click(game.Get("BtnExit"));
        Assert.True(GameController.Game_Controller!.QuitPanel!.ActiveSelf);
        return game;
    }

    [Theory]
    [InlineData("vi", "Thoát", "Bạn Có Muốn Thoát?", "Cảm Ơn Bạn!", "Thoát", "Ở lại")]
    [InlineData("en", "Exit", "Do you want to exit game?", "Thankyou!", "Quit", "Stay")]
    public void Yes_thanks_the_player_and_quits_exactly_three_seconds_later(string lang, string title, string question, string thanks, string yes, string no)
    {
        using var game = Open(lang);
        var quit = GameController.Game_Controller!.QuitPanel!;
        Assert.Equal(title, quit.FindChild("Frame/Banner")!.GetComponent<Text>()!.Value);
        Assert.Equal(question, quit.FindChild("Frame/Text")!.GetComponent<Text>()!.Value);
        Assert.Equal((yes, no), (quit.FindChild("Frame/BtnYes/Text")!.GetComponent<Text>()!.Value, quit.FindChild("Frame/BtnNo/Text")!.GetComponent<Text>()!.Value));

        game.Click(game.Get("BtnYes"));
        Assert.False(quit.ActiveSelf);
        var exit = GameController.Game_Controller.ExitPanel!;
        Assert.True(exit.ActiveSelf);
        game.RunFrames(1);
        Assert.Equal(thanks, exit.GetChild(0).GetChild(1).GetComponent<Text>()!.Value);
        // The frame above plus 2.9 s must still find the game running; 0.15 s more brings the
        // total past 3.05 s, which pins the quit between the two.
        game.RunSeconds(2.9);
        Assert.False(game.Runtime.HasQuit);
        game.RunSeconds(0.15);
        Assert.True(game.Runtime.HasQuit);
        Assert.True(game.Store.HasKey("_datetimeOld"));
    }

    [Fact]
    public void No_gives_the_farm_back()
    {
        using var game = Open();
        game.Click(game.Get("BtnNo"));
        var gc = GameController.Game_Controller!;
        Assert.False(gc.QuitPanel!.ActiveSelf);
        Assert.True(gc.MainCanvas!.ActiveSelf);
        game.RunFrames(1);
        // clickBtn is static and is read only after a frame has run since the click.
        Assert.True(Game.Land.TileScript.clickBtn);
    }
}

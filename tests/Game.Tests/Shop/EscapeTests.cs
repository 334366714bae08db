/*
 * Drives the Escape key through the real farm scene and checks what it closes, opens or leaves
 * alone. The tests open a panel by clicking its button or by earning a level, press Escape, then
 * read which canvases are active. Escape acts on whatever is in front, and asks to quit when
 * nothing is.
 */
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Shop;

[Collection(GameCollection.Name)]
public sealed class EscapeTests
{
    /// <summary>
    /// One full press: the release is needed because a key still down does not count as pressed
    /// again.
    /// </summary>
    private static void Escape(GameDriver game)
    {
        game.HoldBack(true);
        game.HoldBack(false);
        game.RunFrames(1);
    }

    private static bool QuitShown => GameController.Game_Controller!.QuitPanel!.ActiveSelf;

    /// <summary>
    /// In the BtnExit row the panel is the quit dialog itself, so the first Escape closes it and
    /// the second brings it back.
    /// </summary>
    [Theory]
    [InlineData("BtnShop", "Canvas_CuaHang")]
    [InlineData("BtnSetting", "PanelSetting")]
    [InlineData("BtnGift", "Canvas_Question")]
    [InlineData("BtnExit", "QuitPanel")]
    public void Escape_closes_the_open_panel_and_only_over_the_bare_farm_asks_to_quit(string button, string panel)
    {
        using var game = GameDriver.StartVeteran(coin: 100, level: 5);
        game.Click(game.Get(button));
        game.RunFrames(1);
        Assert.NotNull(game.Find(panel));

        Escape(game);
        Assert.Null(game.Find(panel));
        Assert.False(QuitShown);
        Assert.True(GameController.Game_Controller!.MainCanvas!.ActiveSelf);

        // Nothing open: Escape asks to quit, and a second Escape answers no.
        Escape(game);
        Assert.True(QuitShown);
        Escape(game);
        Assert.False(QuitShown);
        Assert.True(GameController.Game_Controller.MainCanvas.ActiveSelf);
        Assert.False(game.Runtime.HasQuit);
    }

    [Fact]
    public void Held_escape_does_not_open_and_close_the_quit_dialog_frame_by_frame()
    {
        using var game = GameDriver.StartVeteran();
        game.HoldBack(true);
        game.RunSeconds(0.5);
        // Half a second spans many frames; a toggle on each would leave the dialog flickering, and
        // the release must not close it either.
        Assert.True(QuitShown);
        game.HoldBack(false);
        game.RunSeconds(0.5);
        Assert.True(QuitShown);
    }

    [Fact]
    public void Escape_over_the_level_up_screen_is_its_ok_and_the_thank_you_panel_holds_it()
    {
        using var game = GameDriver.StartVeteran(level: 1, exp: 99);
        // Level 1 with 99 experience is one point short, so adding 1 raises the level and its
        // screen.
        GameController.Game_Controller!.SetKinhNghiem(1);
        game.RunSeconds(1);
        Assert.True(GameController.Game_Controller.LevelUpCanvas!.ActiveSelf);
        Escape(game);
        Assert.False(GameController.Game_Controller.LevelUpCanvas.ActiveSelf);
        Assert.True(GameController.Game_Controller.MainCanvas!.ActiveSelf);

        game.Click(game.Get("BtnExit"));
        game.Click(game.Get("BtnYes"));
        // After Yes the thank-you panel is up, and Escape must neither dismiss it nor reopen the
        // quit dialog.
        Escape(game);
        Assert.False(QuitShown);
        Assert.True(GameController.Game_Controller.ExitPanel!.ActiveSelf);
    }
}

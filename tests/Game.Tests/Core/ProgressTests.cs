/*
 * Tests how experience, coins and levels change, reach the store and come back after a relaunch,
 * along with the HUD's reactions to time, chosen items and open panels. Values are set through
 * GameController's statics or its Set methods; direct writes to the statics are picked up by the
 * next frame, while the Set methods store at once. Many checks therefore depend on the exact
 * number of frames run before them. Relaunching and entering the game scene again shows what was
 * really saved.
 */
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Core;

[Collection(GameCollection.Name)]
public sealed class ProgressTests
{
    private static GameDriver Veteran(int coin = 100, int level = 1, int exp = 0) => GameDriver.StartVeteran(coin, level, exp);

    [Fact]
    public void Experience_of_350_at_level_1_gives_two_level_ups_in_two_frames()
    {
        using var game = Veteran();
        // Each frame can raise one level, at 100 times the current level: 350 - 100 = 250 at level
        // 2, then 250 - 200 = 50 at level 3, where 300 would be needed.
        GameController.Exp = 350;
        game.RunFrames(1);
        Assert.Equal((2, 250), (GameController.level, GameController.Exp));
        // In the frame of the level-up the label has the new remainder but still the old level's
        // 100; the third frame below shows 50/300.
        Assert.Equal("250/100", game.Get("ExpText").GetComponent<Text>()!.Value);
        Assert.Equal(250, game.Store.GetInt("Exp"));
        game.RunFrames(1);
        Assert.Equal((3, 50), (GameController.level, GameController.Exp));
        Assert.Equal(50, game.Store.GetInt("Exp"));
        game.RunFrames(1);
        Assert.Equal("50/300", game.Get("ExpText").GetComponent<Text>()!.Value);

        // The level is stored with the level-up, and again by the screen's routine half a second later.
        Assert.Equal(3, game.Store.GetInt("Level"));
        // The screen opens only after this delay, and for both level-ups it ends up showing the
        // last level.
        game.RunSeconds(0.5);
        Assert.Equal(3, game.Store.GetInt("Level"));
        Assert.True(GameController.Game_Controller!.LevelUpCanvas!.ActiveSelf);
        Assert.False(GameController.Game_Controller.MainCanvas!.ActiveSelf);
        Assert.Equal("Level Up 3", game.Get("TextLevel").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Experience_of_250_at_level_1_gives_one_level_and_survives_a_relaunch()
    {
        using var game = Veteran();
        GameController.Exp = 250;
        game.RunSeconds(1);
        // 250 - 100 leaves 150, which is short of the 200 level 2 costs, so no further frame
        // changes it.
        Assert.Equal((2, 150), (GameController.level, GameController.Exp));

        // A relaunch right after must not bring the old total back (a second, free level).
        game.Relaunch();
        game.RunUntilGameScene();
        Assert.Equal((2, 150), (GameController.level, GameController.Exp));
    }

    [Fact]
    public void A_quit_right_after_a_level_up_keeps_the_level_with_its_carried_experience()
    {
        using var game = Veteran();
        GameController.Exp = 130;
        // One frame is enough for the level-up but far too short for the later routine, so what is
        // read back was stored by the level-up itself. Level and remainder must be saved together:
        // 130 - 100 = 30 at level 2.
        game.RunFrames(1);
        game.Relaunch();
        game.RunUntilGameScene();
        Assert.Equal((2, 30), (GameController.level, GameController.Exp));
    }

    [Fact]
    public void Coins_paid_straight_to_the_total_are_stored_at_once_and_a_negative_total_is_clamped()
    {
        using var game = Veteran(coin: 500);
        // SetCoin takes the new total, unlike SetVang, which takes the amount to add.
        GameController.Game_Controller!.SetCoin(440);
        Assert.Equal(440, game.Store.GetInt("Coin"));
        game.KillAndRelaunch();
        game.RunUntilGameScene();
        Assert.Equal(440, GameController.Coin);

        // Written straight to the static, the negative value stands until a frame corrects it.
        GameController.Coin = -5;
        game.RunFrames(1);
        Assert.Equal(0, GameController.Coin);
    }

    [Fact]
    public void SetVang_and_SetKinhNghiem_store_at_once()
    {
        using var game = GameDriver.StartInGame();
        // A new game has no stored coins yet, so the 70 below can only come from SetVang: 100 -
        // 30.
        Assert.False(game.Store.HasKey("Coin"));
        GameController.Game_Controller!.SetVang(-30);
        GameController.Game_Controller.SetKinhNghiem(12);
        Assert.Equal(70, game.Store.GetInt("Coin"));
        Assert.Equal(12, game.Store.GetInt("Exp"));
    }

    [Fact]
    public void ShowTime_writes_the_remaining_time_into_the_panel_label_and_skips_NaN()
    {
        using var game = GameDriver.StartInGame();
        var panel = new SceneObject("TimeObj");
        var inner = new SceneObject("Panel");
        inner.SetParent(panel);
        // The icon goes in before the text, which makes the label the second child of Panel.
        new SceneObject("Icon").SetParent(inner);
        var labelObject = new SceneObject("Text");
        labelObject.SetParent(inner);
        var label = (Text)labelObject.AddComponent(new Text { Value = "unchanged" });
        var gc = GameController.Game_Controller!;
        // NaN must leave the label as it was; the preset text makes any write visible.
        gc.ShowTime(panel, float.NaN);
        Assert.Equal("unchanged", label.Value);
        // 3725 = 3600 + 2 × 60 + 5, hence 1h2m5s.
        gc.ShowTime(panel, 3725f);
        Assert.Equal("1h2m5s", label.Value);
        Assert.Equal((1, 2, 5), (gc.intHour, gc.intMinutes, gc.intSeconds));
    }

    [Fact]
    public void The_car_button_comes_back_a_second_after_the_chosen_item_is_cleared()
    {
        using var game = Veteran();
        var car = GameController.Game_Controller!.CarBtn!;
        // A chosen item hides the car button on the next frame.
        TileScript.Obj = new SceneObject("3");
        game.RunFrames(1);
        Assert.False(car.ActiveSelf);
        TileScript.Obj = null;
        // 0.9 second is still within the one-second delay; the 0.15 below takes it to 1.05.
        game.RunSeconds(0.9);
        Assert.False(car.ActiveSelf);
        game.RunSeconds(0.15);
        Assert.True(car.ActiveSelf);
    }

    [Fact]
    public void An_open_panel_blocks_the_farm_and_disables_the_hud_buttons()
    {
        using var game = Veteran();
        // Set to true beforehand, so the false below proves that the open panel cleared it.
        TileScript.boolCar = true;
        GameController.Canvas_Shop!.SetActive(true);
        game.RunFrames(1);
        Assert.False(TileScript.clickBtn);
        Assert.False(TileScript.boolCar);
        Assert.False(GameController.Odat);
        Assert.False(game.Get("BtnShop").GetComponent<Button>()!.Interactable);
        GameController.Canvas_Shop.SetActive(false);
        // The block is lifted by the frame after closing, not by SetActive itself.
        game.RunFrames(1);
        Assert.True(TileScript.clickBtn);
        Assert.True(game.Get("BtnShop").GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void Holding_back_opens_the_quit_dialog()
    {
        using var game = Veteran();
        // Keeps the back key down through the driver; the quit dialog then takes the place of the
        // HUD.
        game.HoldBack(true);
        Assert.True(GameController.Game_Controller!.QuitPanel!.ActiveSelf);
        Assert.False(GameController.Game_Controller.MainCanvas!.ActiveSelf);
    }
}

/*
 * Exercises the on-screen buttons of the farm scene: the trip home, sound, back, shop, car and
 * hovering. A test starts a game through AtStage, acts by a simulated click or by calling the
 * UIScript handler directly, runs frames or seconds, and then reads the store, the scene or static
 * fields such as TileScript.Obj. Those statics are shared between games. xUnit does not run tests
 * of one collection in parallel, so the collection attribute keeps them from overwriting each
 * other's state.
 */
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Shop;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Shop;

[Collection(GameCollection.Name)]
public sealed class HudTests
{
    // The stage is set after start-up, which would otherwise normalise it.
    private static GameDriver AtStage(int stage)
    {
        var game = GameDriver.StartVeteran();
        game.Store.SetInt("FirstPlay", stage);
        return game;
    }

    [Fact]
    public void The_camera_trip_home_ends_exactly_at_the_origin_after_two_seconds_from_100_units()
    {
        using var game = AtStage(13);
        // 60 and 80 are the legs of a right triangle with hypotenuse 100, so the camera starts 100
        // units from home in the plane, while Z already has its final value of -10.
        GameController.Cam!.Position = new Vector3(60f, -80f, -10f);
        game.RunFrames(1);
        Assert.True(GameController.LocationBtn!.GameObject.ActiveSelf);
        UIScript.Instance!.LocationBtn();
        game.RunSeconds(1.9);
        Assert.NotEqual(Vector3.Zero with { Z = -10f }, GameController.Cam.Position);
        // 1.9 s plus 0.12 s makes 2.02 s, so the checks before and after this step bracket the
        // two-second arrival closely.
        game.RunSeconds(0.12);
        Assert.Equal(new Vector3(0f, 0f, -10f), GameController.Cam.Position);
        Assert.False(UIScript.Instance.Move);
        game.RunFrames(1);
        Assert.False(GameController.LocationBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_sound_button_switches_off_then_on_and_a_relaunch_starts_with_sound()
    {
        using var game = AtStage(13);
        var button = game.Get("BtnSound");
        game.Click(button);
        Assert.Equal(0f, game.Runtime.Audio.Volume);
        Assert.Equal("ui/btn_sound_off", button.GetComponent<Image>()!.Sprite!.Id);
        game.Click(button);
        Assert.Equal(1f, game.Runtime.Audio.Volume);
        // This third click leaves the sound off, so full volume after the relaunch shows that the
        // muted state is not carried over.
        game.Click(button);
        game.Relaunch();
        game.RunUntilGameScene();
        Assert.Equal(1f, game.Runtime.Audio.Volume);
        Assert.Equal("ui/btn_sound_on", game.Get("BtnSound").GetComponent<Image>()!.Sprite!.Id);
    }

    [Fact]
    public void Back_at_stage_12_finishes_the_tutorial_and_clears_the_choice()
    {
        using var game = AtStage(12);
        TileScript.one = true;
        TileScript.Obj = new SceneObject("1");
        UIScript.Instance!.BackBtn();
        Assert.Equal(13, game.Store.GetInt("FirstPlay"));
        Assert.False(TileScript.one);
        Assert.Null(TileScript.Obj);
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void Back_below_stage_7_only_removes_its_pointer(int stage, bool acts)
    {
        using var game = AtStage(stage);
        var back = GameController.Game_Controller!.BackBtn!;
        back.SetActive(true);
        var pointer = back.GetChild(BackButton.Pointer);
        pointer.SetActive(true);
        TileScript.Obj = new SceneObject("1");
        UIScript.Instance!.BackBtn();
        // The pointer's destruction is checked a frame after the call. At stage 6 the chosen
        // object and the button both stay; at stage 7 both go.
        game.RunFrames(1);
        Assert.True(pointer.IsDestroyed);
        Assert.Equal(acts, TileScript.Obj == null);
        Assert.Equal(!acts, back.ActiveSelf);
    }

    [Theory]
    [InlineData(4, false, 4)]
    [InlineData(5, true, 5)]
    [InlineData(8, true, 9)]
    public void The_shop_button_works_from_stage_5_and_moves_8_to_9(int stage, bool opens, int after)
    {
        using var game = AtStage(stage);
        UIScript.Instance!.BtnShop();
        Assert.Equal(opens, GameController.Canvas_Shop!.ActiveSelf);
        Assert.Equal(after, game.Store.GetInt("FirstPlay"));
    }

    [Theory]
    [InlineData(12, false)]
    [InlineData(13, true)]
    public void The_car_button_works_once_the_tutorial_is_done(int stage, bool works)
    {
        using var game = AtStage(stage);
        UIScript.Instance!.BtnCar();
        Assert.Equal(works, TileScript.boolCar);
    }

    [Fact]
    public void Hovering_a_hud_button_closes_the_farm_gate_until_the_pointer_leaves()
    {
        using var game = AtStage(13);
        var gift = UiLayout.ScreenRectOf(game.Get("BtnGift")).Center;
        game.PointerMove(gift);
        // The flag reads inversely to its name: false while the pointer is on a button, true once
        // it has left.
        Assert.False(TileScript.hoverBtn);
        game.PointerMove(new Vector2(640, 360));
        Assert.True(TileScript.hoverBtn);
    }

    [Theory]
    [InlineData(11, true)]
    [InlineData(13, false)]
    public void The_shop_closes_once_the_tutorial_no_longer_needs_it_open(int stage, bool staysOpen)
    {
        using var game = AtStage(stage);
        UIScript.Instance!.BtnShop();
        game.RunFrames(1);
        game.Click(GameController.Canvas_Shop!.FindChild("Frame/Close")!);
        Assert.Equal(staysOpen, GameController.Canvas_Shop.ActiveSelf);
    }
}

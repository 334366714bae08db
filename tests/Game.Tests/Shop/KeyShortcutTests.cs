/*
 * Checks the keyboard shortcuts of the farm scene against the rules their buttons and the camera
 * drag follow. Each test starts a veteran farm at a chosen tutorial stage through AtStage, sends
 * keys with TapKey or HoldKeys, and reads the result from the game's static state: the shop
 * canvas, removal mode, the sound volume and the camera. A tap and a hold are different inputs,
 * since S opens the shop when tapped and pans when held. HoldKeys stays in force until it is
 * called again, so tests release with Key.None.
 */
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Shop;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Shop;

[Collection(GameCollection.Name)]
public sealed class KeyShortcutTests
{
    // The stage is set after start-up, which would otherwise normalise it.
    private static GameDriver AtStage(TutorialStage stage)
    {
        // The caller owns the returned game and disposes it with using; the frame run after the
        // stage is set lets the scene see it before any key arrives.
        var game = GameDriver.StartVeteran(coin: 500, level: 10);
        game.Store.SetStage(stage);
        game.RunFrames(1);
        return game;
    }

    private static bool ShopOpen => GameController.Canvas_Shop!.ActiveSelf;

    private static Vector3 CameraAt => GameController.Cam!.Position;

    /// <summary>
    /// Orthographic size, so a smaller number means closer in: plus lowers it and minus raises it.
    /// </summary>
    private static float Zoom => GameController.Cam!.GetComponent<Camera>()!.OrthographicSize;

    [Theory]
    [InlineData(TutorialStage.Harvest, false)]
    [InlineData(TutorialStage.OpenShop, true)]
    [InlineData(TutorialStage.Done, true)]
    public void S_opens_the_shop_only_from_the_stage_its_button_does(TutorialStage stage, bool opens)
    {
        using var game = AtStage(stage);
        game.TapKey(Key.S);
        Assert.Equal(opens, ShopOpen);
    }

    [Fact]
    public void S_held_pans_the_camera_down_instead_of_opening_the_shop()
    {
        using var game = AtStage(TutorialStage.Done);
        var before = CameraAt;
        game.HoldKeys(Key.S);
        // Long enough to count as a hold; the camera must drop by more than one unit while X stays
        // put to three decimals.
        game.RunSeconds(0.6);
        game.HoldKeys(Key.None);
        Assert.False(ShopOpen);
        Assert.True(CameraAt.Y < before.Y - 1f, $"the camera stayed at {CameraAt}");
        Assert.Equal(before.X, CameraAt.X, 3);
    }

    [Fact]
    public void The_keys_do_nothing_over_the_quit_dialog_but_escape_closes_it()
    {
        using var game = AtStage(TutorialStage.Done);
        game.Click(game.Get("BtnExit"));
        game.TapKey(Key.S);
        game.TapKey(Key.C);
        game.TapKey(Key.M);
        Assert.False(ShopOpen);
        Assert.False(TileScript.boolCar);
        // Full volume means M did not mute, just as the two checks above show S and C did nothing.
        Assert.Equal(1f, game.Runtime.Audio.Volume);
        game.HoldBack(true);
        game.HoldBack(false);
        Assert.False(GameController.Game_Controller!.QuitPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(TutorialStage.FeedAnimals, false)]
    [InlineData(TutorialStage.Done, true)]
    public void C_switches_removal_mode_on_once_the_tutorial_lets_the_car_work_and_escape_backs_out(TutorialStage stage, bool works)
    {
        using var game = AtStage(stage);
        game.TapKey(Key.C);
        Assert.Equal(works, TileScript.boolCar);
        // At FeedAnimals the mode was refused, so there is nothing for Escape to back out of.
        if (!works) return;
        Assert.True(GameController.Game_Controller!.BackBtn!.ActiveSelf);

        game.HoldBack(true);
        game.HoldBack(false);
        Assert.False(TileScript.boolCar);
        Assert.False(GameController.Game_Controller.BackBtn.ActiveSelf);
        // Escape is used up by leaving removal mode; the same press must not also raise the quit
        // dialog.
        Assert.False(GameController.Game_Controller.QuitPanel!.ActiveSelf);
    }

    [Fact]
    public void M_mutes_and_unmutes_as_the_sound_button_and_not_while_the_shop_holds_the_buttons()
    {
        using var game = AtStage(TutorialStage.Done);
        game.TapKey(Key.M);
        Assert.Equal(0f, game.Runtime.Audio.Volume);
        Assert.True(UIScript.Instance!.boolMute);
        game.TapKey(Key.M);
        Assert.Equal(1f, game.Runtime.Audio.Volume);

        game.TapKey(Key.S);
        Assert.True(ShopOpen);
        game.TapKey(Key.M);
        // M would have muted here, as the first tap did, so a volume still at 1 shows the open
        // shop blocks it.
        Assert.Equal(1f, game.Runtime.Audio.Volume);
    }

    [Fact]
    public void Arrows_and_wasd_pan_within_the_bounds_and_plus_and_minus_zoom_within_the_limits()
    {
        using var game = AtStage(TutorialStage.Done);
        var start = CameraAt;
        // Keys combine as flags; an arrow with a letter shows both sets steer together, here right
        // and up at once.
        game.HoldKeys(Key.Right | Key.W);
        game.RunSeconds(0.5);
        game.HoldKeys(Key.None);
        Assert.True(CameraAt.X > start.X + 1f && CameraAt.Y > start.Y + 1f, $"the camera went to {CameraAt}");

        game.HoldKeys(Key.A | Key.Down);
        // A minute of panning left and down is far more than the farm's width needs, so the camera
        // ends exactly on the lower left corner of its bounds, with its depth of -10 unchanged.
        game.RunSeconds(60);
        var bounds = GameController.Cam!.GetComponent<TouchCamera>()!.Bounds;
        Assert.Equal(new Vector3(bounds.Min, -10f), CameraAt);

        game.HoldKeys(Key.Plus);
        game.RunSeconds(0.5);
        // Zoom starts at 5; half a second moves it below that, and ten more seconds pin it at the
        // near limit of 3. Minus then runs it out to the far limit of 9.
        Assert.True(Zoom < 5f, $"zoom {Zoom}");
        game.RunSeconds(10);
        Assert.Equal(3f, Zoom);
        game.HoldKeys(Key.Minus);
        game.RunSeconds(10);
        game.HoldKeys(Key.None);
        Assert.Equal(9f, Zoom);
    }

    [Theory]
    [InlineData(TutorialStage.PlacePen, false)]
    [InlineData(TutorialStage.Done, true)]
    public void The_camera_keys_work_only_where_a_drag_would(TutorialStage stage, bool moves)
    {
        using var game = AtStage(stage);
        var start = CameraAt;
        game.HoldKeys(Key.Left | Key.Plus);
        game.RunSeconds(0.5);
        game.HoldKeys(Key.None);
        Assert.Equal(moves, CameraAt != start);
        Assert.Equal(moves, Zoom != 5f);

        // At PlacePen the camera is already shown to be locked, so only the Done row goes on to
        // open the shop and check that Left no longer pans.
        if (!moves) return;
        game.TapKey(Key.S);
        var behindShop = CameraAt;
        game.HoldKeys(Key.Left);
        game.RunSeconds(0.5);
        game.HoldKeys(Key.None);
        Assert.Equal(behindShop, CameraAt);
    }

    [Theory]
    [InlineData(TutorialStage.PlacePen, false)]
    [InlineData(TutorialStage.Done, true)]
    public void Home_takes_the_camera_home_from_anywhere_once_the_camera_may_move(TutorialStage stage, bool goes)
    {
        using var game = AtStage(stage);
        // Placed directly rather than by panning, so the starting point is the same at a stage
        // where the camera keys are off.
        GameController.Cam!.Position = new Vector3(4f, 3f, -10f);
        game.TapKey(Key.Home);
        // Gives the camera a second to arrive; in the PlacePen row it also shows that no late move
        // follows.
        game.RunSeconds(1);
        Assert.Equal(goes ? new Vector3(0f, 0f, -10f) : new Vector3(4f, 3f, -10f), CameraAt);
    }

    [Fact]
    public void Home_waits_while_a_panel_holds_the_farm()
    {
        using var game = AtStage(TutorialStage.Done);
        GameController.Cam!.Position = new Vector3(4f, 3f, -10f);
        game.TapKey(Key.S);
        // The shop is open from the tap before, so Home must leave the camera at (4, 3) although
        // the Done stage would allow the move.
        game.TapKey(Key.Home);
        game.RunSeconds(1);
        Assert.Equal(new Vector3(4f, 3f, -10f), CameraAt);
    }
}

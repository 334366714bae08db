/*
 * Checks where the seed picker stands on screen and how its pointing hand behaves, over windows
 * from small to very wide and tall. PickerOpen brings a new game to the opened picker, and the
 * tests then measure screen rectangles through UiLayout and ScreenOf. Screen Y grows downwards
 * while world Y grows upwards, which decides the direction of the comparisons.
 */
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Crops;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Pointers;

[Collection(GameCollection.Name)]
public sealed class SeedPickerPointerTests
{
    // A new player's first plot, confirmed, with the picker opened from it, in a window of the given size.
    private static GameDriver PickerOpen(int width, int height, string lang = "en")
    {
        var game = GameDriver.StartInGame(lang);
        // Set before the plot is tapped, so the picker opens with this window size already in
        // force.
        game.Runtime.ScreenSize = new Vector2(width, height);
        game.TapCell(-4.9f, -2f);
        game.RunSeconds(0.2);
        // Two presses are needed: the first confirms the plot and the second opens the picker from
        // it.
        game.Press(game.Get("odat0"));
        game.Press(game.Get("odat0"));
        game.RunSeconds(0.3);
        game.RunFrames(2);
        Assert.True(GameController.Canvas_NongSanNganNgay!.ActiveSelf);
        return game;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(640, 480)]
    [InlineData(720, 1280)]
    [InlineData(2560, 1080)]
    public void The_picker_never_covers_the_plot_that_opened_it_and_a_seed_dragged_straight_up_lands(int width, int height)
    {
        using var game = PickerOpen(width, height);
        var frame = game.Get("Canvas_CreateTree").FindChild("Frame")!;
        // The smallest Y among the frame and its direct children, since a child may reach higher
        // than the frame itself.
        var top = frame.Children.Append(frame).Min(o => UiLayout.ScreenRectOf(o).Y);
        var plot = game.Get("odat0").GetComponent<Collider>()!.WorldCenter;
        // A point 0.45 units below the plot's centre must still lie above the picker by the
        // margin, with half a pixel allowed.
        Assert.True(game.ScreenOf(plot - new Vector2(0f, 0.45f)).Y <= top - PickerClearance.Margin + 0.5f);
        var seed = game.Get("List").GetComponent<LstCayNganNgay>()!.lstBtn[0];
        game.DragSeed(seed.Name, plot);
        Assert.Equal(TutorialStage.CropGrowing, game.Store.Stage());
        Assert.NotNull(game.Get("odat0").Children.FirstOrDefault(c => c.Tag == Tags.Crop));
    }

    [Theory]
    [InlineData(640, 480, "vi")]
    [InlineData(640, 480, "en")]
    [InlineData(1024, 768, "vi")]
    [InlineData(1280, 1024, "en")]
    [InlineData(1280, 720, "vi")]
    [InlineData(720, 1280, "en")]
    [InlineData(2560, 1080, "en")]
    [InlineData(3840, 2160, "vi")]
    public void The_whole_picker_and_its_hands_words_stay_in_the_window_and_its_arrows_still_scroll(int width, int height, string lang)
    {
        using var game = PickerOpen(width, height, lang);
        var frame = game.Get("Canvas_CreateTree").FindChild("Frame")!;
        var view = game.Get("List");
        // The strip runs on past the view, which masks it; the view itself must show whole.
        var masked = view.Children.SelectMany(c => c.SelfAndDescendants()).ToHashSet();
        var parts = frame.SelfAndDescendants().Where(o => o.Rect != null && !masked.Contains(o));
        // The hand's caption is fetched through the controller and added to the frame's parts, so
        // it is held to the same window bounds.
        var words = GameController.Game_Controller!.HandOnNongSan!.FindChild("Caption")!;
        foreach (var part in parts.Append(words))
        {
            var r = UiLayout.ScreenRectOf(part);
            Assert.True(ScreenRects.Inside(r, width, height), $"{part.Name} leaves the {width}x{height} window: {r}");
        }

        var strip = game.Get("BigImage");
        var x = strip.Position.X;
        game.Click(frame.FindChild("Right")!);
        // Right moves the strip to the left; Left must then bring it back to the same X, to three
        // decimals.
        Assert.True(strip.Position.X < x - 1f);
        game.Click(frame.FindChild("Left")!);
        Assert.Equal(x, strip.Position.X, 3);
    }

    [Fact]
    public void The_pickers_hand_stays_on_the_first_seed_and_steps_aside_while_it_is_scrolled_away()
    {
        using var game = PickerOpen(1280, 720);
        var hand = GameController.Game_Controller!.HandOnNongSan!;
        var picture = hand.GetComponent<Image>()!;
        var seed = game.Get("List").GetComponent<LstCayNganNgay>()!.lstBtn[0];
        // Measured anew at each call, so it compares the hand with the seed's place at that
        // moment.
        Vector2 Gap() => UiLayout.ScreenRectOf(hand).Center - UiLayout.ScreenRectOf(seed).Center;
        var before = Gap();
        Assert.True(picture.Enabled);
        var strip = game.Get("BigImage");
        // A small shift keeps the seed in view: the hand must move with it, its gap changing by
        // less than a pixel.
        strip.LocalPosition += new Vector3(-12f, 0f, 0f);
        game.RunFrames(2);
        Assert.True(picture.Enabled);
        Assert.True(Vector2.Distance(before, Gap()) < 1f);
        // Now 312 to the left in all, which takes the seed out of sight; only the hand's picture
        // is switched off.
        strip.LocalPosition += new Vector3(-300f, 0f, 0f);
        game.RunFrames(2);
        Assert.False(picture.Enabled);
        // Undoes both shifts, 12 + 300, so the seed is back at its starting place and the hand
        // must show again.
        strip.LocalPosition += new Vector3(312f, 0f, 0f);
        game.RunFrames(2);
        Assert.True(picture.Enabled);
    }
}

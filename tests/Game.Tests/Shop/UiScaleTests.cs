/*
 * Checks how the UiScale setting reaches the screen canvases at several window sizes. At starts a
 * game with a given window and percentage, and tests then read each canvas's Scale and the window
 * rectangles that UiLayout works out. The setting is a wish, not a command: a canvas with too
 * little room takes a smaller scale than the one asked for. A change needs a frame before it can
 * be read.
 */
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Shop;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Shop;

[Collection(GameCollection.Name)]
public sealed class UiScaleTests
{
    /// <summary>
    /// The window size is set first, so the scale is worked out for that window. The percentage
    /// becomes a factor, 75 giving 0.75, and the with expression leaves the other settings as they
    /// were.
    /// </summary>
    private static GameDriver At(int percent, Vector2 screen)
    {
        var game = GameDriver.StartVeteran(coin: 5000, level: 30);
        game.Runtime.ScreenSize = screen;
        PlayerSettings.Change(s => s with { UiScale = percent });
        game.RunFrames(1);
        return game;
    }

    /// <summary>
    /// Only root objects count, and canvases in other modes are left out.
    /// </summary>
    private static IEnumerable<Canvas> ScreenCanvases(GameDriver game) =>
        game.Runtime.AllObjects.Where(o => o.Parent == null && o.Canvas is { Mode: CanvasMode.Screen }).Select(o => o.Canvas!);

    // The parts of every screen canvas that stay whole inside the window: a canvas's fixed parts and theirs.
    private static HashSet<SceneObject> Inside(GameDriver game)
    {
        var screen = game.Runtime.ScreenSize;
        var inside = new HashSet<SceneObject>();
        foreach (var canvas in ScreenCanvases(game))
            foreach (var part in canvas.GameObject.Children.SelectMany(p => p.Children.Prepend(p)))
            {
                // Parts with no rectangle are skipped, and so are those whose two anchors differ,
                // since they stretch with their parent instead of having a fixed size.
                if (part.Rect is not { } r || r.AnchorMin != r.AnchorMax) continue;
                var rect = UiLayout.ScreenRectOf(part);
                // Half a pixel of slack on each side keeps rounding from counting a part as
                // outside.
                if (rect.X >= -0.5f && rect.Y >= -0.5f && rect.X + rect.Width <= screen.X + 0.5f && rect.Y + rect.Height <= screen.Y + 0.5f) inside.Add(part);
            }
        return inside;
    }

    [Fact]
    public void Smaller_draws_every_screen_canvas_smaller_and_its_buttons_take_presses_where_they_are_drawn()
    {
        using var game = At(75, new Vector2(1280, 720));
        Assert.All(ScreenCanvases(game), c => Assert.Equal(0.75f, c.Scale));
        var shop = UiLayout.ScreenRectOf(game.Get("BtnShop"));
        // The button is 124 pixels wide at full scale in this window, so 93 are expected.
        Assert.Equal(124 * 0.75f, shop.Width, 2);
        game.Click(game.Get("BtnShop"));
        Assert.True(GameController.Canvas_Shop!.ActiveSelf);
    }

    [Theory]
    // A 4:3 window already shrinks the shop's board to its width: it has no room to grow.
    [InlineData(1280, 720, 1.5f, true)]
    [InlineData(1024, 768, 1.13f, false)]
    [InlineData(1920, 1080, 1.5f, true)]
    public void Larger_grows_the_hud_while_its_buttons_keep_apart_and_nothing_that_fitted_leaves_the_window(int width, int height, float hud, bool shopGrows)
    {
        using var game = At(100, new Vector2(width, height));
        // Taken at 100 percent in the same run, because the sets hold the scene objects themselves
        // and another run would have different ones.
        var fitted = Inside(game);
        PlayerSettings.Change(s => s with { UiScale = 150 });
        game.RunFrames(1);

        Assert.Equal(hud, game.Get("Canvas").Canvas!.Scale, 2);
        Assert.Subset(fitted, Inside(game));
        // Asking for 150 may leave a canvas at 1 but must not shrink it or take it past 1.5.
        Assert.All(ScreenCanvases(game), c => Assert.InRange(c.Scale, 1f, 1.5f));
        Assert.Equal(shopGrows, GameController.Canvas_Shop!.Canvas!.Scale > 1f);
        var home = UiLayout.ScreenRectOf(GameController.LocationBtn!.GameObject);
        var back = UiLayout.ScreenRectOf(GameController.Game_Controller!.BackBtn!);
        Assert.True(home.X + home.Width < back.X, "the location and back buttons overlap");
    }

    [Fact]
    public void A_canvas_made_after_the_scale_was_set_takes_it_as_it_shows()
    {
        // The setting is changed before the canvas exists, so no later change can be what brings
        // it to 0.8; one frame after being added must be enough.
        using var game = At(80, new Vector2(1280, 720));
        var late = new SceneObject("Late");
        late.AddComponent(new Canvas());
        game.Runtime.Add(late);
        game.RunFrames(1);
        Assert.Equal(0.8f, late.Canvas!.Scale);
    }
}

/*
 * Measures the two HUD button rows at several window sizes and in both languages. For each case a
 * veteran game starts, its screen size is changed, and UiLayout turns the named objects into
 * screen rectangles. ScreenRects then tests these against the window and, within a row, against
 * each other.
 */
using System.Numerics;
using DongXanh.Engine.UI;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Core;

[Collection(GameCollection.Name)]
public sealed class HudFitTests
{
    private static readonly string[] s_topRow = ["LevelBadge", "ExpBar", "CoinCounter", "BtnSound", "BtnSetting", "BtnExit"];
    private static readonly string[] s_bottomRow = ["BtnGift", "BtnLocation", "BtnBack", "BtnCar", "BtnShop"];

    [Theory]
    [InlineData(640, 480, "vi")]
    [InlineData(640, 480, "en")]
    [InlineData(1024, 768, "en")]
    [InlineData(1280, 720, "vi")]
    [InlineData(1920, 1080, "en")]
    [InlineData(3840, 2160, "vi")]
    public void Nothing_on_the_HUD_overlaps_and_all_of_it_stays_in_the_window(int width, int height, string lang)
    {
        using var game = GameDriver.StartVeteran(coin: 999_999, level: 99, lang: lang);
        game.Runtime.ScreenSize = new Vector2(width, height);
        // The size changes after the start, so frames must run before the rectangles are read.
        game.RunFrames(2);

        foreach (var row in new[] { s_topRow, s_bottomRow })
        {
            // Hidden buttons count too: each of them comes back in its place.
            var rects = row.Select(n => (Name: n, Rect: UiLayout.ScreenRectOf(game.Runtime.AllObjects.First(o => o.Name == n)))).ToList();
            foreach (var (name, r) in rects)
                Assert.True(ScreenRects.Inside(r, width, height), $"{name} leaves the {width}x{height} window");
            // Starting j at i + 1 takes each pair once and never a rectangle with itself: six
            // names give 15 pairs, five give 10.
            for (var i = 0; i < rects.Count; i++)
                for (var j = i + 1; j < rects.Count; j++)
                    Assert.False(ScreenRects.Overlap(rects[i].Rect, rects[j].Rect), $"{rects[i].Name} overlaps {rects[j].Name} at {width}x{height}");
        }
    }
}

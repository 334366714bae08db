using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Feedback;
using DongXanh.Game.Shop;
using DongXanh.Game.Tests.Harness;
using DongXanh.Game.Tests.Shop;

namespace DongXanh.Game.Tests.Pointers;

/// <summary>While the tutorial leads a new player through the shop, no caption hides what the player must see or press.</summary>
[Collection(GameCollection.Name)]
public sealed class ShopCaptionLayoutTests
{
    [Theory]
    [MemberData(nameof(ScreenRects.WindowsAndLanguages), MemberType = typeof(ScreenRects))]
    public void No_caption_covers_the_shops_header_tabs_close_control_or_an_entry_on_the_way_through_the_tutorial(int width, int height, string lang)
    {
        using var game = GameDriver.StartInGame(lang);
        game.Runtime.ScreenSize = new Vector2(width, height);
        game.RunFrames(2);
        TutorialWalk.ToTheShop(game);

        game.Click(game.Get("BtnShop"));
        game.RunFrames(2);
        AssertClear(game, TutorialStage.PickPen);
        game.Click(game.Get("ListChuong").GetChild(0));
        TutorialWalk.PlacePen(game);

        game.Click(game.Get("BtnShop"));
        game.RunFrames(2);
        AssertClear(game, TutorialStage.FeedTab);
        game.Click(game.Get("Tabs").GetChild(1));
        game.RunFrames(2);
        AssertClear(game, TutorialStage.PickFeed);
    }

    private static void AssertClear(GameDriver game, TutorialStage stage)
    {
        Assert.Equal(stage, game.Store.Stage());
        var size = game.Runtime.ScreenSize;
        var captions = ShownCaptions(game);
        Assert.NotEmpty(captions);
        var controls = Controls(game);
        foreach (var (caption, label, rect) in captions)
        {
            AssertWordsFit(label, stage);
            Assert.True(ScreenRects.Inside(rect, (int)size.X, (int)size.Y), $"at {stage} \"{caption}\" leaves the window: {rect}");
            foreach (var (name, control) in controls)
                Assert.False(ScreenRects.Overlap(control, rect), $"at {stage} \"{caption}\" {rect} covers {name} {control}");
        }
    }

    // Each shown caption with words, by its words: its backing and its label, whichever reaches farther.
    private static List<(string Words, Text Label, UiRect Rect)> ShownCaptions(GameDriver game) =>
        game.Runtime.FindAll(o => o.GetComponent<PointerCaption>() != null)
            .Select(o => (Label: o.GetComponent<Text>()!, Backing: o.Parent!))
            .Where(c => c.Label.Value.Length > 0 && c.Backing.GetComponent<Image>() is { Enabled: true })
            .Select(c => (c.Label.Value, c.Label, Union(ScreenRectOf(game, c.Backing), ScreenRectOf(game, c.Label.GameObject))))
            .ToList();

    // The words, outline and all, stand in their box as the desktop game draws them: the longer English
    // ones no wider, the Vietnamese ones with their marks no taller.
    private static void AssertWordsFit(Text label, TutorialStage stage)
    {
        var box = UiLayout.ScreenRectOf(label.GameObject);
        var size = TextRuler.DrawnSizeOf(label);
        var outline = 2f * MathF.Max(1f, MathF.Round(size / 18f));
        var lines = TextRuler.Lines(label.Value, size, MathF.Round(box.Width));
        Assert.True(lines.All(l => TextRuler.Width(l, size) + outline <= box.Width) && lines.Count * size + outline <= box.Height,
            $"at {stage} \"{label.Value}\" takes {lines.Count} lines at {size} px in {box}");
    }

    // The header (ribbon and title), every tab, the close control, and the part of each entry of the shown page in sight.
    private static List<(string Name, UiRect Rect)> Controls(GameDriver game)
    {
        var frame = GameController.Canvas_Shop!.GetChild(ShopPanel.Frame);
        var list = new List<(string, UiRect)>
        {
            ("the ribbon", UiLayout.ScreenRectOf(frame.GetChild(ShopPanel.Ribbon))),
            ("the title", UiLayout.ScreenRectOf(frame.GetChild(ShopPanel.Title))),
            ("the close control", UiLayout.ScreenRectOf(frame.GetChild(ShopPanel.Close))),
        };
        list.AddRange(frame.GetChild(ShopPanel.Tabs).Children.Select(t => ("tab " + t.Name, UiLayout.ScreenRectOf(t))));
        var page = frame.GetChild(ShopPanel.Pages).Children.Single(p => p.ActiveSelf);
        var view = UiLayout.ScreenRectOf(page);
        foreach (var entry in page.GetChild(0).Children)
        {
            var seen = UiLayout.ScreenRectOf(entry).Intersect(view);
            if (seen.Width > 0 && seen.Height > 0) list.Add(("entry " + entry.Name, seen));
        }
        return list;
    }

    // A caption on a world canvas is projected through the camera; one on a screen canvas is read directly.
    private static UiRect ScreenRectOf(GameDriver game, SceneObject o)
    {
        if (UiLayout.CanvasOf(o) is not { Mode: CanvasMode.World } canvas) return UiLayout.ScreenRectOf(o);
        var r = UiLayout.CanvasRectOf(o);
        var root = canvas.GameObject;
        var s = root.WorldScale;
        Vector2 World(float x, float y) => new(root.Position.X + x / canvas.PixelsPerUnit * s.X, root.Position.Y + y / canvas.PixelsPerUnit * s.Y);
        var a = game.ScreenOf(World(r.X, r.Y));
        var b = game.ScreenOf(World(r.X + r.Width, r.Y + r.Height));
        return new UiRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    private static UiRect Union(UiRect a, UiRect b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new UiRect(x, y, MathF.Max(a.X + a.Width, b.X + b.Width) - x, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y);
    }
}

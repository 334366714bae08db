using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Shop;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Shop;

/// <summary>Every card of every page, at the window sizes players use and in both languages, keeps its words in their boxes and its parts apart.</summary>
[Collection(GameCollection.Name)]
public sealed class ShopCardLayoutTests
{
    private static readonly string[] FaceParts = ["Face/Name", "Face/Plate", "Face/Tile"];

    [Theory]
    [MemberData(nameof(ScreenRects.WindowsAndLanguages), MemberType = typeof(ScreenRects))]
    public void Each_cards_texts_fit_their_boxes_and_its_yield_line_stays_on_the_face_clear_of_the_name_plate_and_picture(int width, int height, string lang)
    {
        // Every item unlocked, so the cards show their prices; the locked look is checked at level 1.
        foreach (var level in new[] { 99, 1 })
        {
            using var game = GameDriver.StartVeteran(1000, level, lang: lang);
            game.Runtime.ScreenSize = new Vector2(width, height);
            game.RunFrames(2);
            game.Click(game.Get("BtnShop"));
            var yields = 0;
            for (var tab = 0; tab < 4; tab++)
            {
                game.Click(game.Get("Tabs").GetChild(tab));
                game.RunFrames(1);
                var holder = CreateListItem.instance!.Chuong!.Parent!.Children.Single(p => p.ActiveSelf).GetChild(0);
                Assert.NotEmpty(holder.Children);
                foreach (var card in holder.Children)
                {
                    AssertTextsFit(card);
                    yields += AssertYieldClear(card) ? 1 : 0;
                }
            }
            // The pens and the trees the shop lists.
            Assert.Equal(4 + CreateListItem.TreesShown, yields);
        }
    }

    // Each shown label's words stand on one line inside its box, as the desktop game draws them.
    private static void AssertTextsFit(SceneObject card)
    {
        foreach (var text in card.SelfAndDescendants().Where(o => o.ActiveInHierarchy).Select(o => o.GetComponent<Text>()).OfType<Text>().Where(t => t.Value.Length > 0))
        {
            var box = UiLayout.ScreenRectOf(text.GameObject);
            var size = TextRuler.DrawnSizeOf(text);
            var lines = TextRuler.Lines(text.Value, size, MathF.Round(box.Width));
            Assert.True(lines.Count == 1, $"\"{text.Value}\" on {card.Name} takes {lines.Count} lines in {box.Width:F1} px at {size} px");
            Assert.True(TextRuler.Width(text.Value, size) <= box.Width, $"\"{text.Value}\" on {card.Name} is wider than its {box.Width:F1} px");
            Assert.True(size <= box.Height, $"\"{text.Value}\" on {card.Name} is taller than its {box.Height:F1} px");
        }
    }

    // The shown parts of the line lie on the card's face, apart from each other, the name, the plate and the picture's tile.
    private static bool AssertYieldClear(SceneObject card)
    {
        var line = card.FindChild(EntryYield.Path)!;
        if (!line.ActiveSelf) return false;
        var face = UiLayout.ScreenRectOf(card.FindChild("Face")!);
        var parts = line.Children.Where(p => p.ActiveSelf).Select(p => (p.Name, Rect: UiLayout.ScreenRectOf(p))).ToList();
        var others = FaceParts.Select(n => (Name: n, Rect: UiLayout.ScreenRectOf(card.FindChild(n)!)));
        for (var i = 0; i < parts.Count; i++)
        {
            var r = parts[i].Rect;
            Assert.True(r.X >= face.X && r.Y >= face.Y && r.X + r.Width <= face.X + face.Width && r.Y + r.Height <= face.Y + face.Height,
                $"{parts[i].Name} of {card.Name} leaves the card's face: {r} {face}");
            foreach (var other in parts.Skip(i + 1).Concat(others))
                Assert.False(ScreenRects.Overlap(r, other.Rect), $"{parts[i].Name} of {card.Name} {r} covers {other.Name} {other.Rect}");
        }
        return true;
    }
}

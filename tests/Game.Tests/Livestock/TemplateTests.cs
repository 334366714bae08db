/*
 * Checks that the livestock catalogs, the kinds table and the scene templates agree. One test
 * compares catalog keys read straight from disk with LivestockKinds, then looks through the
 * templates of a started game for missing pictures. The other fixes the child positions inside
 * each pen template, which code elsewhere reads by index.
 */
using System.Globalization;
using System.Text.Json;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Content;
using DongXanh.Game.Core;
using DongXanh.Game.Livestock;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Livestock;

[Collection(GameCollection.Name)]
public sealed class TemplateTests
{
    /// <summary>
    /// Returns the keys in file order, so the comparisons below fail on a changed order as well as
    /// on a changed key.
    /// </summary>
    private static string[] Keys(string catalog)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(GameApp.CatalogFolder, catalog)));
        return [.. doc.RootElement.GetProperty("data").EnumerateArray().Select(r => r.GetProperty("key").GetString()!)];
    }

    [Fact]
    public void Pens_animals_and_feeds_line_up_by_id_and_every_picture_they_draw_exists()
    {
        Assert.Equal(Keys("chuong.json"), LivestockKinds.All.Select(k => k.Pen));
        Assert.Equal(Keys("vatnuoi.json"), LivestockKinds.All.Select(k => k.Animal));
        Assert.Equal(Keys("thucan.json"), LivestockKinds.All.Select(k => k.Feed));
        using var game = GameDriver.StartInGame();
        var data = ManagerData.instance!;
        var templates = data.dataChuong.data.Select(r => r.Obj).Concat(data.dataVatNuoi.data.Select(r => r.Obj))
            .Concat(data.dataThucAn.data.Select(r => r.Obj)).ToArray();
        Assert.All(templates, Assert.NotNull);
        // Only the feed bubble's picture is set while playing; plain boxes have no picture.
        var blank = templates.SelectMany(t => t!.SelfAndDescendants())
            .Where(o => o.GetComponent<SpriteRenderer>() is { Sprite: null } || o.GetComponent<Image>() is { Sprite: null, CornerRadius: 0f } && o.Name != "Feed")
            .Select(o => o.Root.Name + "/" + o.Name);
        // Each entry is root name and object name, so a failure lists the objects concerned. The
        // exemption for Feed belongs to the Image check only: a SpriteRenderer without a sprite is
        // reported whatever its name.
        Assert.Empty(blank);
    }

    [Fact]
    public void A_pen_holds_its_children_in_the_order_the_game_reads_them()
    {
        using var game = GameDriver.StartInGame();
        foreach (var record in ManagerData.instance!.dataChuong.data)
        {
            var pen = record.Obj!;
            Assert.Equal(10, pen.ChildCount);
            // The literal positions are deliberate checks on the layout: animals stand at
            // FirstAnimal onwards, then these named children follow, so inserting a child earlier
            // shifts them and fails here.
            Assert.Equal(PenTemplate.FeedIndicator, pen.GetChild(6).Name);
            Assert.Equal(PenTemplate.Hint, pen.GetChild(7).Name);
            Assert.Equal(PenTemplate.Shadow, pen.GetChild(9).Name);
            Assert.False(pen.GetChild(PenTemplate.FeedHint).ActiveSelf);
            for (var i = 0; i < PenTemplate.AnimalCount; i++)
            {
                var animal = pen.GetChild(PenTemplate.FirstAnimal + i);
                // An animal in the template carries its pen record's id as its name.
                Assert.Equal(record.Id.ToString(CultureInfo.InvariantCulture), animal.Name);
                Assert.Equal(AnimalTemplate.Children, animal.ChildCount);
                Assert.Equal(AnimalTemplate.TimePanel, animal.GetChild(AnimalTemplate.TimePanelIndex).Name);
            }
        }
    }
}

/*
 * Checks the catalog JSON files in two ways: as raw text against the sprite library, and as loaded
 * into ManagerData by a running game. The raw check starts no game. The loaded check compares
 * crops with the ClassCNN table, pens with their feed and animals, and prices with what the
 * tutorial spends. The theory covers ClassCNN with numbers below and above its table.
 */
using System.Text.Json;
using DongXanh.Engine;
using DongXanh.Game.Content;
using DongXanh.Game.Core;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Core;

[Collection(GameCollection.Name)]
public sealed class CatalogTests
{
    /// <summary>
    /// JsonElement matches names by exact case, so "icon" and "Icon" need an entry each. A sprite
    /// field under a new name goes unchecked until it is added here.
    /// </summary>
    private static readonly string[] SpriteFields = ["icon", "Img", "Img2", "Img3", "Img4", "Icon", "Icon2", "Image", "icon2"];

    [Fact]
    public void Every_sprite_a_catalog_record_names_exists()
    {
        var sprites = SpriteLibrary.Load(GameApp.SpriteFolder);
        // Collected rather than asserted in the loop, so one failing run lists each bad id with
        // its file.
        var missing = new List<string>();
        foreach (var file in Directory.GetFiles(GameApp.CatalogFolder, "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var record in doc.RootElement.GetProperty("data").EnumerateArray())
                foreach (var field in SpriteFields)
                    if (record.TryGetProperty(field, out var id) && !sprites.Has(id.GetString()!))
                        missing.Add($"{Path.GetFileName(file)}: {id.GetString()}");
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void The_catalogs_fit_the_game_that_reads_them()
    {
        using var game = GameDriver.StartInGame();
        var data = ManagerData.instance!;
        var crops = data.dataNongsan.data;
        Assert.Equal(Enumerable.Range(0, 13), crops.Select(c => c.id));
        for (var n = 1; n <= 13; n++)
        {
            // ClassCNN counts from 1 and the catalog from 0: ClassCNN(13) is compared with
            // crops[12], whose id is 12.
            var entry = new ClassCNN(n);
            Assert.Equal(entry.TimeMinutes, crops[n - 1].TimeCreate);
            Assert.Equal(entry.Level, crops[n - 1].Level);
            Assert.NotNull(crops[n - 1].Obj);
            Assert.NotNull(crops[n - 1].Img4);
        }
        Assert.True(data.dataLauNam.data.Length >= 8);
        Assert.True(data.dataTrangTri.data.Length >= 8);
        Assert.Equal([0, 1, 2, 3], data.dataShop.data.Select(t => t.id));
        // Sequence equality covers order as well as content, so the feed and animal catalogs must
        // list their ids in the pens' order.
        var pens = data.dataChuong.data.Select(p => p.Id);
        Assert.Equal(pens, data.dataThucAn.data.Select(f => f.Id));
        Assert.Equal(pens, data.dataVatNuoi.data.Select(a => a.Id));
        Assert.DoesNotContain(game.Log.Lines, l => l.StartsWith("catalog:", StringComparison.Ordinal));

        // The tutorial buys the first pen and three feeds from the start money and its crop.
        Assert.True(100 + crops[0].Coin >= data.dataChuong.data[0].Coin + 3 * data.dataThucAn.data[0].Coin);
        // Coins per minute of growth may stay level or rise from one crop to the next, never fall:
        // the list must equal its own sorted copy.
        var perMinute = crops.Select(c => c.Coin / c.TimeCreate).ToList();
        Assert.Equal(perMinute.Order(), perMinute);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(14)]
    [InlineData(-3)]
    public void ClassCNN_outside_the_table_keeps_only_its_number(int n)
    {
        var entry = new ClassCNN(n);
        Assert.Equal((n, 0, 0, "", 0f), (entry._num, entry.Id, entry.Level, entry.Name, entry.TimeMinutes));
    }
}

/*
 * Compares what the shop's entries say with the catalog in ManagerData. Opened starts a game, lets
 * a test alter that catalog, and only then opens the shop. The helpers Part and Shows look up the
 * pieces of an entry's yield line by the index constants of EntryYield. Language is switched
 * through the device's LanguageOverride, and a frame is run before the words are read again.
 */
using System.Globalization;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Shop;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Shop;

[Collection(GameCollection.Name)]
public sealed class ShopEntryLookTests
{
    private static string Shown(SceneObject entry) => entry.GetComponentInChildren<EntryName>()!.GameObject.GetComponent<Text>()!.Value;

    /// <summary>
    /// The before callback runs once the game has started, so ManagerData.instance exists, but
    /// ahead of the click on BtnShop, so the entries open on the altered catalog.
    /// </summary>
    private static GameDriver Opened(string lang, Action? before = null)
    {
        var game = GameDriver.StartVeteran(1000, 30, lang: lang);
        before?.Invoke();
        game.Click(game.Get("BtnShop"));
        game.RunFrames(1);
        return game;
    }

    /// <summary>
    /// The second row blanks the English name: the entry then shows the catalog's own name in
    /// English, and the switch to Vietnamese leaves the same words standing.
    /// </summary>
    [Theory]
    [InlineData("en", true, "Hen House", "Chuồng Gà")]
    [InlineData("en", false, "Chuồng Gà", "Chuồng Gà")]
    [InlineData("vi", true, "Chuồng Gà", "Hen House")]
    public void An_entry_names_its_item_in_the_players_language_falling_back_to_the_catalog_name(string lang, bool english, string first, string afterSwitch)
    {
        using var game = Opened(lang, () => { if (!english) ManagerData.instance!.dataChuong.data[0].NameEng = ""; });
        var hen = game.Get("ListChuong").GetChild(0);
        Assert.Equal(first, Shown(hen));

        ((DesktopDevice)game.Runtime.Device).LanguageOverride = lang == "vi" ? "en" : "vi";
        game.RunFrames(1);
        Assert.Equal(afterSwitch, Shown(hen));
    }

    /// <summary>
    /// Reads the text whether or not the part is shown; Shows answers that separately.
    /// </summary>
    private static string Part(SceneObject entry, int part) => entry.FindChild(EntryYield.Path)!.GetChild(part).GetComponent<Text>()!.Value;

    private static bool Shows(SceneObject entry, int part) => entry.FindChild(EntryYield.Path)!.GetChild(part).ActiveSelf;

    private static string N(int n) => "+" + n.ToString(CultureInfo.InvariantCulture);

    [Theory]
    [InlineData("en", "Hen ×3", "per harvest")]
    [InlineData("vi", "Gà ×3", "mỗi vụ")]
    public void Tree_cards_say_what_a_harvest_pays_and_pen_rows_which_animals_come_and_what_each_gives(string lang, string hens, string perHarvest)
    {
        using var game = Opened(lang);
        var list = CreateListItem.instance!;
        var data = ManagerData.instance!;
        foreach (var page in new[] { list.ListThucAn!, list.ListTrangTri! })
            Assert.All(page.Children, entry => Assert.False(entry.FindChild(EntryYield.Path)!.ActiveSelf));

        var trees = list.ListLauNam!.Children;
        // Trees are paired with the catalog by position: entry k must carry the coins and
        // experience of dataLauNam.data[k].
        for (var k = 0; k < trees.Count; k++)
        {
            Assert.Equal((N(data.dataLauNam.data[k].Coin), N(data.dataLauNam.data[k].Exp)), (Part(trees[k], EntryYield.Coins), Part(trees[k], EntryYield.Exp)));
            Assert.Equal((false, false, true), (Shows(trees[k], EntryYield.Who), Shows(trees[k], EntryYield.Product), Shows(trees[k], EntryYield.Per)));
        }
        // The amounts above are compared without opening this page, but the translated words are
        // read only once it is up and a frame has run.
        game.Click(game.Get("Tabs").GetChild(2));
        game.RunFrames(1);
        Assert.Equal(perHarvest, Part(trees[0], EntryYield.Per));

        var pens = list.ListChuong!.Children;
        Assert.Equal(hens, Part(pens[0], EntryYield.Who));
        foreach (var pen in pens)
        {
            // Pens are matched to animals by the ID on their entry, not by position. Single throws
            // if no animal or more than one has that Id.
            var animal = data.dataVatNuoi.data.Single(a => a.Id == pen.GetChild(ShopEntry.Entry).GetComponent<Description>()!.ID);
            Assert.Equal((N(animal.Coin), N(animal.Exp)), (Part(pen, EntryYield.Coins), Part(pen, EntryYield.Exp)));
            Assert.Equal(animal.Product, pen.FindChild(EntryYield.Path)!.GetChild(EntryYield.Product).GetComponent<Image>()!.Sprite);
            // Without this, a missing product and an empty image would pass the comparison above
            // as two equal nulls.
            Assert.NotNull(animal.Product);
            Assert.False(Shows(pen, EntryYield.Per));
            // The line goes inside the card: the entry keeps the children its behaviour counts on.
            Assert.Equal(ShopEntry.New + 1, pen.ChildCount);
        }

        // A change of language while the shop is open reaches the pens once their page is up again.
        ((DesktopDevice)game.Runtime.Device).LanguageOverride = lang == "vi" ? "en" : "vi";
        game.Click(game.Get("Tabs").GetChild(0));
        game.RunFrames(1);
        Assert.Equal(lang == "vi" ? "Hen ×3" : "Gà ×3", Part(pens[0], EntryYield.Who));
    }

    [Fact]
    public void A_pen_whose_animal_has_no_english_name_names_it_as_the_catalog_does_and_one_with_no_animal_says_nothing()
    {
        using var game = Opened("en", () =>
        {
            // Two faults are planted at once: the first animal loses its English name, which the
            // first pen must cover with the catalog name, and the animal with Id 1 is removed,
            // which leaves the second pen with no yield line.
            var animals = ManagerData.instance!.dataVatNuoi.data;
            animals[0].NameEng = "";
            ManagerData.instance.dataVatNuoi.data = [.. animals.Where(a => a.Id != 1)];
        });
        var pens = CreateListItem.instance!.ListChuong!.Children;
        Assert.Equal("Gà ×3", Part(pens[0], EntryYield.Who));
        Assert.False(pens[1].FindChild(EntryYield.Path)!.ActiveSelf);
    }
}

/*
 * Checks the text that shop entries show: the item's name in the current language and the harvest
 * line on tree cards. Opened starts a veteran game, optionally alters the catalog, and opens the
 * shop. The tests then compare the entries with the ManagerData catalog or with expected names.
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

    private static GameDriver Opened(string lang, Action? before = null)
    {
        var game = GameDriver.StartVeteran(1000, 30, lang: lang);
        // The callback runs after the catalog is loaded but before the shop is opened, so a
        // changed name is already in place when the entries are first shown.
        before?.Invoke();
        game.Click(game.Get("BtnShop"));
        game.RunFrames(1);
        return game;
    }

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
        // The same entry object is read again after one frame, so the name must follow a language
        // switch without the shop being reopened.
        game.RunFrames(1);
        Assert.Equal(afterSwitch, Shown(hen));
    }

    [Fact]
    public void A_tree_card_shows_what_one_harvest_pays_and_no_other_card_has_that_line()
    {
        using var game = Opened("en");
        var list = CreateListItem.instance!;
        foreach (var page in new[] { list.ListChuong!, list.ListThucAn!, list.ListLauNam!, list.ListTrangTri! })
            Assert.All(page.Children, entry => Assert.Equal(page == list.ListLauNam, entry.FindChild(ShopEntry.Yield)!.ActiveSelf));
        var trees = ManagerData.instance!.dataLauNam.data;
        var holder = list.ListLauNam!;
        // The loop is bounded by the cards, not by the catalog, because the page may hold fewer
        // trees than the data; card k must match catalog entry k.
        for (var k = 0; k < holder.ChildCount; k++)
        {
            var line = holder.GetChild(k).FindChild(ShopEntry.Yield)!;
            Assert.Equal("+" + trees[k].Coin.ToString(CultureInfo.InvariantCulture), line.GetChild(ShopEntry.YieldCoin).GetComponent<Text>()!.Value);
            Assert.Equal("+" + trees[k].Exp.ToString(CultureInfo.InvariantCulture), line.GetChild(ShopEntry.YieldExp).GetComponent<Text>()!.Value);
        }
    }
}

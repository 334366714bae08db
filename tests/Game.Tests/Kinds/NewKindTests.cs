using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Engine.UI;
using DongXanh.Game.Content;
using DongXanh.Game.Core;
using DongXanh.Game.Crops;
using DongXanh.Game.Kinds;
using DongXanh.Game.Land;
using DongXanh.Game.Save;
using DongXanh.Game.Shop;
using DongXanh.Game.Tests.Harness;
using DongXanh.Game.Tests.Livestock;
using DongXanh.Game.Tests.Trees;
using DongXanh.Game.Trees;

namespace DongXanh.Game.Tests.Kinds;

/// <summary>
/// A kind the game has never heard of, added by one declaration and its catalog: a beehive that fills
/// on a timer as a tree bears, is sold on a shop page of its own, pays on a press or the finger's swipe,
/// comes back after a relaunch, is listed at its level and asked about by the car.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class NewKindTests
{
    internal static readonly FarmKind Beehive = new()
    {
        Name = "beehive", TemplatePerKey = true, Template = TreeTemplates.Tree, Saved = new SavedKind("sltong", "tong"), Tag = "tong2",
        Catalog = new KindCatalog<DataLauNam.LauNam>(Path.Combine(AppContext.BaseDirectory, "Kinds", "beehive.json"), CatalogRecords.Tree),
        Reader = k => new Login_Timed { Kind = k.Name, Saved = k.Saved }, Restorer = k => new LoadDataCay { Kind = k, Saved = () => SavedTimed.Of(k.Name) },
        Shop = new ShopPage(4, "Tong", "ListTong", CreateListItem.CardStep)
        {
            NamedById = true, ShowsTime = true, Decorate = CreateListItem.ShowHarvest,
            NewTab = new DataShop.CuaHang { id = 4, nameVNi = "Tổ Ong", nameEng = "Bees", icon = null, icon2 = null },
        },
        Harvested = true, RewardsStay = true, LevelUpRank = 5, Removal = Removal.AskThenStay, Summary = "beehive",
    };

    private const string Name = "0/0/Tổ Ong";

    [Fact]
    public void A_kind_declared_once_is_bought_placed_harvested_kept_over_a_relaunch_listed_counted_and_removed()
    {
        using var game = GameDriver.StartVeteran(coin: 500, level: 30, kinds: [Beehive]);
        game.StartLivingClock();
        // Its tab is the fifth, and stands on the shop's board with the other four.
        game.Click(game.Get("BtnShop"));
        game.RunFrames(1);
        var board = UiLayout.ScreenRectOf(game.Get("Canvas_CuaHang").FindChild("Frame")!);
        var tabs = game.Get("Tabs").Children;
        Assert.Equal(5, tabs.Count);
        Assert.All(tabs, t => Assert.True(board.Contains(UiLayout.ScreenRectOf(t).Min) && board.Contains(UiLayout.ScreenRectOf(t).Max), t.Name));
        game.Click(game.Get("Canvas_CuaHang").FindChild("Frame")!.FindChild("Close")!);
        game.RunFrames(1);
        game.BuyInShop(4, "ListTong", 0);
        var hive = Orchard.PreviewOn(game, 0);
        game.Press(hive);
        game.RunFrames(1);
        // Planted for free, as trees are: the price shows what each harvest pays.
        Assert.Equal((Name, "tong2", 500), (hive.Name, hive.Tag, GameController.Coin));
        Assert.Equal((1, Name), (game.Store.GetInt("sltong"), game.Store.GetString("tong0")));

        // Two minutes fill it; a press takes the honey, and the next filling goes to the finger's swipe.
        var exp = GameController.Exp;
        game.RunSeconds(121);
        Assert.False(Script(hive).IsGrowing);
        game.Press(hive);
        game.RunSeconds(0.5);
        Assert.Equal((540, exp + 7), (GameController.Coin, GameController.Exp));
        game.RunSeconds(121);
        var at = Orchard.TreeAt(0);
        game.Swipe(at + new System.Numerics.Vector2(0.4f, -0.05f), at + new System.Numerics.Vector2(1.2f, 0f));
        game.RunSeconds(0.5);
        Assert.Equal(580, GameController.Coin);

        // Quit half way through the next filling and come back 30 seconds later.
        game.RunSeconds(30);
        game.RelaunchLiving(TimeSpan.FromSeconds(30));
        hive = Assert.Single(game.Runtime.FindAllWithTag("tong2"));
        Assert.Equal(Name, hive.Name);
        // The half second after the swipe, the 30 played, the 30 away and the loading screen's seconds.
        Assert.InRange(Script(hive).timeCreate, 120 - 0.5 - 30 - 30 - 6, 120 - 0.5 - 30 - 30 - 3);

        CanvasLevelUp.instance!.GetData(5);
        game.RunFrames(1);
        Assert.Contains("trees/tao_icon", CanvasLevelUp.instance.lstBtn.Concat(CanvasLevelUp.instance.ParentObj!.Children)
            .Select(e => e.GetChild(LevelUpEntry.Icon).GetComponent<Image>()?.Sprite?.Id));
        Assert.Equal(1, FarmSummary.Of(Values(game.Store))["beehive"]);

        game.Click(game.Get("BtnCar"));
        game.Press(hive);
        game.RunFrames(2);
        game.AnswerRemoval(remove: true);
        game.RunSeconds(4);
        Assert.True(hive.IsDestroyed);
        Assert.Equal("", game.Store.GetString("tong0"));
        Assert.True(TileScript.boolCar, "the car stays out for the next object");
        Assert.Equal(0, FarmSummary.Of(Values(game.Store))["beehive"]);
    }

    [Fact]
    public void A_kind_whose_save_keys_would_meet_another_kinds_is_refused_before_the_farm_opens()
    {
        var clashing = new[]
        {
            new FarmKind { Name = "tree" },
            new FarmKind { Name = "a", Tag = Tags.Tree },
            new FarmKind { Name = "b", Saved = new SavedKind("slcay", "b") },
            new FarmKind { Name = "c", Saved = new SavedKind("slc", "caylaunam") },
            new FarmKind { Name = "d", Saved = new SavedKind("sld", "odat1") },
            new FarmKind { Name = "e", Saved = new SavedKind("odat7", "e") },
            new FarmKind { Name = "f", Shop = new ShopPage(2, "F", "ListF", 10) },
        };
        foreach (var kind in clashing)
            Assert.NotEmpty(KindRules.Clashes([.. FarmKinds.All, kind]));
        Assert.Empty(KindRules.Clashes([.. FarmKinds.All, Beehive]));
        Assert.Throws<ArgumentException>(() => GameDriver.StartFresh(kinds: [clashing[3]]));
    }

    private static CayScript Script(SceneObject hive) => hive.GetComponent<CayScript>()!;

    // The save's values as a backup's reader gives them to the summary.
    private static Dictionary<string, object> Values(IPreferenceStore store) =>
        store.Keys.ToDictionary(k => k, k => store.GetString(k) is { Length: > 0 } s ? (object)s : store.GetInt(k));
}

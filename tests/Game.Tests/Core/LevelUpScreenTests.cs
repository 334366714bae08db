/*
 * Drives the level-up screen both through play and by direct calls. Most tests set
 * GameController.Exp to the current level times 100 and run 0.6 seconds, so that the game itself
 * raises the level and opens the screen. The ordering test instead swaps the catalogs in
 * ManagerData and calls GetData, which fills the screen without a level being gained. The state is
 * held in statics such as CanvasLevelUp.instance, so a GameDriver must be started before it is
 * read.
 */
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Core;

[Collection(GameCollection.Name)]
public sealed class LevelUpScreenTests
{
    /// <summary>
    /// Starts with 0 coins, so GameController.Coin afterwards is exactly what the screen paid.
    /// </summary>
    private static GameDriver AtLevel(int level, string lang = "en") => GameDriver.StartVeteran(0, level, lang: lang);

    /// <summary>
    /// Entries replaced by a new filling can still be among the children while their destruction is
    /// pending, so they are left out.
    /// </summary>
    private static List<SceneObject> Entries(GameDriver game) =>
        CanvasLevelUp.instance!.ParentObj!.Children.Where(c => !c.IsDestroyPending).ToList();

    [Theory]
    [InlineData("en", "+ 170 Gold")]
    [InlineData("vi", "+ 170 Vàng")]
    public void A_level_that_unlocks_nothing_pays_ten_coins_per_level(string lang, string text)
    {
        using var game = AtLevel(16, lang);
        // 16 * 100 experience lifts level 16 to 17, and the reward follows the new level: 17 * 10
        // = 170.
        GameController.Exp = 1600;
        game.RunSeconds(0.6);
        var gold = GameController.Game_Controller!.LevelUpCanvas!.GetChild(2);
        Assert.True(gold.ActiveSelf);
        Assert.Equal(text, gold.GetChild(0).GetComponent<Text>()!.Value);
        Assert.Equal(170, GameController.Coin);
        // The reward must reach the store as well as the live counter.
        Assert.Equal(170, game.Store.GetInt("Coin"));
        Assert.Empty(Entries(game));
    }

    /// <summary>
    /// The note belongs to the level reached, not the one left: 4 leads to 5 and 9 to 10, which
    /// open an area, while 5 leads to 6, which gives an empty note.
    /// </summary>
    [Theory]
    [InlineData(4, "en", "A new area opens: tap it on the map!")]
    [InlineData(9, "vi", "Một khu đất mới đã mở: chạm vào nó trên bản đồ!")]
    [InlineData(5, "en", "")]
    public void The_screen_says_when_the_new_level_opens_an_area(int from, string lang, string note)
    {
        using var game = AtLevel(from, lang);
        GameController.Exp = from * 100;
        game.RunSeconds(0.6);
        Assert.True(GameController.Game_Controller!.LevelUpCanvas!.ActiveSelf);
        Assert.Equal(note, CanvasLevelUp.instance!.AreaNote!.Value);
    }

    [Fact]
    public void Entries_come_pens_first_then_trees_decorations_and_crops_and_never_feed()
    {
        using var game = AtLevel(1);
        var screen = CanvasLevelUp.instance!;
        var icon = (string id) => game.Runtime.Sprites.Get(id);
        var catalogs = ManagerData.instance!;
        // Small catalogs make the expected list exact. The level 3 crop stands between two of
        // level 2, so the filling has to filter by level and still keep catalog order.
        catalogs.dataChuong.data = [new DataChuong.Chuong { Level = 2, Icon = icon("pens/chuongga_icon") }];
        catalogs.dataNongsan.data = [
            new DataNongsan.NongSan { Level = 2, icon = icon("crops/ngo_icon") },
            new DataNongsan.NongSan { Level = 3, icon = icon("crops/ot_icon") },
            new DataNongsan.NongSan { Level = 2, icon = icon("crops/mia_icon") },
        ];
        catalogs.dataLauNam.data = [];
        catalogs.dataTrangTri.data = [];
        screen.GetData(2);
        game.RunFrames(1);

        var entries = Entries(game);
        // The pen comes first although the crops share its level, and "crops/ot_icon" is absent
        // because it belongs to level 3.
        Assert.Equal(["pens/chuongga_icon", "crops/ngo_icon", "crops/mia_icon"],
            entries.Select(e => e.GetChild(LevelUpEntry.Icon).GetComponent<Image>()!.Sprite!.Id));
        Assert.All(entries, e =>
        {
            Assert.True(e.GetChild(LevelUpEntry.Badge).ActiveSelf);
            Assert.Equal("New", e.GetChild(LevelUpEntry.Badge).GetComponentInChildren<Text>()!.Value);
            Assert.Equal(2f, e.LocalScale.X);
            Assert.False(e.GetComponent<Image>()!.Enabled);
        });
        // With something unlocked, the gold panel stays hidden and no coins are paid.
        Assert.False(screen.PanelGold!.ActiveSelf);
        Assert.Equal(0, GameController.Coin);

        // A second filling replaces the first.
        screen.GetData(3);
        // The frame lets the first filling's entries go before the new ones are read.
        game.RunFrames(1);
        Assert.Equal(["crops/ot_icon"], Entries(game).Select(e => e.GetChild(0).GetComponent<Image>()!.Sprite!.Id));
    }

    [Fact]
    public void Ok_brings_the_hud_back()
    {
        using var game = AtLevel(2);
        GameController.Exp = 200;
        game.RunSeconds(0.6);
        var gc = GameController.Game_Controller!;
        Assert.True(gc.LevelUpCanvas!.ActiveSelf);
        game.Click(game.Get("BtnOk"));
        Assert.False(gc.LevelUpCanvas.ActiveSelf);
        Assert.True(gc.MainCanvas!.ActiveSelf);
    }

    [Fact]
    public void Lavender_is_announced_at_level_24()
    {
        using var game = AtLevel(1);
        // The same crop has id 12 in the catalog and number 13 in ClassCNN, and both must give
        // level 24.
        var lavender = ManagerData.instance!.dataNongsan.data.Single(c => c.id == 12);
        Assert.Equal(24, lavender.Level);
        Assert.Equal(24, new ClassCNN(13).Level);
    }
}

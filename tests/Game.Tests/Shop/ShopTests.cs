/*
 * Covers the shop from opening to choosing an item: page building, tabs, tutorial gating, locked
 * entries, closing and scrolling. Opened gives most tests an open shop at a wanted stage and
 * level; they then click, tap or drag and run a frame before checking. The outcome is read from
 * CreateListItem.idShop for the page, TileScript.Obj for the chosen item and FirstPlay in the
 * store for the tutorial stage. The first two are static, so tests that need a particular choice
 * set it themselves.
 */
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Shop;
using DongXanh.Game.Tests.Harness;
using DongXanh.Game.Tests.Livestock;

namespace DongXanh.Game.Tests.Shop;

[Collection(GameCollection.Name)]
public sealed class ShopTests
{
    private static SceneObject Shop => GameController.Canvas_Shop!;

    // Opened past the tutorial, so building the shop takes no tutorial step; the stage is set afterwards.
    private static GameDriver Opened(int stage = 13, int level = 30)
    {
        var game = GameDriver.StartVeteran(1000, level);
        game.Click(game.Get("BtnShop"));
        game.RunFrames(1);
        game.Store.SetInt("FirstPlay", stage);
        return game;
    }

    private static SceneObject Tab(GameDriver game, int id) => game.Get("Tabs").GetChild(id);

    /// <summary>
    /// An image without a sprite gives "none", so a mismatch shows up as a failed comparison
    /// instead of a null dereference.
    /// </summary>
    private static string Picture(SceneObject o) => o.GetComponent<Image>()!.Sprite?.Id ?? "none";

    [Fact]
    public void The_four_pages_are_built_in_catalog_order_with_at_most_six_trees()
    {
        using var game = Opened();
        var pens = game.Get("ListChuong");
        Assert.Equal(["Chuồng Gà", "Chuồng Vịt", "Chuồng Bò", "Chuồng Cừu"], pens.Children.Select(e => e.Name));
        // Pens are spaced 80 apart downwards from 205, so the fourth, at index 3, sits at 205 -
        // 240 = -35.
        Assert.Equal(new Vector3(-31f, 205f - 80f * 3, 0f), pens.GetChild(3).LocalPosition);
        Assert.All(pens.Children, e => Assert.Equal(Tags.ShopEntry, e.Tag));

        CreateListItem.instance!.SetActiveShop(2);
        game.RunFrames(1);
        var trees = game.Get("CayLauNam");
        // The catalog holds eight trees, which is what makes the six cards below prove the cap and
        // not just a short catalog.
        Assert.Equal(8, ManagerData.instance!.dataLauNam.data.Length);
        Assert.Equal(["0", "1", "2", "3", "4", "5"], trees.Children.Select(e => e.Name));
        // Tree cards are taller and use a step of 180: index 5 gives 205 - 900 = -695.
        Assert.Equal(new Vector3(-31f, 205f - 180f * 5, 0f), trees.GetChild(5).LocalPosition);
        var apple = trees.GetChild(0);
        Assert.Equal("10m", apple.GetChild(ShopEntry.Price).GetComponent<Text>()!.Value);
        Assert.Equal("ui/clock", Picture(apple.GetChild(ShopEntry.Coin)));
        Assert.False(apple.GetChild(ShopEntry.New).ActiveSelf);

        CreateListItem.instance.SetActiveShop(3);
        game.RunFrames(1);
        var pot = game.Get("ListTrangTri").GetChild(0).GetChild(ShopEntry.Entry).GetComponent<Description>()!;
        Assert.Equal("decor/chauhoa", pot.Img!.Id);
        Assert.False(game.Get("ListTrangTri").GetChild(0).GetChild(ShopEntry.TimeImage).ActiveSelf);
        // Find gives null for the tree page once the decoration page is up, so only one of the two
        // can be reached by name.
        Assert.Null(game.Find("CayLauNam"));

        // There is no page 7. The number is still stored in idShop, but the page that was up stays
        // up.
        CreateListItem.instance.SetActiveShop(7);
        game.RunFrames(1);
        Assert.Equal(7, CreateListItem.idShop);
        Assert.NotNull(game.Find("ListTrangTri"));
    }

    [Theory]
    [InlineData(10, 2, false, 10)]
    [InlineData(10, 1, true, 11)]
    [InlineData(11, 1, false, 11)]
    [InlineData(12, 3, true, 12)]
    [InlineData(13, 2, true, 13)]
    public void Tabs_answer_by_tutorial_stage_and_show_their_picture_while_their_page_is_up(int stage, int tab, bool switches, int after)
    {
        using var game = Opened(stage);
        game.Click(Tab(game, tab));
        game.RunFrames(1);
        // The shop opens on page 0, so a tab that does not answer must leave idShop at 0. At stage
        // 10 tab 2 is ignored, while tab 1 switches and moves the tutorial to 11.
        Assert.Equal(switches ? tab : 0, CreateListItem.idShop);
        Assert.Equal(after, game.Store.GetInt("FirstPlay"));
        for (var i = 0; i < 4; i++)
            Assert.Equal(i == CreateListItem.idShop ? $"ui/shoptab_{i}_on" : $"ui/shoptab_{i}", Picture(Tab(game, i)));
        // The feed tab at stage 10 puts the hand on the panel, as its third child.
        Assert.Equal(stage == 10 && switches ? ShopPanel.Hand + 1 : ShopPanel.Hand, Shop.ChildCount);
    }

    [Fact]
    public void The_feed_steps_run_through_the_shop_from_opening_at_stage_8_to_the_feed_chosen_at_12()
    {
        using var game = GameDriver.StartVeteran(1000, 3, more: s => s.SetInt("FirstPlay", 9));
        // Start-up turns the seeded stage 9 back into 8, so the feed steps are replayed from the
        // opening of the shop.
        Assert.Equal(8, game.Store.GetInt("FirstPlay"));
        game.BuyPen(0);
        game.Click(game.Get("BtnShop"));
        game.RunFrames(1);
        Assert.Equal(10, game.Store.GetInt("FirstPlay"));
        var feedTab = Tab(game, 1);
        // Hand is the child index of the tutorial hand and also the child count without it, so a
        // count of Hand + 1 means the hand is there and a count of Hand means it is gone.
        Assert.Equal(TabButton.Hand + 1, feedTab.ChildCount);

        game.Click(feedTab);
        game.RunFrames(1);
        Assert.Equal(TabButton.Hand, feedTab.ChildCount);
        Assert.Equal(11, game.Store.GetInt("FirstPlay"));
        Assert.Equal(1, CreateListItem.idShop);
        Assert.Equal(ShopPanel.Hand + 1, Shop.ChildCount);
        // The hand on the panel points at the first feed, not at a tab.
        var hand = UiLayout.ScreenRectOf(Shop.GetChild(ShopPanel.Hand));
        var feed = game.Get("ListThucAn").GetChild(0);
        // The pattern also fails on null, so this demands a real overlap of more than 20 by 20.
        // The negated form below accepts either no rectangle or one without area.
        Assert.True(UiLayout.ScreenRectOf(feed).Intersect(hand) is { Width: > 20f, Height: > 20f });
        Assert.All(game.Get("Tabs").Children, t => Assert.False(UiLayout.ScreenRectOf(t).Intersect(hand) is { Width: > 0f, Height: > 0f }));

        game.Click(feed);
        game.RunFrames(1);
        Assert.False(Shop.ActiveSelf);
        Assert.Equal(ShopPanel.Hand, Shop.ChildCount);
        Assert.Equal(12, game.Store.GetInt("FirstPlay"));
        Assert.Equal(Tags.FeedTemplate, TileScript.Obj!.Tag);
    }

    [Fact]
    public void Opening_the_shop_hides_the_seed_picker_and_hovering_a_tab_holds_farm_taps()
    {
        using var game = Opened();
        // The picker is switched on while the shop is already open; the next frame must hide it
        // again.
        GameController.Canvas_NongSanNganNgay!.SetActive(true);
        game.RunFrames(1);
        Assert.False(GameController.Canvas_NongSanNganNgay.ActiveSelf);
        var tab = UiLayout.ScreenRectOf(Tab(game, 2)).Center;
        game.PointerMove(tab);
        // Here clickBtn is false while farm taps are held back, so a click on a tab does not also
        // reach the land behind it.
        Assert.False(TileScript.clickBtn);
    }

    [Theory]
    [InlineData(11, false, true, false)]
    [InlineData(12, true, false, true)]
    [InlineData(12, false, false, false)]
    [InlineData(13, false, false, false)]
    public void The_backdrop_closes_the_shop_from_stage_12_keeping_back_only_for_a_chosen_item(int stage, bool chosen, bool staysOpen, bool back)
    {
        using var game = Opened(stage);
        var gc = GameController.Game_Controller!;
        var car = gc.CarBtn!.GetComponent<Image>()!;
        // The car image is disabled first, so finding it enabled later proves that closing the
        // shop did it. With an item chosen it must stay disabled.
        car.Enabled = false;
        TileScript.Obj = chosen ? new SceneObject("3") : null;
        game.TapScreen(new Vector2(20, 360));
        game.RunFrames(1);
        Assert.Equal(staysOpen, Shop.ActiveSelf);
        Assert.Equal(back, gc.BackBtn!.ActiveSelf);
        Assert.Equal(!staysOpen && !chosen, car.Enabled);
        Assert.Equal(chosen, TileScript.Obj != null);
    }

    [Fact]
    public void An_entry_with_no_template_closes_the_shop_and_leaves_nothing_chosen()
    {
        using var game = Opened();
        var entry = game.Get("ListChuong").GetChild(0);
        // Without a template there is nothing to place, yet the click must still close the shop
        // and leave no back button on screen.
        entry.GetChild(ShopEntry.Entry).GetComponent<Description>()!.Obj = null;
        game.Click(entry);
        game.RunFrames(1);
        Assert.False(Shop.ActiveSelf);
        Assert.Null(TileScript.Obj);
        Assert.False(GameController.Game_Controller!.BackBtn!.ActiveSelf);
        game.RunSeconds(1.1);
        Assert.True(GameController.Game_Controller.CarBtn!.ActiveSelf);
    }

    [Fact]
    public void A_locked_entry_plays_lock_and_keeps_the_shop_open()
    {
        // The duck pen needs level 6, so a level 5 player is just one short.
        using var game = Opened(level: 5);
        var duck = game.Get("ListChuong").GetChild(1);
        Assert.Equal("Level 6", duck.GetChild(ShopEntry.Level).GetComponent<Text>()!.Value);
        game.Click(duck);
        game.RunFrames(1);
        Assert.True(Shop.ActiveSelf);
        Assert.Same(GameController.Game_Controller!.Au_Lock, GameController.Game_Controller.audio!.Clip);
    }

    [Fact]
    public void A_chosen_item_shows_its_picture_until_back_clears_it_and_the_car_returns_a_second_later()
    {
        using var game = Opened();
        var gc = GameController.Game_Controller!;
        var entry = game.Get("ListChuong").GetChild(0);
        game.Click(entry);
        game.RunFrames(1);
        // The choice is the catalog's own template object, not a copy, so code that changes
        // TileScript.Obj changes the catalog too.
        Assert.Same(ManagerData.instance!.dataChuong.data[0].Obj, TileScript.Obj);
        Assert.Equal("0", TileScript.Obj!.Name);
        Assert.True(gc.BackBtn!.ActiveSelf);
        Assert.False(gc.CarBtn!.ActiveSelf);
        Assert.True(GameController.ObjChoose!.GameObject.ActiveSelf);
        Assert.Equal("pens/chuongga", GameController.ObjChoose.Sprite!.Id);

        game.Click(gc.BackBtn);
        game.RunFrames(1);
        Assert.Null(TileScript.Obj);
        Assert.False(GameController.ObjChoose.GameObject.ActiveSelf);
        game.RunSeconds(1.1);
        Assert.True(gc.CarBtn.ActiveSelf);
    }

    [Fact]
    public void The_car_button_comes_back_a_second_after_the_choice_clears_even_when_a_plot_was_made_meanwhile()
    {
        using var game = GameDriver.StartVeteran(100, 30);
        var gc = GameController.Game_Controller!;
        TileScript.Obj = new SceneObject("3");
        game.RunFrames(1);
        Assert.False(gc.CarBtn!.ActiveSelf);
        TileScript.Obj = null;
        game.RunFrames(1);
        // The tap makes a pending plot that fills TileScript.Obj during the one-second wait. The
        // wait must run on regardless: 0.2 s plus 1 s is enough for the car to return.
        game.TapCell(-0.1f, 0.7f);
        game.RunSeconds(0.2);
        Assert.Equal("odat", TileScript.Obj!.Name);
        game.RunSeconds(1);
        Assert.True(gc.CarBtn.ActiveSelf);
    }

    [Fact]
    public void A_long_page_scrolls_by_wheel_and_by_drag_and_never_past_its_ends()
    {
        using var game = Opened();
        game.Click(Tab(game, 3));
        game.RunFrames(1);
        var list = game.Get("ListTrangTri");
        var view = UiLayout.ScreenRectOf(game.Get("TrangTri"));
        var top = list.LocalPosition.Y;
        // Zero decimals means both values are rounded to whole units, which absorbs small layout
        // fractions.
        Assert.Equal(UiLayout.ScreenRectOf(list.GetChild(0)).Y, view.Y, 0);

        game.Wheel(view.Center, -2);
        Assert.True(list.LocalPosition.Y > top);
        // 50 notches is far more than the two scrolled down, so the list must stop at its starting
        // position.
        game.Wheel(view.Center, 50);
        Assert.Equal(top, list.LocalPosition.Y, 2);

        game.PointerDown(view.Center);
        // Each move is measured from the starting point, so the pointer ends 30 * 40 = 1200 units
        // higher, well past the end of the list, whose last entry must then rest on the lower edge
        // of the view.
        for (var i = 1; i <= 30; i++) game.PointerMove(view.Center - new Vector2(0, 40 * i));
        game.PointerUp();
        var last = UiLayout.ScreenRectOf(list.GetChild(7));
        Assert.Equal(view.Y + view.Height, last.Y + last.Height, 0);
        Assert.True(Shop.ActiveSelf);
        // The press began over an entry, so releasing after a drag must not count as a click that
        // chooses an item.
        Assert.Null(TileScript.Obj);
    }
}

/*
 * Checks the tip shown when a mouse rests on something: what it says of crops, trees, animals and
 * shop cards, and when it must stay hidden. Tests place the pointer with Hover, let frames run so
 * the rest is long enough, and read the HoverTip component. Farm objects are aimed at through
 * their collider's centre in the world, shop cards through their rectangle on the screen.
 */
using System.Numerics;
using DongXanh.Engine.UI;
using DongXanh.Game.Feedback;
using DongXanh.Game.Tests.Harness;
using static DongXanh.Game.Tests.Edit.EditFarm;

namespace DongXanh.Game.Tests.Edit;

[Collection(GameCollection.Name)]
public sealed class HoverTipTests
{
    // What the pointer rests on, by name, and what the tip says of it then and a second later, in each language.
    public static TheoryData<string, string, string, string, string> Subjects => new()
    {
        { "en", Crop, "Tomato", "4m0s", "3m59s" },
        { "en", Tree, "Apple Tree", "10m0s", "9m59s" },
        { "en", Hens[1], "Hen", "1m30s", "1m29s" },
        { "en", Hens[0], "Hen", "hungry", "hungry" },
        { "en", Hens[2], "Hen", "ready", "ready" },
        { "vi", Crop, "Cà chua", "4m0s", "3m59s" },
        { "vi", Hens[0], "Gà", "đang đói", "đang đói" },
        { "vi", Hens[2], "Gà", "có thể thu hoạch", "có thể thu hoạch" },
    };

    /// <summary>
    /// The times follow from EditFarm's save: the tomato has used one of its five minutes, so 4m0s
    /// is left, and one second later 3m59s. Hungry and ready hens have no countdown, so their text
    /// stays the same.
    /// </summary>
    [Theory]
    [MemberData(nameof(Subjects))]
    public void A_mouse_resting_on_a_crop_a_tree_or_an_animal_shows_its_name_and_its_time_left_to_the_second(string lang, string name,
        string title, string now, string later)
    {
        using var game = GameDriver.StartVeteran(level: 30, lang: lang, more: Seed);
        var at = game.ScreenOf(Where(game, name));
        game.Hover(at);
        game.RunSeconds(0.35);

        Assert.Equal((name, title, now), (Tip(game).Showing?.Name, Tip(game).Title!.Value, Tip(game).Detail!.Value));
        game.RunSeconds(1);
        Assert.Equal(later, Tip(game).Detail!.Value);
    }

    [Fact]
    public void The_tip_waits_for_the_pointer_to_rest_and_never_shows_under_a_held_button_or_a_finger()
    {
        using var game = GameDriver.StartVeteran(level: 30, more: Seed);
        var tree = game.ScreenOf(Where(game, Tree));
        game.Hover(tree);
        // Resting 0.2 s is too short for the tip, while the 0.35 s used elsewhere is enough.
        game.RunSeconds(0.2);
        Assert.Null(Tip(game).Showing);
        // Still travelling over the tree: the rest starts again.
        game.Hover(tree + new Vector2(12f, 0f));
        // By now 0.4 s have passed since the pointer first reached the tree, so only a restarted
        // wait keeps the tip hidden. The 0.15 s that follow bring the new rest to 0.35 s.
        game.RunSeconds(0.2);
        Assert.Null(Tip(game).Showing);
        game.RunSeconds(0.15);
        Assert.Equal(Tree, Tip(game).Showing?.Name);

        // PointerDown builds its input without the hover flag and PointerUp does not set it, so
        // from here on the pointer behaves like a finger.
        game.PointerDown(tree);
        Assert.Null(Tip(game).Showing);
        game.RunSeconds(1);
        Assert.Null(Tip(game).Showing);
        // A finger lifted from the tree leaves no hover behind.
        game.PointerUp();
        game.RunSeconds(1);
        Assert.Null(Tip(game).Showing);
    }

    // The shop's tab, the page's holder, the entry, and what its tip says: its name and what it yields.
    public static TheoryData<int, string, int, string?, string?> Cards => new()
    {
        { 2, "CayLauNam", 1, "Apple Tree", "Each harvest: +95 gold, +22 exp" },
        { 0, "ListChuong", 0, "Hen House", "Hen ×3: each gives +25 gold, +10 exp" },
        { 3, "ListTrangTri", 0, null, null },
    };

    /// <summary>
    /// Opens the shop, turns to the tab and rests on one card. A null title marks a card that must
    /// bring up no tip at all, so the text is compared only for the others.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cards))]
    public void A_mouse_resting_on_a_shop_card_shows_what_the_item_yields(int tab, string holder, int entry, string? title, string? yield)
    {
        using var game = GameDriver.StartVeteran(level: 30, more: Seed);
        game.Click(game.Get("BtnShop"));
        game.RunFrames(1);
        game.Click(game.Get("Tabs").GetChild(tab));
        game.RunFrames(1);
        var card = game.Get(holder).GetChild(entry);
        game.Hover(UiLayout.ScreenRectOf(card).Center);
        game.RunSeconds(0.35);

        Assert.Equal(title == null ? null : card, Tip(game).Showing);
        if (title != null) Assert.Equal((title, yield), (Tip(game).Title!.Value, Tip(game).Detail!.Value));
    }

    /// <summary>
    /// The canvas can be found even while no tip is up, so a hidden tip is told by Showing being
    /// null.
    /// </summary>
    private static HoverTip Tip(GameDriver game) => game.Get("Canvas_Hover").GetComponent<HoverTip>()!;

    // The middle of what a press on the object meets.
    private static Vector2 Where(GameDriver game, string name) => game.Get(name).GetComponent<Engine.Collider>()!.WorldCenter;
}

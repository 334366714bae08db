/*
 * Plays the way from choosing an item to having it placed, for pens, trees and decorations. A tap
 * on a cell creates an object tagged as a preview, with a caption and a three-second countdown; a
 * second press places it, and otherwise it goes with a notice. Waiting and CaptionOf find the one
 * preview and its live caption and fail if there is none or more than one. Placement is judged by
 * the object's name and tag, the gold and the registry keys in the store.
 */
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Feedback;
using DongXanh.Game.Land;
using DongXanh.Game.Livestock;
using DongXanh.Game.Tests.Harness;
using DongXanh.Game.Trees;

namespace DongXanh.Game.Tests.Trees;

/// <summary>A player on a level-30 farm buys an item in the shop and places it, with nothing to go by but the captions.</summary>
[Collection(GameCollection.Name)]
public sealed class PlacementTests
{
    private const int Coin = 5000;

    private static GameDriver Farm(string lang = "en") => GameDriver.StartVeteran(Coin, 30, lang: lang);

    /// <summary>
    /// Call it while the preview still waits: placing changes the tag, and the lookup would then
    /// fail.
    /// </summary>
    private static SceneObject Waiting(GameDriver game) => Assert.Single(game.Runtime.FindAllWithTag(Tags.Preview));

    /// <summary>
    /// A caption that is being destroyed can still be among the children, so those with a pending
    /// destroy are left out before exactly one is demanded.
    /// </summary>
    private static PreviewCaption CaptionOf(SceneObject preview) =>
        Assert.Single(preview.Children, c => c.GetComponent<PreviewCaption>() != null && !c.IsDestroyPending).GetComponent<PreviewCaption>()!;

    /// <summary>
    /// The two frames after the tap let the preview appear and start before a test looks for it.
    /// </summary>
    private static void TapCorner(GameDriver game, Vector2 corner)
    {
        game.TapCell(corner.X, corner.Y);
        game.RunFrames(2);
    }

    // tab, page, entry, the placed object's name, its registry key, its price
    public static TheoryData<int, string, int, string, string, int> Items => new()
    {
        { 0, "ListChuong", 0, "0/0/Chuồng Gà", "chuong0", 60 },
        { 0, "ListChuong", 1, "1/0/Chuồng Vịt", "chuong0", 400 },
        { 0, "ListChuong", 2, "2/0/Chuồng Bò", "chuong0", 1200 },
        { 0, "ListChuong", 3, "3/0/Chuồng Cừu", "chuong0", 2500 },
        { 2, "CayLauNam", 1, "1/0/Cây Táo", "caylaunam0", 0 },
        { 3, "ListTrangTri", 1, "1/0/Đèn Đường", "trangtri0", 120 },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void Each_kind_bought_in_the_shop_is_placed_at_the_first_press_on_its_preview(int tab, string page, int entry, string name, string key, int price)
    {
        using var game = Farm();
        game.BuyInShop(tab, page, entry);
        TapCorner(game, Orchard.Corner(0));
        // The reference is taken before the press, because the object keeps its identity while its
        // name and tag change.
        var preview = Waiting(game);
        Assert.Equal(PreviewCaption.Instruction(game.Runtime), preview.Children.Single(c => c.GetComponent<PreviewCaption>() != null)
            .GetChild(PreviewCaption.Words).GetComponent<Engine.UI.Text>()!.Value);

        game.Press(preview);
        game.RunFrames(2);
        Assert.Equal(name, preview.Name);
        Assert.NotEqual(Tags.Preview, preview.Tag);
        // Gold is checked both live and as saved. For the sheep pen, entry 3, 5000 - 2500 = 2500
        // remains; the tree is free and leaves 5000.
        Assert.Equal((Coin - price, Coin - price), (GameController.Coin, game.Store.GetInt("Coin")));
        Assert.Equal(name, game.Store.GetString(key));
        Assert.Equal(preview.Position.X, game.Store.GetFloat("x" + name), 4);
        Assert.Null(TileScript.Obj);
        Assert.DoesNotContain(preview.Children, c => c.GetComponent<PreviewCaption>() != null && !c.IsDestroyPending);
        // Longer than the 3-second countdown, so a placed item must have left it, and the empty
        // toast shows that no expiry notice came either.
        game.RunSeconds(3.5);
        Assert.False(preview.IsDestroyed);
        Assert.Equal("", Toast.instance!.Shown);
    }

    [Fact]
    public void A_waiting_preview_says_tap_again_and_counts_its_three_seconds_down()
    {
        using var game = Farm("vi");
        // Chosen directly rather than through the shop, so no shop animation or purchase takes
        // part in the timing.
        Orchard.Choose(Orchard.Tree(1).Obj, 1);
        TapCorner(game, Orchard.Corner(0));
        var caption = CaptionOf(Waiting(game));
        Assert.Equal("Chạm lần nữa để đặt", caption.GameObject.GetChild(PreviewCaption.Words).GetComponent<Engine.UI.Text>()!.Value);
        Assert.Equal("3", caption.SecondsShown);
        game.RunSeconds(1.1);
        // Seconds are rounded up: after 1.1 seconds about 1.9 are left, shown as "2".
        Assert.Equal("2", caption.SecondsShown);
        // The bar is the share of time left, about 1.9 / 3 = 0.63; a second later it is about 0.9
        // / 3 = 0.3.
        Assert.InRange(caption.BarShown, 0.55f, 0.65f);
        game.RunSeconds(1);
        Assert.Equal("1", caption.SecondsShown);
        Assert.InRange(caption.BarShown, 0.2f, 0.32f);
        // The caption stands over the preview, above its picture.
        var area = caption.GameObject.Parent!.GetComponent<PressArea>()!;
        // The right-hand side is the top edge of the press area: the preview's position plus the
        // area's offset plus half its height.
        Assert.True(caption.GameObject.Position.Y > caption.GameObject.Parent!.Position.Y + area.Offset.Y + area.Size.Y / 2f);
    }

    [Theory]
    [InlineData("tree")]
    [InlineData("decoration")]
    [InlineData("pen")]
    public void A_preview_left_alone_goes_after_three_seconds_with_a_notice_that_it_was_not_placed(string kind)
    {
        using var game = Farm();
        switch (kind)
        {
            case "tree": Orchard.Choose(Orchard.Tree(1).Obj, 1); break;
            case "decoration": Orchard.Choose(Orchard.Decoration(1).Obj, 1); break;
            default: Orchard.Choose(ManagerData.instance!.dataChuong.data[0].Obj, 0); break;
        }
        TapCorner(game, Orchard.Corner(0));
        var preview = Waiting(game);
        // 2.9 seconds and then 0.2 more step across the 3-second limit, so going too early and
        // going too late both fail.
        game.RunSeconds(2.9);
        Assert.False(preview.IsDestroyed);
        Assert.Equal("", Toast.instance!.Shown);
        game.RunSeconds(0.2);
        Assert.True(preview.IsDestroyed);
        Assert.Equal("Not placed: the 3 seconds ran out", Toast.instance.Shown);
        Assert.Equal(Coin, GameController.Coin);
        // None of the three registries may have gained an entry, whatever kind was tried.
        Assert.DoesNotContain(game.Store.Keys, k => k.StartsWith("caylaunam", StringComparison.Ordinal) || k.StartsWith("trangtri", StringComparison.Ordinal) || k.StartsWith("chuong", StringComparison.Ordinal));
    }

    // Where a player presses, from the tapped cell's corner: its very corner, beside the sapling-sized
    // middle and outside the trigger; the top of a street lamp, a cell above; the caption over the preview.
    [Theory]
    [InlineData("tree", "corner")]
    [InlineData("decoration", "corner")]
    [InlineData("decoration", "picture top")]
    [InlineData("pen", "corner")]
    [InlineData("tree", "caption")]
    public void A_press_anywhere_on_the_cell_the_picture_or_the_caption_places_the_preview(string kind, string where)
    {
        using var game = Farm();
        if (kind == "tree") Orchard.Choose(Orchard.Tree(1).Obj, 1);
        else if (kind == "decoration") Orchard.Choose(Orchard.Decoration(1).Obj, 1);
        else Orchard.Choose(ManagerData.instance!.dataChuong.data[0].Obj, 0);
        // Two rows below the orchard row, so that the top of a tall picture is clear of the counters.
        var corner = Orchard.Corner(0) - new Vector2(0f, 1.8f);
        TapCorner(game, corner);
        var preview = Waiting(game);
        // The points are offsets from the tapped corner, except the caption's, which is read from
        // the live object because it depends on the preview's size.
        var at = where switch
        {
            "corner" => corner + new Vector2(0.02f, 0.02f),
            "picture top" => corner + new Vector2(0.4f, 1.6f),
            _ => new Vector2(CaptionOf(preview).GameObject.Position.X, CaptionOf(preview).GameObject.Position.Y),
        };
        // This and the next check keep the case honest: the point meets no collider of the 3D
        // world and no interface element, so neither of them can be what takes the press.
        Assert.Null(game.Runtime.Physics.Raycast(at, ContactWorld.World3D));
        Assert.Null(game.Runtime.Ui.HitTest(game.ScreenOf(at)));
        game.TapWorld(at.X, at.Y);
        game.RunFrames(2);
        Assert.NotEqual(Tags.Preview, preview.Tag);
        Assert.False(preview.IsDestroyPending);
        Assert.Empty(game.Runtime.FindAllWithTag(Tags.Preview));
        // No pending plot may remain, which shows that the second tap was taken by the preview and
        // not by the ground as a new choice of cell.
        Assert.Empty(game.Runtime.FindAllWithTag(Tags.PendingPlot));
        // Each kind has its own counter, and the store starts without any placed item, so 1 means
        // exactly one placement.
        Assert.Equal(1, game.Store.GetInt(kind switch { "tree" => "slcay", "decoration" => "sltrangtri", _ => "slchuong" }));
    }

    [Fact]
    public void A_tree_preview_shows_the_young_tree_and_the_sapling_is_planted()
    {
        using var game = Farm();
        var preview = Orchard.Preview(game, Orchard.Tree(1).Obj, 1, 0);
        var tree = preview.GetComponent<CayScript>()!;
        // The preview wears the second growth picture, while the planted tree below starts from
        // the first, so the picture has to change at planting.
        Assert.Equal(("trees/tao_2", PreviewLook.Waiting), (tree.thisSprite!.Sprite!.Id, tree.thisSprite.Color));
        game.Press(preview);
        game.RunFrames(1);
        Assert.Equal("trees/tao_1", tree.thisSprite.Sprite!.Id);
        Assert.Equal((0, 0), (GameController.Exp, Coin - GameController.Coin));
    }

    [Fact]
    public void A_preview_that_lands_on_something_drops_its_caption_and_says_there_is_no_room()
    {
        using var game = Farm();
        Orchard.Choose(ManagerData.instance!.dataChuong.data[0].Obj, 0);
        // The pen's cells reach a piece of weeds two cells to the right of where it is put.
        var weeds = game.Scenery(12).GetComponent<Collider>()!.WorldCenter;
        // Going from world to cell and back snaps the centre of the weeds to the corner of their
        // cell.
        var corner = TileScript.tl!.CellToWorld(TileScript.gr!.WorldToCell(new Vector3(weeds, 0f)));
        // 1.6 is two cells of 0.8 to the left, near enough for the pen to overlap the weeds while
        // the tap itself is on free ground.
        TapCorner(game, new Vector2(corner.X - 1.6f, corner.Y));
        var preview = Waiting(game);
        game.RunFrames(2);
        Assert.Equal(ChuongScript.BlockedTint, preview.GetComponent<SpriteRenderer>()!.Color);
        Assert.DoesNotContain(preview.Children, c => c.GetComponent<PreviewCaption>() != null && !c.IsDestroyPending);
        Assert.Equal("No room here", Toast.instance!.Shown);
        // A blocked preview ignores the press: the gold stays at 5000 and no pen is counted.
        game.Press(preview);
        game.RunFrames(1);
        Assert.Equal((Coin, 0), (GameController.Coin, game.Store.GetInt("slchuong")));
    }

    [Fact]
    public void The_tutorial_pen_is_built_under_its_own_caption_with_no_preview_caption_beside_it()
    {
        using var game = GameDriver.StartInGame();
        // 60 gold is exactly the price of this first pen.
        GameController.Game_Controller!.SetVang(60);
        // The stage is set before the tap, since it is what makes this tap build the pen.
        game.Store.SetStage(TutorialStage.PlacePen);
        Orchard.Choose(ManagerData.instance!.dataChuong.data[0].Obj, 0);
        game.TapCell(TileScript.TutorialPenCell.X, TileScript.TutorialPenCell.Y);
        game.RunFrames(2);
        // The pen already has its final name after the tap alone, with no confirming press, and
        // the stage has moved on by itself.
        var pen = game.Get("0/0/Chuồng Gà");
        Assert.Equal(TutorialStage.OpenShopAgain, game.Store.Stage());
        Assert.DoesNotContain(pen.Children, c => c.GetComponent<PreviewCaption>() != null);
    }
}

/*
 * Buys a tree and a decoration through the real shop pages and places them on neighbouring cells.
 * PlaceAndPress does the tap and the confirming press, and the test checks the chosen-item marker
 * and the car button around it.
 */
using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Trees;

[Collection(GameCollection.Name)]
public sealed class ShopToFarmTests
{
    private static SceneObject PlaceAndPress(GameDriver game, int cell)
    {
        var preview = Orchard.PreviewOn(game, cell);
        // The marker must be showing while an item is chosen and not yet placed.
        Assert.True(GameController.ObjChoose!.GameObject.ActiveSelf);
        game.Press(preview);
        game.RunFrames(1);
        return preview;
    }

    [Fact]
    public void A_tree_and_a_decoration_chosen_in_the_shop_are_planted_and_bought_and_the_car_button_comes_back()
    {
        using var game = GameDriver.StartVeteran(100, 30);
        var gc = GameController.Game_Controller!;
        game.BuyInShop(2, "CayLauNam", 0);
        Assert.False(gc.CarBtn!.ActiveSelf);
        var tree = PlaceAndPress(game, 0);
        Assert.Equal(("0/0/Cây Cam", Tags.Tree), (tree.Name, tree.Tag));

        game.BuyInShop(3, "ListTrangTri", 0);
        var pot = PlaceAndPress(game, 1);
        // 100 - 50 = 50: the tree planted before was free.
        Assert.Equal(("0/0/Chậu Hoa", 50), (pot.Name, GameController.Coin));
        Assert.Null(TileScript.Obj);
        game.RunFrames(1);
        Assert.False(GameController.ObjChoose!.GameObject.ActiveSelf);
        // The car button returns with a delay, so it is checked after about a second.
        game.RunSeconds(1.1);
        Assert.True(gc.CarBtn.ActiveSelf);
    }
}

using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Shop;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Shop;

[Collection(GameCollection.Name)]
public sealed class ShopTutorialTests
{
    private static SceneObject Shop => GameController.Canvas_Shop!;

    private static SceneObject FirstPen(GameDriver game) => game.Get("ListChuong").GetChild(0);

    [Fact]
    public void A_new_player_goes_from_stage_5_to_7_by_the_pen_entry_and_is_never_held_in_the_shop()
    {
        using var game = GameDriver.StartInGame(seed: s => s.SetInt("FirstPlay", 5));
        var gc = GameController.Game_Controller!;
        Assert.Equal(5, game.Store.GetInt("FirstPlay"));
        Assert.True(gc.HandOnShop!.ActiveSelf);

        game.Click(game.Get("BtnShop"));
        game.RunFrames(1);
        Assert.True(Shop.ActiveSelf);
        Assert.Equal(6, game.Store.GetInt("FirstPlay"));
        Assert.Equal(["0", "1", "2", "3"], game.Get("Tabs").Children.Select(t => t.Name));
        var pen = FirstPen(game);
        Assert.Equal(ShopEntry.Hand + 1, pen.ChildCount);
        Assert.True(pen.GetChild(ShopEntry.Hand).ActiveSelf);

        // At stage 6 the tabs, the backdrop and the close control all hold still: only the pen leads on.
        game.Click(game.Get("Tabs").GetChild(2));
        game.Click(Shop.FindChild("Frame/Close")!);
        game.TapScreen(new Vector2(20, 360));
        game.RunFrames(1);
        Assert.True(Shop.ActiveSelf);
        Assert.Equal(0, CreateListItem.idShop);

        game.Click(pen);
        game.RunFrames(1);
        Assert.False(Shop.ActiveSelf);
        Assert.Equal(7, game.Store.GetInt("FirstPlay"));
        Assert.Null(TileScript.Obj);
        Assert.Equal(ShopEntry.Hand, pen.ChildCount);
        Assert.True(gc.FirstPlayObj!.ActiveSelf);
        Assert.Equal(ShopTutorial.PenMarker, gc.FirstPlayObj.Position);
        Assert.Equal(ShopTutorial.PenCamera, GameController.Cam!.Position);
        Assert.False(GameController.ObjChoose!.GameObject.ActiveSelf);

        // Until pens exist the player farms on at stage 7: a plot is made and confirmed as usual.
        game.TapCell(-3.3f, -4.7f);
        game.RunSeconds(0.2);
        game.Press(game.Get("odat0"));
        game.RunFrames(1);
        Assert.Equal(Tags.Plot, game.Get("odat0").Tag);
        Assert.Equal(7, game.Store.GetInt("FirstPlay"));

        // The shop opens again at stage 7, and the pen entry lets the player out again.
        game.Click(game.Get("BtnShop"));
        game.RunFrames(1);
        Assert.True(Shop.ActiveSelf);
        game.Click(FirstPen(game));
        game.RunFrames(1);
        Assert.False(Shop.ActiveSelf);
        Assert.Equal(7, game.Store.GetInt("FirstPlay"));

        game.Relaunch();
        game.RunUntilGameScene();
        Assert.Equal(5, game.Store.GetInt("FirstPlay"));
        Assert.True(GameController.Game_Controller!.HandOnShop!.ActiveSelf);
        Assert.Equal("odat0", game.Get("odat0").Name);
    }
}

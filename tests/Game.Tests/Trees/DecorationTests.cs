/*
 * Follows a decoration from waiting preview to bought, mirrored, refused or removed. Orchard
 * chooses the item and taps a cell, the test presses the resulting object, and the outcome is read
 * from the object, the static game state and the preference store together. The first press on a
 * preview tries to buy it, and later presses mirror it. A bought object is renamed to
 * id/slot/name, and that name is also the ending of its keys in the store.
 */
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Tests.Harness;
using DongXanh.Game.Trees;

namespace DongXanh.Game.Tests.Trees;

/// <summary>
/// The tests read and write static state such as TileScript.Obj and GameController.Coin, and xUnit
/// does not run two tests of one collection at the same time.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class DecorationTests
{
    private const int Pot = 0; // Chậu Hoa, 50 gold

    private static GameDriver Farm(int coin, string lang = "en", Action<IPreferenceStore>? seed = null) =>
        GameDriver.StartVeteran(coin, 30, lang: lang, more: seed);

    private static SceneObject PotPreview(GameDriver game, int cell = 0) => Orchard.Preview(game, Orchard.Decoration(Pot).Obj, Pot, cell);

    private static string PriceTag(SceneObject decoration) =>
        decoration.GetComponent<TrangTriScript>()!.truCoinText!.Value;

    /// <summary>
    /// The picture's centre in world x. A scale of -1 flips the offset too, so mirroring in place
    /// has to move the object: with an offset of 0.4 it goes 0.8 to the right to keep the picture
    /// where it was.
    /// </summary>
    private static float PictureX(SceneObject decoration) =>
        decoration.Position.X + decoration.LocalScale.X * decoration.GetComponent<SpriteRenderer>()!.Offset.X;

    [Fact]
    public void Coin_equal_to_the_price_buys_it_leaving_no_gold_and_the_tag_climbs_then_hides()
    {
        using var game = Farm(50);
        var preview = PotPreview(game);
        Assert.True(Vector2.Distance(Orchard.DecorationAt(0), new Vector2(preview.Position.X, preview.Position.Y)) < 1e-4f);
        Assert.Equal(PreviewLook.Waiting, preview.GetComponent<SpriteRenderer>()!.Color);

        game.Press(preview);
        game.RunFrames(1);
        var tag = preview.GetChild(DecorationTemplate.PriceTag);
        Assert.Equal(("0/0/Chậu Hoa", Tags.Decoration, "-50"), (preview.Name, preview.Tag, PriceTag(preview)));
        Assert.Equal((0, 0), (GameController.Coin, game.Store.GetInt("Coin")));
        // The registry slot trangtri0 holds the name, the name leads to the rotation (1 is
        // unmirrored), and sltrangtri counts the slots.
        Assert.Equal(("0/0/Chậu Hoa", 1, 1), (game.Store.GetString("trangtri0"), game.Store.GetInt("rot0/0/Chậu Hoa"), game.Store.GetInt("sltrangtri")));
        Assert.Equal(Color.White, preview.GetComponent<SpriteRenderer>()!.Color);
        Assert.Null(TileScript.Obj);
        Assert.True(tag.ActiveSelf);
        var shownAt = tag.LocalPosition.Y;
        game.RunSeconds(1);
        Assert.True(tag.LocalPosition.Y > shownAt + 0.3f);
        // The tag has now been up for just over 2 seconds in all.
        game.RunSeconds(1.05);
        Assert.False(tag.ActiveSelf);
        // Takes the total past the 3 seconds after which an unbought preview goes, so surviving
        // shows that buying ended the countdown.
        game.RunSeconds(2);
        Assert.False(preview.IsDestroyed);
    }

    [Fact]
    public void The_second_press_mirrors_it_in_place_and_the_third_sets_it_back()
    {
        using var game = Farm(500);
        var decoration = PotPreview(game);
        var onCell = Orchard.Corner(0).X + 0.4f;
        game.Press(decoration);
        // The press before this one bought the pot; this one mirrors it.
        game.Press(decoration);
        game.RunFrames(1);
        // The second press comes while the price tag would still be climbing, and takes the tag
        // away early.
        Assert.True(decoration.GetComponent<TrangTriScript>()!.TruCoin!.IsDestroyed);
        Assert.Equal((-1f, -1), (decoration.LocalScale.X, game.Store.GetInt("rot0/0/Chậu Hoa")));
        Assert.Equal(onCell, PictureX(decoration), 4);
        // The collider has to follow the picture, or presses would land beside the mirrored pot.
        Assert.Equal(onCell, decoration.GetComponent<Collider>()!.WorldCenter.X, 4);

        game.Press(decoration);
        Assert.Equal((1f, 1), (decoration.LocalScale.X, game.Store.GetInt("rot0/0/Chậu Hoa")));
        Assert.Equal(onCell, PictureX(decoration), 4);
        // 500 - 50 = 450: the two mirroring presses cost nothing.
        Assert.Equal(450, GameController.Coin);
    }

    [Theory]
    [InlineData("en", "Not Enought Gold")]
    [InlineData("vi", "Không Đủ Vàng")]
    public void Without_the_gold_the_tag_says_so_nothing_is_bought_and_the_preview_goes_at_3_seconds(string lang, string refusal)
    {
        // 49 is one gold short of the pot's price of 50.
        using var game = Farm(49, lang);
        var preview = PotPreview(game);
        game.Press(preview);
        game.RunFrames(1);
        Assert.Equal(refusal, PriceTag(preview));
        Assert.True(preview.GetChild(DecorationTemplate.PriceTag).ActiveSelf);
        // The tag says why where the caption stood; nothing asks for another tap.
        Assert.DoesNotContain(preview.Children, c => c.GetComponent<PreviewCaption>() != null && !c.IsDestroyPending);
        Assert.Equal((49, "0", Tags.Preview), (GameController.Coin, preview.Name, preview.Tag));
        Assert.False(game.Store.HasKey("sltrangtri"));
        Assert.Same(Orchard.Decoration(Pot).Obj, TileScript.Obj);

        // Refused, it only mirrors until it goes, and takes its scratch key with it.
        game.Press(preview);
        // The refused preview still bears its catalog id "0" as its name, so its rotation is saved
        // under "rot0".
        Assert.Equal((-1f, -1), (preview.LocalScale.X, game.Store.GetInt("rot0")));
        game.RunSeconds(3);
        Assert.True(preview.IsDestroyed);
        Assert.False(game.Store.HasKey("rot0"));
        Assert.Equal(49, GameController.Coin);
    }

    [Fact]
    public void In_removal_mode_a_press_never_buys_or_mirrors_and_sends_the_vehicle_to_a_bought_one()
    {
        using var game = Farm(500);
        var bought = PotPreview(game, 0);
        game.Press(bought);
        var preview = PotPreview(game, 1);
        TileScript.boolCar = true;
        game.Press(preview);
        game.Press(bought);
        game.AnswerRemoval(remove: true);
        game.RunFrames(1);
        // 450 is the first pot's price and no more; the second is still named "0", so it was not
        // bought, and the scale of 1 shows that the bought one was not mirrored.
        Assert.Equal((450, "0", 1f), (GameController.Coin, preview.Name, bought.LocalScale.X));
        Assert.Contains(preview.Children, c => c.Name == "car(Clone)");
        Assert.Contains(bought.Children, c => c.Name == "car(Clone)");
        game.RunSeconds(2.1);
        Assert.True(bought.IsDestroyed);
        // Removal clears the registry slot and the keys that end in the object's name.
        Assert.DoesNotContain(game.Store.Keys, k => k.EndsWith("0/0/Chậu Hoa", StringComparison.Ordinal) || k == "trangtri0");
        Assert.Contains("remove", game.Runtime.Audio.Played);
    }
}

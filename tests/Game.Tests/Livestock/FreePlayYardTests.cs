/*
 * Takes one pen id at a time from the shop to the payout and checks the purse and the animals'
 * states along the way. The steps form one chain: the pen bought gives the animals that are fed,
 * the feed drag starts their meal, and the final tap collects what the meal produced. GameDriver
 * supplies the clicks, drags and running time, while Farmyard supplies the cell and the feeding
 * stroke.
 */
using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Livestock;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Livestock;

/// <summary>Past the tutorial, every kind of pen bought, fed and collected the way a player does it: through the shop, by dragging, by a press.</summary>
[Collection(GameCollection.Name)]
public sealed class FreePlayYardTests
{
    // Both kinds of animal, whatever case their state's name is in.
    private static string State(SceneObject animal) =>
        (animal.GetComponent<VatNuoiScript>()?.trangthai ?? animal.GetComponent<VatNuoi2Script>()!.trangthai).ToLowerInvariant();

    /// <summary>
    /// The id picks one record from each of the three catalogs, so pen, feed and animal must share
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void At_level_30_a_pen_of_each_kind_is_bought_fed_by_a_drag_and_collected_by_a_press_on_it(int id)
    {
        using var game = GameDriver.StartVeteran(coin: 10000, level: 30);
        var data = ManagerData.instance!;
        var (pen, feed, animal) = (data.dataChuong.data.Single(r => r.Id == id), data.dataThucAn.data.Single(r => r.Id == id), data.dataVatNuoi.data.Single(r => r.Id == id));
        // Set before the purchase, because only animals bought or restored afterwards take the new
        // time. With 5 s, the 1.1 s and 5 s runs below outlast the meal.
        Farmyard.SetTimeEat(id, 5);

        game.BuyInShop(0, "ListChuong", id);
        var corner = Farmyard.Corner(0);
        game.TapCell(corner.X, corner.Y);
        game.RunFrames(2);
        var built = game.Runtime.FindWithTag(Tags.Preview)!;
        game.Press(built);
        game.RunFrames(2);
        Assert.Equal(Tags.Pen, built.Tag);
        Assert.Equal(10000 - pen.Coin, GameController.Coin);
        var animals = Enumerable.Range(PenTemplate.FirstAnimal, PenTemplate.AnimalCount).Select(built.GetChild).ToArray();
        Assert.All(animals, a => Assert.Equal("doi", State(a)));

        game.BuyInShop(1, "ListThucAn", id);
        Assert.True(built.FindChild(PenTemplate.FeedIndicator)!.ActiveSelf);
        game.DragFeed(animals);
        Assert.Equal(10000 - pen.Coin - 3 * feed.Coin, GameController.Coin);
        game.RunSeconds(1.1);
        Assert.All(animals, a => Assert.Equal("an", State(a)));
        game.RunSeconds(5);
        Assert.All(animals, a => Assert.Equal("lo", State(a)));

        // Back clears the chosen feed, so the next tap is made with nothing in hand and collects
        // from all three animals at once.
        game.Click(GameController.Game_Controller!.BackBtn!);
        game.RunFrames(1);
        Assert.Null(TileScript.Obj);
        game.TapWorld(built.Position.X + 1.2f, built.Position.Y + 1f);
        game.RunFrames(1);
        Assert.All(animals, a => Assert.Equal("doi", State(a)));
        Assert.Equal(10000 - pen.Coin - 3 * feed.Coin + 3 * animal.Coin, game.Store.GetInt("Coin"));
    }
}

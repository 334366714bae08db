/*
 * Checks what a press does in removal mode: bought things raise a question first, while scenery
 * gets the vehicle at once. Farm starts a veteran game with one pen, one tree and one pot,
 * switches the car on through its button and returns both the object to press and the object that
 * should go. The tests then press, run two frames so that the question is open, read it through
 * Question and answer by button or by the back key. The static TileScript.boolCar tells whether
 * removal mode is still on afterwards.
 */
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Tests.Harness;
using DongXanh.Game.Tests.Livestock;
using DongXanh.Game.Tests.Trees;

namespace DongXanh.Game.Tests.Land;

[Collection(GameCollection.Name)]
public sealed class RemovalQuestionTests
{
    /// <summary>
    /// The last value is the start of the question, not its whole text, because the tests compare
    /// it with StartsWith. A pen and one of its animals expect the same words: pressing a hen asks
    /// about the whole hen house.
    /// </summary>
    public static TheoryData<string, string, string> Bought => new()
    {
        { "pen", "en", "Remove Hen House and its 3 hens?" },
        { "animal", "en", "Remove Hen House and its 3 hens?" },
        { "tree", "en", "Remove Orange Tree?" },
        { "decoration", "vi", "Dỡ bỏ Chậu Hoa?" },
    };

    // A farm with a hen house, an orange tree and a flower pot, the car switched on by its button.
    private static (GameDriver Game, SceneObject Pressed, SceneObject Removed) Farm(string what, string lang)
    {
        var game = GameDriver.StartVeteran(coin: 1000, level: 30, lang: lang, more: s =>
        {
            Orchard.SeedTrees(s, (0, 0, Orchard.Ago(TimeSpan.Zero)));
            Orchard.SeedDecorations(s, (0, 2, 1));
        });
        var pen = game.BuyPen(0);
        game.RunSeconds(1.2);
        game.Click(game.Get("BtnCar"));
        Assert.True(TileScript.boolCar);
        // Single makes the setup fail here if the seeded save gave no tree, or more than one.
        var tree = game.Runtime.FindAllWithTag(Tags.Tree).Single();
        var pot = game.Runtime.FindAllWithTag(Tags.Decoration).Single();
        // Pressed and Removed differ for "animal" alone: the second hen is pressed, but the pen is
        // what must go. A word not listed here falls through to the pot.
        return what switch
        {
            "pen" => (game, pen, pen),
            "animal" => (game, Farmyard.Animals(pen)[1].GameObject, pen),
            "tree" => (game, tree, tree),
            _ => (game, pot, pot),
        };
    }

    private static string Question(GameDriver game) => game.Get("Canvas_Remove").FindChild("Frame")!.FindChild("Text")!.GetComponent<Text>()!.Value;

    [Theory]
    [MemberData(nameof(Bought))]
    public void A_press_on_something_bought_asks_first_and_keep_keeps_it_and_puts_the_car_away(string what, string lang, string asked)
    {
        var (game, pressed, removed) = Farm(what, lang);
        using var _ = game;
        // Taken after the purchase and the car button but before the press, so the later
        // comparison shows that asking and keeping leave the save as it was.
        var keys = game.Snapshot();
        game.Press(pressed);
        game.RunFrames(2);
        Assert.StartsWith(asked, Question(game));
        // Nothing goes while the question waits, and the farm takes no taps meanwhile.
        game.RunSeconds(3);
        Assert.False(removed.IsDestroyed);
        Assert.DoesNotContain(removed.Children, c => c.Name == CarScript.CloneName);
        game.TapCell(-4.9f, -2f);
        game.RunSeconds(0.3);
        Assert.Empty(game.Runtime.FindAllWithTag(Tags.PendingPlot));

        game.AnswerRemoval(remove: false);
        game.RunSeconds(3);
        Assert.False(removed.IsDestroyed);
        Assert.Null(game.Find("Canvas_Remove"));
        Assert.False(TileScript.boolCar);
        Assert.Equal(keys, game.Snapshot());
        // The car is put away: a press now does what it does outside removal mode.
        game.Press(pressed);
        game.RunFrames(2);
        Assert.Null(game.Find("Canvas_Remove"));
    }

    [Theory]
    [MemberData(nameof(Bought))]
    public void Remove_sends_the_car_and_the_object_goes_with_its_keys(string what, string lang, string asked)
    {
        var (game, pressed, removed) = Farm(what, lang);
        using var _ = game;
        // Kept now because the save keys are looked up by this name once the object is destroyed.
        var name = removed.Name;
        game.Press(pressed);
        game.RunFrames(2);
        Assert.StartsWith(asked, Question(game));
        game.AnswerRemoval(remove: true);
        // The vehicle needs about two seconds, so 2.2 is just enough for the object to be gone.
        game.RunSeconds(2.2);
        Assert.True(removed.IsDestroyed);
        // Its place and times go, and no registry entry names it (a pen's "rot" and its animals' "parent" stay, as ever).
        Assert.DoesNotContain(game.Store.Keys, k => k == "x" + name || k == "y" + name || k == "start" + name);
        // Searches by value rather than by key, which finds a leftover entry under whatever index
        // it was listed. Keys starting with "parent" are let through.
        Assert.DoesNotContain(game.Store.Keys, k => game.Store.GetString(k) == name && !k.StartsWith("parent", StringComparison.Ordinal));
        // A pen's removal puts the car away, as before; trees and decorations leave it on for the next one.
        Assert.Equal(what is not ("pen" or "animal"), TileScript.boolCar);
    }

    [Fact]
    public void Escape_answers_keep_and_scenery_goes_without_a_question()
    {
        var (game, pressed, removed) = Farm("pen", "vi");
        using var _ = game;
        game.Press(pressed);
        game.RunFrames(2);
        Assert.StartsWith("Dỡ bỏ Chuồng Gà và 3 con gà?", Question(game));
        Assert.Equal(("Dỡ bỏ", "Giữ lại"), (ButtonWord(game, "BtnRemove"), ButtonWord(game, "BtnKeep")));
        // Holding back and letting go is one press of the key. The question takes it as "keep", so
        // the pen stays, the quit panel does not open and the car is put away.
        game.HoldBack(true);
        game.HoldBack(false);
        game.RunSeconds(3);
        Assert.False(removed.IsDestroyed);
        Assert.Null(game.Find("QuitPanel"));
        Assert.False(TileScript.boolCar);

        // The keep answer ended removal mode, so the car has to be switched on again before the
        // scenery is pressed.
        game.Click(game.Get("BtnCar"));
        var piece = game.Scenery(0);
        game.Press(piece);
        game.RunFrames(2);
        Assert.Null(game.Find("Canvas_Remove"));
        Assert.Contains(piece.Children, c => c.Name == CarScript.CloneName);
    }

    /// <summary>
    /// The number decides the English form: 3 of kind 0 would be hens, 1 is "1 hen", and sheep stay
    /// "sheep". Vietnamese puts "con" between number and name. Kind 9 gives an empty text rather
    /// than an error.
    /// </summary>
    [Theory]
    [InlineData(1, "en", 3, "3 ducks")]
    [InlineData(3, "en", 3, "3 sheep")]
    [InlineData(0, "en", 1, "1 hen")]
    [InlineData(1, "vi", 3, "3 con vịt")]
    [InlineData(9, "en", 3, "")]
    public void The_question_counts_a_pens_animals_by_the_catalogs_names(int kind, string lang, int count, string said)
    {
        using var game = GameDriver.StartVeteran(lang: lang);
        Assert.Equal(said, DongXanh.Game.Livestock.Herd.Of(game.Runtime, kind, count));
    }

    private static string ButtonWord(GameDriver game, string button) => game.Get(button).FindChild("Text")!.GetComponent<Text>()!.Value;
}

/*
 * Checks the tutorial's pointing hands in a running game: when they sparkle, when they hide and
 * what their captions say. The tests start a new game, drive it by taps and presses, then read the
 * pointer objects from the scene. Progress is kept in the store under "FirstPlay", which one test
 * also sets by hand to move past the planting step. The last test needs no game and asks
 * PointerCaption for its words directly.
 */
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Feedback;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Pointers;

[Collection(GameCollection.Name)]
public sealed class TutorialPointerTests
{
    [Fact]
    public void A_hand_sparkles_only_while_it_rests_at_its_own_size()
    {
        using var game = GameDriver.StartInGame();
        var hand = game.Get("FirstPlayObj").GetChild(0);
        var sparkles = hand.GetChild(0).GetComponent<ParticleEffect>()!;
        var seen = new List<(float Scale, bool Playing)>();
        // The hand looks at its scale in its frame handler, before the pulse poses it for that frame.
        for (var i = 0; i < 200; i++)
        {
            // The scale is read before the frame runs because that is the value the hand's own
            // handler sees. Reading it afterwards would pair the sparkle state with the next pose.
            var scale = hand.LocalScale.X;
            game.RunFrames(1);
            seen.Add((scale, sparkles.IsPlaying));
        }
        // Shows that the pulse really took place; without an enlarged sample the next check would
        // pass on an empty sequence.
        Assert.Contains(seen, s => s.Scale > 1.1f);
        // The limit sits a hair above 1 so that float rounding at the resting size does not count
        // as growth.
        Assert.All(seen.Where(s => s.Scale > 1.0002f), s => Assert.False(s.Playing));
        // Guards the opposite case: sparkles that stay off throughout would satisfy the check
        // above.
        Assert.Contains(seen, s => s.Scale <= 1.0002f && s.Playing);
    }

    [Fact]
    public void At_the_planting_step_the_plots_pointer_steps_aside_while_the_picker_is_open()
    {
        using var game = GameDriver.StartInGame();
        game.TapCell(-4.9f, -2f);
        game.RunSeconds(0.2);
        game.Press(game.Get("odat0"));
        // Confirming the plot moves the tutorial to 1, the planting step, where the pointer gives
        // way to the picker.
        Assert.Equal(1, game.Store.GetInt("FirstPlay"));
        var pointer = game.Get("odat0").GetChild(0);
        var picture = pointer.GetChild(0).GetComponent<SpriteRenderer>()!;
        game.Press(game.Get("odat0"));
        game.RunSeconds(0.3);
        Assert.True(GameController.Canvas_NongSanNganNgay!.ActiveSelf);
        Assert.False(picture.Enabled);
        Assert.False(pointer.FindChild("Caption")!.GetComponent<Canvas>()!.Enabled);
        // Closes the picker directly, without planting, so the step is still 1 and one frame must
        // bring the pointer back.
        GameController.Canvas_NongSanNganNgay.SetActive(false);
        game.RunFrames(1);
        Assert.True(picture.Enabled);
        // Past the planting step the pointer is left as it is.
        game.Store.SetInt("FirstPlay", 2);
        // The picker is open again just as before; the step is the one thing that differs, so it
        // decides that the picture stays on.
        GameController.Canvas_NongSanNganNgay.SetActive(true);
        game.RunFrames(1);
        Assert.True(picture.Enabled);
    }

    [Theory]
    [InlineData("en", "Tap to till", "Tap again to confirm")]
    [InlineData("vi", "Chạm để cuốc đất", "Chạm lần nữa để xác nhận")]
    public void The_first_pointer_says_what_it_asks_for_in_the_players_language(string lang, string till, string confirm)
    {
        using var game = GameDriver.StartInGame(lang);
        Assert.Equal(till, Caption(game.Get("FirstPlayObj")));
        // The tap puts down odat0, whose first child is a pointer with its own caption. The second
        // text is therefore read from the plot and not from FirstPlayObj.
        game.TapCell(-4.9f, -2f);
        game.RunSeconds(0.2);
        Assert.Equal(confirm, Caption(game.Get("odat0").GetChild(0)));
    }

    [Fact]
    public void Every_step_that_shows_a_hand_gives_it_words_in_both_languages()
    {
        (PointerRole, TutorialStage)[] asked =
        [
            (PointerRole.FirstPlay, TutorialStage.FirstPlot), (PointerRole.FirstPlay, TutorialStage.PlantSeed),
            (PointerRole.Seed, TutorialStage.PlantSeed), (PointerRole.Crop, TutorialStage.Harvest),
            (PointerRole.Shop, TutorialStage.OpenShop), (PointerRole.Shop, TutorialStage.PickPen),
            (PointerRole.FirstPlay, TutorialStage.PlacePen), (PointerRole.Shop, TutorialStage.OpenShopAgain),
            (PointerRole.Shop, TutorialStage.FeedTab), (PointerRole.Shop, TutorialStage.PickFeed),
            (PointerRole.Feed, TutorialStage.FeedAnimals), (PointerRole.Back, TutorialStage.FeedAnimals),
            (PointerRole.FirstPlay, TutorialStage.Done),
        ];
        // The words depend on the role and the step together: at PlantSeed, for example, both
        // FirstPlay and Seed are asked.
        var words = asked.Select(a => PointerCaption.Words(a.Item1, a.Item2)).ToArray();
        // Besides being filled in, the two texts must differ, so a sentence copied untranslated
        // into the other language fails.
        Assert.All(words, w => Assert.True(w.Vi.Length > 0 && w.En.Length > 0 && w.Vi != w.En));
    }

    /// <summary>
    /// Hidden objects are searched as well, so the text is found while its caption is not showing.
    /// A pointer without a "Caption" child makes the test fail here.
    /// </summary>
    private static string Caption(SceneObject pointer) => pointer.FindChild("Caption")!.GetComponentInChildren<Text>(includeHidden: true)!.Value;
}

/*
 * Checks that changing the language reaches labels already built, labels made later and the next
 * launch. Each test starts a veteran game, which speaks English at first, opens the settings and
 * clicks a language button. It then compares the set of label texts in the runtime with known
 * pairs of translations.
 */
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Core;
using DongXanh.Game.Tests.Harness;
using DongXanh.Game.Tests.Livestock;

namespace DongXanh.Game.Tests.Ads;

[Collection(GameCollection.Name)]
public sealed class LanguageSwitchTests
{
    // A sample of the texts on screen or in panels already built, each in both languages.
    private static readonly (string Vi, string En)[] Sample =
    [
        ("Đói", "Hungry"),
        ("Sử dụng cuốc của bạn", "Use your hoe"),
        ("Cửa Hàng", "Shop"),
        ("Bạn Có Muốn Thoát?", "Do you want to exit game?"),
        ("Ở lại", "Stay"),
        ("Quà", "Gift"),
        ("Cài Đặt", "Settings"),
        ("Phím tắt", "Keys"),
        // The sign on the first locked area; at level 10 nothing in the shop is locked at 5.
        ("Cấp 5", "Level 5"),
    ];

    // Every label's text, hidden or shown, or only those shown.
    private static HashSet<string> Texts(GameDriver game, bool shown = false) =>
        [.. game.Runtime.AllObjects.Where(o => !shown || o.ActiveInHierarchy).Select(o => o.GetComponent<Text>()?.Value).OfType<string>()];

    /// <summary>
    /// Presses and releases the back button; used here to close the panel on top so that what lies
    /// beneath can be clicked.
    /// </summary>
    private static void Escape(GameDriver game)
    {
        game.HoldBack(true);
        game.HoldBack(false);
    }

    /// <summary>
    /// Needs the settings panel to be open already. The button is the name of an object in the
    /// language row, "Vietnamese" or "English".
    /// </summary>
    private static void SwitchTo(GameDriver game, string button)
    {
        var panel = game.Get("PanelSetting");
        game.Click(panel.FindChild("Frame/RowLanguage/" + button)!);
    }

    [Fact]
    public void A_switch_in_the_settings_sets_every_sampled_text_again_at_once_and_back()
    {
        using var game = GameDriver.StartVeteran(coin: 5000, level: 10);
        game.BuyPen(0);
        // The shop builds its pages and the quit dialog its words the first time each is shown.
        game.TapKey(Engine.Key.S);
        // Closes the shop before the exit button is clicked.
        Escape(game);
        game.Click(game.Get("BtnExit"));
        game.Click(game.Get("BtnNo"));
        // Opened last and left open, because both switches below click inside this panel.
        game.Click(game.Get("BtnSetting"));
        // Proves that the sampled labels exist before the switch; without this, a text missing
        // from the game could not be told from one left untranslated.
        Assert.Superset(Sample.Select(t => t.En).ToHashSet(), Texts(game));

        SwitchTo(game, "Vietnamese");
        var texts = Texts(game);
        Assert.All(Sample, t => Assert.Contains(t.Vi, texts));
        // Checks the old words too: a second label left in the old language would slip past the
        // check above.
        Assert.All(Sample, t => Assert.DoesNotContain(t.En, texts));
        Assert.True(Lang.IsVietnamese(game.Runtime));

        SwitchTo(game, "English");
        texts = Texts(game);
        Assert.All(Sample, t => Assert.Contains(t.En, texts));
        Assert.All(Sample, t => Assert.DoesNotContain(t.Vi, texts));
    }

    [Fact]
    public void What_is_made_or_first_shown_after_a_switch_speaks_the_new_language()
    {
        using var game = GameDriver.StartVeteran(coin: 5000, level: 10);
        game.Click(game.Get("BtnSetting"));
        SwitchTo(game, "Vietnamese");
        // Leaves the settings first, so that the pen and the shop page are made after the switch
        // and take their words from the new language.
        Escape(game);
        game.BuyPen(0);
        game.TapKey(Engine.Key.S);
        game.RunFrames(1);
        var texts = Texts(game, shown: true);
        // Searches hidden labels as well, while the shop's texts below must really be on screen.
        Assert.Contains("Đói", Texts(game));
        Assert.DoesNotContain("Hungry", Texts(game));
        Assert.Contains("Cửa Hàng", texts);
        Assert.Contains("Cấp 20", texts);
    }

    [Fact]
    public void The_command_line_language_wins_for_one_launch_and_the_chosen_one_comes_back_after()
    {
        using var game = GameDriver.StartVeteran();
        game.Click(game.Get("BtnSetting"));
        SwitchTo(game, "Vietnamese");

        // Has to be set before Relaunch to affect that launch. It outranks the chosen Vietnamese
        // without replacing it, as the launch after it is cleared shows.
        game.LanguageOverride = "en";
        game.Relaunch();
        // The language is settled right after the launch, but the labels can be read only once the
        // game scene is running.
        Assert.False(Lang.IsVietnamese(game.Runtime));
        game.RunUntilGameScene();
        Assert.Contains("Settings", Texts(game));

        game.LanguageOverride = null;
        game.Relaunch();
        game.RunUntilGameScene();
        Assert.Contains("Cài Đặt", Texts(game));
    }
}

/*
 * Follows the game from the loading screen into the farm: the language shown, the three-second
 * handover, the cleaning of the store, and the restoring of saved progress and tutorial stage. The
 * tests seed the store before launch, run to the game scene and compare the statics, the scene and
 * the store. Memory and store are checked apart because start-up may correct one and leave the
 * other. The last test breaks the farm's first frame to show that the save outlives it.
 */
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Content;
using DongXanh.Game.Core;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Core;

[Collection(GameCollection.Name)]
public sealed class StartupTests
{
    /// <summary>
    /// The loading screen writes these keys for a new player, and entering the farm removes them
    /// again.
    /// </summary>
    private static readonly string[] Counters = ["slodat", "slnongsan", "slcay", "slchuong", "sltrangtri", "slvatnuoi", "slE"];

    [Theory]
    [InlineData("vi", "Đang tải...")]
    [InlineData("en", "Loading...")]
    [InlineData("fr", "Loading...")]
    public void Loading_screen_speaks_the_system_language_and_turns_its_spinner(string lang, string label)
    {
        using var game = GameDriver.StartFresh(lang);
        game.RunFrames(3);
        Assert.Equal(label, game.Get("LoadText").GetComponent<Text>()!.Value);
        // The angle belongs to exactly three frames; running more or fewer before this line
        // changes it.
        Assert.Equal(-15f, game.Get("LoadingImg").LocalRotation, 3);
    }

    [Fact]
    public void A_new_player_is_handed_over_after_three_seconds_with_a_clean_store()
    {
        using var game = GameDriver.StartFresh();
        game.RunFrames(1);
        Assert.Equal(1, game.Store.GetInt("FirstPlay"));
        // The store already says 1 while the static still holds the 0 found at launch.
        Assert.Equal(0, LoadDataOnLogin.FirstPlay);
        Assert.All(Counters, c => Assert.Equal(0, game.Store.GetInt(c)));
        // HasKey shows that the zeros were really written, which reading the numbers alone would
        // not prove.
        Assert.All(Counters, c => Assert.True(game.Store.HasKey(c)));

        // One frame and 2.9 seconds stay below the three seconds; the next 0.2 passes them.
        game.RunSeconds(2.9);
        Assert.Equal(GameApp.LoginScene, game.Runtime.ActiveScene);
        game.RunSeconds(0.2);
        Assert.Equal(GameApp.GameScene, game.Runtime.ActiveScene);
        game.RunFrames(2);

        Assert.Equal(0, game.Store.GetInt("FirstPlay"));
        // The key must exist with the value 0, as the stage is kept when the other keys are
        // cleared.
        Assert.True(game.Store.HasKey("FirstPlay"));
        Assert.DoesNotContain(game.Store.Keys, k => k is "Coin" or "Exp" or "Level" || Counters.Contains(k));
        // With nothing stored the farm starts at level 1 with no experience and 100 coins.
        Assert.Equal((1, 0, 100), (GameController.level, GameController.Exp, GameController.Coin));
        Assert.Equal("100", game.Get("CoinText").GetComponent<Text>()!.Value);
        Assert.Equal("0/100", game.Get("ExpText").GetComponent<Text>()!.Value);
        Assert.Contains("showFullAdsNormal", game.Activity.Calls);
    }

    /// <summary>
    /// A saved 0 coins must stay 0 and not turn into the new player's 100. A saved level of 0 is
    /// raised to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 100, 0, 5, 0)]
    [InlineData(250, 3, 40, 250, 3, 40)]
    [InlineData(7, 0, 40, 7, 1, 40)]
    public void Saved_progress_comes_back_and_is_normalised(int coin, int savedLevel, int exp, int wantCoin, int wantLevel, int wantExp)
    {
        using var game = GameDriver.StartInGame(seed: s =>
        {
            s.SetInt("Coin", coin);
            s.SetInt("Level", savedLevel);
            s.SetInt("Exp", exp);
            s.SetInt("FirstPlay", 13);
        });
        Assert.Equal((wantCoin, wantExp), (GameController.Coin, GameController.Exp));
        Assert.Equal(wantLevel, GameController.level);
        Assert.Equal(coin, game.Store.GetInt("Coin"));
        // The level is corrected in memory only: for the third row the store still says 0 while
        // the game runs at level 1.
        Assert.Equal(savedLevel, game.Store.GetInt("Level"));
    }

    /// <summary>
    /// Some stages fall back or move on at start: 7 becomes 5, 11 becomes 8 and 12 becomes 13,
    /// while the others shown keep their number. The camera has one place for 0, the origin for 1
    /// to 7 and a third place from 8 on. The pointer is shown only for 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -3.56f, -1.35f, true)]
    [InlineData(1, 1, 0f, 0f, false)]
    [InlineData(4, 4, 0f, 0f, false)]
    [InlineData(5, 5, 0f, 0f, false)]
    [InlineData(7, 5, 0f, 0f, false)]
    [InlineData(8, 8, 1.8f, -4.45f, false)]
    [InlineData(11, 8, 1.8f, -4.45f, false)]
    [InlineData(12, 13, 1.8f, -4.45f, false)]
    [InlineData(13, 13, 1.8f, -4.45f, false)]
    public void Tutorial_stage_is_normalised_at_start(int saved, int stored, float camX, float camY, bool pointerShown)
    {
        using var game = GameDriver.StartInGame(seed: s => s.SetInt("FirstPlay", saved));
        Assert.Equal(stored, game.Store.GetInt("FirstPlay"));
        var cam = GameController.Cam!.Position;
        Assert.Equal(camX, cam.X, 3);
        Assert.Equal(camY, cam.Y, 3);
        Assert.Equal(-10f, cam.Z);
        Assert.Equal(pointerShown, GameController.Game_Controller!.FirstPlayObj!.ActiveSelf);
        // The log holds the stage as it was saved, before it is normalised: 7 is logged although 5
        // is stored.
        Assert.Contains("LoadDataOnLogin.FirstPlay: " + saved, game.Log.Lines);
    }

    [Fact]
    public void Panels_are_hidden_at_start_and_found_by_name()
    {
        using var game = GameDriver.StartInGame();
        var gc = GameController.Game_Controller!;
        // The list mixes statics and instance fields, so a panel that was not found is null and
        // fails here too.
        Assert.All(new[] { GameController.Canvas_NongSanNganNgay, GameController.Canvas_Shop, GameController.ObjFood, gc.LevelUpCanvas,
                gc.QuitPanel, gc.ExitPanel, gc.CanvasQuangCao, gc.Canvas_Question, gc.Canvas_ThongBao, gc.Canvas_Notification,
                gc.HandOnShop, gc.HandOnNongSan, gc.BackBtn, gc.PanelSetting, GameController.LocationBtn!.GameObject,
                GameController.ObjChoose!.GameObject },
            o => Assert.False(o!.ActiveSelf, o.Name));
        Assert.True(gc.MainCanvas!.ActiveSelf);
        Assert.Equal("Canvas_CreateTree", GameController.Canvas_NongSanNganNgay!.Name);
        Assert.Equal("Canvas_CuaHang", GameController.Canvas_Shop!.Name);
        Assert.Equal("Main Camera", GameController.Cam!.Name);
    }

    [Fact]
    public void A_crash_during_the_first_frame_of_the_farm_leaves_the_save_whole()
    {
        using var game = GameDriver.StartFresh(seed: s =>
        {
            s.SetInt("Coin", 321);
            s.SetInt("Level", 4);
            s.SetInt("FirstPlay", 13);
            s.SetString("odat0", "odat0");
        });
        // Stops as soon as the farm scene is active, before its first frame, so that an object can
        // still be added to that frame.
        game.RunUntilGameScene(stopAtSwitch: true);
        game.Runtime.Add(new SceneObject("Poison")).AddComponent<ThrowsOnStart>();
        // The exception must come out of RunFrames; otherwise the start-up was not interrupted and
        // the checks below would prove nothing.
        Assert.Throws<InvalidOperationException>(() => game.RunFrames(1));

        game.KillAndRelaunch();
        // The farm clears the store when it starts, so these values survive only if a start cut
        // short has not cost the save its old data.
        Assert.Equal(321, game.Store.GetInt("Coin"));
        Assert.Equal("odat0", game.Store.GetString("odat0"));
    }

    /// <summary>
    /// Start runs together with the farm's own start-up, which places the crash in the middle of
    /// that frame.
    /// </summary>
    private sealed class ThrowsOnStart : Behaviour
    {
        public override void Start() => throw new InvalidOperationException("crash in the middle of start-up");
    }
}

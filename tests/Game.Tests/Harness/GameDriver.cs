using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Engine.UI;
using DongXanh.Game.Content;
using DongXanh.Game.Core;
using DongXanh.Game.Kinds;

namespace DongXanh.Game.Tests.Harness;

/// <summary>
/// Runs the real game headless: the login scene, then the farm, on a temp-file save, a hand-set wall
/// clock and scripted pointer input. Each launch starts as a fresh process would.
/// </summary>
public sealed class GameDriver : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>The wall clock every launch starts at.</summary>
    public static readonly DateTime LaunchTime = new(2026, 12, 23, 9, 0, 0);
    private static readonly SpriteLibrary s_sprites = SpriteLibrary.Load(GameApp.SpriteFolder);
    private readonly ScriptedInput _input = new();
    private readonly bool _ownsDir;
    private PlaySession _session;

    private GameDriver(string dir, bool ownsDir, ManualWallClock clock, string lang, Action<IPreferenceStore>? seed, bool adsFail = false,
        IReadOnlyList<FarmKind>? kinds = null)
    {
        AdsFail = adsFail;
        Kinds = kinds ?? [];
        SaveDir = dir;
        _ownsDir = ownsDir;
        Clock = clock;
        Language = lang;
        var store = SqlitePreferenceStore.Open(dir, null, SaveClock);
        seed?.Invoke(store);
        _session = new PlaySession(store, Launch);
    }

    public string SaveDir { get; }
    public ManualWallClock Clock { get; }
    /// <summary>The clock the save times its waits by: it moves only when a test moves it.</summary>
    public ManualTime SaveClock { get; } = new();
    public string Language { get; }
    /// <summary>Every rewarded video fails to load, as with --ads fail.</summary>
    public bool AdsFail { get; }
    /// <summary>The kinds of farm object every launch of this player adds to the game's own.</summary>
    public IReadOnlyList<FarmKind> Kinds { get; }
    /// <summary>The save in use: a fresh one once a save found damaged while playing was set aside.</summary>
    public SqlitePreferenceStore Store => _session.Store;
    public MemoryLog Log { get; private set; } = new();
    public DesktopActivity Activity { get; private set; } = null!;
    public Runtime Runtime => _session.Runtime;

    /// <summary>Whether each later launch first backs the save up, as the desktop host does.</summary>
    public bool TakeBackups { get; set; }

    /// <summary>The window each later launch is told of (none by default, as headless).</summary>
    public IWindowMode? Window { get; set; }

    /// <summary>The language each later launch is asked for on the command line (none by default).</summary>
    public string? LanguageOverride { get; set; }

    /// <summary>The sound device each later launch plays on (none by default).</summary>
    public DongXanh.Engine.Audio.IAudioBackend? Audio { get; set; }

    /// <summary>A new player: an empty save, the login scene shown.</summary>
    public static GameDriver StartFresh(string lang = "en", Action<IPreferenceStore>? seed = null, DateTime? now = null, bool adsFail = false,
        IReadOnlyList<FarmKind>? kinds = null)
        => new(NewDir(), true, new ManualWallClock(now ?? LaunchTime), lang, seed, adsFail, kinds);

    /// <summary>A player whose save folder is already there, as an earlier game or another program left it; the folder is removed afterwards.</summary>
    public static GameDriver StartOn(string dir) => new(dir, true, new ManualWallClock(LaunchTime), "en", null);

    /// <summary>Runs until the farm has replaced the login scene.</summary>
    public static GameDriver StartInGame(string lang = "en", Action<IPreferenceStore>? seed = null, bool adsFail = false, IReadOnlyList<FarmKind>? kinds = null)
    {
        var d = StartFresh(lang, seed, adsFail: adsFail, kinds: kinds);
        d.RunUntilGameScene();
        return d;
    }

    /// <summary>A player past the tutorial with saved progress, in the farm.</summary>
    public static GameDriver StartVeteran(int coin = 100, int level = 1, int exp = 0, string lang = "en", Action<IPreferenceStore>? more = null,
        bool adsFail = false, IReadOnlyList<FarmKind>? kinds = null)
        => StartInGame(lang, adsFail: adsFail, kinds: kinds, seed: s =>
        {
            s.SetInt("Coin", coin);
            s.SetInt("Level", level);
            s.SetInt("Exp", exp);
            s.SetInt("FirstPlay", 13);
            more?.Invoke(s);
        });

    /// <summary>Quits through the app-quit path and launches again on the same save, as a player would.</summary>
    public GameDriver Relaunch(TimeSpan? away = null, Action? whileClosed = null)
    {
        Quit();
        _session.Finish();
        return KillAndRelaunch(away, whileClosed);
    }

    /// <summary>Ends the process without a quit event: the store is closed as a kill would leave it.</summary>
    public GameDriver KillAndRelaunch(TimeSpan? away = null, Action? whileClosed = null)
    {
        _session.Dispose();
        whileClosed?.Invoke();
        if (away is { } span) Clock.Advance(span);
        _session = new PlaySession(SqlitePreferenceStore.Open(SaveDir, null, SaveClock), Launch);
        return this;
    }

    public void Quit() => Runtime.Quit();

    public void RunFrames(int n)
    {
        for (var i = 0; i < n; i++) _session.Frame(Frame);
    }

    public void RunSeconds(double seconds) => RunFrames((int)Math.Round(seconds / Frame));

    /// <summary>Runs frames of another length, as a window in the background draws them.</summary>
    public void RunSecondsAt(double framesPerSecond, double seconds)
    {
        for (var i = 0; i < (int)Math.Round(seconds * framesPerSecond); i++) _session.Frame((float)(1 / framesPerSecond));
    }

    /// <summary>Runs until the farm has replaced the login scene; by default also through its first frames.</summary>
    public void RunUntilGameScene(bool stopAtSwitch = false)
    {
        for (var i = 0; i < 600 && Runtime.ActiveScene != GameApp.GameScene; i++) _session.Frame(Frame);
        if (Runtime.ActiveScene != GameApp.GameScene) throw new InvalidOperationException("the farm never loaded");
        if (!stopAtSwitch) RunFrames(2);
    }

    public SceneObject? Find(string name) => Runtime.Find(name);

    public SceneObject Get(string name) => Runtime.Find(name) ?? throw new InvalidOperationException($"no shown object {name}");

    /// <summary>The shown seed-picker button of a picker number; scenery bears bare numbers too.</summary>
    public SceneObject SeedButton(string number) =>
        Runtime.FindAll(o => o.Name == number && o.Tag == Tags.SeedButton).FirstOrDefault() ?? throw new InvalidOperationException($"no seed button {number}");

    /// <summary>The piece of scenery named by its place under the holder.</summary>
    public SceneObject Scenery(int place) =>
        Runtime.FindAll(o => o.Name == place.ToString(CultureInfo.InvariantCulture) && o.Tag == Tags.Scenery).FirstOrDefault() ?? throw new InvalidOperationException($"no scenery {place}");

    /// <summary>The window pixel over a world point.</summary>
    public Vector2 ScreenOf(Vector2 world) => Runtime.MainCamera!.WorldToScreen(world, Runtime.ScreenSize);

    /// <summary>Presses at a window pixel for one frame, then lifts.</summary>
    public void TapScreen(Vector2 pixel)
    {
        PointerDown(pixel);
        PointerUp();
    }

    /// <summary>Presses on the world point, for one frame, then lifts.</summary>
    public void TapWorld(float x, float y) => TapScreen(ScreenOf(new Vector2(x, y)));

    public void PointerDown(Vector2 pixel)
    {
        _input.State = new InputSnapshot(pixel, false);
        _session.Frame(Frame);
        _input.State = new InputSnapshot(pixel, true);
        _session.Frame(Frame);
    }

    public void PointerMove(Vector2 pixel)
    {
        _input.State = _input.State with { PointerPosition = pixel };
        _session.Frame(Frame);
    }

    public void PointerUp()
    {
        _input.State = _input.State with { PrimaryDown = false };
        _session.Frame(Frame);
    }

    /// <summary>Rests a mouse over a window pixel, no button down, for one frame (a finger never does this).</summary>
    public void Hover(Vector2 pixel)
    {
        _input.State = new InputSnapshot(pixel, false, Hovering: true);
        _session.Frame(Frame);
    }

    /// <summary>Turns the wheel over a window pixel for one frame (notches, positive away from the player).</summary>
    public void Wheel(Vector2 pixel, float notches)
    {
        _input.State = _input.State with { PointerPosition = pixel, WheelDelta = notches };
        _session.Frame(Frame);
    }

    /// <summary>Holds keys (none lifts them all) for one frame; they stay held until changed.</summary>
    public void HoldKeys(Key keys)
    {
        _input.State = _input.State with { Keys = keys };
        _session.Frame(Frame);
    }

    /// <summary>Presses a key for one frame, then lifts it.</summary>
    public void TapKey(Key key)
    {
        HoldKeys(key);
        HoldKeys(Key.None);
    }

    public void HoldBack(bool held)
    {
        _input.State = _input.State with { BackHeld = held };
        _session.Frame(Frame);
    }

    /// <summary>A point inside the cell whose corner is the given world position (taps land inside cells).</summary>
    public static Vector2 InCell(float cornerX, float cornerY) => new(cornerX + 0.4f, cornerY + 0.45f);

    /// <summary>Taps inside the cell with the given corner.</summary>
    public void TapCell(float cornerX, float cornerY)
    {
        var p = InCell(cornerX, cornerY);
        TapWorld(p.X, p.Y);
    }

    /// <summary>Presses on an object's collider centre and lifts, one frame each.</summary>
    public void Press(SceneObject target)
    {
        var c = target.GetComponent<Collider>() ?? throw new InvalidOperationException($"{target.Name} has no collider");
        TapScreen(ScreenOf(c.WorldCenter));
    }

    /// <summary>Presses on an object's collider centre and holds.</summary>
    public void Hold(SceneObject target)
    {
        var c = target.GetComponent<Collider>() ?? throw new InvalidOperationException($"{target.Name} has no collider");
        PointerDown(ScreenOf(c.WorldCenter));
    }

    /// <summary>Presses a seed-picker button and drags the seed through world points, then lifts.</summary>
    public void DragSeed(string button, params Vector2[] worldPath)
    {
        var start = UiLayout.ScreenRectOf(SeedButton(button)).Center;
        PointerDown(start);
        for (var i = 1; i <= 4; i++) PointerMove(start + new Vector2(0, -8 * i));
        foreach (var w in worldPath)
        {
            var target = ScreenOf(w);
            var from = _input.State.PointerPosition;
            for (var i = 1; i <= 6; i++) PointerMove(Vector2.Lerp(from, target, i / 6f));
            RunFrames(3);
        }
        PointerUp();
        RunFrames(2);
    }

    /// <summary>Swipes the pointer from one world point to another with the button held, then lifts.</summary>
    public void Swipe(Vector2 fromWorld, Vector2 toWorld, int steps = 20)
    {
        var a = ScreenOf(fromWorld);
        var b = ScreenOf(toWorld);
        PointerDown(a);
        for (var i = 1; i <= steps; i++) PointerMove(Vector2.Lerp(a, b, (float)i / steps));
        RunFrames(8);
        PointerUp();
    }

    /// <summary>Every key of the save with its value, for comparing launches.</summary>
    public SortedDictionary<string, string> Snapshot() => new(Store.Keys.ToDictionary(k => k, k =>
        Store.GetString(k) is { Length: > 0 } s ? s : Store.GetInt(k) != 0 ? Store.GetInt(k).ToString(CultureInfo.InvariantCulture) : Store.GetFloat(k).ToString("R", CultureInfo.InvariantCulture)), StringComparer.Ordinal);

    /// <summary>Clicks a UI button by its object, through the pointer, at the button's centre.</summary>
    public void Click(SceneObject button) => TapScreen(UiLayout.ScreenRectOf(button).Center);

    /// <summary>Buys through the shop as a player does: the shop button, the tab, the entry; the shop closes.</summary>
    public void BuyInShop(int tab, string page, int entry)
    {
        Click(Get("BtnShop"));
        RunFrames(1);
        Click(Get("Tabs").GetChild(tab));
        RunFrames(1);
        Click(Get(page).GetChild(entry));
        RunFrames(1);
        Assert.False(GameController.Canvas_Shop!.ActiveSelf);
    }

    /// <summary>Answers the car's question, which must be open, with its remove or keep button.</summary>
    public void AnswerRemoval(bool remove)
    {
        Assert.True(Get("Canvas_Remove").ActiveSelf, "the car asked nothing");
        Click(Get(remove ? "BtnRemove" : "BtnKeep"));
    }

    public void Dispose()
    {
        _session.Dispose();
        if (_ownsDir)
            try { Directory.Delete(SaveDir, true); } catch (IOException) { }
    }

    private Runtime Launch(SqlitePreferenceStore store)
    {
        Log = new MemoryLog();
        if (TakeBackups) SaveBackups.TakeAtStart(store, Log.Write);
        Activity = new DesktopActivity(Log);
        var services = new RuntimeServices(store, Log, Clock, new DesktopDevice(Language), Activity, s_sprites, _input);
        var runtime = GameApp.Start(services, new GameOptions
        {
            RecoveredDamagedSave = store.RecoveredDamagedSave, StrayLogSetAside = store.StrayLogPath is not null, BackupCount = SaveBackups.List(store.SaveDirectory).Count,
            AdsFail = AdsFail, SaveFolder = SaveDir, Kinds = Kinds, Window = Window, Language = LanguageOverride,
        });
        runtime.Audio.Backend = Audio;
        return runtime;
    }

    private static string NewDir()
    {
        var d = Path.Combine(Path.GetTempPath(), "dongxanh-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(d);
        return d;
    }
}

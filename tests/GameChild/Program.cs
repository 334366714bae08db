using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Game.Content;

// The real game, headless, on a given save, saying when the farm begins to start up, there to be killed.
var dir = args[0];
using var store = SqlitePreferenceStore.Open(dir, null);
var log = new MemoryLog();
var services = new RuntimeServices(store, log, new SystemWallClock(), new DesktopDevice("en"), new DesktopActivity(log),
    SpriteLibrary.Load(GameApp.SpriteFolder), new ScriptedInput());
var runtime = GameApp.Start(services, new GameOptions());
while (runtime.ActiveScene != GameApp.GameScene) runtime.Frame(1f / 60f);
Console.Out.WriteLine("farm-loading");
Console.Out.Flush();
runtime.Frame(1f / 60f);
Console.Out.WriteLine("farm-started");
Console.Out.Flush();
for (var i = 0; i < 600; i++) runtime.Frame(1f / 60f);
runtime.Quit();

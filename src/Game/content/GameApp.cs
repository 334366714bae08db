using DongXanh.Engine;

namespace DongXanh.Game.Content;

/// <summary>Builds the game over a runtime: registers the scenes, resets the process-wide state, opens the login scene.</summary>
public static class GameApp
{
    /// <summary>The loading screen.</summary>
    public const string LoginScene = "Login";

    /// <summary>The farm.</summary>
    public const string GameScene = "Game";

    /// <summary>The folder the art is loaded from.</summary>
    public static string SpriteFolder => Path.Combine(AppContext.BaseDirectory, "assets", "sprites");

    /// <summary>The folder the catalogs are loaded from.</summary>
    public static string CatalogFolder => Path.Combine(AppContext.BaseDirectory, "assets", "catalogs");

    /// <summary>Creates the runtime and opens the login scene. Each call starts as a fresh process would.</summary>
    public static Runtime Start(RuntimeServices services, GameOptions options)
    {
        GameStatics.ResetAll();
        GameStatics.Options = options;
        // The farm's sounds are made while the login screen shows; the farm waits for them if it must.
        PreparedSounds.Start();
        Kinds.FarmKinds.Use(options.Kinds);
        // Before the first text is set: the loading screen already speaks the player's language.
        Core.PlayerSettings.Load(options.SaveFolder, services.Log);
        Ads.Lang.Chosen = options.Language ?? Core.PlayerSettings.Current.Language;
        services.Log.Write("language: " + (options.Language != null ? options.Language + ", asked for on the command line"
            : Ads.Lang.Chosen != null ? Ads.Lang.Chosen + ", chosen in the settings" : services.Device.SystemLanguage + ", the system's"));
        if (Core.PlayerSettings.Current.Fullscreen) options.Window?.SetFullscreen(true);
        var runtime = new Runtime(services);
        Ads.MyAdvertisement.Activity = services.Activity;
        Ads.MyAdvertisement.Platform = services.Device.Platform;
        runtime.RegisterScene(LoginScene, LoginSceneBuilder.Build);
        runtime.RegisterScene(GameScene, GameSceneBuilder.Build);
        runtime.LoadScene(LoginScene);
        return runtime;
    }
}

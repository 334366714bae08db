/*
 * Builds the loading screen and the object that reads the save, run when GameApp.Start loads the
 * login scene. The canvas carries LoginScript, which is given the spinner and the label it works
 * on. A separate loader object holds the progress reader, the clock and one reader for each active
 * kind that declares one. GameApp.Start must have chosen the active kinds before this runs, since
 * the readers are taken from them.
 */
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Kinds;

namespace DongXanh.Game.Content;

/// <summary>The login scene: the loading screen, the progress reader, the time-away clock and the seven save readers.</summary>
public static class LoginSceneBuilder
{
    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Runtime rt)
    {
        var camera = new SceneObject("Main Camera") { LocalPosition = new Vector3(0, 0, -10) };
        camera.AddComponent(new Camera { Background = Palette.Sky });
        rt.Add(camera);

        var canvas = Ui.ScreenCanvas("Canvas", 0);
        var bg = Ui.Fill(canvas, "Background");
        bg.AddComponent(new Image { Sprite = rt.Sprites.Get("ui/loading_bg"), Color = Color.White });
        var logo = Ui.Picture(canvas, "Logo", rt.Sprites.Get("ui/logo_leaf"), Ui.Center, new Vector2(0, 150), new Vector2(150, 150));
        logo.GetComponent<Image>()!.RaycastTarget = false;
        Ui.Label(canvas, "Title", "Đồng Xanh", Ui.Center, new Vector2(0, 30), new Vector2(900, 120), 96f, Palette.Cream, outline: Palette.TextOutline);
        var spinner = Ui.Picture(canvas, "LoadingImg", rt.Sprites.Get("ui/spinner"), Ui.Center, new Vector2(0, -110), new Vector2(96, 96), blocks: false);
        // Starts empty and is handed to LoginScript below, before the canvas is added to the
        // scene.
        var label = Ui.Label(canvas, "LoadText", "", Ui.Center, new Vector2(0, -190), new Vector2(600, 60), 36f, Palette.Cream, outline: Palette.TextOutline);
        var login = canvas.AddComponent<LoginScript>();
        login.LoadingImg = spinner;
        login.LoadText = label;
        rt.Add(canvas);

        // Progress, the time-away clock and the readers outlive the scene change.
        var loader = new SceneObject("LoadDataOnLogin");
        loader.AddComponent<LoadDataOnLogin>();
        loader.AddComponent<RealTime>();
        // Follows the same list as the game scene's restorers, so a kind added through the launch
        // options gets its reader here without a change to this method.
        foreach (var kind in FarmKinds.Active)
            if (kind.Reader != null) loader.AddComponent(kind.Reader(kind));
        rt.Add(loader);
    }
}

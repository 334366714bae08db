using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Content;
using DongXanh.Game.Core;

namespace DongXanh.Game.Shop;

/// <summary>
/// Puts the player's settings into effect on the farm and keeps settings.json up to date: the effects'
/// loudness, the UI scale, the window's fullscreen (F11 changes it too), and the camera, which a launch
/// past the tutorial finds where the last quit left it. Changes are written at most twice a second, and at quit.
/// </summary>
public sealed class SettingsKeeper : Behaviour
{
    /// <summary>Seconds a change may wait before it is written.</summary>
    public const float WriteEvery = 0.5f;

    private readonly UiScale _uiScale = new();
    private float _sinceWrite;

    /// <inheritdoc />
    public override void Start()
    {
        if (Prefs.Stage() == TutorialStage.Done && PlayerSettings.Current.Camera is { } place) Restore(place);
        Apply();
    }

    /// <inheritdoc />
    public override void Update()
    {
        if (GameStatics.Options.Window is { } window && window.IsFullscreen != PlayerSettings.Current.Fullscreen) KeepFullscreen(window.IsFullscreen);
        Apply();
        _sinceWrite += Time.UnscaledDeltaTime;
        if (!PlayerSettings.Dirty || _sinceWrite < WriteEvery) return;
        _sinceWrite = 0f;
        PlayerSettings.Save(Engine.Log);
    }

    /// <inheritdoc />
    public override void OnApplicationQuit()
    {
        if (GameController.Cam is { } cam && cam.GetComponent<Camera>() is { } camera)
            PlayerSettings.Change(s => s with { Camera = new CameraPlace(cam.Position.X, cam.Position.Y, camera.OrthographicSize) });
        PlayerSettings.Save(Engine.Log);
    }

    // Apart from Update: a lambda capturing a local there would cost a closure every frame, changed or not.
    private static void KeepFullscreen(bool fullscreen) => PlayerSettings.Change(s => s with { Fullscreen = fullscreen });

    private void Apply()
    {
        var settings = PlayerSettings.Current;
        Engine.Audio.EffectsVolume = settings.EffectsVolume / 100f;
        _uiScale.Apply(Engine, settings.UiScale / 100f, GameController.Game_Controller?.MainCanvas);
    }

    // The camera comes back within the bounds and zoom its controller allows, whatever the file says.
    private static void Restore(CameraPlace place)
    {
        if (GameController.Cam is not { } cam || cam.GetComponent<Camera>() is not { } camera) return;
        var touch = cam.GetComponent<TouchCamera>();
        var at = new Vector2(place.X, place.Y);
        if (touch != null)
        {
            at = Vector2.Clamp(at, touch.Bounds.Min, touch.Bounds.Max);
            camera.OrthographicSize = Math.Clamp(place.Zoom, touch.MinZoom, touch.MaxZoom);
        }
        cam.Position = new Vector3(at, cam.Position.Z);
    }
}

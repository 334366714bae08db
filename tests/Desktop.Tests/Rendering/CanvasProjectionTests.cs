/*
 * Checks the two ways a canvas rectangle becomes window pixels. ForWorld goes through the canvas
 * root's transform and the camera, while ForScreen depends on the window size alone. Both expected
 * results are worked out by hand from a small scene.
 */
using System.Numerics;
using DongXanh.Desktop.Rendering;
using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Desktop.Tests.Rendering;

public sealed class CanvasProjectionTests
{
    [Fact]
    public void A_world_canvas_hangs_at_its_root_and_goes_through_the_camera()
    {
        var cameraObject = new SceneObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        var root = new SceneObject("Panel") { LocalPosition = new Vector3(2f, 1f, 0f), LocalScale = new Vector3(0.5f) };
        var canvas = (Canvas)root.AddComponent(new Canvas { Mode = CanvasMode.World, PixelsPerUnit = 100f });
        var screen = new Vector2(1280, 720);

        // The root at (2, 1) lands at 640 + 2 * 72 = 784 and 360 - 72 = 288, since window y runs
        // down. The 100 canvas pixels make one unit, halved by the root's scale, so the width is
        // 36.
        var projection = CanvasProjection.ForWorld(canvas, camera, screen);

        // 72 window pixels per unit at rest zoom: (2 ± 0.25, 1 ± 0.1) world lands at x 766..802, y 280.8..295.2.
        var r = projection.Map(new UiRect(-50, -20, 100, 40));
        Assert.Equal(766f, r.X, 0.01f);
        Assert.Equal(280.8f, r.Y, 0.01f);
        Assert.Equal(36f, r.Width, 0.01f);
        Assert.Equal(14.4f, r.Height, 0.01f);
        // One canvas pixel is 0.5 / 100 of a unit, times 72 window pixels.
        Assert.Equal(0.36f, projection.PixelsPerCanvasPixel, 0.0001f);
    }

    [Fact]
    public void A_screen_canvas_is_the_reference_height_scaled_to_the_window_with_y_turned_down()
    {
        using var world = new TestRuntime();
        var rt = world.Runtime;
        rt.ScreenSize = new Vector2(2560, 1080);
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent(new Canvas());
        var button = new SceneObject("Close") { LocalPosition = new Vector3(-30, -40, 0) };
        button.AddComponent(new RectTransform { AnchorMin = Vector2.One, AnchorMax = Vector2.One, SizeDelta = new Vector2(120, 60) });
        button.SetParent(canvasObject, worldPositionStays: false);
        rt.Add(canvasObject);

        // The centre is at (2560 - 45, 60) = (2515, 60) and the size is 180 x 90, which puts the
        // corner at (2515 - 90, 60 - 45).
        var r = CanvasProjection.ForScreen(rt.ScreenSize).Map(UiLayout.CanvasRectOf(button));

        // 1.5 window pixels per canvas pixel; anchored top-right, its centre sits 45 px from the right edge and 60 px from the top.
        Assert.Equal(new ScreenRect(2425f, 15f, 180f, 90f), r with { X = MathF.Round(r.X, 2), Y = MathF.Round(r.Y, 2) });
    }
}

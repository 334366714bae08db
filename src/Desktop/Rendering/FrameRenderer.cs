using DongXanh.Engine;
using DongXanh.Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace DongXanh.Desktop.Rendering;

/// <summary>Draws whatever the runtime holds: the camera's background, the world through the camera, then the screen canvases.</summary>
internal sealed class FrameRenderer(GraphicsDevice device, Painter painter, UiPass ui)
{
    private readonly WorldPass _world = new();

    public void Draw(Runtime runtime)
    {
        ui.BeginFrame();
        var screen = runtime.ScreenSize;
        var camera = runtime.MainCamera;
        var background = camera?.Background ?? Color.Black;
        device.Clear(new XnaColor(background.R, background.G, background.B, 1f));
        var canvases = runtime.SortedCanvases();
        painter.Begin((int)screen.X, (int)screen.Y);
        if (camera != null)
        {
            // Only what the camera can show is sorted: a big farm's far fields cost a cheap test each, not a place in the sort.
            _world.Gather(runtime, canvases, WorldPass.ViewOf(camera, screen));
            _world.Draw(painter, camera, screen, ui);
        }
        foreach (var canvas in canvases)
            if (canvas.Mode == CanvasMode.Screen && canvas.GameObject.Parent == null) ui.DrawScreenCanvas(canvas, camera, screen);
        painter.End();
    }

    /// <summary>What the last frame handed to the GPU.</summary>
    public (int Quads, double Pixels) Drawn => painter.Drawn;
}

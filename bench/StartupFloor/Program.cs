using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace DongXanh.Bench.StartupFloor;

/// <summary>
/// A 1280×720 window that clears itself once, says so on stderr as the game's log does, and quits:
/// the start-up no MonoGame game can beat.
/// </summary>
internal sealed class FloorWindow : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private bool _drawn;

    public FloorWindow()
    {
        _graphics = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };
        Window.Title = "floor";
    }

    public static int Main()
    {
        using var window = new FloorWindow();
        window.Run();
        return 0;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_drawn) return;
        _drawn = true;
        Console.Error.WriteLine("host: first frame drawn");
        Exit();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) _graphics.Dispose();
        base.Dispose(disposing);
    }
}

using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace DongXanh.Bench.SpriteFloor;

/// <summary>
/// The least a MonoGame program does to show what the game's window shows: one texture the size of the
/// game's atlas page, N sprites of it a frame through one sprite batch, alpha blended, with no frame cap.
/// Each second it says how many frames it drew; at the first frame and at the end it says so as the
/// game's log does, so the scripts under bench/ read both alike.
///   SpriteFloor [--sprites N] [--size-each PIXELS] [--texture WxH] [--seconds S]
/// </summary>
internal sealed class FloorWindow : Game
{
    // About as many different pictures as a farm's view shows: ground tiles, plots, crops at their stages.
    private const int Pictures = 8;

    private readonly GraphicsDeviceManager _graphics;
    private readonly Options _options;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private SpriteBatch? _batch;
    private Texture2D? _texture;
    private bool _drawn;
    private int _frames;
    private double _secondStart;

    private FloorWindow(Options options)
    {
        _options = options;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            SynchronizeWithVerticalRetrace = false,
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        IsFixedTimeStep = false;
        Window.Title = "sprite floor";
    }

    public static int Main(string[] args)
    {
        using var window = new FloorWindow(Options.Parse(args));
        window.Run();
        using var self = Process.GetCurrentProcess();
        Console.Error.WriteLine($"host: peak working set {self.PeakWorkingSet64 >> 20} MiB, GC heap {GC.GetTotalMemory(false) >> 20} MiB");
        return 0;
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        // Opaque-edged discs on a clear ground, premultiplied as the game's art is: every sprite blends.
        var (w, h) = _options.Texture;
        var pixels = new Color[w * h];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var cx = x % 64 - 31.5f;
                var cy = y % 64 - 31.5f;
                var a = Math.Clamp(30f - MathF.Sqrt(cx * cx + cy * cy), 0f, 1f);
                pixels[y * w + x] = new Color((byte)(a * (x & 255)), (byte)(a * (y & 255)), (byte)(a * 96), (byte)(a * 255));
            }
        _texture = new Texture2D(GraphicsDevice, w, h);
        _texture.SetData(pixels);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(120, 180, 90));
        var side = _options.SizeEach;
        var screen = GraphicsDevice.Viewport;
        var perRow = Math.Max(1, screen.Width / side);
        var rows = Math.Max(1, screen.Height / side);
        _batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        for (var i = 0; i < _options.Sprites; i++)
        {
            // Laid over the window row by row, again and again once it is covered, as the game's ground,
            // plots and crops are: a handful of pictures from their own parts of the texture, over and over.
            var cell = i % (perRow * rows);
            var layer = i / (perRow * rows);
            var at = new Rectangle(cell % perRow * side + layer * side / 3 % side, cell / perRow * side + layer * side / 5 % side, side, side);
            var picture = i % Pictures;
            var source = new Rectangle(picture * 389 % Math.Max(1, _texture!.Width - side), picture * 211 % Math.Max(1, _texture.Height - side), side, side);
            _batch.Draw(_texture, at, source, Color.White);
        }
        _batch.End();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (!_drawn)
        {
            _drawn = true;
            Console.Error.WriteLine("host: first frame drawn");
        }
        _frames++;
        var now = _clock.Elapsed.TotalSeconds;
        if (now - _secondStart >= 1)
        {
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"host: {_frames / (now - _secondStart):F0} frames a second, {_options.Sprites} sprites a frame"));
            _frames = 0;
            _secondStart = now;
        }
        if (now >= _options.Seconds) Exit();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _batch?.Dispose();
            _texture?.Dispose();
            _graphics.Dispose();
        }
        base.Dispose(disposing);
    }

    private sealed record Options(int Sprites, int SizeEach, (int Width, int Height) Texture, double Seconds)
    {
        public static Options Parse(string[] args)
        {
            var o = new Options(442, 64, (2880, 836), 10);
            for (var i = 0; i + 1 < args.Length; i += 2)
            {
                var v = args[i + 1];
                o = args[i] switch
                {
                    "--sprites" => o with { Sprites = int.Parse(v, CultureInfo.InvariantCulture) },
                    "--size-each" => o with { SizeEach = Math.Max(1, int.Parse(v, CultureInfo.InvariantCulture)) },
                    "--texture" => o with { Texture = (int.Parse(v.Split('x')[0], CultureInfo.InvariantCulture), int.Parse(v.Split('x')[1], CultureInfo.InvariantCulture)) },
                    "--seconds" => o with { Seconds = double.Parse(v, CultureInfo.InvariantCulture) },
                    _ => throw new ArgumentException($"unknown option {args[i]}"),
                };
            }
            return o;
        }
    }
}

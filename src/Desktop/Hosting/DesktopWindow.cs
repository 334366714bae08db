using System.Diagnostics.CodeAnalysis;
using System.Runtime;
using System.Runtime.CompilerServices;
using DongXanh.Desktop.Input;
using DongXanh.Desktop.Rendering;
using DongXanh.Desktop.Text;
using DongXanh.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace DongXanh.Desktop.Hosting;

/// <summary>
/// The game's window: resizable, content scaled to it, F11 for fullscreen, F12 for a screenshot into the
/// save folder. Each tick runs one frame of the runtime with the real elapsed time and draws it; in the
/// background, ten a second. Every way out (closing the window, Alt+F4, SIGTERM, the end of --run-for)
/// goes through the runtime's quit so the farm is saved.
/// </summary>
internal sealed class DesktopWindow : Microsoft.Xna.Framework.Game, IWindowMode
{
    /// <summary>The window's height unless the command line asks for another.</summary>
    public const int DefaultHeight = 720;

    // Frames to wait after a scene load before settling: the farm restores itself in its first frame.
    private const int SettleFrames = 2;

    private readonly GraphicsDeviceManager _graphics;
    private readonly IDebugLog _log;
    private readonly QuitSignal _signal;
    private readonly RunTimer _timer;
    private readonly string? _screenshot;
    // Where F12 puts its pictures; null takes none.
    private readonly string? _screenshots;
    // Where the drawn art is kept between launches; null draws it every time.
    private readonly string? _artFolder;
    // Draws the art in a process of its own when the cache lacks it; null draws it here.
    private readonly Func<string, float, IDebugLog, bool>? _drawApart;
    private readonly SdlButtonWatch? _clicks;
    private PlaySession? _session;
    private FontBook? _fonts;
    private FrameLimiter? _limiter;
    private SpriteAtlas? _atlas;
    private AtlasSizer? _sizer;
    private Task<(ComposedAtlas Atlas, LinesLog Lines)>? _redraw;
    private Painter? _painter;
    private FrameRenderer? _renderer;
    private KeyboardState _lastKeys;
    private Point _windowedSize = new(1280, DefaultHeight);
    private ArtAhead? _art;
    private bool _finishing;
    private bool _resizing;
    private bool? _fullscreenAsked;
    private int _settleIn;
    private bool _shownOnce;
    private FrameCount? _frameCount;
    private bool _shotAsked;
    private bool _wasActive = true;

    public DesktopWindow(IDebugLog log, QuitSignal signal, RunTimer timer, string? screenshot, (int Width, int Height)? size = null,
        string? artFolder = null, ArtWorker? artWorker = null, string? screenshots = null)
    {
        _screenshots = screenshots;
        _artFolder = artFolder;
        _drawApart = artWorker == null ? null : artWorker.TryDraw;
        if (size is var (width, height)) _windowedSize = new Point(width, height);
        _log = log;
        _signal = signal;
        _timer = timer;
        _screenshot = screenshot;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = _windowedSize.X,
            PreferredBackBufferHeight = _windowedSize.Y,
            // Measuring the window (bench/window-frames.sh) wants every frame the machine can draw, counted.
            SynchronizeWithVerticalRetrace = Environment.GetEnvironmentVariable(FrameCount.CapVariable) != "off",
            // Sprites in painter's order with scissor clips: a depth or stencil buffer would be memory for nothing.
            PreferredDepthStencilFormat = DepthFormat.None,
            // Fullscreen is a borderless window at desktop size: no mode switch, no flicker.
            HardwareModeSwitch = false,
        };
        IsFixedTimeStep = false;
        // The frame limiter paces a window in the background itself: MonoGame's own extra sleep would only add to it.
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.Title = "Đồng Xanh";
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnResized;
        var clicks = new ButtonTransitions();
        _clicks = SdlButtonWatch.Start(clicks, log);
        Input = new MouseKeyboardInput(this, clicks);
    }

    /// <summary>The mouse and keyboard, for the runtime's services.</summary>
    public IInputSource Input { get; }

    /// <summary>Draw calls of the last frame drawn, as the graphics device counted them.</summary>
    public int LastDrawCalls { get; private set; }

    /// <inheritdoc />
    public bool IsFullscreen => _fullscreenAsked ?? _graphics.IsFullScreen;

    // The settings panel asks during a frame; the switch happens before the next one, where F11's does.
    /// <inheritdoc />
    public void SetFullscreen(bool on) => _fullscreenAsked = on;

    /// <summary>
    /// Makes the graphics device now, before the window shows: it is the slow part of opening a window,
    /// and the save is being taken meanwhile. Throws NoDisplayException when there is no device to be had.
    /// </summary>
    public void OpenDevice()
    {
        try
        {
            ((IGraphicsDeviceManager)_graphics).CreateDevice();
        }
        catch (NoSuitableGraphicsDeviceException e)
        {
            throw new NoDisplayException(e);
        }
    }

    /// <summary>Shows the window and runs the session's game, its text in <paramref name="fonts"/>, until it quits.</summary>
    public void Play(PlaySession session, FontBook fonts, ArtAhead? art)
    {
        _session = session;
        _fonts = fonts;
        _art = art;
        Run();
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        _log.Write($"host: {LastDrawCalls} draw calls in the last frame, peak working set {self.PeakWorkingSet64 >> 20} MiB, GC heap {GC.GetTotalMemory(false) >> 20} MiB");
    }

    protected override void LoadContent()
    {
        var runtime = _session?.Runtime ?? throw new InvalidOperationException("the window was run without a game");
        // SDL falls back to drawing off screen when the display it was given cannot be reached.
        if (SdlDisplay.IsOffScreen()) throw new NoDisplayException();
        if (_graphics.SynchronizeWithVerticalRetrace) _limiter = FrameLimiter.ForDisplay();
        else _frameCount = new FrameCount(_log);
        var scale = OpenAtlas(runtime);
        _sizer = new AtlasSizer(scale);
        var page = _atlas!.Page(0);
        _log.Write($"host: window open, {runtime.Sprites.Count} sprites at {scale:0.##}x on {_atlas.PageCount} atlas page(s), the first {page.Width}x{page.Height}");
        // The pictures live on the GPU now; the copies in memory go back to the system a few frames on,
        // once the first frame is on screen: the player waits for that one. They are unreachable by then
        // because only OpenAtlas held them (a first run is unoptimised code, which keeps every local of
        // its method alive to the end).
        _settleIn = SettleFrames;
        runtime.SceneLoaded += _ => _settleIn = SettleFrames;
    }

    // Gives back what a load left behind: garbage in the managed heap and free pages in the C heap.
    private static void Settle()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    // Rasterises the art for the window's height and puts it on the GPU; returns the scale it was drawn at.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private float OpenAtlas(Runtime runtime)
    {
        var scale = AtlasComposer.ScaleFor(GraphicsDevice.PresentationParameters.BackBufferHeight);
        var ahead = _art;
        _art = null;
        Install(ahead != null && ahead.Scale == scale
            ? ahead.Take(_log)
            : AtlasCache.LoadOrCompose(_artFolder, runtime.Sprites.All.ToList(), _log, scale, _drawApart));
        return scale;
    }

    // Puts a composed atlas on the GPU in place of the one shown, with a painter that draws from it.
    private void Install(ComposedAtlas composed)
    {
        var atlas = new SpriteAtlas(GraphicsDevice, composed);
        _fonts!.PlaceGlyphsOn(atlas.Page(0), composed.GlyphFloor);
        _painter?.Dispose();
        _atlas?.Dispose();
        _atlas = atlas;
        _painter = new Painter(GraphicsDevice, atlas);
        _renderer = new FrameRenderer(GraphicsDevice, _painter, new UiPass(_painter, new TextPainter(_fonts)));
    }

    // A window that grew past its atlas gets the art drawn again at its size on a worker thread; the old
    // atlas is shown stretched meanwhile and replaced between two frames once the new one is ready.
    private void KeepArtSharp(Runtime runtime, int windowHeight, float delta)
    {
        if (_redraw is { IsCompleted: true } done)
        {
            _redraw = null;
            if (done.IsCompletedSuccessfully)
            {
                var (composed, lines) = done.Result;
                lines.CopyTo(_log);
                Install(composed);
                var page = _atlas!.Page(0);
                _log.Write($"host: art drawn again at {_sizer!.Scale:0.##}x for a window {windowHeight} pixels tall, the first page {page.Width}x{page.Height}");
                Settle();
            }
            else
            {
                _log.Write($"host: the art could not be drawn again ({done.Exception?.GetBaseException().Message}); the window keeps the atlas it has");
            }
        }
        else if (_redraw == null && _sizer?.Observe(windowHeight, delta) is { } scale)
        {
            var sprites = runtime.Sprites.All.ToList();
            _redraw = Task.Run(() =>
            {
                var lines = new LinesLog();
                return (AtlasCache.LoadOrCompose(_artFolder, sprites, lines, scale, _drawApart), lines);
            });
        }
    }

    protected override void UnloadContent()
    {
        _painter?.Dispose();
        _atlas?.Dispose();
        _clicks?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        _limiter?.Wait(background: !IsActive);
        NoticeFocus();
        var runtime = _session!.Runtime;
        var keys = IsActive ? Keyboard.GetState() : default;
        if (runtime.HasQuit || QuitAsked(keys))
        {
            if (!runtime.HasQuit) runtime.Quit();
            Exit();
            return;
        }
        if (Pressed(keys, Keys.F11)) ToggleFullscreen();
        if (Pressed(keys, Keys.F12)) _shotAsked = _screenshots != null;
        if (_fullscreenAsked is { } on && on != _graphics.IsFullScreen) ToggleFullscreen();
        _fullscreenAsked = null;
        _lastKeys = keys;
        var pp = GraphicsDevice.PresentationParameters;
        runtime.ScreenSize = new System.Numerics.Vector2(pp.BackBufferWidth, pp.BackBufferHeight);
        var delta = (float)gameTime.ElapsedGameTime.TotalSeconds;
        _session.Frame(delta);
        if (_settleIn > 0 && --_settleIn == 0) Settle();
        KeepArtSharp(runtime, pp.BackBufferHeight, delta);
        if (_timer.Advance(delta)) _finishing = true;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var runtime = _session!.Runtime;
        if (runtime.HasQuit) return;
        _renderer!.Draw(runtime);
        LastDrawCalls = (int)GraphicsDevice.Metrics.DrawCount;
        _frameCount?.Drawn(_renderer.Drawn);
        base.Draw(gameTime);
        if (_shotAsked) TakeScreenshot();
        if (!_finishing) return;
        if (_screenshot != null)
        {
            Screenshot.Save(GraphicsDevice, _screenshot);
            _log.Write($"host: screenshot written to {_screenshot}");
        }
        runtime.Quit();
        Exit();
    }

    // F12: the frame just drawn, into the save folder's screenshots, named by the time it was taken.
    private void TakeScreenshot()
    {
        _shotAsked = false;
        var runtime = _session!.Runtime;
        var path = ScreenshotName.In(_screenshots!, runtime.WallClock.Now);
        try
        {
            Screenshot.Save(GraphicsDevice, path);
            _log.Write($"host: screenshot written to {path}");
            Game.Feedback.Toast.Show(Game.Ads.Lang.Pick(runtime, "Đã chụp màn hình: " + Path.GetFileName(path),
                "Screenshot saved: " + Path.GetFileName(path)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"host: the screenshot could not be written to {path}: {e.Message}");
        }
    }

    private void NoticeFocus()
    {
        if (IsActive == _wasActive) return;
        _wasActive = IsActive;
        _log.Write(IsActive ? "host: window in front" : $"host: window in the background; {FrameLimiter.BackgroundHertz:0} frames a second");
    }

    // The first frame on screen: how long the player waited for the window to show anything.
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The process's start is known only on the wall clock.")]
    protected override void EndDraw()
    {
        base.EndDraw();
        if (_shownOnce) return;
        _shownOnce = true;
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        _log.Write($"host: first frame drawn {(DateTime.Now - self.StartTime).TotalMilliseconds:0} ms after the process started");
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (_session?.Runtime is { HasQuit: false } runtime)
        {
            _log.Write("host: window closed");
            runtime.Quit();
        }
        base.OnExiting(sender, args);
    }

    // Without a window manager nobody turns Alt+F4 into a close, so the window does it itself.
    private bool QuitAsked(KeyboardState keys)
    {
        var altF4 = Pressed(keys, Keys.F4) && (keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt));
        if (!altF4 && !_signal.IsRequested) return false;
        _log.Write(altF4 ? "host: Alt+F4" : "host: quit signalled");
        return true;
    }

    private bool Pressed(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !_lastKeys.IsKeyDown(key);

    private void ToggleFullscreen()
    {
        _resizing = true;
        if (_graphics.IsFullScreen)
        {
            _graphics.PreferredBackBufferWidth = _windowedSize.X;
            _graphics.PreferredBackBufferHeight = _windowedSize.Y;
        }
        else
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
        }
        _graphics.IsFullScreen = !_graphics.IsFullScreen;
        _graphics.ApplyChanges();
        _resizing = false;
    }

    // The back buffer follows the window, so the content is laid out for the size the player chose.
    private void OnResized(object? sender, EventArgs e)
    {
        var bounds = Window.ClientBounds;
        if (_resizing || bounds.Width <= 0 || bounds.Height <= 0) return;
        if (!_graphics.IsFullScreen) _windowedSize = new Point(bounds.Width, bounds.Height);
        _resizing = true;
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
        _resizing = false;
    }
}

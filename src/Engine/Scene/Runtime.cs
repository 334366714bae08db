using System.Numerics;
using DongXanh.Engine.Audio;
using DongXanh.Engine.Storage;
using DongXanh.Engine.UI;

namespace DongXanh.Engine;

/// <summary>
/// The engine: owns the live objects and runs one frame at a time in a fixed order (see the Engine README):
/// input, physics steps, pointer events, Update, routines, end-of-frame destroys. The host draws afterwards.
/// </summary>
public sealed partial class Runtime
{
    private readonly Dictionary<string, Action<Runtime>> _sceneBuilders = new(StringComparer.Ordinal);
    private readonly IInputSource _inputSource;
    private float _fixedAccumulator;
    private bool _inFrame;
    private bool _quitRequested;
    private SceneLoadOperation? _loading;
    private Camera? _mainCamera;
    private readonly List<Action> _endOfFrame = [];

    /// <summary>Creates a runtime over its services; nothing runs until a scene is loaded.</summary>
    public Runtime(RuntimeServices services)
    {
        Store = services.Store;
        Log = services.Log;
        WallClock = services.WallClock;
        Device = services.Device;
        Activity = services.Activity;
        Sprites = services.Sprites;
        _inputSource = services.Input;
        Routines = new RoutineScheduler(Clock);
        _updaters = new HandlerList(this);
        _fixedUpdaters = new HandlerList(this);
        Ui = new UiSystem(this);
    }

    /// <summary>Game time.</summary>
    public GameClock Clock { get; } = new();

    /// <summary>The local date-time source.</summary>
    public IWallClock WallClock { get; }

    /// <summary>This frame's input.</summary>
    public InputState Input { get; } = new();

    /// <summary>The save.</summary>
    public IPreferenceStore Store { get; }

    /// <summary>The debug log.</summary>
    public IDebugLog Log { get; }

    /// <summary>Language and platform.</summary>
    public IDevice Device { get; }

    /// <summary>The host activity's named methods.</summary>
    public IActivityBridge Activity { get; }

    /// <summary>The game's art, by id.</summary>
    public SpriteLibrary Sprites { get; }

    /// <summary>Sound output and the global volume.</summary>
    public AudioSystem Audio { get; } = new();

    /// <summary>Trigger contacts and pointer rays.</summary>
    public PhysicsWorld Physics { get; } = new();

    /// <summary>Timed routines and delayed calls.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>UI hit testing and pointer events.</summary>
    public UiSystem Ui { get; }

    /// <summary>The window's size in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = Canvas.ReferenceResolution;

    /// <summary>The scene shown now.</summary>
    public string ActiveScene { get; private set; } = "";

    /// <summary>True once the quit path has run; the host then ends the process.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Raised when a scene has been loaded, with its name.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Raised on quit after pending destroys and before any OnApplicationQuit.</summary>
    public event Action? Quitting;

    /// <summary>The camera on "Main Camera", or the first camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            if (_mainCamera is { OwnerOrNull.IsDestroyed: false }) return _mainCamera;
            _mainCamera = FindAll(o => o.Name == "Main Camera").Select(o => o.GetComponent<Camera>()).FirstOrDefault(c => c != null)
                          ?? _objects.Select(o => o.GetComponent<Camera>()).FirstOrDefault(c => c != null);
            return _mainCamera;
        }
    }

    /// <summary>Registers a scene by name with the builder that creates its objects.</summary>
    public void RegisterScene(string name, Action<Runtime> builder) => _sceneBuilders[name] = builder;

    /// <summary>Replaces the current scene at once (used for the first scene).</summary>
    public void LoadScene(string name)
    {
        if (!_sceneBuilders.TryGetValue(name, out var build)) throw new ArgumentException($"no scene named {name}");
        UnloadScene();
        ActiveScene = name;
        build(this);
        SceneLoaded?.Invoke(name);
    }

    /// <summary>Starts loading a scene in the background; it replaces the current scene when done.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        if (!_sceneBuilders.ContainsKey(name)) throw new ArgumentException($"no scene named {name}");
        _loading = new SceneLoadOperation(name);
        return _loading;
    }

    /// <summary>Runs one frame of the given real length.</summary>
    public void Frame(float realDelta)
    {
        if (HasQuit) return;
        _inFrame = true;
        Clock.BeginFrame(realDelta);
        Input.Sample(_inputSource.Read());
        Ui.UpdateHover(Input);
        RunStartPass();
        RunFixedSteps();
        Ui.Dispatch(Input);
        DispatchWorldPointer();
        RunStartPass();
        RunUpdate();
        Routines.Tick();
        RunDelayedDestroys();
        ApplyDestroys();
        RunEndOfFrameCalls();
        Compact();
        _inFrame = false;
        AdvanceSceneLoad();
        if (_quitRequested) RunQuit();
    }

    /// <summary>Calls an action once, at the end of the current frame, after its destroys are applied.</summary>
    public void RunAtEndOfFrame(Action action) => _endOfFrame.Add(action);

    /// <summary>Asks the app to quit: at the end of the current frame, or at once between frames.</summary>
    public void Quit()
    {
        _quitRequested = true;
        if (!_inFrame) RunQuit();
    }

    private void RunEndOfFrameCalls()
    {
        if (_endOfFrame.Count == 0) return;
        var calls = _endOfFrame.ToArray();
        _endOfFrame.Clear();
        foreach (var call in calls) call();
        ApplyDestroys();
    }

    private void RunFixedSteps()
    {
        _fixedAccumulator += Clock.DeltaTime;
        var step = Clock.FixedDeltaTime;
        while (_fixedAccumulator + 1e-6f >= step)
        {
            _fixedAccumulator -= step;
            _fixedUpdaters.Run(static b => b.FixedUpdate());
            Physics.Step();
            Input.NotifyFixedStep();
        }
    }

    private void RunUpdate()
    {
        _updaters.Run(static b => b.Update());
        foreach (var a in _animators)
            if (a.IsActiveAndEnabled) a.Apply();
        foreach (var k in _skeletons)
            if (k.IsActiveAndEnabled) k.Apply();
    }

    private void AdvanceSceneLoad()
    {
        if (_loading == null || _loading.FramesWaited++ < 1) return;
        var op = _loading;
        _loading = null;
        LoadScene(op.SceneName);
        op.IsDone = true;
    }

    private void RunQuit()
    {
        if (HasQuit) return;
        _quitRequested = false;
        // The quit's writes (the time stamp, every crop's own state) land in one transaction, not one commit each.
        using var batch = BeginQuitBatch();
        try
        {
            ApplyDestroys();
            Quitting?.Invoke();
            foreach (var b in _behaviours.ToArray())
                if (!b.OwnerOrNull!.IsDestroyed) b.OnApplicationQuit();
            foreach (var o in _objects.ToArray())
                if (o.Parent == null) Destroy(o);
            ApplyDestroys();
            HasQuit = true;
        }
        finally
        {
            // Whatever was written before a failing handler is kept, as it was when each write committed alone.
            batch?.Commit();
        }
    }

    // A batch already open (a quit in the middle of the start-up rewrite) carries the quit's writes itself.
    private IStoreBatch? BeginQuitBatch()
    {
        try
        {
            return Store.BeginBatch();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private void UnloadScene()
    {
        foreach (var o in _objects.ToArray())
            if (o.Parent == null && !o.KeepAlive) Destroy(o);
        ApplyDestroys();
        Compact();
        _mainCamera = null;
    }
}

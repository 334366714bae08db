using DongXanh.Engine.Storage;

namespace DongXanh.Engine;

/// <summary>What a runtime is built over: the save, the log, the clocks, the device and the art.</summary>
public sealed record RuntimeServices(
    IPreferenceStore Store,
    IDebugLog Log,
    IWallClock WallClock,
    IDevice Device,
    IActivityBridge Activity,
    SpriteLibrary Sprites,
    IInputSource Input);

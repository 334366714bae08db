using System.Numerics;
using DongXanh.Engine.UI;
using DongXanh.TestSupport;

namespace DongXanh.Engine.Tests.Fixture;

/// <summary>
/// A headless runtime over in-memory services with one test scene, stepped by hand. The pointer is
/// scripted; frames are 1/60 s unless a test needs exactly one physics step per frame.
/// </summary>
internal sealed class EngineHarness
{
    public const float FrameTime = 1f / 60f;
    public const string SceneName = "Test";

    public EngineHarness(Action<Runtime>? build = null)
    {
        Log = new MemoryLog();
        Input = new ScriptedInput();
        Runtime = new Runtime(new RuntimeServices(
            new MemoryPreferenceStore(), Log, new ManualWallClock(new DateTime(2025, 3, 1, 8, 0, 0)),
            new DesktopDevice("en"), new DesktopActivity(Log), new SpriteLibrary(), Input));
        Runtime.RegisterScene(SceneName, r => build?.Invoke(r));
        Runtime.LoadScene(SceneName);
    }

    public Runtime Runtime { get; }

    public ScriptedInput Input { get; }

    public MemoryLog Log { get; }

    /// <summary>Runs frames of 1/60 s.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Frame(FrameTime);
    }

    /// <summary>Runs frames that each hold exactly one physics step.</summary>
    public void StepPhysics(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Frame(Runtime.Clock.FixedDeltaTime);
    }

    /// <summary>Sets the pointer the next frames read.</summary>
    public void Pointer(float x, float y, bool down) => Input.State = new InputSnapshot(new Vector2(x, y), down);

    /// <summary>The orthographic camera the game uses, on "Main Camera" at z = -10.</summary>
    public static Camera AddMainCamera(Runtime r, float x = 0f, float y = 0f)
    {
        var o = new SceneObject("Main Camera") { LocalPosition = new Vector3(x, y, -10f) };
        var cam = o.AddComponent<Camera>();
        r.Add(o);
        return cam;
    }

    /// <summary>A screen canvas root, built as the game builds its canvases.</summary>
    public static SceneObject AddScreenCanvas(Runtime r, int order = 0)
    {
        var o = new SceneObject("Canvas");
        o.AddComponent<RectTransform>();
        o.AddComponent(new Canvas { Mode = CanvasMode.Screen, SortingOrder = order });
        r.Add(o);
        return o;
    }

    /// <summary>A UI element under a parent, anchored at one point, its pivot at the given fractions.</summary>
    public static SceneObject AddElement(SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 size, Vector2 offset = default)
    {
        var o = new SceneObject(name) { LocalPosition = new Vector3(offset, 0f) };
        o.AddComponent(new RectTransform { AnchorMin = anchor, AnchorMax = anchor, Pivot = pivot, SizeDelta = size });
        o.SetParent(parent, worldPositionStays: false);
        return o;
    }
}

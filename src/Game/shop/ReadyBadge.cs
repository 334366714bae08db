using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;

namespace DongXanh.Game.Shop;

/// <summary>
/// The HUD's badge of what is ready: it counts the ripe crops, the trees in fruit and the animals with
/// their produce waiting, shows while there is any (from the tutorial's end), and a press on it glides the
/// camera to the nearest of them. Each further press goes on to the nearest not yet visited, so the player
/// tours them all; then the tour starts again.
/// </summary>
public sealed class ReadyBadge : Behaviour
{
    /// <summary>Seconds between two counts: a farm's timers tick once a second.</summary>
    public const float CountEvery = 0.5f;

    /// <summary>A ready thing this close to the middle of the view is the one on show, which a new tour does not start with.</summary>
    public const float OnShow = 0.75f;

    /// <summary>The badge's button, shown while something is ready.</summary>
    public SceneObject? Badge;
    /// <summary>The number on it.</summary>
    public Text? Count;

    private readonly HashSet<SceneObject> _visited = [];
    private double _nextCount;
    private int _shown = -1;
    private Vector2? _glideTo;

    /// <inheritdoc />
    public override void Update()
    {
        if (Time.Time < _nextCount) return;
        _nextCount = Time.Time + CountEvery;
        var count = Prefs.Stage().EditWorks() ? FarmTimers.Ready(CameraAt()).Count : 0;
        // What was harvested meanwhile leaves the tour.
        if (count < _shown) _visited.RemoveWhere(static o => o.IsDestroyed);
        Badge?.SetActive(count > 0);
        if (count == _shown || Count == null) return;
        _shown = count;
        Count.Value = count > 99 ? "99+" : count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The press on the badge: the camera glides to the nearest ready thing not yet visited on this tour.</summary>
    public void Press()
    {
        if (GameController.AnyPanelOpen || GameController.Cam?.GetComponent<TouchCamera>() is not { } camera) return;
        var at = CameraAt();
        var nearest = FarmTimers.Ready(at, t => _visited.Contains(t.GameObject)).Nearest;
        if (nearest == null)
        {
            // All visited: the tour starts again, from the nearest but the one on show.
            _visited.Clear();
            nearest = FarmTimers.Ready(at, t => Vector2.Distance(FarmTimers.Where(t), at) <= OnShow).Nearest ?? FarmTimers.Ready(at).Nearest;
        }
        if (nearest == null) return;
        _visited.Add(nearest.GameObject);
        GameController.Game_Controller?.AudioGame("btn");
        _glideTo = Vector2.Clamp(FarmTimers.Where(nearest), camera.Bounds.Min, camera.Bounds.Max);
    }

    /// <inheritdoc />
    public override void FixedUpdate()
    {
        if (_glideTo is not { } to || GameController.Cam is not { } cam) return;
        // A press on the farm takes the camera back into the player's hands.
        if (Input.PrimaryHeld && !Input.IsPointerOverUI)
        {
            _glideTo = null;
            return;
        }
        var at = CameraAt();
        var step = UIScript.HomeSpeed * Time.FixedDeltaTime;
        var next = Vector2.Distance(at, to) <= step ? to : at + Vector2.Normalize(to - at) * step;
        cam.Position = new Vector3(next, cam.Position.Z);
        if (next == to) _glideTo = null;
    }

    private static Vector2 CameraAt() => GameController.Cam is { } cam ? new Vector2(cam.Position.X, cam.Position.Y) : Vector2.Zero;
}

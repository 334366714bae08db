using System.Numerics;

namespace DongXanh.Engine;

/// <summary>
/// Drag to pan, wheel or pinch to zoom. Two parts, switched by the game: touch input (reading the
/// pointer at all) and pan-and-zoom (moving the camera).
/// </summary>
public sealed class TouchCamera : Behaviour
{
    private Vector2? _last;
    private float? _pinch;

    /// <summary>Whether pointer input is read.</summary>
    public bool TouchInputEnabled { get; set; } = true;

    /// <summary>Whether the camera may move and zoom.</summary>
    public bool PanAndZoomEnabled { get; set; } = true;

    /// <summary>Closest zoom (half view height).</summary>
    public float MinZoom { get; set; } = 3f;

    /// <summary>Farthest zoom (half view height).</summary>
    public float MaxZoom { get; set; } = 9f;

    /// <summary>The camera may not leave this rectangle (centre positions).</summary>
    public (Vector2 Min, Vector2 Max) Bounds { get; set; } = (new Vector2(-30, -30), new Vector2(30, 30));

    /// <summary>Both parts on or off together.</summary>
    public void SetEnabled(bool on)
    {
        TouchInputEnabled = on;
        PanAndZoomEnabled = on;
    }

    /// <inheritdoc />
    public override void Update()
    {
        var cam = GameObject.GetComponent<Camera>();
        if (cam == null || !TouchInputEnabled || !PanAndZoomEnabled)
        {
            _last = null;
            _pinch = null;
            return;
        }
        Zoom(cam);
        Pan(cam);
    }

    private void Zoom(Camera cam)
    {
        if (Input.WheelDelta != 0f && !Input.IsPointerOverUI)
            cam.OrthographicSize = Math.Clamp(cam.OrthographicSize * MathF.Pow(0.88f, Input.WheelDelta), MinZoom, MaxZoom);
        if (Input.SecondTouch is { } second && Input.PrimaryHeld)
        {
            var d = Vector2.Distance(second, Input.MousePosition);
            if (_pinch is { } start && d > 1f) cam.OrthographicSize = Math.Clamp(cam.OrthographicSize * start / d, MinZoom, MaxZoom);
            _pinch = d;
        }
        else _pinch = null;
    }

    private void Pan(Camera cam)
    {
        if (!Input.PrimaryHeld || Input.SecondTouch.HasValue)
        {
            _last = null;
            return;
        }
        var pos = Input.MousePosition;
        if (Input.PrimaryPressedThisFrame) { _last = Input.IsPointerOverUI ? null : pos; return; }
        if (_last is not { } last || Input.GetTouch(0).Phase != TouchPhase.Moved)
        {
            if (_last != null) _last = pos;
            return;
        }
        var u = cam.UnitsPerPixel(Engine.ScreenSize);
        var p = GameObject.Position;
        var next = new Vector2(p.X - (pos.X - last.X) * u, p.Y + (pos.Y - last.Y) * u);
        next = Vector2.Clamp(next, Bounds.Min, Bounds.Max);
        GameObject.Position = new Vector3(next, p.Z);
        _last = pos;
    }
}

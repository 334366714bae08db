using System.Numerics;
using DongXanh.Engine;

namespace DongXanh.Game.Core;

/// <summary>
/// The arrows (or W, A, S, D) pan the camera and + and − zoom it, wherever a drag or the wheel would: the
/// camera's touch controller is on with both its parts, so never in the tutorial's fixed views nor behind
/// an open panel. S is also the shop's key: a tap of it opens the shop, so it pans only once held past a tap.
/// </summary>
public sealed class CameraKeys : Behaviour
{
    /// <summary>Screen heights the view travels in a second while a pan key is held.</summary>
    public const float PanSpeed = 0.8f;

    /// <summary>How much a second of holding + shrinks the view (− grows it by as much).</summary>
    public const float ZoomPerSecond = 0.4f;

    private static readonly (Key Keys, Vector2 Way)[] s_pans =
    [
        (Key.Left | Key.A, new Vector2(-1, 0)),
        (Key.Right | Key.D, new Vector2(1, 0)),
        (Key.Up | Key.W, new Vector2(0, 1)),
        (Key.Down, new Vector2(0, -1)),
    ];

    private float _sHeld;

    /// <inheritdoc />
    public override void Update()
    {
        _sHeld = Input.GetKey(Key.S) ? _sHeld + Time.UnscaledDeltaTime : 0f;
        if (Input.KeysHeld == Key.None) return;
        if (GameObject.GetComponent<TouchCamera>() is not { IsActiveAndEnabled: true, TouchInputEnabled: true, PanAndZoomEnabled: true } touch
            || GameObject.GetComponent<Camera>() is not { } camera) return;
        var dt = Time.UnscaledDeltaTime;
        var way = Vector2.Zero;
        foreach (var (keys, w) in s_pans)
            if ((Input.KeysHeld & keys) != 0) way += w;
        if (_sHeld > Shop.KeyShortcuts.TapLimit && !Input.GetKey(Key.Down)) way.Y -= 1;
        if (way != Vector2.Zero)
        {
            var p = GameObject.Position;
            var step = Vector2.Normalize(way) * (PanSpeed * 2f * camera.OrthographicSize * dt);
            GameObject.Position = new Vector3(Vector2.Clamp(new Vector2(p.X, p.Y) + step, touch.Bounds.Min, touch.Bounds.Max), p.Z);
        }
        var zoom = (Input.GetKey(Key.Minus) ? 1 : 0) - (Input.GetKey(Key.Plus) ? 1 : 0);
        if (zoom != 0)
            camera.OrthographicSize = Math.Clamp(camera.OrthographicSize * MathF.Pow(1f + ZoomPerSecond, zoom * dt), touch.MinZoom, touch.MaxZoom);
    }
}

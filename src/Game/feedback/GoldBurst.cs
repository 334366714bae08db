using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Game.Feedback;

/// <summary>The advert bonus's gold effect: coins leap out of the middle of the screen, fall and fade.</summary>
public sealed class GoldBurst : Behaviour
{
    /// <summary>Seconds the coins take to fade out.</summary>
    public const float Life = 1.5f;

    // Canvas pixels per second squared, pulling the coins back down.
    private const float Gravity = -1400f;

    private readonly List<(SceneObject Coin, Vector2 Velocity)> _coins = [];
    private double _born;

    /// <inheritdoc />
    public override void Start()
    {
        _born = Time.Time;
        var n = GameObject.ChildCount;
        for (var i = 0; i < n; i++)
        {
            var coin = GameObject.GetChild(i);
            // Spread evenly round an upward fan, the outer ones a little slower, so the heap looks thrown.
            var angle = MathF.PI * (0.15f + 0.7f * i / Math.Max(1, n - 1));
            var speed = 520f + 180f * MathF.Sin(i * 1.7f);
            _coins.Add((coin, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed));
        }
    }

    /// <inheritdoc />
    public override void Update()
    {
        var t = (float)(Time.Time - _born);
        var alpha = Math.Clamp(1f - t / Life, 0f, 1f);
        foreach (var (coin, v) in _coins)
        {
            var p = v * t + new Vector2(0f, 0.5f * Gravity * t * t);
            coin.LocalPosition = new Vector3(p, 0f);
            if (coin.GetComponent<Image>() is { } img) img.Color = img.Color.WithAlpha(alpha);
        }
    }
}

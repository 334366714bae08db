using System.Numerics;

namespace DongXanh.Engine.UI;

/// <summary>
/// Shrinks a screen-canvas element about its pivot when the canvas is too narrow for it and the room kept
/// beside it (a narrow window), and gives it its full size back when there is room again.
/// </summary>
public sealed class FitWidth : Behaviour
{
    /// <summary>Canvas pixels the element needs at full size.</summary>
    public float Width { get; set; } = 100f;

    /// <summary>Canvas pixels kept free for the rest of its row.</summary>
    public float Keep { get; set; }

    /// <summary>The smallest scale it goes down to.</summary>
    public float MinScale { get; set; } = 0.5f;

    /// <inheritdoc />
    public override void Start() => Fit();

    /// <inheritdoc />
    public override void Update() => Fit();

    private void Fit()
    {
        var room = UiLayout.ScreenCanvasSizeOf(GameObject).X - Keep;
        var k = Math.Clamp(room / MathF.Max(1f, Width), MinScale, 1f);
        if (GameObject.LocalScale.X != k) GameObject.LocalScale = new Vector3(k, k, 1f);
    }
}

using System.Numerics;

namespace DongXanh.Engine.UI;

/// <summary>Lines up the shown children of an element in a centred row, by their scaled widths.</summary>
public sealed class RowLayout : Behaviour
{
    /// <summary>Gap between children in pixels.</summary>
    public float Spacing { get; set; } = 16f;

    /// <inheritdoc />
    public override void Update() => Arrange();

    /// <summary>Places the children now.</summary>
    public void Arrange()
    {
        var shown = GameObject.Children.Where(c => c is { ActiveSelf: true, IsDestroyPending: false, Rect: not null }).ToList();
        if (shown.Count == 0) return;
        var widths = shown.Select(c => c.Rect!.SizeDelta.X * c.LocalScale.X).ToList();
        var total = widths.Sum() + Spacing * (shown.Count - 1);
        var x = -total / 2f;
        for (var i = 0; i < shown.Count; i++)
        {
            var c = shown[i];
            c.Rect!.AnchorMin = c.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
            c.LocalPosition = new Vector3(x + widths[i] * c.Rect.Pivot.X, 0f, 0f);
            x += widths[i] + Spacing;
        }
    }
}

using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Game.Shop;

/// <summary>
/// A slider of the settings panel, in whole steps between two ends: a press on its track jumps there, a
/// drag follows the pointer. A slider that resizes what it sits on (the UI scale) takes its value when the
/// press lifts, so the track does not move under the pointer while it is dragged.
/// </summary>
public sealed class SettingSlider : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The value at the left end.</summary>
    public int Min;
    /// <summary>The value at the right end.</summary>
    public int Max = 100;
    /// <summary>The values between are multiples of this past Min.</summary>
    public int Step = 5;
    /// <summary>The value shown.</summary>
    public int Value;
    /// <summary>Whether the value is taken while dragging, or only when the press lifts.</summary>
    public bool Live = true;
    /// <summary>The filled part of the track.</summary>
    public Image? Fill;
    /// <summary>The knob, moved along the track.</summary>
    public SceneObject? Knob;
    /// <summary>The value as text ("80%").</summary>
    public Text? Shown;
    /// <summary>Takes a value the player set.</summary>
    public Action<int>? Changed;

    /// <summary>Shows a value without telling anyone: the settings' own, at the panel's opening.</summary>
    public void Show(int value)
    {
        Value = Math.Clamp(value, Min, Max);
        var t = Max > Min ? (Value - Min) / (float)(Max - Min) : 0f;
        if (Fill != null) Fill.FillAmount = t;
        if (Knob != null && GameObject.Rect is { } track) Knob.LocalPosition = new Vector3((t - 0.5f) * track.SizeDelta.X, 0f, 0f);
        if (Shown != null) Shown.Value = Value.ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>Sets a value as the player would, from a point along the track (0 its left end, 1 its right).</summary>
    public void Slide(float along, bool lifted)
    {
        var steps = (int)MathF.Round(Math.Clamp(along, 0f, 1f) * (Max - Min) / Step);
        var value = Math.Min(Max, Min + steps * Step);
        var moved = value != Value;
        Show(value);
        if (Live ? moved : lifted) Changed?.Invoke(Value);
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData e) => Slide(Along(e.Position), lifted: false);

    /// <inheritdoc />
    public void OnDrag(PointerEventData e) => Slide(Along(e.Position), lifted: false);

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData e) => Slide(Along(e.Position), lifted: true);

    private float Along(Vector2 pixel)
    {
        var r = UiLayout.ScreenRectOf(GameObject);
        return r.Width > 0 ? (pixel.X - r.X) / r.Width : 0f;
    }
}

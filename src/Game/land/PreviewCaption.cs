using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Core;

namespace DongXanh.Game.Land;

/// <summary>
/// The words over an item preview while it waits for its confirming press: what to do, and the seconds
/// left to do it in, counting down with a bar. It goes when the preview is placed or gives up, and a
/// press on it is a press on its preview: the player taps what tells them to tap.
/// </summary>
public sealed class PreviewCaption : Behaviour
{
    /// <summary>Seconds a preview waits for its press, as each kind's own countdown has it.</summary>
    public const float Seconds = 3f;

    /// <summary>Child of the caption holding the instruction (the backing, drawn behind it, is child 0).</summary>
    public const int Words = 1;
    /// <summary>Child of the caption holding the seconds left, its label the first child.</summary>
    public const int Clock = 2;
    /// <summary>Child of the caption drawing the time left as a bar.</summary>
    public const int Bar = 3;

    // Between the top of the preview's press area and the caption's lower edge.
    private const float Gap = 0.08f;

    private double _until;
    private Text? _seconds;
    private Image? _bar;

    /// <summary>The instruction, in the player's language.</summary>
    public static string Instruction(Runtime? rt) => Lang.Pick(rt, "Chạm lần nữa để đặt", "Tap again to place");

    /// <summary>The seconds on the caption's clock.</summary>
    public string SecondsShown => _seconds?.Value ?? "";

    /// <summary>The share of the bar still drawn, 1 when the preview came up, 0 when its time is out.</summary>
    public float BarShown => _bar?.FillAmount ?? 0f;

    /// <summary>
    /// Puts a copy of the caption over a preview, worded and placed at once: the frame that first draws the
    /// preview already says what it asks for.
    /// </summary>
    public static PreviewCaption? Attach(Runtime rt, SceneObject template, SceneObject preview)
    {
        var copy = rt.InstantiateLocal(template, preview);
        if (copy.GetComponent<PreviewCaption>() is not { } caption) return null;
        if (copy.GetChild(Words).GetComponent<Text>() is { } words) words.Value = Instruction(rt);
        if (preview.GetComponent<PressArea>() is { } area)
        {
            var half = caption.HalfSize;
            copy.LocalPosition = new Vector3(area.Offset.X, area.Offset.Y + area.Size.Y / 2f + Gap + half.Y, 0f);
        }
        return caption;
    }

    /// <summary>Removes the caption of a preview that will not be placed after all.</summary>
    public static void Dismiss(SceneObject preview)
    {
        foreach (var child in preview.Children)
            if (child.GetComponent<PreviewCaption>() != null) child.Runtime?.Destroy(child);
    }

    /// <summary>Whether a world point lies on the caption.</summary>
    public bool Covers(Vector2 point)
    {
        var p = GameObject.Position;
        var half = HalfSize;
        return MathF.Abs(point.X - p.X) <= half.X && MathF.Abs(point.Y - p.Y) <= half.Y;
    }

    /// <inheritdoc />
    public override void Start()
    {
        _until = Time.Time + Seconds;
        _seconds = GameObject.GetChild(Clock).GetComponentInChildren<Text>();
        _bar = GameObject.GetChild(Bar).GetComponent<Image>();
        Show();
    }

    /// <inheritdoc />
    public override void Update()
    {
        // Placed, built by the tutorial or refused: nothing is waiting any more.
        if (GameObject.Parent is not { Tag: Tags.Preview })
        {
            Destroy(GameObject);
            return;
        }
        Show();
    }

    private void Show()
    {
        var left = (float)Math.Max(0.0, _until - Time.Time);
        if (_seconds != null) _seconds.Value = ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
        if (_bar != null) _bar.FillAmount = left / Seconds;
    }

    // The caption is a world canvas: its size in canvas pixels over its pixels per world unit.
    private Vector2 HalfSize => GameObject.GetComponent<RectTransform>() is { } rect && GameObject.GetComponent<Canvas>() is { } canvas
        ? rect.SizeDelta / canvas.PixelsPerUnit / 2f
        : Vector2.Zero;
}

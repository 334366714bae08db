using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Game.Crops;

/// <summary>
/// The tutorial hand over the seed picker stays on the first seed as the strip scrolls, and steps aside
/// while that seed is scrolled out of the picker's window, so it never points at another seed.
/// </summary>
public sealed class PickerHand : Behaviour
{
    /// <summary>Where the hand sits from the seed's centre, in canvas pixels.</summary>
    public static readonly Vector2 Offset = new(40f, 56f);

    /// <summary>Canvas pixels the caption keeps from the window's sides.</summary>
    public const float CaptionMargin = 8f;

    /// <summary>The strip's list, whose first button is the seed the hand points to.</summary>
    public LstCayNganNgay? List;

    private readonly List<Graphic> _pictures = [];
    private SceneObject? _caption;
    private float _captionX;
    private bool _shown = true;

    /// <inheritdoc />
    public override void Start()
    {
        if (GameObject.Rect is { } rect) rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        foreach (var o in GameObject.SelfAndDescendants())
            foreach (var g in o.GetComponents<Graphic>()) _pictures.Add(g);
        _caption = GameObject.FindChild(Feedback.PointerCaption.Holder);
        _captionX = _caption?.LocalPosition.X ?? 0f;
    }

    /// <inheritdoc />
    public override void Update()
    {
        if (List is not { lstBtn.Count: > 0 } list || list.GameObject is not { } view) return;
        var seed = UiLayout.ScreenRectOf(list.lstBtn[0]).Center;
        Show(UiLayout.ScreenRectOf(view).Contains(seed));
        var k = UiLayout.PixelsPerCanvasPixel(GameObject);
        GameObject.LocalPosition = new Vector3(seed.X / k + Offset.X, (Engine.ScreenSize.Y - seed.Y) / k + Offset.Y, 0f);
        KeepCaptionInWindow();
    }

    // Over the first seed of a shrunken picker the words would start past the window's left edge: they
    // slide along, as little as they must, to stay whole in the window.
    private void KeepCaptionInWindow()
    {
        if (_caption == null) return;
        var scale = UiLayout.CanvasScaleOf(GameObject);
        var words = UiLayout.CanvasRectOf(_caption);
        var left = words.X - (_caption.LocalPosition.X - _captionX) * scale;
        var width = UiLayout.ScreenCanvasSizeOf(GameObject).X;
        var push = MathF.Max(0f, CaptionMargin - left) - MathF.Max(0f, left + words.Width - (width - CaptionMargin));
        var x = _captionX + push / scale;
        if (_caption.LocalPosition.X != x) _caption.LocalPosition = _caption.LocalPosition with { X = x };
    }

    private void Show(bool show)
    {
        if (show == _shown) return;
        _shown = show;
        foreach (var g in _pictures) g.Enabled = show;
    }
}

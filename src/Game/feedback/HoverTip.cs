using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Shop;

namespace DongXanh.Game.Feedback;

/// <summary>
/// The mouse's tooltip: the pointer resting a moment over a crop, a tree or an animal shows its name and
/// its time left (or that it is ready, or hungry), counting down while the pointer stays; over a shop card,
/// what the item yields. A finger has no hover, and a held button shows nothing, so touch play never sees it.
/// </summary>
public sealed class HoverTip : Behaviour
{
    /// <summary>Seconds the pointer rests before the tip shows.</summary>
    public const float RestSeconds = 0.3f;

    /// <summary>The tip's distance from the pointer, in canvas pixels.</summary>
    public static readonly Vector2 FromPointer = new(18f, 14f);

    // The tip's width per character of its longer line, and the room round the words, in canvas pixels.
    private const float PerCharacter = 11.5f;
    private const float Margin = 40f;

    /// <summary>The tip itself, anchored at the canvas's bottom left by its own bottom left.</summary>
    public SceneObject? Tip;
    /// <summary>Its first line: the name.</summary>
    public Text? Title;
    /// <summary>Its second line: the time left, the state, or the yield.</summary>
    public Text? Detail;

    private SceneObject? _over;
    private Vector2 _restAt;
    private float _rested;
    private (TimerState State, float Seconds, bool Vi)? _shownTimer;
    // The language a card's words were written in; null while none are.
    private bool? _cardFilled;

    /// <summary>The object the tip tells of now, or null while it is hidden.</summary>
    public SceneObject? Showing => Tip is { ActiveSelf: true } ? _over : null;

    /// <inheritdoc />
    public override void Start() => Hide();

    /// <inheritdoc />
    public override void Update()
    {
        var hover = Input.HoverPosition;
        var over = hover is { } h ? Subject(h) : null;
        if (over != _over)
        {
            _over = over;
            Hide();
        }
        if (over == null || hover is not { } at) return;
        // The rest starts again whenever the pointer travels, until the tip is up.
        if (Tip is { ActiveSelf: false } && Vector2.Distance(at, _restAt) > InputState.TapSlop)
        {
            _restAt = at;
            _rested = 0f;
        }
        _rested += Time.DeltaTime;
        if (_rested < RestSeconds) return;
        if (!Fill(over))
        {
            Hide();
            return;
        }
        Place(at);
    }

    // What lies under the pointer that has something to tell: a shop card under the HUD's pointer, or a
    // crop, tree or animal of the open farm.
    private SceneObject? Subject(Vector2 pixel)
    {
        if (Input.IsPointerOverUI)
        {
            for (var o = Engine.Ui.Hovered; o != null; o = o.Parent)
                if (o.Tag == Tags.ShopEntry) return o;
            return null;
        }
        if (GameController.AnyPanelOpen || EditMode.Instance?.Carrying != null || Engine.MainCamera is not { } cam) return null;
        var point = cam.ScreenToWorld(pixel, Engine.ScreenSize);
        return Engine.Physics.Raycast(point)?.GameObject is { } hit ? TimerOf(hit, point)?.GameObject : null;
    }

    // The timer the press would have met: the object's own or its parent's (an animal's part), else that of
    // the one thing on it (the crop on a plot), else that of the part of it under the point (an animal in its pen).
    private static IFarmTimer? TimerOf(SceneObject hit, Vector2 point)
    {
        for (var o = hit; o != null; o = o.Parent)
            if (o.GetComponent<IFarmTimer>() is { } own) return own;
        IFarmTimer? only = null;
        var timers = 0;
        // By index: a resting pointer makes no garbage.
        for (var i = 0; i < hit.ChildCount; i++)
        {
            var child = hit.GetChild(i);
            if (child.GetComponent<IFarmTimer>() is not { } t || !child.ActiveInHierarchy) continue;
            if (child.GetComponent<Collider>() is { } c && c.Contains(point)) return t;
            only = t;
            timers++;
        }
        return timers == 1 ? only : null;
    }

    // Writes the tip's words; false when there is nothing to tell (a preview, a card without a yield).
    private bool Fill(SceneObject over)
    {
        if (Title == null || Detail == null) return false;
        var vi = Lang.IsVietnamese(Engine);
        if (over.GetComponent<IFarmTimer>() is { } timer)
        {
            if (timer.State == TimerState.None) return false;
            // Rewritten only when the second or the state changes, so a resting pointer makes no garbage.
            var now = (timer.State, timer.SecondsLeft, vi);
            if (_shownTimer == now) return true;
            _shownTimer = now;
            var (nameVi, nameEn) = timer.Names;
            Title.Value = Lang.Pick(Engine, nameVi, nameEn.Length > 0 ? nameEn : nameVi);
            Detail.Value = StateText(Engine, timer);
            return true;
        }
        // A card says the same while the pointer stays on it: its words are written once, or again in another language.
        if (_cardFilled == vi) return true;
        var yield = over.FindChild(EntryYield.Path)?.GetComponent<EntryYield>()?.Summary(Engine);
        if (yield == null) return false;
        _cardFilled = vi;
        Title.Value = over.GetComponentInChildren<EntryName>(includeHidden: true)?.GameObject.GetComponent<Text>()?.Value ?? "";
        Detail.Value = yield;
        return true;
    }

    // The tip's second line for a crop, tree or animal: its time left as its own panel shows it, "ready" or "hungry".
    private static string StateText(Runtime? rt, IFarmTimer timer) => timer.State switch
    {
        TimerState.Ready => Lang.Pick(rt, "có thể thu hoạch", "ready"),
        TimerState.Hungry => Lang.Pick(rt, "đang đói", "hungry"),
        _ => TimeText.Remaining(timer.SecondsLeft),
    };

    // Beside the pointer, up and to the right, or on the other side where the window ends.
    private void Place(Vector2 pixel)
    {
        if (Tip?.Rect is not { } rect || Title == null || Detail == null) return;
        var width = Margin + PerCharacter * Math.Max(Title.Value.Length, Detail.Value.Length);
        rect.SizeDelta = rect.SizeDelta with { X = width };
        // In the canvas's own pixels, which the player's UI scale makes fewer or more.
        var canvas = UiLayout.ScreenCanvasSizeOf(Tip);
        var p = UiLayout.ScreenToCanvas(pixel, Engine.ScreenSize, UiLayout.CanvasOf(Tip)?.Scale ?? 1f);
        var x = p.X + FromPointer.X + width > canvas.X ? p.X - FromPointer.X - width : p.X + FromPointer.X;
        var y = p.Y + FromPointer.Y + rect.SizeDelta.Y > canvas.Y ? p.Y - FromPointer.Y - rect.SizeDelta.Y : p.Y + FromPointer.Y;
        Tip.LocalPosition = new Vector3(x, y, 0f);
        Tip.SetActive(true);
    }

    private void Hide()
    {
        Tip?.SetActive(false);
        _rested = 0f;
        _shownTimer = null;
        _cardFilled = null;
    }
}

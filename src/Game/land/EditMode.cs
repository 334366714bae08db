using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Core;
using DongXanh.Game.Feedback;
using DongXanh.Game.Kinds;
using DongXanh.Game.Trees;

namespace DongXanh.Game.Land;

/// <summary>
/// Edit mode, from the tutorial's end: a press picks up a placed object of a kind that moves (a plot with
/// its crop, a tree, a pen with its animals, a decoration), which then follows the pointer over the grid,
/// its cells marked green where it fits and red where it does not. A tap on a place where it fits puts it
/// down and saves where it stands; a tap where it does not, or Escape, puts it back. Nothing is charged and
/// every timer runs on. While it is on, every press on the farm comes here instead of to what lies under it.
/// </summary>
public sealed class EditMode : Behaviour
{
    /// <summary>The mode of this scene.</summary>
    public static EditMode? Instance;

    /// <summary>The HUD's edit button.</summary>
    public SceneObject? Button;
    /// <summary>The edit button's picture while the mode is off, and while it is on.</summary>
    public Sprite? ButtonOff, ButtonOn;
    /// <summary>The strip that says what to do, with the control that puts back or leaves (Escape presses it).</summary>
    public SceneObject? Banner;
    /// <summary>The banner's words.</summary>
    public Text? BannerText;
    /// <summary>The marks of the cells under the carried object.</summary>
    public EditMarks? Marks;

    private Carried? _carried;
    // The press under way picked the object up; it went down over the HUD; it became a drag.
    private bool _pickPress, _overUi, _dragged;
    private (bool Carrying, bool Vi)? _shownWords;

    /// <summary>Whether the mode is on.</summary>
    public bool IsOn { get; private set; }

    /// <summary>The object in the player's hand, or null.</summary>
    public SceneObject? Carrying => _carried?.Target;

    /// <inheritdoc />
    public override void Start()
    {
        Instance = this;
        Banner?.SetActive(false);
        Look();
    }

    /// <summary>Switches the mode on: a choice from the shop, a waiting plot or preview and the harvest finger are put away.</summary>
    public void Enter()
    {
        if (IsOn) return;
        IsOn = true;
        foreach (var tag in Waiting)
            foreach (var o in Engine.FindAllWithTag(tag)) Destroy(o);
        TileScript.Instance?.SetFinger(false);
        Engine.PressCapture = GameObject;
        Banner?.SetActive(true);
        Look();
    }

    /// <summary>Switches the mode off; whatever is in the hand goes back where it stood.</summary>
    public void Leave()
    {
        if (!IsOn) return;
        PutBack();
        IsOn = false;
        if (Engine.PressCapture == GameObject) Engine.PressCapture = null;
        Banner?.SetActive(false);
        Look();
    }

    /// <summary>Escape, or the banner's control: what is in the hand goes back; with nothing in it, the mode ends.</summary>
    public void Cancel()
    {
        if (_carried != null) PutBack();
        else Leave();
    }

    /// <inheritdoc />
    public override void Update()
    {
        var works = Prefs.Stage().EditWorks();
        Button?.SetActive(works);
        if (!IsOn) return;
        // A panel that takes the farm's input ends the mode, as it ends removal mode.
        if (GameController.AnyPanelOpen || !works)
        {
            Leave();
            return;
        }
        if (_carried is { IsGone: true })
        {
            _carried = null;
            Marks?.Hide();
        }
        if (_carried != null) Follow(_carried);
        Words();
    }

    /// <inheritdoc />
    public override void OnMouseDown()
    {
        _dragged = false;
        _pickPress = false;
        _overUi = Input.IsPointerOverUI;
        if (!IsOn || _overUi || _carried != null) return;
        if (PointerCell() is not { } cell || MovableAt(PointerWorld()) is not { } found) return;
        _carried = new Carried(found.Target, found.Kind, TileScript.gr!, cell);
        _pickPress = true;
        // The press that picks it up carries it, if it is dragged, rather than panning the camera.
        CameraControl.Switch(false);
        GameController.Game_Controller?.AudioGame("btn");
        Follow(_carried);
    }

    /// <inheritdoc />
    public override void OnMouseDrag()
    {
        if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Moved) _dragged = true;
    }

    /// <inheritdoc />
    public override void OnMouseUp()
    {
        if (!IsOn || _overUi || _carried is not { } carried) return;
        if (_pickPress)
        {
            _pickPress = false;
            CameraControl.Switch(true);
            // A tap picks it up and it follows the pointer; a drag carries it to where the press is let go.
            if (!_dragged) return;
        }
        // A drag that started elsewhere panned the camera: the object stays in the hand.
        else if (_dragged) return;
        if (Follow(carried)) PutDown(carried);
        else Refuse();
    }

    // Stands the carried object where the pointer holds it and marks its cells; true when it fits there.
    private bool Follow(Carried carried)
    {
        if (PointerCell() is { } cell) carried.Follow(cell);
        return Marks?.Show(carried.Kind.Footprint, carried.Cell) ?? true;
    }

    private void PutDown(Carried carried)
    {
        carried.PutDown(Prefs);
        _carried = null;
        Marks?.Hide();
        var gc = GameController.Game_Controller;
        // The puff rises from the middle of what was put down, not from the corner it stands by.
        var at = carried.Target.GetComponent<Collider>() is { } area ? new Vector3(area.WorldCenter, 0f) : carried.Target.Position;
        if (gc?.Effect != null) Destroy(Instantiate(gc.Effect, at), 1f);
        gc?.AudioGame("xaynha");
        Log("moved: " + carried.Target.Name);
    }

    // A place where it does not fit: it goes back, and the player reads why.
    private void Refuse()
    {
        PutBack();
        Toast.Show(PreviewLook.NoRoom(Engine));
        GameController.Game_Controller?.AudioGame("lock");
    }

    private void PutBack()
    {
        if (_carried == null) return;
        if (!_carried.IsGone) _carried.PutBack();
        _carried = null;
        Marks?.Hide();
        if (!_pickPress) return;
        _pickPress = false;
        CameraControl.Switch(true);
    }

    // The placed object of a kind that moves under a point: what the press met, or the object it lives on
    // (the plot a crop grows on, the pen an animal lives in). One the car is taking is left alone.
    private (SceneObject Target, FarmKind Kind)? MovableAt(Vector2 point)
    {
        for (var o = Engine.Physics.Raycast(point)?.GameObject; o != null; o = o.Parent)
        {
            if (FarmKinds.MovableOfTag(o.Tag) is not { } kind) continue;
            if (o.IsDestroyPending || o.Children.Any(c => c.Name == CarScript.CloneName)) return null;
            return (o, kind);
        }
        return null;
    }

    private Vector2 PointerWorld() => Engine.MainCamera?.ScreenToWorld(Input.MousePosition, Engine.ScreenSize) ?? Vector2.Zero;

    private (int X, int Y)? PointerCell() => TileScript.gr?.WorldToCell(new Vector3(PointerWorld(), 0f));

    // The banner says what to do next; rewritten only when that, or the player's language, changes.
    private void Words()
    {
        (bool Carrying, bool Vi) now = (_carried != null, Lang.IsVietnamese(Engine));
        if (BannerText == null || _shownWords == now) return;
        _shownWords = now;
        BannerText.Value = now.Carrying
            ? Lang.Pick(Engine, "Nhấn vào chỗ trống để đặt xuống · Esc để trả lại", "Press a free spot to put it down · Esc puts it back")
            : Lang.Pick(Engine, "Sắp xếp: nhấn vào một vật để dời nó đi", "Edit: press something to move it");
    }

    private void Look()
    {
        _shownWords = null;
        if (Button?.GetComponent<Image>() is { } img) img.Sprite = IsOn ? ButtonOn : ButtonOff;
    }

    private static readonly string[] Waiting = [Tags.PendingPlot, Tags.Preview];
}

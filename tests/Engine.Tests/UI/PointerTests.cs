/*
 * Drives the pointer through whole presses and checks who hears them: buttons, scroll views, masks
 * and world colliders. The Move and Press helpers set the pointer and step the runtime once for
 * each state, since input is seen only when a frame runs. Tests record callbacks in a counter,
 * list or Journal and compare the order. Positions are pixels in a 1280 x 720 window, where one
 * layout pixel is one window pixel, so a centred element is centred on (640, 360).
 */
using System.Numerics;
using DongXanh.Engine.Tests.Fixture;
using DongXanh.Engine.UI;

namespace DongXanh.Engine.Tests.UI;

public sealed class PointerTests
{
    // On the 1280 x 720 window the button covers 540..740 by 320..400.
    private static readonly Vector2 OnButton = new(640f, 360f);
    /// <summary>
    /// At the button's height but 160 pixels past its right edge, so only the horizontal distance
    /// takes it off the button.
    /// </summary>
    private static readonly Vector2 OffButton = new(900f, 360f);

    /// <summary>
    /// A click needs both ends of the press on the button. The small slip ends at 648, still inside
    /// 540..740, and must not cost the click.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, int> Presses => new()
    {
        { "press and release in place", OnButton, OnButton, 1 },
        { "release after a small slip", OnButton, OnButton + new Vector2(8f, 0f), 1 },
        { "release off the button", OnButton, OffButton, 0 },
        { "press off, release on", OffButton, OnButton, 0 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Button_clicks_on_press_and_release_over_it(string name, Vector2 press, Vector2 release, int clicks)
    {
        var clicked = 0;
        Button button = null!;
        var h = new EngineHarness(r =>
        {
            var canvas = EngineHarness.AddScreenCanvas(r);
            button = AddButton(canvas, "ok", new Vector2(0.5f), new Vector2(200f, 80f));
            button.OnClick.AddListener(() => clicked++);
        });

        Press(h, press, release);

        // The case's name is compared along with the count so that a failure shows which row it
        // came from.
        Assert.Equal((name, clicks), (name, clicked));
        // Holds for a release elsewhere too: the pressed state must not outlast the press.
        Assert.False(button.IsPressed);
    }

    /// <summary>
    /// The threshold lies somewhere from 8 up to 60 pixels. Once passed, the content moves by the
    /// full 60, without the threshold being taken off.
    /// </summary>
    [Theory]
    [InlineData(8f, 1, 0f)] // inside the drag threshold: still a click
    [InlineData(-60f, 0, -60f)] // a drag: the list scrolls and nothing is bought
    public void Drag_past_the_threshold_scrolls_the_list_instead_of_clicking(float move, int clicks, float scrolled)
    {
        var clicked = 0;
        SceneObject content = null!;
        var h = new EngineHarness(r =>
        {
            var canvas = EngineHarness.AddScreenCanvas(r);
            var viewport = EngineHarness.AddElement(canvas, "viewport", new Vector2(0.5f), new Vector2(0.5f), new Vector2(400f, 100f));
            viewport.AddComponent<Image>();
            viewport.AddComponent<Mask>();
            // Content of 1200 in a viewport of 400 can move as far as -800, so clamping does not
            // disturb the expected -60.
            content = EngineHarness.AddElement(viewport, "content", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(1200f, 100f));
            viewport.AddComponent(new ScrollRect { Content = content });
            // The item covers 460..560 on the window.
            AddButton(content, "item", new Vector2(0f, 0.5f), new Vector2(100f, 80f), new Vector2(70f, 0f)).OnClick.AddListener(() => clicked++);
        });
        // The centre of the item: the viewport's left edge is at 440 and the item's middle lies 70
        // further on.
        var start = new Vector2(510f, 360f);

        Press(h, start, start + new Vector2(move, 0f));

        Assert.Equal(clicks, clicked);
        Assert.Equal(scrolled, content.LocalPosition.X, 3);
    }

    /// <summary>
    /// Hover callbacks mark changes, not frames: moving about inside the button must not repeat
    /// enter.
    /// </summary>
    [Fact]
    public void Button_hears_enter_once_and_exit_once_even_when_hidden_under_the_pointer()
    {
        var events = new List<string>();
        Button button = null!;
        var h = new EngineHarness(r =>
        {
            var canvas = EngineHarness.AddScreenCanvas(r);
            button = AddButton(canvas, "ok", new Vector2(0.5f), new Vector2(200f, 80f));
            button.OnEnter.AddListener(() => events.Add("enter"));
            button.OnExit.AddListener(() => events.Add("exit"));
        });

        Move(h, OffButton);
        Move(h, OnButton);
        Move(h, OnButton + new Vector2(5f, 5f));
        Assert.Equal(["enter"], events);
        Assert.True(button.IsHovered);

        Move(h, OffButton);
        Move(h, OnButton);
        // The pointer does not move again after this. The exit has to come from the next frame
        // noticing that the button is no longer shown.
        button.GameObject.SetActive(false);
        h.Step();

        Assert.Equal(["enter", "exit", "enter", "exit"], events);
        Assert.False(button.IsHovered);
    }

    /// <summary>
    /// The mask spans 540..740 across and the strip 340..940, so x = 700 is inside both while x =
    /// 800 is over the strip alone.
    /// </summary>
    [Fact]
    public void Mask_clips_hits_to_its_rectangle()
    {
        SceneObject strip = null!;
        var h = new EngineHarness(r =>
        {
            var canvas = EngineHarness.AddScreenCanvas(r);
            var viewport = EngineHarness.AddElement(canvas, "viewport", new Vector2(0.5f), new Vector2(0.5f), new Vector2(200f, 100f));
            viewport.AddComponent<Mask>();
            strip = EngineHarness.AddElement(viewport, "strip", new Vector2(0.5f), new Vector2(0.5f), new Vector2(600f, 100f));
            strip.AddComponent<Image>();
        });
        var ui = h.Runtime.Ui;

        Assert.Same(strip, ui.HitTest(new Vector2(700f, 360f)));
        Assert.Null(ui.HitTest(new Vector2(800f, 360f))); // over the strip, outside the mask
        // Disabling the mask makes the clipped part hittable at once, with no frame in between,
        // which shows that the mask caused the miss.
        strip.Parent!.GetComponent<Mask>()!.Enabled = false;
        Assert.Same(strip, ui.HitTest(new Vector2(800f, 360f)));
    }

    /// <summary>
    /// The panel covers 490..790 by 210..510 and so lies over the pressed point, yet it does not
    /// keep the press from the plot's collider. IsPointerOverUI still reports the panel, so a
    /// caller that wants to ignore such presses has to check it.
    /// </summary>
    [Fact]
    public void Press_on_the_world_reaches_the_collider_under_a_panel()
    {
        var journal = new Journal();
        var h = new EngineHarness(r =>
        {
            EngineHarness.AddMainCamera(r);
            Plot(r, journal);
            var canvas = EngineHarness.AddScreenCanvas(r);
            EngineHarness.AddElement(canvas, "panel", new Vector2(0.5f), new Vector2(0.5f), new Vector2(300f, 300f)).AddComponent<Image>();
        });
        h.Step();

        Press(h, OnButton, OnButton);

        Assert.Equal(["plot.Awake", "plot.Start", "plot.OnMouseDown", "plot.OnMouseUp"], journal.Entries);
        Assert.True(h.Runtime.Input.IsPointerOverUI); // game code tells the two apart itself
    }

    /// <summary>
    /// RedirectPress is called only in the frame the press begins, yet the plot hears the release
    /// too, so the new target is kept until the press ends.
    /// </summary>
    [Fact]
    public void A_press_handed_on_reaches_its_new_target_down_and_up_as_a_press_on_its_collider_would()
    {
        var journal = new Journal();
        SceneObject? plot = null;
        var h = new EngineHarness(r =>
        {
            EngineHarness.AddMainCamera(r);
            // The plot's collider lies far from the pointer: only the grid's hand-over brings the press to it.
            plot = Plot(r, journal, new Vector3(50f, 50f, 0f));
            var grid = new SceneObject("grid");
            grid.AddComponent(new Probe
            {
                WhenUpdate = p => { if (p.Runtime!.Input.PrimaryPressedThisFrame) p.Runtime.RedirectPress(plot); },
            });
            r.Add(grid);
        });
        // Lets Awake and Start run before any input, which fixes them as the first two journal
        // entries.
        h.Step();

        Press(h, OffButton, OffButton);

        Assert.Equal(["plot.Awake", "plot.Start", "plot.OnMouseDown", "plot.OnMouseUp"], journal.Entries);
    }

    /// <summary>
    /// The capture is not used up by a press: it serves two in a row and ends only when set to
    /// null. The first press is made right over the plot, which must hear nothing until then.
    /// </summary>
    [Fact]
    public void While_a_press_capture_is_set_world_presses_reach_it_and_not_the_collider_under_the_pointer()
    {
        var journal = new Journal();
        SceneObject mode = null!;
        var h = new EngineHarness(r =>
        {
            EngineHarness.AddMainCamera(r);
            Plot(r, journal);
            mode = r.Add(new SceneObject("mode"));
            mode.AddComponent(new Probe { Journal = journal });
        });
        h.Step();
        // Drops the Awake and Start entries so that the journal holds presses alone.
        journal.Clear();

        h.Runtime.PressCapture = mode;
        Press(h, OnButton, OnButton);
        Press(h, OffButton, OffButton); // over nothing at all, the press still reaches it
        h.Runtime.PressCapture = null;
        Press(h, OnButton, OnButton);

        Assert.Equal(["mode.OnMouseDown", "mode.OnMouseUp", "mode.OnMouseDown", "mode.OnMouseUp", "plot.OnMouseDown", "plot.OnMouseUp"],
            journal.Entries);
    }

    /// <summary>
    /// Items are 90 high and 100 apart, so six take up 590 and can scroll 290 in a view of 300,
    /// while two take up 190 and cannot move.
    /// </summary>
    [Theory]
    [InlineData(2)] // shorter than the view: it sits at the top and the wheel leaves it there
    [InlineData(6)]
    public void A_vertical_list_starts_at_its_top_and_the_wheel_scrolls_it_within_its_items(int items)
    {
        SceneObject viewport = null!, content = null!;
        var h = new EngineHarness(r =>
        {
            var canvas = EngineHarness.AddScreenCanvas(r);
            viewport = EngineHarness.AddElement(canvas, "viewport", new Vector2(0.5f), new Vector2(0.5f), new Vector2(300f, 300f));
            viewport.AddComponent<Image>();
            // The holder's own rectangle lies far below its items: only the items count.
            content = EngineHarness.AddElement(viewport, "content", new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(300f, 900f), new Vector2(0f, -900f));
            // Item 0 has its centre 700 above the holder's centre, which itself lies 900 below the
            // view's top. As built, its top edge is therefore 155 below the view's top, a gap that
            // Clamp has to close.
            for (var i = 0; i < items; i++) EngineHarness.AddElement(content, "item" + i, new Vector2(0.5f), new Vector2(0.5f), new Vector2(280f, 90f), new Vector2(0f, 700f - 100f * i));
            viewport.AddComponent(new ScrollRect { Content = content, Horizontal = false, Vertical = true, ChildrenOnly = true });
        });
        var scroll = viewport.GetComponent<ScrollRect>()!;
        scroll.Clamp();
        // Canvas Y grows upward, so the gap is positive when the first item hangs below the view's
        // top and negative once it has scrolled out above.
        float TopGap() => UiLayout.CanvasRectOf(viewport).Max.Y - UiLayout.CanvasRectOf(content.GetChild(0)).Max.Y;
        Assert.Equal(0f, TopGap(), 3);

        // The pointer rests on the view's centre so that the wheel is meant for this list. Three
        // notches down move it 180, or 60 a notch, within the 290 available.
        h.Input.State = new InputSnapshot(OnButton, false, WheelDelta: -3f);
        h.Step();
        var scrolled = -TopGap();
        Assert.Equal(items > 3 ? 180f : 0f, scrolled, 3);
        // Ten notches up would be 600, far more than the 180 scrolled, so the list must stop at
        // its top.
        h.Input.State = new InputSnapshot(OnButton, false, WheelDelta: 10f);
        h.Step();
        Assert.Equal(0f, TopGap(), 3);
    }

    /// <summary>
    /// Down and up always come as a pair, whereas click follows only the second press, which ends
    /// on the button, and comes after its up.
    /// </summary>
    [Fact]
    public void A_button_hears_its_press_go_down_and_come_up_even_when_released_elsewhere()
    {
        var events = new List<string>();
        var h = new EngineHarness(r =>
        {
            var b = AddButton(EngineHarness.AddScreenCanvas(r), "arrow", new Vector2(0.5f), new Vector2(200f, 80f));
            b.OnDown.AddListener(() => events.Add("down"));
            b.OnUp.AddListener(() => events.Add("up"));
            b.OnClick.AddListener(() => events.Add("click"));
        });

        Press(h, OnButton, OffButton);
        Press(h, OnButton, OnButton);

        Assert.Equal(["down", "up", "down", "up", "click"], events);
    }

    /// <summary>
    /// The pivot is the centre, so anchor plus offset gives the button's middle and the size
    /// spreads evenly around it: 200 x 80 at the canvas centre covers 540..740 by 320..400.
    /// </summary>
    private static Button AddButton(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var o = EngineHarness.AddElement(parent, name, anchor, new Vector2(0.5f), size, offset);
        o.AddComponent<Image>();
        return o.AddComponent<Button>();
    }

    /// <summary>
    /// Setting the pointer changes nothing by itself; the step lets the runtime see it.
    /// </summary>
    private static void Move(EngineHarness h, Vector2 at)
    {
        h.Pointer(at.X, at.Y, down: false);
        h.Step();
    }

    /// <summary>
    /// Takes four frames: hover, button down, move while held, release. The held move has a frame
    /// of its own so that a drag is noticed before the button comes up; merging it with the release
    /// would lose that state.
    /// </summary>
    private static void Press(EngineHarness h, Vector2 press, Vector2 release)
    {
        Move(h, press);
        h.Pointer(press.X, press.Y, down: true);
        h.Step();
        h.Pointer(release.X, release.Y, down: true);
        h.Step();
        h.Pointer(release.X, release.Y, down: false);
        h.Step();
    }

    // A pressable world object: a collider, and a probe that journals what reaches it.
    private static SceneObject Plot(Runtime r, Journal journal, Vector3 at = default)
    {
        // By default it sits at the world origin, which the main camera shows at the window's
        // centre, under OnButton.
        var plot = new SceneObject("plot") { LocalPosition = at };
        plot.AddComponent<BoxCollider>();
        plot.AddComponent(new Probe { Journal = journal });
        return r.Add(plot);
    }
}

/*
 * Checks how the engine turns a polled pointer into touch phases, and when it counts the pointer
 * as over UI. Each test sets the pointer on an EngineHarness, runs a frame and reads
 * Runtime.Input, or reads it from a Probe inside a physics step. The pointer must be set before
 * the frame that is to read it.
 */
using System.Numerics;
using DongXanh.Engine.Tests.Fixture;
using DongXanh.Engine.UI;

namespace DongXanh.Engine.Tests.Input;

public sealed class TouchTests
{
    [Fact]
    public void Mouse_acts_as_one_touch_that_moves_only_past_the_tap_slop()
    {
        // Pointer x, button held, and the phase expected that frame (null: no touch at all).
        (float X, bool Down, TouchPhase? Phase)[] script =
        [
            (100f, true, TouchPhase.Began),
            (100f, true, TouchPhase.Stationary),
            (103f, true, TouchPhase.Stationary), // a shaky hand, still a tap
            (107f, true, TouchPhase.Moved), // 7 px from the press: past the slop
            (107f, true, TouchPhase.Stationary),
            (105f, true, TouchPhase.Moved), // once past the slop, any move counts
            (105f, false, TouchPhase.Ended),
            (105f, false, null),
        ];
        var h = new EngineHarness();

        for (var i = 0; i < script.Length; i++)
        {
            // The loop index goes into both compared tuples so that a failure names the frame.
            var (x, down, phase) = script[i];
            h.Pointer(x, 200f, down);
            // Each frame must hold a physics step, because an ended touch stays until a step has
            // seen it. Frames of 1/60 s are shorter than a 0.02 s step, so Ended could last for
            // two of them.
            h.StepPhysics();
            var input = h.Runtime.Input;
            Assert.True(phase.HasValue ? input.TouchCount == 1 : input.TouchCount == 0, $"frame {i}: {input.TouchCount} touches");
            if (phase.HasValue) Assert.Equal((i, phase.Value), (i, input.GetTouch(0).Phase));
        }
    }

    [Fact]
    public void A_press_and_release_queued_between_two_frames_give_began_then_ended()
    {
        var h = new EngineHarness();
        var clicks = new ButtonTransitions();
        var phases = new List<TouchPhase?>();
        // Both events are recorded before any frame asks, so the poll alone would miss the click.
        clicks.Record(true);
        clicks.Record(false);

        for (var i = 0; i < 3; i++)
        {
            // What a host does each frame: the poll says up, the queue says what happened.
            h.Pointer(100f, 200f, clicks.Next(polledDown: false));
            h.StepPhysics();
            phases.Add(h.Runtime.Input.TouchCount == 1 ? h.Runtime.Input.GetTouch(0).Phase : null);
        }

        Assert.Equal([TouchPhase.Began, TouchPhase.Ended, null], phases);
    }

    [Fact]
    public void Release_in_a_frame_without_a_physics_step_stays_visible_until_a_step_has_seen_it()
    {
        var seenBySteps = new List<(int Count, TouchPhase Phase)>();
        // The probe reads the input inside FixedUpdate, so the list holds what physics steps see,
        // not what frames see.
        var h = new EngineHarness(r => r.Add(new SceneObject("reader")).AddComponent(new Probe
        {
            WhenFixedUpdate = p =>
            {
                var input = p.Runtime!.Input;
                if (input.TouchCount > 0) seenBySteps.Add((input.TouchCount, input.GetTouch(0).Phase));
            },
        }));
        h.Pointer(300f, 300f, down: true);
        h.StepPhysics(2);
        // Drops the Began and Stationary entries, leaving room for the release only.
        seenBySteps.Clear();

        const float NoStep = 0.005f; // a quarter of a physics step
        h.Pointer(300f, 300f, down: false);
        // Two such frames add up to 0.01 s, half a step, so FixedUpdate does not run.
        h.Runtime.Frame(NoStep);
        h.Runtime.Frame(NoStep);
        Assert.Empty(seenBySteps);
        Assert.Equal((1, TouchPhase.Ended), (h.Runtime.Input.TouchCount, h.Runtime.Input.GetTouch(0).Phase));

        h.StepPhysics();
        Assert.Equal([(1, TouchPhase.Ended)], seenBySteps);

        // The step before has seen the release, so this one finds no touch and adds no entry.
        h.StepPhysics();
        Assert.Equal(0, h.Runtime.Input.TouchCount);
        Assert.Single(seenBySteps);
    }

    public static TheoryData<string, bool> PointerPlaces => new()
    {
        { "over the image", true },
        { "beside the image", false },
        { "over an image that lets the pointer through", false },
        { "over a transparent image", false },
        { "over a hidden image", false },
    };

    [Theory]
    [MemberData(nameof(PointerPlaces))]
    public void Pointer_is_over_UI_only_over_an_image_that_takes_hits(string place, bool expected)
    {
        var h = new EngineHarness(r =>
        {
            EngineHarness.AddMainCamera(r);
            var canvas = EngineHarness.AddScreenCanvas(r);
            var panel = EngineHarness.AddElement(canvas, "panel", new Vector2(0.5f), new Vector2(0.5f), new Vector2(200f, 100f));
            var image = panel.AddComponent<Image>();
            // The place names double as switches: reword one without its match here and the image
            // stays a plain one that takes hits.
            if (place.Contains("lets the pointer through", StringComparison.Ordinal)) image.RaycastTarget = false;
            if (place.Contains("transparent", StringComparison.Ordinal)) image.Color = Color.Clear;
            if (place.Contains("hidden", StringComparison.Ordinal)) panel.SetActive(false);
        });
        // The panel covers 540..740 by 310..410 on the 1280 x 720 window.
        var x = place == "beside the image" ? 760f : 730f;
        // At y = 400 the point is 10 px inside the panel's edge; x = 730 is inside too, and 760 is
        // 20 px past it.
        h.Pointer(x, 400f, down: false);

        h.Step();

        Assert.Equal(expected, h.Runtime.Input.IsPointerOverUI);
    }
}

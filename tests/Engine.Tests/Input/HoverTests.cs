using System.Numerics;
using DongXanh.Engine.Tests.Fixture;

namespace DongXanh.Engine.Tests.Input;

public sealed class HoverTests
{
    [Fact]
    public void A_resting_mouse_hovers_where_it_is_and_a_held_button_or_a_finger_never_hovers()
    {
        var h = new EngineHarness();
        // The snapshot of each frame, and where the input says the pointer hovers.
        (InputSnapshot Snapshot, Vector2? Hover)[] script =
        [
            (new InputSnapshot(new Vector2(100f, 200f), false, Hovering: true), new Vector2(100f, 200f)),
            (new InputSnapshot(new Vector2(130f, 210f), false, Hovering: true), new Vector2(130f, 210f)),
            (new InputSnapshot(new Vector2(130f, 210f), true, Hovering: true), null), // a press: no hover while it is held
            (new InputSnapshot(new Vector2(160f, 210f), true, Hovering: true), null),
            (new InputSnapshot(new Vector2(160f, 210f), false, Hovering: true), new Vector2(160f, 210f)),
            (new InputSnapshot(new Vector2(160f, 210f), false), null), // a finger lifted, or a mouse gone from the window
        ];

        for (var i = 0; i < script.Length; i++)
        {
            h.Input.State = script[i].Snapshot;
            h.Step();
            Assert.Equal((i, script[i].Hover), (i, h.Runtime.Input.HoverPosition));
        }
    }

    [Fact]
    public void Buttons_remember_whether_the_latest_pointer_event_came_from_a_finger()
    {
        var clicks = new ButtonTransitions();
        Assert.False(clicks.FromTouch);

        clicks.RecordSource(fromTouch: true);
        Assert.True(clicks.FromTouch);
        clicks.RecordSource(fromTouch: false);
        Assert.False(clicks.FromTouch);
    }
}

/*
 * Checks coroutines, delayed calls by name and delayed destruction against exact frame counts.
 * Each test builds an EngineHarness around a Probe or Bell, starts work on it, then advances time
 * with Step and asserts on a counter, a journal or the runtime's routine count. The harness runs
 * sixty frames to the second, so a delay of d seconds is due on step 60 × d after the call.
 * Several tests therefore stop one step short, assert that nothing has happened, and then take the
 * last step.
 */
using System.Collections;
using DongXanh.Engine.Tests.Fixture;

namespace DongXanh.Engine.Tests.Timing;

public sealed class RoutineTests
{
    /// <summary>
    /// The wait can begin inside the behaviour's Start or between two frames. Both cases must count
    /// sixty full frames from there, so the frame in which Start launches the routine is not one of
    /// them.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void One_second_wait_at_sixty_frames_per_second_ends_on_the_sixtieth_frame(bool startedInStart)
    {
        var done = false;
        IEnumerator WaitASecond()
        {
            yield return new WaitForSeconds(1f);
            done = true;
        }
        var probe = new Probe { WhenStart = p => { if (startedInStart) p.StartCoroutine(WaitASecond()); } };
        var h = new EngineHarness(r => r.Add(new SceneObject("waiter")).AddComponent(probe));
        if (!startedInStart)
        {
            // Three frames pass first, so the routine starts on a behaviour that is already
            // running rather than one waiting for its Start.
            h.Step(3);
            probe.StartCoroutine(WaitASecond());
        }
        else h.Step(); // the routine starts in this frame

        // Frame 59 is 59/60 of a second and must not finish the wait; the next one reaches 1
        // second.
        h.Step(59);
        Assert.False(done);
        h.Step();
        Assert.True(done);
    }

    /// <summary>
    /// Outer starts in frame 1 and its null resumes it in frame 2. Inner begins in that same frame,
    /// and its own null carries it to frame 3, where Outer continues at once. Nesting therefore
    /// costs no frame beyond those the inner routine waits itself.
    /// </summary>
    [Fact]
    public void Null_waits_one_frame_and_a_nested_routine_runs_inside_its_caller()
    {
        var journal = new Journal();
        var h = new EngineHarness();
        IEnumerator Inner()
        {
            journal.Add($"inner begins {h.Runtime.Clock.FrameCount}");
            yield return null;
            journal.Add($"inner ends {h.Runtime.Clock.FrameCount}");
        }
        IEnumerator Outer()
        {
            journal.Add($"outer begins {h.Runtime.Clock.FrameCount}");
            yield return null;
            yield return Inner();
            journal.Add($"outer ends {h.Runtime.Clock.FrameCount}");
        }
        h.Runtime.Add(new SceneObject("host")).AddComponent(new Probe { WhenStart = p => p.StartCoroutine(Outer()) });

        h.Step(5);

        Assert.Equal(["outer begins 1", "inner begins 2", "inner ends 3", "outer ends 3"], journal.Entries);
        // Finished routines must leave the runtime's list, or this count would stay above zero.
        Assert.Equal(0, h.Runtime.Routines.Count);
    }

    [Fact]
    public void Routines_stop_one_at_a_time_or_all_together()
    {
        var ticks = new Dictionary<string, int> { ["a"] = 0, ["b"] = 0 };
        var probe = new Probe();
        var h = new EngineHarness(r => r.Add(new SceneObject("host")).AddComponent(probe));
        // The handle is kept so that this one routine can be stopped; the second is reachable only
        // through StopAllCoroutines.
        var a = probe.StartCoroutine(EveryFrame(() => ticks["a"]++));
        probe.StartCoroutine(EveryFrame(() => ticks["b"]++));
        h.Step(2);

        probe.StopCoroutine(a);
        h.Step(2);
        // Two steps gave both counters 2. Stopping a freezes it there, while b runs two more steps
        // and reaches 4.
        Assert.Equal((2, 4), (ticks["a"], ticks["b"]));
        Assert.True(a.IsDone);

        probe.StopAllCoroutines();
        h.Step(2);
        Assert.Equal((2, 4), (ticks["a"], ticks["b"]));
        Assert.Equal(0, h.Runtime.Routines.Count);
    }

    /// <summary>
    /// Short routines come and go among long ones, so finished entries have to be cleared without
    /// losing a live routine or the older delayed call.
    /// </summary>
    [Fact]
    public void A_behaviour_starting_many_routines_still_stops_every_live_one_and_finds_its_oldest_invoke()
    {
        var ticks = 0;
        IEnumerator Brief()
        {
            yield return null;
        }
        var bell = new Bell();
        var h = new EngineHarness(r => r.Add(new SceneObject("bell")).AddComponent(bell));
        h.Step();
        // Ten seconds is 600 frames, far more than the 23 steps taken here, so the call is still
        // pending at the end.
        bell.Invoke("Ring", 10f);
        var first = bell.StartCoroutine(EveryFrame(() => ticks++));
        for (var i = 0; i < 20; i++)
        {
            bell.StartCoroutine(Brief());
            // Runs for i = 0, 5, 10 and 15, adding four endless routines to the first one.
            if (i % 5 == 0) bell.StartCoroutine(EveryFrame(() => ticks++));
            h.Step();
        }

        Assert.True(bell.IsInvoking("Ring"));
        // Five endless routines plus the pending Invoke make 6, since a delayed call counts as a
        // routine too. The last Brief has already ended, because each is resumed and finishes in
        // the step after it starts.
        Assert.Equal(6, h.Runtime.Routines.Count);
        bell.StopAllCoroutines();
        var before = ticks;
        h.Step(3);
        Assert.Equal(before, ticks);
        Assert.True(first.IsDone);
        // The one left is the delayed call: StopAllCoroutines ends coroutines but does not cancel
        // an Invoke.
        Assert.Equal(1, h.Runtime.Routines.Count);
        Assert.True(bell.IsInvoking("Ring"));
    }

    [Fact]
    public void Destroying_the_object_ends_its_routines_and_delayed_calls()
    {
        var ticks = 0;
        var bell = new Bell();
        var h = new EngineHarness(r => r.Add(new SceneObject("bell")).AddComponent(bell));
        h.Step();
        bell.StartCoroutine(EveryFrame(() => ticks++));
        // Due after 30 frames, well inside the 61 steps that follow, so a surviving call would
        // show up in Rings.
        bell.Invoke("Ring", 0.5f);

        h.Runtime.Destroy(bell.GameObject);
        h.Step(); // the routine's last tick comes before the end-of-frame destroy
        h.Step(60);

        Assert.Equal(1, ticks);
        Assert.Equal(0, bell.Rings);
        Assert.Equal(0, h.Runtime.Routines.Count);
    }

    /// <summary>
    /// The operation can be given as a string or as a method; both are found again under the name
    /// "Ring".
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Invoke_calls_the_named_operation_after_its_delay_unless_cancelled(bool namedByOperation)
    {
        var bell = new Bell();
        var h = new EngineHarness(r => r.Add(new SceneObject("bell")).AddComponent(bell));
        h.Step();

        if (namedByOperation) bell.RingLater(0.5f);
        else bell.Invoke("Ring", 0.5f);
        Assert.True(bell.IsInvoking("Ring"));
        // Half a second is 30 frames: nothing may happen in the first 29, and the bell rings in
        // the next.
        h.Step(29);
        Assert.Equal(0, bell.Rings);
        h.Step();
        Assert.Equal(1, bell.Rings);
        Assert.False(bell.IsInvoking("Ring"));

        bell.Invoke("Ring", 0.5f);
        // With no argument this drops the pending call, and 60 frames, twice the delay, prove that
        // it does not ring.
        bell.CancelInvoke();
        h.Step(60);
        Assert.Equal(1, bell.Rings);
    }

    [Fact]
    public void Invoke_of_a_missing_operation_is_logged_not_thrown()
    {
        var bell = new Bell();
        var h = new EngineHarness(r => r.Add(new SceneObject("bell")).AddComponent(bell));

        bell.Invoke("Chime", 0f);
        h.Step();

        Assert.Contains(h.Log.Lines, l => l.Contains("Chime", StringComparison.Ordinal));
    }

    /// <summary>
    /// The lambda works on another Bell and is no method of this one, so Invoke throws at the call
    /// itself. The zero ring count after two steps shows that nothing was queued before the
    /// exception.
    /// </summary>
    [Fact]
    public void A_delayed_call_names_an_operation_of_its_own_behaviour_only()
    {
        var bell = new Bell();
        var other = new Bell();
        var h = new EngineHarness(r => r.Add(new SceneObject("bell")).AddComponent(bell));

        Assert.Throws<ArgumentException>(() => bell.Invoke(() => other.RingLater(0f), 0f));
        h.Step(2);

        Assert.False(bell.IsInvoking("RingLater"));
        Assert.Equal(0, bell.Rings + other.Rings);
    }

    [Fact]
    public void Destroy_with_a_delay_takes_effect_when_the_delay_is_over()
    {
        var journal = new Journal();
        var h = new EngineHarness();
        var smoke = h.Runtime.Add(new SceneObject("smoke"));
        smoke.AddComponent(new Probe { Journal = journal });
        h.Step();

        // One second is 60 frames. The object must stay alive through the 59th and be gone, from
        // Find as well, after the 60th.
        h.Runtime.Destroy(smoke, 1f);
        h.Step(59);
        Assert.False(smoke.IsDestroyed);
        h.Step();

        Assert.True(smoke.IsDestroyed);
        Assert.Null(h.Runtime.Find("smoke"));
        Assert.Equal("smoke.OnDestroy", journal.Entries[^1]);
    }

    /// <summary>
    /// Yields before its first tick, so starting it counts nothing and each later frame adds one.
    /// It has no end of its own: a test must stop it or destroy its owner.
    /// </summary>
    private static IEnumerator EveryFrame(Action tick)
    {
        while (true)
        {
            yield return null;
            tick();
        }
    }
}

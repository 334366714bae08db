/*
 * Proves the order of one whole frame by having each phase leave an entry in a shared journal:
 * physics tick and contact, pointer press, Update, coroutine, and last the destroy. A few frames
 * run first to let Awake, Start and the early ticks pass; then the journal is cleared and
 * everything is armed together, so a single step yields the full list.
 */
using System.Collections;
using System.Numerics;
using DongXanh.Engine.Tests.Fixture;

namespace DongXanh.Engine.Tests.Scene;

public sealed class FrameOrderTests
{
    [Fact]
    public void One_frame_runs_physics_pointer_update_routines_then_destroys()
    {
        var journal = new Journal();
        var armed = false;
        SceneObject other = null!;
        SceneObject victim = null!;
        var h = new EngineHarness(r =>
        {
            EngineHarness.AddMainCamera(r);
            var probe = new SceneObject("probe");
            probe.AddComponent<BoxCollider>();
            probe.AddComponent(new Probe
            {
                Journal = journal,
                RecordTicks = true,
                WhenStart = p => p.StartCoroutine(NoteWhenArmed()),
                WhenUpdate = p => { if (armed) p.Runtime!.Destroy(victim); },
            });
            r.Add(probe);
            // Five units away, it touches nothing until it is moved, so the trigger entry belongs
            // to the measured frame.
            other = new SceneObject("other") { LocalPosition = new Vector3(5f, 0f, 0f) };
            other.AddComponent<BoxCollider>();
            r.Add(other);
            victim = new SceneObject("victim");
            victim.AddComponent(new Probe { Journal = journal });
            r.Add(victim);
        });
        h.StepPhysics(3);
        journal.Clear();

        armed = true;
        other.Position = new Vector3(0.6f, 0f, 0f); // overlaps the probe's box, but not the pressed point
        h.Pointer(640f, 360f, down: true); // the screen centre: world (0, 0), over the probe's box
        h.StepPhysics();

        Assert.Equal(
            ["probe.FixedUpdate", "probe.OnTriggerEnter(other)", "probe.OnMouseDown", "probe.Update", "routine", "victim.OnDestroy"],
            journal.Entries);

        IEnumerator NoteWhenArmed()
        {
            // The condition already holds when that frame begins, so the place of "routine" after
            // Update comes from the frame's order alone.
            yield return new WaitUntil(() => armed);
            journal.Add("routine");
        }
    }
}

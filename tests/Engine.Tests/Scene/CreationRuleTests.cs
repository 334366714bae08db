/*
 * Pins down when a behaviour hears Awake, Start, its ticks and OnDestroy, according to how its
 * object enters or leaves the scene: cloned in an Update or a Start, added hidden or disabled,
 * destroyed early, or present at quit. Probes write each callback to a Journal as "name.Callback",
 * and the tests compare the resulting list in order, so a missing, extra or misplaced call fails.
 * The WhenAwake, WhenStart and WhenUpdate hooks let a test act from inside a frame.
 */
using System.Collections;
using System.Numerics;
using DongXanh.Engine.Tests.Fixture;

namespace DongXanh.Engine.Tests.Scene;

public sealed class CreationRuleTests
{
    [Fact]
    public void Clone_starts_next_frame_seeing_the_name_and_tag_its_cloner_gave_it()
    {
        var journal = new Journal();
        var template = new SceneObject("tpl");
        string? tagAtStart = null;
        template.AddComponent(new Probe { Journal = journal, RecordTicks = true, WhenStart = p => tagAtStart = p.GameObject.Tag });
        var spawned = false;
        var h = new EngineHarness(r => r.Add(new SceneObject("spawner")).AddComponent(new Probe
        {
            WhenUpdate = p =>
            {
                // The spawner's Update runs again in the second step; without this guard it would
                // clone once more and add another Awake to the journal.
                if (spawned) return;
                spawned = true;
                var clone = p.Runtime!.Instantiate(template, Vector3.Zero);
                clone.Name = "renamed";
                clone.Tag = "Crop";
            },
        }));

        h.StepPhysics();
        // Awake runs inside Instantiate, before the rename, so it is noted under "tpl(Clone)".
        // Start waits for the next frame and is noted as "renamed".
        Assert.Equal(["tpl(Clone).Awake"], journal.Entries);

        h.StepPhysics();
        Assert.Equal(["tpl(Clone).Awake", "renamed.Start", "renamed.FixedUpdate", "renamed.Update"], journal.Entries);
        Assert.Equal("Crop", tagAtStart);
    }

    [Fact]
    public void Object_created_during_the_start_pass_starts_in_that_pass()
    {
        var journal = new Journal();
        var child = new SceneObject("child");
        child.AddComponent(new Probe { Journal = journal, RecordTicks = true });
        var h = new EngineHarness(r => r.Add(new SceneObject("parent")).AddComponent(new Probe
        {
            Journal = journal,
            RecordTicks = true,
            WhenStart = p => p.Runtime!.Instantiate(child, Vector3.Zero),
        }));

        // The child is cloned while the start pass is under way, so its Awake and Start must both
        // land before the parent's first Update.
        h.Step();

        Assert.Equal(
            ["parent.Awake", "parent.Start", "child(Clone).Awake", "child(Clone).Start", "parent.Update", "child(Clone).Update"],
            journal.Entries);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hidden_object_wakes_at_once_but_starts_and_ticks_only_once_shown(bool hiddenByParent)
    {
        var journal = new Journal();
        var h = new EngineHarness();
        var hidden = new SceneObject("hidden");
        // The coroutine is begun in Awake while the object is still hidden, so it shows that
        // routines rest too: no "tick" in five hidden frames, then one in the first shown frame,
        // after Update.
        hidden.AddComponent(new Probe
        {
            Journal = journal,
            RecordTicks = true,
            WhenAwake = p => p.StartCoroutine(TickEveryFrame(journal)),
        });
        // This is the object that gets switched off and on. When it is the holder, the probe's
        // object keeps its own active flag and is hidden only through its parent.
        var shownLater = hidden;
        if (hiddenByParent)
        {
            shownLater = new SceneObject("holder");
            hidden.SetParent(shownLater);
        }
        shownLater.SetActive(false);

        h.Runtime.Add(shownLater);
        Assert.Equal(["hidden.Awake"], journal.Entries);

        h.Step(5);
        Assert.Equal(["hidden.Awake"], journal.Entries);

        shownLater.SetActive(true);
        h.StepPhysics();
        Assert.Equal(["hidden.Awake", "hidden.Start", "hidden.FixedUpdate", "hidden.Update", "tick"], journal.Entries);
    }

    [Fact]
    public void Disabled_behaviour_starts_once_enabled()
    {
        var journal = new Journal();
        var probe = new Probe { Journal = journal, RecordTicks = true, Enabled = false };
        var h = new EngineHarness(r => r.Add(new SceneObject("late")).AddComponent(probe));
        // Being disabled holds back Start and the ticks but not Awake, which has already run when
        // the three frames are over.
        h.Step(3);
        Assert.Equal(["late.Awake"], journal.Entries);

        probe.Enabled = true;
        h.StepPhysics();

        Assert.Equal(["late.Awake", "late.Start", "late.FixedUpdate", "late.Update"], journal.Entries);
    }

    /// <summary>
    /// Each text is both the name of a case and the key the switch below reads. The last two share
    /// the default branch, which tells them apart by the word "Start", so reword them with care.
    /// </summary>
    public static TheoryData<string> DestroyedEarly =>
        ["right after it was added", "with its parent", "while hidden", "in the Update that cloned it", "in the Start that cloned it"];

    [Theory]
    [MemberData(nameof(DestroyedEarly))]
    public void Object_destroyed_before_its_start_never_starts_but_hears_OnDestroy(string when)
    {
        var journal = new Journal();
        var h = new EngineHarness();
        var doomed = new SceneObject("doomed");
        doomed.AddComponent(new Probe { Journal = journal, RecordTicks = true });
        switch (when)
        {
            case "right after it was added":
                h.Runtime.Destroy(h.Runtime.Add(doomed));
                break;
            case "with its parent":
                var cart = new SceneObject("cart");
                doomed.SetParent(cart);
                h.Runtime.Destroy(h.Runtime.Add(cart));
                break;
            case "while hidden":
                doomed.SetActive(false);
                h.Runtime.Add(doomed);
                // Two frames pass while it is hidden, so its Start is still owed when the destroy
                // comes.
                h.Step(2);
                h.Runtime.Destroy(doomed);
                break;
            default:
                var inStart = when.Contains("Start", StringComparison.Ordinal);
                var done = false;
                void CloneAndDestroy(Probe p)
                {
                    // The Update hook is called in each of the three frames; without the flag each
                    // call would leave another Awake and OnDestroy pair.
                    if (done) return;
                    done = true;
                    p.Runtime!.Destroy(p.Runtime.Instantiate(doomed, Vector3.Zero));
                }
                h.Runtime.Add(new SceneObject("spawner")).AddComponent(inStart
                    ? new Probe { WhenStart = CloneAndDestroy }
                    : new Probe { WhenUpdate = CloneAndDestroy });
                break;
        }

        h.StepPhysics(3);

        // Only the part after the dot is compared, since the name is "doomed" or "doomed(Clone)"
        // depending on the case. In the clone cases the template itself was never added, so one
        // pair is still the whole journal.
        Assert.Equal(["Awake", "OnDestroy"], journal.Entries.Select(e => e[(e.IndexOf('.') + 1)..]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quit_applies_pending_destroys_then_raises_quitting_then_quit_handlers_then_teardown(bool fromUpdate)
    {
        var journal = new Journal();
        SceneObject victim = null!;
        var quitNow = false;
        var h = new EngineHarness(r =>
        {
            r.Add(new SceneObject("a")).AddComponent(new Probe
            {
                Journal = journal,
                WhenUpdate = p =>
                {
                    if (!quitNow) return;
                    p.Runtime!.Destroy(victim);
                    p.Runtime.Quit();
                },
            });
            r.Add(new SceneObject("b")).AddComponent(new Probe { Journal = journal });
            victim = r.Add(new SceneObject("victim"));
            victim.AddComponent(new Probe { Journal = journal });
        });
        h.Runtime.Quitting += () => journal.Add("Quitting");
        // One ordinary frame gets the Awake and Start entries out of the way before the journal is
        // cleared, and quitNow is still off, so "a" does not quit yet.
        h.Step();
        journal.Clear();

        if (fromUpdate)
        {
            quitNow = true;
            h.Step();
        }
        else
        {
            // No frame follows here, so Quit itself has to carry out the waiting destroy. The
            // victim must be gone before Quitting is raised, and so it hears no OnApplicationQuit.
            h.Runtime.Destroy(victim);
            h.Runtime.Quit();
        }

        Assert.True(h.Runtime.HasQuit);
        Assert.Equal(
            ["victim.OnDestroy", "Quitting", "a.OnApplicationQuit", "b.OnApplicationQuit", "a.OnDestroy", "b.OnDestroy"],
            journal.Entries);
    }

    private static IEnumerator TickEveryFrame(Journal journal)
    {
        while (true)
        {
            // The yield comes before the note, so the first "tick" is written only when the
            // routine is resumed, not when it is started.
            yield return null;
            journal.Add("tick");
        }
    }
}

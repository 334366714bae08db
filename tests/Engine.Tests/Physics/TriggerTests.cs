/*
 * Drives trigger contacts through whole physics steps and reads the results from outside the
 * physics code. Add builds an object with a collider and a Probe that writes to a shared Journal,
 * and IsContact picks out the trigger entries. A test places objects, steps, may move or destroy
 * one, steps again and compares the journal. The large test swaps the journal for a ContactCounter
 * with its own list on each object.
 */
using System.Numerics;
using DongXanh.Engine.Tests.Fixture;

namespace DongXanh.Engine.Tests.Physics;

public sealed class TriggerTests
{
    [Theory]
    [InlineData("box", "box")]
    [InlineData("box", "circle")]
    [InlineData("circle", "circle")]
    public void Enter_and_exit_are_reported_once_to_both_sides(string first, string second)
    {
        var journal = new Journal();
        SceneObject mover = null!;
        var h = new EngineHarness(r =>
        {
            Add(r, journal, "a", first, Vector3.Zero);
            mover = Add(r, journal, "b", second, new Vector3(3f, 0f, 0f));
        });
        // Centres 3 apart with a reach of 0.5 on either side leave a gap of 2, so nothing may be
        // reported yet.
        h.StepPhysics(2);
        Assert.DoesNotContain(journal.Entries, IsContact);

        mover.Position = new Vector3(0.5f, 0f, 0f);
        // The overlap lasts three steps but must give one enter per side; a contact reported anew
        // in every step would fail here.
        h.StepPhysics(3);
        Assert.Equal(["a.OnTriggerEnter(b)", "b.OnTriggerEnter(a)"], journal.Entries.Where(IsContact));

        mover.Position = new Vector3(3f, 0f, 0f);
        h.StepPhysics(3);
        // The journal is not cleared, so this is the full history, and its order counts: enters
        // before exits, and a's entry before b's.
        Assert.Equal(
            ["a.OnTriggerEnter(b)", "b.OnTriggerEnter(a)", "a.OnTriggerExit(b)", "b.OnTriggerExit(a)"],
            journal.Entries.Where(IsContact));
    }

    [Fact]
    public void Colliders_touch_only_within_their_own_contact_world()
    {
        var journal = new Journal();
        var h = new EngineHarness(r =>
        {
            // Four colliders share one spot, so only their world can part them. Two pairs give
            // four entries; ignoring worlds would add four mixed pairs and eight more.
            Add(r, journal, "plot", "box", Vector3.Zero);
            Add(r, journal, "crop", "box", Vector3.Zero);
            Add(r, journal, "tree", "box", Vector3.Zero, ContactWorld.World2D);
            Add(r, journal, "rock", "circle", Vector3.Zero, ContactWorld.World2D);
        });

        h.StepPhysics(2);

        Assert.Equal(
            ["crop.OnTriggerEnter(plot)", "plot.OnTriggerEnter(crop)", "rock.OnTriggerEnter(tree)", "tree.OnTriggerEnter(rock)"],
            journal.Entries.Where(IsContact).Order());
    }

    [Fact]
    public void An_object_does_not_touch_its_own_children_but_others_touch_them()
    {
        var journal = new Journal();
        var h = new EngineHarness(r =>
        {
            var pen = Add(r, journal, "pen", "box", Vector3.Zero);
            var cow = Add(r, journal, "cow", "box", Vector3.Zero);
            // Parented after being added. Everything in the pen stands at the origin, so the
            // colliders overlap fully and only kinship keeps them quiet; the calf, a grandchild of
            // the pen, tests more than one level.
            cow.SetParent(pen);
            Add(r, journal, "calf", "circle", Vector3.Zero).SetParent(cow);
            Add(r, journal, "dog", "circle", new Vector3(3f, 0f, 0f));
        });
        h.StepPhysics(2);
        Assert.DoesNotContain(journal.Entries, IsContact);

        // The dog is no relative, so it meets pen, cow and calf singly: three pairs, two entries
        // each, six in all.
        h.Runtime.Find("dog")!.Position = Vector3.Zero;
        h.StepPhysics();

        Assert.Equal(
            ["calf.OnTriggerEnter(dog)", "cow.OnTriggerEnter(dog)", "dog.OnTriggerEnter(calf)", "dog.OnTriggerEnter(cow)",
             "dog.OnTriggerEnter(pen)", "pen.OnTriggerEnter(dog)"],
            journal.Entries.Where(IsContact).Order());
    }

    [Fact]
    public void Destroyed_collider_leaves_without_an_exit()
    {
        var journal = new Journal();
        SceneObject crop = null!;
        var h = new EngineHarness(r =>
        {
            Add(r, journal, "plot", "box", Vector3.Zero);
            crop = Add(r, journal, "crop", "box", Vector3.Zero);
        });
        h.StepPhysics();
        // Read after the step and before the destroy, so the last assertion measures the change
        // and not a fixed total.
        var before = h.Runtime.Physics.Count;

        h.Runtime.Destroy(crop);
        h.StepPhysics(3);

        Assert.DoesNotContain(journal.Entries, e => e.Contains("OnTriggerExit", StringComparison.Ordinal));
        Assert.Equal(before - 1, h.Runtime.Physics.Count);
    }

    [Fact]
    public void Ten_thousand_colliders_find_exactly_their_partners()
    {
        const int Columns = 50;
        const int Rows = 100;
        var partners = new Dictionary<SceneObject, List<string>>();
        var h = new EngineHarness(r =>
        {
            // Pairs of unit boxes half overlapping, two units apart: each box touches its partner only,
            // and each pair shares two cells of the broad phase.
            for (var x = 0; x < Columns; x++)
                for (var y = 0; y < Rows; y++)
                    foreach (var (side, dx) in new[] { ("L", 0f), ("R", 0.5f) })
                    {
                        // Along a row, L spans -50.5 to -49.5 and R spans -50 to -49, while the
                        // next L starts at -48.5, which leaves a gap of half a unit between pairs.
                        var o = new SceneObject($"{x},{y}{side}") { LocalPosition = new Vector3(x * 2f + dx - 50f, y * 2f - 100f, 0f) };
                        o.AddComponent<BoxCollider>();
                        var seen = new List<string>();
                        o.AddComponent(new ContactCounter { Seen = seen });
                        // The component and this map hold the same list, so contacts recorded
                        // during the steps can be read here afterwards.
                        partners[o] = seen;
                        r.Add(o);
                    }
        });

        h.StepPhysics(2);

        Assert.Equal(Columns * Rows * 2, h.Runtime.Physics.Count);
        foreach (var (o, seen) in partners)
        {
            // Only the last letter differs within a pair: "3,7L" expects "3,7R".
            var partner = o.Name[..^1] + (o.Name[^1] == 'L' ? "R" : "L");
            // An exact one-item list catches a missed partner, a stranger, and a partner counted
            // twice through the two shared cells.
            Assert.Equal([partner], seen);
        }
    }

    private static bool IsContact(string entry) => entry.Contains("OnTrigger", StringComparison.Ordinal);

    private static SceneObject Add(Runtime r, Journal journal, string name, string shape, Vector3 at, ContactWorld world = ContactWorld.World3D)
    {
        var o = new SceneObject(name) { LocalPosition = at };
        o.AddComponent(shape == "box"
            ? new BoxCollider { Size = Vector2.One, World = world }
            : new CircleCollider { Radius = 0.5f, World = world });
        o.AddComponent(new Probe { Journal = journal });
        return r.Add(o);
    }
}

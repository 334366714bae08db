/*
 * Drives the physics with scenes whose contacts are known from elsewhere: from a SweepReference in
 * the random test, from hand-placed objects in the others. RandomScene holds the harness, the
 * reference, the journal its probes write to and one seeded Random that makes each choice. In a
 * step the changes come first, then the reference's answer, then the harness's frame, and only
 * then are destroyed objects dropped from both lists.
 */
using System.Numerics;
using DongXanh.Engine.Tests.Fixture;
using DongXanh.Engine.UI;

namespace DongXanh.Engine.Tests.Physics;

/// <summary>
/// Only changed colliders are re-tested, yet every step must report what a sweep over every collider
/// reports, in the same order. A crowded scene is changed at random in every way a collider can change,
/// and each step is compared with the sweep.
/// </summary>
public sealed class IncrementalContactTests
{
    private const int Steps = 300;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_kind_of_change_reports_what_a_full_sweep_reports(int seed)
    {
        var scene = new RandomScene(seed);
        for (var i = 0; i < 40; i++) scene.Spawn();
        for (var step = 0; step < Steps; step++)
        {
            // Zero to four changes, so some steps have nothing new to test.
            var changes = scene.Random.Next(0, 5);
            for (var k = 0; k < changes; k++) scene.Mutate();
            // Rays are checked before the step as well as after it, so a raycast must already
            // reflect changes no step has processed. The points come from the scene's Random, so
            // adding or removing a check alters the rest of the run for that seed.
            scene.CheckRays();
            var expected = scene.Reference.Step();
            // Spawning and earlier steps may have left entries; only this step's may be compared.
            scene.Journal.Clear();
            scene.Harness.StepPhysics();
            // Probes also note Awake, Start and OnDestroy, which the sweep does not report.
            var actual = scene.Journal.Entries.Where(e => e.Contains("OnTrigger", StringComparison.Ordinal)).ToList();
            Assert.True(expected.SequenceEqual(actual), $"step {step}: expected [{string.Join(", ", expected)}] but got [{string.Join(", ", actual)}]");
            scene.Reference.DropDestroyed();
            // Until this point an object passed to Destroy can still be picked by a later change
            // in the same step.
            scene.Objects.RemoveAll(o => o.IsDestroyed);
            scene.CheckRays();
        }
    }

    [Fact]
    public void A_quiet_scene_has_nothing_to_retest()
    {
        var scene = new RandomScene(7);
        for (var i = 0; i < 40; i++) scene.Spawn();
        // Lets Awake, Start and the first contacts happen, so that the 50 steps after the clear
        // have nothing left to report.
        scene.Harness.StepPhysics(2);
        scene.Journal.Clear();

        scene.Harness.StepPhysics(50);

        Assert.Empty(scene.Journal.Entries);
    }

    [Fact]
    public void A_collider_under_a_UI_element_follows_the_camera()
    {
        var journal = new Journal();
        SceneObject camera = null!;
        var h = new EngineHarness(r =>
        {
            camera = EngineHarness.AddMainCamera(r).GameObject;
            var canvas = EngineHarness.AddScreenCanvas(r);
            var holder = EngineHarness.AddElement(canvas, "holder", new Vector2(0.5f), new Vector2(0.5f), new Vector2(10f));
            var seed = new SceneObject("seed");
            seed.AddComponent(new CircleCollider { Radius = 0.2f });
            seed.AddComponent(new Probe { Journal = journal });
            // Keeping the local position at zero puts the seed on the middle of its holder.
            seed.SetParent(holder, worldPositionStays: false);
            var plot = new SceneObject("plot") { LocalPosition = new Vector3(4f, 0f, 0f) };
            plot.AddComponent<BoxCollider>();
            plot.AddComponent(new Probe { Journal = journal });
            r.Add(plot);
        });
        h.StepPhysics(2);
        Assert.DoesNotContain(journal.Entries, e => e.Contains("OnTrigger", StringComparison.Ordinal));

        // The seed sits at the middle of the screen, so moving the camera carries it onto the plot.
        camera.LocalPosition = new Vector3(4f, 0f, -10f);
        // Only the camera has moved; the seed's own position is untouched, so the contact must
        // come from noticing the camera.
        h.StepPhysics();

        Assert.Contains("seed.OnTriggerEnter(plot)", journal.Entries);
    }

    [Fact]
    public void A_huge_collider_touches_what_it_covers_and_one_at_infinity_touches_nothing()
    {
        var journal = new Journal();
        var h = new EngineHarness(r =>
        {
            // The field reaches from -5000 to 5000 on both axes and so covers a and b, which are
            // 7000 apart in x and cannot touch each other.
            foreach (var (name, at, size) in new[]
                     {
                         ("field", Vector3.Zero, 10_000f), ("lost", new Vector3(float.PositiveInfinity, 0f, 0f), 1f),
                         ("a", new Vector3(-3_000f, 20f, 0f), 1f), ("b", new Vector3(4_000f, -900f, 0f), 1f),
                     })
            {
                var o = new SceneObject(name) { LocalPosition = at };
                o.AddComponent(new BoxCollider { Size = new Vector2(size) });
                o.AddComponent(new Probe { Journal = journal });
                r.Add(o);
            }
        });

        h.StepPhysics(2);

        // Sorted, since the order of reports is not the point here; no entry may name "lost".
        Assert.Equal(["a.OnTriggerEnter(field)", "b.OnTriggerEnter(field)", "field.OnTriggerEnter(a)", "field.OnTriggerEnter(b)"],
            journal.Entries.Where(e => e.Contains("OnTrigger", StringComparison.Ordinal)).Order());
        Assert.Equal("field", h.Runtime.Physics.Raycast(new Vector2(100f, 100f))?.GameObject.Name);
    }

    /// <summary>A crowd of colliders in a few square units, with the sweep that checks them.</summary>
    private sealed class RandomScene
    {
        private int _made;

        public RandomScene(int seed)
        {
            // The seed fixes the whole run, so a failing case can be replayed.
            Random = new Random(seed);
            Harness = new EngineHarness();
        }

        public Random Random { get; }

        public EngineHarness Harness { get; }

        public Journal Journal { get; } = new();

        public SweepReference Reference { get; } = new();

        public List<SceneObject> Objects { get; } = [];

        public void Spawn()
        {
            var o = new SceneObject("o" + _made++) { LocalPosition = Point() };
            // Radius is half a Length, which gives circles the same span as box sides, 0.3 to 1.7.
            o.AddComponent(Random.Next(2) == 0
                ? new BoxCollider { Size = new Vector2(Length(), Length()), Offset = Offset() }
                : new CircleCollider { Radius = Length() / 2f, Offset = Offset() });
            o.AddComponent(new Probe { Journal = Journal });
            var collider = o.GetComponent<Collider>()!;
            collider.IsTrigger = Random.Next(4) != 0;
            collider.World = Random.Next(5) == 0 ? ContactWorld.World2D : ContactWorld.World3D;
            // About one in three becomes a child and enters the scene through its parent, so
            // moving the parent moves its collider too.
            if (Objects.Count > 0 && Random.Next(3) == 0) o.SetParent(Pick());
            else Harness.Runtime.Add(o);
            Reference.Register(collider);
            Objects.Add(o);
        }

        public void Mutate()
        {
            // Destroying can empty the list, and Pick would then index past its end.
            if (Objects.Count == 0)
            {
                Spawn();
                return;
            }
            var o = Pick();
            var c = o.GetComponent<Collider>()!;
            // Twelve kinds of change, 11 falling to the default; a new case needs a higher bound
            // here.
            switch (Random.Next(12))
            {
                case 0: o.LocalPosition = Point(); break;
                case 1: o.LocalPosition += new Vector3(Offset(), 0f); break;
                // Mirrors x half the time and stretches y by 0.5 to 2.
                case 2: o.LocalScale = new Vector3(Random.Next(2) == 0 ? -1f : 1f, 0.5f + Random.NextSingle() * 1.5f, 1f); break;
                case 3: o.LocalRotation = Random.Next(4) * 90f; break;
                case 4: c.Enabled = !c.Enabled; break;
                case 5: o.SetActive(!o.ActiveSelf); break;
                case 6: Resize(c); break;
                case 7: c.IsTrigger = !c.IsTrigger; break;
                case 8: c.World = c.World == ContactWorld.World3D ? ContactWorld.World2D : ContactWorld.World3D; break;
                case 9: Harness.Runtime.Destroy(o); break;
                case 10: Spawn(); break;
                default: Reparent(o); break;
            }
        }

        /// <summary>Rays at a few points must pick what a look at every collider picks.</summary>
        public void CheckRays()
        {
            for (var i = 0; i < 3; i++)
            {
                var p = new Vector2(Point().X, Point().Y);
                // Same collider, not an equal one: where several overlap, both must pick the same,
                // and both must give null on a miss.
                Assert.Same(Reference.Raycast(p), Harness.Runtime.Physics.Raycast(p));
            }
        }

        private void Resize(Collider c)
        {
            if (c is BoxCollider box) box.Size = new Vector2(Length(), Length());
            else ((CircleCollider)c).Radius = Length() / 2f;
            if (Random.Next(2) == 0) c.Offset = Offset();
        }

        private void Reparent(SceneObject o)
        {
            var parent = Random.Next(4) == 0 ? null : Pick();
            // A parent from the object's own subtree, itself included, would make a loop, so this
            // change is skipped.
            if (parent != null && o.SelfAndDescendants().Contains(parent)) return;
            // When the world position is not kept, the object can jump without its local position
            // being set.
            o.SetParent(parent, worldPositionStays: Random.Next(2) == 0);
        }

        private SceneObject Pick() => Objects[Random.Next(Objects.Count)];

        /// <summary>
        /// Both axes run from -3 to 3, so 40 colliders share 36 square units and overlaps are
        /// common.
        /// </summary>
        private Vector3 Point() => new(Random.NextSingle() * 6f - 3f, Random.NextSingle() * 6f - 3f, 0f);

        private Vector2 Offset() => new(Random.NextSingle() - 0.5f, Random.NextSingle() - 0.5f);

        private float Length() => 0.3f + Random.NextSingle() * 1.4f;
    }
}

/*
 * Compares two WorldDrawLists fed from one runtime: one gathers with a view, the other without,
 * and the second is then filtered by Shows to give the expected result. Scene owns the harness,
 * the camera and a seeded random source, and makes the changes between frames. In a frame the
 * order is mutate, step, read the view, gather both, compare. A separate test checks through a
 * weak reference that destroyed pictures can be collected when no view is ever gathered.
 */
using System.Numerics;
using DongXanh.Engine.Tests.Fixture;
using DongXanh.Engine.UI;

namespace DongXanh.Engine.Tests.Rendering;

/// <summary>
/// A frame gathers only what its drawing index places in the view, yet it must draw exactly what a sort
/// of every drawable gives, less those whose picture lies wholly outside the view, in the same order. A
/// crowded scene is changed at random in every way a picture can change, and each frame is compared.
/// </summary>
public sealed class WorldDrawListTests
{
    private static readonly Sprite[] s_sprites = [new("t/small", 32, 48), new("t/wide", 256, 64), new("t/huge", 2048, 2048)];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_view_draws_what_the_full_sort_draws_in_its_order_while_pictures_move_come_and_go(int seed)
    {
        var scene = new Scene(seed);
        for (var i = 0; i < 300; i++) scene.Spawn();
        // Both lists live through all 200 frames, so anything stale that one carries over from an
        // earlier frame shows up as a difference.
        var indexed = new WorldDrawList();
        var everything = new WorldDrawList();
        var culled = 0;
        for (var frame = 0; frame < 200; frame++)
        {
            // Between 0 and 11 changes, so some frames follow a quiet one and others a burst.
            for (var k = scene.Random.Next(0, 12); k > 0; k--) scene.Mutate();
            scene.Harness.Step();
            var view = scene.View();
            var canvases = scene.Harness.Runtime.SortedCanvases();
            indexed.Gather(scene.Harness.Runtime, canvases, view);
            everything.Gather(scene.Harness.Runtime, canvases);
            // Where keeps the order of the full list, so the sequence comparison checks drawing
            // order as well as membership.
            var expected = everything.Items.Where(i => Shows(i.Drawable, view)).Select(Name).ToList();
            var actual = indexed.Items.Select(Name).ToList();
            Assert.True(expected.SequenceEqual(actual), $"frame {frame}: expected [{string.Join(", ", expected)}] but got [{string.Join(", ", actual)}]");
            Assert.Equal(everything.Maps, indexed.Maps);
            // Sums what the view left out; without it, a camera that always saw everything would
            // let the test pass while proving nothing.
            culled += everything.Items.Count - indexed.Items.Count;
        }
        // The view both left pictures out and kept many: the comparison above was not an empty one.
        Assert.True(culled > 1000, $"only {culled} pictures were ever out of view");
    }

    [Fact]
    public void Without_a_window_destroyed_pictures_are_not_held_waiting_for_a_look()
    {
        var harness = new EngineHarness();
        // Only a weak reference comes back, so the test itself does not keep the picture alive.
        var first = Spawned(harness.Runtime);
        for (var i = 0; i < 5000; i++) Spawned(harness.Runtime);
        harness.Step();
        DestroyAll(harness.Runtime);
        harness.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The target is still reachable here only if something holds it strongly after the destroy
        // and the step.
        Assert.False(first.TryGetTarget(out _));
    }

    private static void DestroyAll(Runtime runtime)
    {
        // Loops over a copy, so destroying objects cannot disturb the enumeration. The copy is
        // local to this method and is gone before the collection runs.
        foreach (var o in runtime.AllObjects.ToList()) runtime.Destroy(o);
    }

    // Kept out of the test's own frame, so nothing there holds the object.
    private static WeakReference<SceneObject> Spawned(Runtime runtime)
    {
        var o = new SceneObject("picture");
        o.AddComponent(new SpriteRenderer { Sprite = s_sprites[0] });
        return new WeakReference<SceneObject>(runtime.Add(o));
    }

    private static string Name(WorldDrawable d) => d.Drawable.GameObject.Name + "#" + d.Drawable.GetType().Name[0];

    // The circle that holds the picture whatever its turn, against the view: what any picture may cover.
    private static bool Shows(Component drawable, (Vector2 Min, Vector2 Max) view)
    {
        // Anything but a sprite counts as shown wherever it stands, so the indexed list must keep
        // particle effects and canvases too.
        if (drawable is not SpriteRenderer r) return true;
        var s = r.GameObject.WorldScale;
        var stretch = new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        // Half the diagonal plus the offset's length. A 3 by 4 picture at scale 1 reaches 2.5, and
        // an offset of (0, 2) makes it 4.5. Scales are taken as absolute because mirrored objects
        // have a negative x.
        var reach = ((r.Size ?? r.Sprite!.WorldSize) * stretch).Length() / 2f + (r.Offset * stretch).Length();
        var p = r.GameObject.Position;
        // Edges are inclusive: a circle that just touches the view still counts as shown.
        return p.X + reach >= view.Min.X && p.X - reach <= view.Max.X && p.Y + reach >= view.Min.Y && p.Y - reach <= view.Max.Y;
    }

    private sealed class Scene(int seed)
    {
        /// <summary>
        /// Only counts up, so spawned objects never share a number in their names.
        /// </summary>
        private int _made;
        private float _cameraX, _cameraY, _half = 5f;

        /// <summary>
        /// Every random choice draws from this one generator, so a seed replays the same run, and
        /// adding or reordering a draw changes all that follows it.
        /// </summary>
        public Random Random { get; } = new(seed);

        public EngineHarness Harness { get; } = new();

        private List<SceneObject> Objects { get; } = [];

        /// <summary>
        /// The half height sets the width at 16:9: 5 gives a view 10 high and about 17.8 wide.
        /// </summary>
        public (Vector2 Min, Vector2 Max) View() =>
            (new Vector2(_cameraX - _half * 16f / 9f, _cameraY - _half), new Vector2(_cameraX + _half * 16f / 9f, _cameraY + _half));

        public void Spawn()
        {
            // A few share one row and order, so creation and then the drawables' own order decide.
            var o = new SceneObject("o" + _made++) { LocalPosition = new Vector3(Coordinate(), Random.Next(4) == 0 ? 1f : Coordinate(), 0f) };
            // Each spawned object gets at least this one sprite, which Mutate relies on when it
            // fetches the renderer without a null check.
            o.AddComponent(Picture());
            if (Random.Next(6) == 0) o.AddComponent(Picture());
            if (Random.Next(25) == 0) o.AddComponent(new ParticleEffect { SortingOrder = Random.Next(3) });
            if (Random.Next(30) == 0)
            {
                o.AddComponent(new RectTransform());
                o.AddComponent(new Canvas { Mode = CanvasMode.World, SortingOrder = Random.Next(3) });
            }
            // A child joins the scene through its parent and is not added itself. Its coordinates
            // stay local, so nesting can carry it beyond the range of Coordinate.
            if (Objects.Count > 0 && Random.Next(3) == 0) o.SetParent(Objects[Random.Next(Objects.Count)], worldPositionStays: false);
            else Harness.Runtime.Add(o);
            Objects.Add(o);
        }

        public void Mutate()
        {
            // Runs first so that the pick below cannot land on an object destroyed by an earlier
            // change.
            Objects.RemoveAll(o => o.IsDestroyed);
            // With nothing left, indexing the list would throw, so a new object is made instead.
            if (Objects.Count == 0)
            {
                Spawn();
                return;
            }
            var o = Objects[Random.Next(Objects.Count)];
            var r = o.GetComponent<SpriteRenderer>()!;
            // Draws 0 to 14; the cases cover 0 to 13, so only 14 moves the camera.
            switch (Random.Next(15))
            {
                case 0: o.LocalPosition = new Vector3(Coordinate(), Coordinate(), 0f); break;
                case 1: o.LocalPosition += new Vector3(Random.NextSingle() - 0.5f, Random.NextSingle() - 0.5f, 0f); break;
                case 2: o.LocalScale = new Vector3(Random.Next(2) == 0 ? -1f : 1f, 0.25f + Random.NextSingle() * 3f, 1f); break;
                case 3: o.LocalRotation = Random.Next(8) * 45f; break;
                case 4: r.Sprite = Random.Next(8) == 0 ? null : s_sprites[Random.Next(s_sprites.Length)]; break;
                case 5: r.Size = Random.Next(2) == 0 ? null : new Vector2(Random.NextSingle() * 16f, Random.NextSingle() * 4f); break;
                case 6: r.Offset = new Vector2(Random.NextSingle() * 16f - 8f, Random.NextSingle() * 4f - 2f); break;
                case 7: r.SortingOrder = Random.Next(3); break;
                case 8: r.Enabled = !r.Enabled; break;
                case 9: o.SetActive(!o.ActiveSelf); break;
                case 10: Harness.Runtime.Destroy(o); break;
                case 11: Spawn(); break;
                // The copy is added to the list, so later changes can hit it as well.
                case 13: Objects.Add(Harness.Runtime.Instantiate(o, new Vector3(Coordinate(), Coordinate(), 0f))); break;
                // One time in three the object is detached. Otherwise it goes under a random
                // object, unless that one is itself or lies below it, which would close a loop of
                // parents; then it is detached too.
                case 12: o.SetParent(Random.Next(3) == 0 ? null : Objects[Random.Next(Objects.Count)] is var p && !IsInside(p, o) ? p : null); break;
                default: MoveCamera(); break;
            }
        }

        private static bool IsInside(SceneObject candidate, SceneObject o)
        {
            // Starts at the candidate, so an object counts as inside itself.
            for (var p = candidate; p != null; p = p.Parent)
                if (p == o) return true;
            return false;
        }

        // Panning across the field and zooming in and out, sometimes past the whole scene.
        private void MoveCamera()
        {
            _cameraX = Coordinate();
            _cameraY = Coordinate();
            // One move in ten shows 400 units of height, where little can be culled; the others
            // show 6 to 18.
            _half = Random.Next(10) == 0 ? 200f : 3f + Random.NextSingle() * 6f;
        }

        /// <summary>
        /// The upper bound leaves out the last sprite, so the huge one enters only through a
        /// mutation, when a picture already in the scene suddenly grows.
        /// </summary>
        private SpriteRenderer Picture() => new()
        {
            Sprite = s_sprites[Random.Next(s_sprites.Length - 1)],
            SortingOrder = Random.Next(3),
            Offset = Random.Next(5) == 0 ? new Vector2(Random.NextSingle() * 2f, 0f) : Vector2.Zero,
        };

        private float Coordinate() => Random.NextSingle() * 60f - 30f;
    }
}

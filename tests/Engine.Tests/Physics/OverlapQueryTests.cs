using System.Numerics;
using DongXanh.Engine.Tests.Fixture;

namespace DongXanh.Engine.Tests.Physics;

public sealed class OverlapQueryTests
{
    [Fact]
    public void A_box_finds_each_shown_enabled_collider_of_its_world_that_strictly_overlaps_it_once()
    {
        SceneObject moved = null!;
        var h = new EngineHarness(r =>
        {
            Add(r, "inside", new Vector3(0.5f, 0.5f, 0f), new Vector2(0.4f, 0.4f));
            // Four cells of the physics grid wide: it must come back once, not once per cell.
            Add(r, "wide", new Vector3(1f, 0.5f, 0f), new Vector2(4f, 0.2f));
            Add(r, "touching", new Vector3(1.5f, 0.5f, 0f), new Vector2(1f, 1f)); // its left edge is the box's right edge
            Add(r, "flat", new Vector3(0.5f, 0.5f, 0f), new Vector2(0.4f, 0.4f), ContactWorld.World2D);
            Add(r, "hidden", new Vector3(0.5f, 0.5f, 0f), new Vector2(0.4f, 0.4f)).SetActive(false);
            Add(r, "off", new Vector3(0.5f, 0.5f, 0f), new Vector2(0.4f, 0.4f)).GetComponent<BoxCollider>()!.Enabled = false;
            moved = Add(r, "moved", new Vector3(9f, 9f, 0f), new Vector2(0.4f, 0.4f));
        });
        h.StepPhysics();
        // Moved since the last step: still filed where it stood, yet found where it is now.
        moved.Position = new Vector3(0.2f, 0.2f, 0f);

        var found = new List<Collider>();
        h.Runtime.Physics.Overlapping(Vector2.Zero, Vector2.One, ContactWorld.World3D, found);

        Assert.Equal(["inside", "moved", "wide"], found.Select(c => c.GameObject.Name).Order());
        found.Clear();
        h.Runtime.Physics.Overlapping(new Vector2(8f, 8f), new Vector2(10f, 10f), ContactWorld.World3D, found);
        Assert.Empty(found);
    }

    private static SceneObject Add(Runtime r, string name, Vector3 at, Vector2 size, ContactWorld world = ContactWorld.World3D)
    {
        var o = new SceneObject(name) { LocalPosition = at };
        o.AddComponent(new BoxCollider { Size = size, World = world });
        return r.Add(o);
    }
}

/*
 * Stacks sprite-bearing boxes at two points and asks the physics world which collider a point
 * hits, without stepping physics itself.
 */
using System.Numerics;
using DongXanh.Engine.Tests.Fixture;

namespace DongXanh.Engine.Tests.Physics;

public sealed class RaycastTests
{
    [Fact]
    public void Ray_returns_the_topmost_shown_collider_by_sorting_order_then_newest()
    {
        var h = new EngineHarness(r =>
        {
            Add(r, "ground", order: 0, Vector3.Zero);
            Add(r, "crop", order: 5, Vector3.Zero);
            Add(r, "weed", order: 1, Vector3.Zero);
            // Order 9 would beat the crop's 5, so the first assertion also shows that an inactive
            // object is passed over.
            Add(r, "hidden", order: 9, Vector3.Zero).SetActive(false);
            Add(r, "fence", order: 0, new Vector3(2f, 0f, 0f));
            // Fence and post tie at order 0 on one spot, so only their age can decide, and the
            // later one must win.
            Add(r, "post", order: 0, new Vector3(2f, 0f, 0f));
        });
        var physics = h.Runtime.Physics;

        Assert.Equal("crop", physics.Raycast(Vector2.Zero)?.GameObject.Name);
        Assert.Equal("post", physics.Raycast(new Vector2(2f, 0f))?.GameObject.Name);
        Assert.Null(physics.Raycast(new Vector2(0f, 3f)));
        Assert.Null(physics.Raycast(Vector2.Zero, ContactWorld.World2D));
    }

    private static SceneObject Add(Runtime r, string name, int order, Vector3 at)
    {
        var o = new SceneObject(name) { LocalPosition = at };
        o.AddComponent(new SpriteRenderer { SortingOrder = order });
        o.AddComponent<BoxCollider>();
        return r.Add(o);
    }
}

/*
 * Checks what Instantiate carries over from a template tree to the copy it adds to the running
 * scene: child order, local placement, component order, field values, listeners and references.
 * Each test builds a template that is never added to the runtime, clones it through an
 * EngineHarness, then looks at clone and template together, so that a shared list or a reference
 * still pointing into the template shows up. Child builds the nested trees, while Holder and Probe
 * supply the fields and callbacks being watched.
 */
using System.Numerics;
using DongXanh.Engine.Tests.Fixture;
using DongXanh.Engine.UI;

namespace DongXanh.Engine.Tests.Scene;

public sealed class CloneTests
{
    [Fact]
    public void Clone_copies_the_tree_in_order_and_rewires_references_inside_it()
    {
        var h = new EngineHarness();
        var market = h.Runtime.Add(new SceneObject("market"));
        var art = new Sprite("vehicles/cart", 128, 96);
        var template = new SceneObject("cart") { Tag = "Vehicle" };
        var wheel0 = Child(template, "wheel0", new Vector3(-0.5f, -0.3f, 0f));
        var body = Child(template, "body", new Vector3(0f, 0.2f, 0f));
        var seat = Child(body, "seat", new Vector3(0f, 0.1f, 0f));
        Child(template, "wheel1", new Vector3(0.5f, -0.3f, 0f));
        var bodyHolder = body.AddComponent<Holder>();
        // Seat and Peer point inside the template, so the clone's must point at its own seat and
        // body. Outside and Art lie beyond the tree and must stay the very same objects.
        var holder = template.AddComponent(new Holder
        {
            Seat = seat, Peer = bodyHolder, Outside = market, Art = art, Stages = [1, 2, 3], Price = 40,
        }) as Holder;

        var clone = h.Runtime.Instantiate(template, new Vector3(2f, 3f, 0f));

        Assert.Equal("cart(Clone)", clone.Name);
        Assert.Equal("Vehicle", clone.Tag);
        Assert.Equal(new Vector3(2f, 3f, 0f), clone.Position);
        Assert.Equal(["wheel0", "body", "wheel1"], clone.Children.Select(c => c.Name));
        Assert.Equal(new Vector3(-0.5f, -0.3f, 0f), clone.GetChild(0).LocalPosition);
        Assert.NotSame(wheel0, clone.GetChild(0));
        var copy = clone.GetComponent<Holder>()!;
        Assert.Same(clone.GetChild(1).GetChild(0), copy.Seat);
        Assert.Same(clone.GetChild(1).GetComponent<Holder>(), copy.Peer);
        Assert.Same(market, copy.Outside);
        Assert.Same(art, copy.Art);
        Assert.Equal(40, copy.Price);
        Assert.Equal([1, 2, 3], copy.Stages);
        // Growing the clone's list while the template's stays at three entries proves the list was
        // copied, not shared.
        copy.Stages.Add(4);
        Assert.Equal([1, 2, 3], holder!.Stages);
        Assert.Null(template.Runtime);
        Assert.Equal("cart", template.Name);
    }

    [Fact]
    public void Clone_keeps_component_order_and_a_held_component_list_is_a_snapshot()
    {
        var h = new EngineHarness();
        var template = new SceneObject("panel");
        template.AddComponent(new RectTransform());
        template.AddComponent(new Canvas());
        template.AddComponent(new BoxCollider());
        template.AddComponent<Holder>();

        var clone = h.Runtime.Instantiate(template, Vector3.Zero);
        var held = clone.Components;

        Assert.Equal([typeof(RectTransform), typeof(Canvas), typeof(BoxCollider), typeof(Holder)], held.Select(c => c.GetType()));
        Assert.All(held, c => Assert.Same(clone, c.GameObject));
        Assert.Same(held[0], clone.Rect);
        Assert.Same(held[1], clone.Canvas);
        // The held list was read before this add and removal, so it keeps its four entries.
        // Components read afresh also has four, which is why the types are compared and not just
        // the count.
        var extra = clone.AddComponent<Probe>();
        clone.RemoveComponent(held[2]);
        Assert.Equal(4, held.Count);
        Assert.Equal([typeof(RectTransform), typeof(Canvas), typeof(Holder), typeof(Probe)], clone.Components.Select(c => c.GetType()));
        Assert.Same(extra, clone.GetComponent<Probe>());
        Assert.Null(clone.GetComponent<BoxCollider>());
        Assert.Equal(4, template.Components.Count);
    }

    [Fact]
    public void Clone_of_a_button_keeps_its_click_listeners_without_sharing_them()
    {
        var h = new EngineHarness();
        var clicks = 0;
        var template = new SceneObject("btn");
        template.AddComponent<Button>().OnClick.AddListener(() => clicks++);

        var button = h.Runtime.Instantiate(template, Vector3.Zero).GetComponent<Button>()!;
        button.Click();
        // Added after the click, so clicks stays at 1; it is here to show that the template's own
        // listener count does not grow with the clone's.
        button.OnClick.AddListener(() => clicks += 10);

        Assert.Equal(1, clicks);
        Assert.Equal(1, template.GetComponent<Button>()!.OnClick.Count);
    }

    [Fact]
    public void Cloned_colliders_have_their_own_ids_and_touch_each_other()
    {
        var journal = new Journal();
        var template = new SceneObject("plot");
        var box = template.AddComponent(new BoxCollider { Size = new Vector2(0.7f, 0.8f), World = ContactWorld.World2D }) as BoxCollider;
        template.AddComponent(new Probe { Journal = journal });
        var h = new EngineHarness();

        var a = h.Runtime.Instantiate(template, Vector3.Zero).GetComponent<BoxCollider>()!;
        var b = h.Runtime.Instantiate(template, Vector3.Zero).GetComponent<BoxCollider>()!;
        h.StepPhysics();

        Assert.Equal(3, new[] { box!.ColliderId, a.ColliderId, b.ColliderId }.Distinct().Count());
        Assert.Equal((new Vector2(0.7f, 0.8f), ContactWorld.World2D), (a.Size, a.World));
        // Both clones stand at the origin, so their boxes overlap and each clone's probe notes its
        // side of the contact: two entries. The template was never added and notes nothing.
        Assert.Equal(2, journal.Entries.Count(e => e.Contains("OnTriggerEnter", StringComparison.Ordinal)));
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 local)
    {
        var o = new SceneObject(name) { LocalPosition = local };
        // With worldPositionStays off the local offset is kept as given: the seat stays 0.1 above
        // the body, wherever the body is.
        o.SetParent(parent, worldPositionStays: false);
        return o;
    }
}

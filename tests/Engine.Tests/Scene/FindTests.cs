using DongXanh.Engine.Tests.Fixture;

namespace DongXanh.Engine.Tests.Scene;

public sealed class FindTests
{
    [Fact]
    public void Find_by_name_takes_the_first_shown_live_object_in_creation_order_through_renames_hides_and_destroys()
    {
        var h = new EngineHarness();
        var r = h.Runtime;
        var first = r.Add(new SceneObject("plot"));
        var second = r.Add(new SceneObject("other"));
        var holder = r.Add(new SceneObject("holder"));
        var child = new SceneObject("plot");
        child.SetParent(holder);
        _ = new SceneObject("plot"); // a template, never live

        Assert.Same(first, r.Find("plot"));
        first.SetActive(false);
        Assert.Same(child, r.Find("plot"));

        // Renamed later, the second object still comes before the child, which went live after it.
        second.Name = "plot";
        Assert.Same(second, r.Find("plot"));
        first.SetActive(true);
        Assert.Same(first, r.Find("plot"));

        first.Name = "gone";
        Assert.Same(second, r.Find("plot"));
        Assert.Same(first, r.Find("gone"));

        r.Destroy(second);
        Assert.Same(second, r.Find("plot")); // a destroy lands at the end of the frame
        h.Step();
        Assert.Same(child, r.Find("plot"));
        second.Name = "gone";
        Assert.Same(first, r.Find("gone"));

        r.Destroy(holder);
        h.Step();
        Assert.Null(r.Find("plot"));
        Assert.Null(r.Find("nothing"));
    }
}

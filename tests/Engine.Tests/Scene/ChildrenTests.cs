namespace DongXanh.Engine.Tests.Scene;

/// <summary>
/// A parent's children in order, however many it has: a lone child (as most of a farm's plots have)
/// must read back by index, by name and by place exactly as a list of several does.
/// </summary>
public sealed class ChildrenTests
{
    [Fact]
    public void A_lone_child_and_its_siblings_keep_their_order_through_adds_moves_and_removals()
    {
        var plot = new SceneObject("plot");
        var crop = new SceneObject("crop");
        var hand = new SceneObject("hand");
        crop.SetParent(plot);
        Assert.Equal((1, crop, 0, crop), (plot.ChildCount, plot.GetChild(0), crop.SiblingIndex, plot.FindChild("crop")));
        Assert.Throws<ArgumentOutOfRangeException>(() => plot.GetChild(1));
        var picture = crop.AddComponent<SpriteRenderer>();
        Assert.Same(picture, plot.GetComponentInChildren<SpriteRenderer>());

        hand.SetParent(plot);
        hand.SetSiblingIndex(0);
        Assert.Equal([hand, crop], plot.Children);
        Assert.Equal((0, 1), (hand.SiblingIndex, crop.SiblingIndex));

        hand.SetParent(null);
        Assert.Equal([crop], plot.Children);
        Assert.Equal(0, crop.SiblingIndex);
        crop.SetParent(hand);
        Assert.Equal((0, 1), (plot.ChildCount, hand.ChildCount));
        Assert.Empty(plot.Children);
        Assert.Null(plot.FindChild("crop"));
        Assert.Equal([hand, crop], hand.SelfAndDescendants());

        // A parent that only ever had one child lets it go as well.
        var pen = new SceneObject("pen");
        var sheep = new SceneObject("sheep");
        sheep.SetParent(pen);
        sheep.SetParent(plot);
        Assert.Equal((0, null, 1), (pen.ChildCount, pen.FindChild("sheep"), plot.ChildCount));
        Assert.Empty(pen.Children);
    }

    [Fact]
    public void The_children_a_caller_holds_follow_the_parent_from_one_child_on()
    {
        var plot = new SceneObject("plot");
        new SceneObject("crop").SetParent(plot);
        var held = plot.Children;
        new SceneObject("hand").SetParent(plot);
        Assert.Equal(["crop", "hand"], held.Select(c => c.Name));
    }
}

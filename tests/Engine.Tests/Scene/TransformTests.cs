/*
 * Builds trees of plain objects with no runtime, changes something above an object and reads its
 * world values or shown state again. The transform tests read a position before the change, so
 * that a cached value exists and a change that failed to reach it would give the old answer.
 */
using System.Numerics;

namespace DongXanh.Engine.Tests.Scene;

/// <summary>World transforms and the shown state are cached; every change above an object must reach it.</summary>
public sealed class TransformTests
{
    [Fact]
    public void A_five_thousand_link_chain_follows_changes_anywhere_along_it()
    {
        var links = new List<SceneObject> { new("link0") };
        for (var i = 1; i < 5_000; i++)
        {
            var link = new SceneObject("link" + i) { LocalPosition = new Vector3(1f, 0f, 0f) };
            // The list's last entry is still the previous link here, as the new one is added only
            // afterwards. Each link sits one unit from its parent, so the last of them stands at x
            // = 4,999.
            link.SetParent(links[^1], worldPositionStays: false);
            links.Add(link);
        }
        var last = links[^1];
        Assert.Equal(4_999f, last.Position.X);

        links[0].LocalPosition = new Vector3(0f, 7f, 0f);
        Assert.Equal(new Vector3(4_999f, 7f, 0f), last.Position);

        // Doubling the scale halfway along doubles every step after it.
        links[2_500].LocalScale = new Vector3(2f, 2f, 1f);
        // Link 2,500 itself stays at x = 2,500, as its scale acts only on what hangs below it. The
        // 2,499 links after it now step by 2, giving 2,500 + 4,998 = 7,498.
        Assert.Equal(2_500f + 2f * 2_499f, last.Position.X);
        Assert.Equal(new Vector3(2f, 2f, 1f), last.WorldScale);

        // Detached with the default setting, the link keeps its world place, so the end of the
        // chain stays at 7,498 under its new root.
        links[2_500].SetParent(null);
        Assert.Equal(2_500f + 2f * 2_499f, last.Position.X);
        Assert.Equal(links[2_500], last.Root);
    }

    /// <summary>
    /// The grandchild sits on the child, one unit along the parent's x axis, and the parent stands
    /// at (2, 1). Turned by 180 degrees at scale 2, that unit becomes (-2, 0), so the expected
    /// place is (0, 1).
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 3f, 1f)]
    [InlineData(90f, 1f, 2f, 2f)]
    [InlineData(180f, 2f, 0f, 1f)]
    [InlineData(-90f, 2f, 2f, -1f)]
    public void A_child_follows_its_parents_turn_and_scale(float degrees, float scale, float x, float y)
    {
        var parent = new SceneObject("parent") { LocalPosition = new Vector3(2f, 1f, 0f) };
        var child = new SceneObject("child") { LocalPosition = new Vector3(1f, 0f, 0f) };
        child.SetParent(parent, worldPositionStays: false);
        var grandchild = new SceneObject("grandchild");
        grandchild.SetParent(child, worldPositionStays: false);
        _ = grandchild.Position;

        parent.LocalRotation = degrees;
        parent.LocalScale = new Vector3(scale, scale, 1f);

        Assert.Equal(x, grandchild.Position.X, 4);
        Assert.Equal(y, grandchild.Position.Y, 4);
        Assert.Equal(degrees, grandchild.WorldRotation);
        Assert.Equal(scale, grandchild.WorldScale.X);
    }

    /// <summary>
    /// The grandchild starts at 1 + 1 + 2 = 4. Keeping its world place, it stays at 4 and then
    /// moves with b to 5. Keeping local offsets, it lands at 8 + 1 + 2 = 11 and moves with b to 12.
    /// </summary>
    [Theory]
    [InlineData(true, 5f)]
    [InlineData(false, 12f)]
    public void A_moved_subtree_takes_its_new_parents_place(bool worldPositionStays, float x)
    {
        var a = new SceneObject("a") { LocalPosition = new Vector3(1f, 0f, 0f) };
        var b = new SceneObject("b") { LocalPosition = new Vector3(8f, 0f, 0f) };
        var child = new SceneObject("child") { LocalPosition = new Vector3(1f, 0f, 0f) };
        child.SetParent(a, worldPositionStays: false);
        var grandchild = new SceneObject("grandchild") { LocalPosition = new Vector3(2f, 0f, 0f) };
        grandchild.SetParent(child, worldPositionStays: false);
        Assert.Equal(4f, grandchild.Position.X);

        child.SetParent(b, worldPositionStays);
        b.LocalPosition += new Vector3(1f, 0f, 0f);

        Assert.Equal(x, grandchild.Position.X);
    }

    [Fact]
    public void The_shown_state_follows_hiding_and_moving_between_parents()
    {
        var shown = new SceneObject("shown");
        var hidden = new SceneObject("hidden");
        var child = new SceneObject("child");
        child.SetParent(shown);
        var grandchild = new SceneObject("grandchild");
        grandchild.SetParent(child);
        var hiddenItself = new SceneObject("hiddenItself");
        hiddenItself.SetParent(child);
        // Its own flag is off, so showing the parents again must not bring it back.
        hiddenItself.SetActive(false);
        hidden.SetActive(false);

        child.SetParent(hidden);
        Assert.False(grandchild.ActiveInHierarchy);

        hidden.SetActive(true);
        Assert.True(grandchild.ActiveInHierarchy);
        Assert.False(hiddenItself.ActiveInHierarchy);

        shown.SetActive(false);
        child.SetParent(shown);
        Assert.False(grandchild.ActiveInHierarchy);
        // The grandchild's own flag was never switched off, so it shows again as soon as no hidden
        // parent is above it.
        grandchild.SetParent(null);
        Assert.True(grandchild.ActiveInHierarchy);
    }
}

/*
 * Checks where the UI layout puts elements, how a screen element's position maps to the world, and
 * how far a scroll view may move its content. Trees are built through EngineHarness and then
 * measured directly, without stepping a frame, so layout has to be right as soon as it is asked
 * for. Layout coordinates grow upward, while window pixels are counted from the top left downward,
 * and the expected values convert between the two.
 */
using System.Numerics;
using DongXanh.Engine.Tests.Fixture;
using DongXanh.Engine.UI;

namespace DongXanh.Engine.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// Layout height is 720 whatever the window, so the scale follows height alone. The square
    /// window checks this, since there the layout is only 720 wide instead of 1280.
    /// </summary>
    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1920f, 1080f)]
    [InlineData(1000f, 1000f)]
    public void Corner_elements_stay_at_their_corners_in_any_window(float width, float height)
    {
        var corners = new Dictionary<string, SceneObject>();
        var h = new EngineHarness(r =>
        {
            var canvas = EngineHarness.AddScreenCanvas(r);
            // Anchor and pivot are the same point, which puts the element's own corner on the
            // canvas corner and keeps its whole rectangle in view.
            foreach (var (name, at) in new[] { ("bottomLeft", Vector2.Zero), ("bottomRight", Vector2.UnitX), ("topLeft", Vector2.UnitY), ("topRight", Vector2.One) })
                corners[name] = EngineHarness.AddElement(canvas, name, at, at, new Vector2(100f, 50f));
            // The offset of (-20, -10) moves it left and down from the top right. In a 1920 x 1080
            // window k is 1.5, so its left edge is at 1920 - 180 = 1740 and its top at 15.
            corners["inset"] = EngineHarness.AddElement(canvas, "inset", Vector2.One, Vector2.One, new Vector2(100f, 50f), new Vector2(-20f, -10f));
        });
        // Set after the tree is built, so the rectangles must follow a later change of window
        // size.
        h.Runtime.ScreenSize = new Vector2(width, height);
        var k = height / 720f; // window pixels per layout pixel

        var bl = UiLayout.ScreenRectOf(corners["bottomLeft"]);
        var br = UiLayout.ScreenRectOf(corners["bottomRight"]);
        var tl = UiLayout.ScreenRectOf(corners["topLeft"]);
        var tr = UiLayout.ScreenRectOf(corners["topRight"]);
        var inset = UiLayout.ScreenRectOf(corners["inset"]);

        AssertNear((0f, height - 50f * k, 100f * k, 50f * k), bl);
        AssertNear((width - 100f * k, height - 50f * k, 100f * k, 50f * k), br);
        AssertNear((0f, 0f, 100f * k, 50f * k), tl);
        AssertNear((width - 100f * k, 0f, 100f * k, 50f * k), tr);
        AssertNear((width - 120f * k, 10f * k, 100f * k, 50f * k), inset);
    }

    [Fact]
    public void Screen_element_position_is_the_world_point_under_its_pivot()
    {
        SceneObject coin = null!;
        SceneObject nested = null!;
        var h = new EngineHarness(r =>
        {
            EngineHarness.AddMainCamera(r, 2f, -1f);
            var canvas = EngineHarness.AddScreenCanvas(r);
            // The pivot is deliberately not the centre: Position must report the pivot's point, so
            // the 60 x 40 size must not shift the result.
            coin = EngineHarness.AddElement(canvas, "coin", new Vector2(0.25f, 0.75f), new Vector2(0.2f, 0.8f), new Vector2(60f, 40f), new Vector2(30f, -40f));
            var bar = EngineHarness.AddElement(canvas, "bar", new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(400f, 80f), new Vector2(0f, 60f));
            // The doubled scale makes the nested case harder: assigning a world position has to
            // undo the parent's scale as well as the canvas's to read back the same.
            bar.LocalScale = new Vector3(2f);
            nested = EngineHarness.AddElement(bar, "icon", new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(40f, 40f), new Vector2(30f, 0f));
        });
        h.Runtime.ScreenSize = new Vector2(1920f, 1080f);
        var cam = h.Runtime.MainCamera!;

        // The canvas is 1280 x 720 layout pixels here; the pivot sits at (320 + 30, 540 - 40), which the
        // 1.5x window shows at pixel (525, 1080 - 750).
        var expected = cam.ScreenToWorld(new Vector2(525f, 330f), h.Runtime.ScreenSize);
        Assert.Equal(expected.X, coin.Position.X, 4);
        Assert.Equal(expected.Y, coin.Position.Y, 4);

        var target = new Vector3(-1.25f, 0.5f, 0f);
        nested.Position = target;
        Assert.Equal(target.X, nested.Position.X, 4);
        Assert.Equal(target.Y, nested.Position.Y, 4);
    }

    /// <summary>
    /// The viewport is 200 wide, so content of 600 may move between 200 - 600 = -400 and 0. Content
    /// of 150 is narrower than the viewport, and its range shrinks to 0 alone.
    /// </summary>
    public static TheoryData<float, float, float> Scrolls => new()
    {
        // content width, scroll in layout pixels, content offset after clamping
        { 600f, -150f, -150f },
        { 600f, 50f, 0f }, // no gap before the first item
        { 600f, -1000f, -400f }, // no gap after the last item
        { 150f, -60f, 0f }, // short content sits at the start
    };

    [Theory]
    [MemberData(nameof(Scrolls))]
    public void Scroll_view_keeps_its_content_inside_the_viewport(float contentWidth, float scroll, float expectedX)
    {
        ScrollRect scroller = null!;
        SceneObject content = null!;
        _ = new EngineHarness(r =>
        {
            var canvas = EngineHarness.AddScreenCanvas(r);
            var viewport = EngineHarness.AddElement(canvas, "viewport", new Vector2(0.5f), new Vector2(0.5f), new Vector2(200f, 100f));
            // Anchored and pivoted at the viewport's left edge, so a local X of 0 means the
            // content starts exactly there.
            content = EngineHarness.AddElement(viewport, "content", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(contentWidth, 100f));
            scroller = (ScrollRect)viewport.AddComponent(new ScrollRect { Content = content, Horizontal = true });
        });

        // The 30 on Y must have no effect, as the expected position keeps Y at 0.
        scroller.ScrollBy(new Vector2(scroll, 30f));

        Assert.Equal(new Vector3(expectedX, 0f, 0f), content.LocalPosition);
    }

    /// <summary>
    /// Compares to three decimals, because a scale such as 1000 / 720 has no exact float value.
    /// </summary>
    private static void AssertNear((float X, float Y, float W, float H) expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.W, actual.Width, 3);
        Assert.Equal(expected.H, actual.Height, 3);
    }
}

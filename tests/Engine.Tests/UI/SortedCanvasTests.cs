using DongXanh.Engine.Tests.Fixture;
using DongXanh.Engine.UI;

namespace DongXanh.Engine.Tests.UI;

/// <summary>The shown canvases are gathered again only after a change, so every kind of change must reach the list.</summary>
public sealed class SortedCanvasTests
{
    [Fact]
    public void The_list_follows_showing_hiding_reordering_disabling_moving_and_destroying()
    {
        SceneObject hud = null!, shop = null!, panel = null!, holder = null!;
        var h = new EngineHarness(r =>
        {
            hud = EngineHarness.AddScreenCanvas(r, order: 10);
            shop = EngineHarness.AddScreenCanvas(r, order: 20);
            holder = r.Add(new SceneObject("crop"));
            panel = new SceneObject("panel");
            panel.AddComponent(new RectTransform());
            panel.AddComponent(new Canvas { Mode = CanvasMode.World, SortingOrder = 5 });
            panel.SetParent(holder);
        });
        string[] Shown() => h.Runtime.SortedCanvases().Select(c => c.GameObject == hud ? "hud" : c.GameObject == shop ? "shop" : "panel").ToArray();
        Assert.Equal(["panel", "hud", "shop"], Shown());

        holder.SetActive(false);
        Assert.Equal(["hud", "shop"], Shown());
        holder.SetActive(true);
        shop.Canvas!.SortingOrder = 1;
        Assert.Equal(["shop", "panel", "hud"], Shown());
        hud.Canvas!.Enabled = false;
        Assert.Equal(["shop", "panel"], Shown());
        // A screen canvas inside another tree is drawn with that tree, not as a root of its own.
        shop.SetParent(holder);
        Assert.Equal(["panel"], Shown());
        h.Runtime.Destroy(holder);
        h.Step();
        Assert.Empty(Shown());
    }
}

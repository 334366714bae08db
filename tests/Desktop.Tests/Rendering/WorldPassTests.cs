/*
 * Fills a bare runtime with drawables and checks what WorldPass.Gather collects from it. The first
 * test covers which objects qualify, their drawing order and the split between Items and Maps. The
 * second passes a view rectangle and checks which pictures survive it. Both identify results by
 * object name, so names must stay distinct within a test.
 */
using System.Numerics;
using DongXanh.Desktop.Rendering;
using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Desktop.Tests.Rendering;

public sealed class WorldPassTests
{
    private static readonly Sprite s_pic = new("test/pic", 64, 64);

    /// <summary>
    /// Everything that must be left out is placed among objects that must be drawn, so one Gather
    /// call proves both the filter and the order.
    /// </summary>
    [Fact]
    public void Only_shown_enabled_world_drawables_are_drawn_by_order_then_lower_on_screen_later_then_creation()
    {
        using var world = new TestRuntime();
        var rt = world.Runtime;
        Picture(rt, "back", order: 0, y: -5f);
        Picture(rt, "lowB", order: 1, y: 0f);
        Picture(rt, "high", order: 1, y: 2f);
        // Ties with lowB on order and height; being created later but first by name, it shows that
        // creation decides.
        Picture(rt, "lowA", order: 1, y: 0f);
        // At y = 1 the panel must sort between "high" at 2 and the two low pictures at 0, which
        // shows canvases and sprites share one order.
        var panel = new SceneObject("panel") { LocalPosition = new Vector3(0, 1f, 0) };
        panel.AddComponent(new RectTransform());
        panel.AddComponent(new Canvas { Mode = CanvasMode.World, SortingOrder = 1 });
        rt.Add(panel);
        var burst = new SceneObject("burst");
        burst.AddComponent(new ParticleEffect { Sprite = s_pic, SortingOrder = 5, PlayOnStart = false });
        rt.Add(burst);
        // PlayOnStart is off, so without this call the burst would be as idle as "idleBurst" below
        // and be left out.
        burst.GetComponent<ParticleEffect>()!.Play();
        var ground = new SceneObject("ground");
        ground.AddComponent(new TileMap { Grid = (Grid)ground.AddComponent(new Grid()) });
        rt.Add(ground);

        var hiddenParent = new SceneObject("hiddenParent");
        Picture(rt, "hidden", order: 9, y: 0f).SetParent(hiddenParent);
        rt.Add(hiddenParent);
        hiddenParent.SetActive(false);
        Picture(rt, "disabled", order: 9, y: 0f).GetComponent<SpriteRenderer>()!.Enabled = false;
        Picture(rt, "blank", order: 9, y: 0f).GetComponent<SpriteRenderer>()!.Sprite = null;
        var idle = new SceneObject("idleBurst");
        idle.AddComponent(new ParticleEffect { Sprite = s_pic, PlayOnStart = false });
        rt.Add(idle);
        var hud = new SceneObject("hud");
        hud.AddComponent(new RectTransform());
        hud.AddComponent(new Canvas());
        // This picture is enabled and has a sprite, so only its place under the hud canvas can
        // keep it out.
        Picture(rt, "carried", order: 9, y: 0f).SetParent(hud);
        rt.Add(hud);

        var pass = new WorldPass();
        pass.Gather(rt, rt.SortedCanvases());

        Assert.Equal(["back", "high", "panel", "lowB", "lowA", "burst"], pass.Items.Select(i => i.Drawable.GameObject.Name));
        Assert.Equal(["ground"], pass.Maps.Select(m => m.GameObject.Name));
    }

    [Fact]
    public void Pictures_out_of_view_are_left_out_and_those_reaching_into_it_stay()
    {
        using var world = new TestRuntime();
        var rt = world.Runtime;
        Picture(rt, "inside", order: 0, y: 0f);
        // The picture is half a unit across, so one centred 0.2 past the edge still shows its side.
        Picture(rt, "edge", order: 0, y: 5.2f);
        Picture(rt, "above", order: 0, y: 6f);
        Picture(rt, "far", order: 0, y: 0f).LocalPosition = new Vector3(100f, 0f, 0f);
        // Centred 2 units past the right edge, it reaches the view only if the bounds take the
        // eightfold scale into account.
        var scaled = Picture(rt, "scaledUp", order: 0, y: 0f);
        scaled.LocalPosition = new Vector3(11f, 0f, 0f);
        scaled.LocalScale = new Vector3(8f, 8f, 1f);

        var pass = new WorldPass();
        pass.Gather(rt, rt.SortedCanvases(), (new Vector2(-9f, -5f), new Vector2(9f, 5f)));

        // Names are sorted because this test is about membership, not drawing order.
        Assert.Equal(["edge", "inside", "scaledUp"], pass.Items.Select(i => i.Drawable.GameObject.Name).Order());
    }

    /// <summary>
    /// Adds the picture to the runtime before returning it, so callers can still move, reparent or
    /// disable it before Gather runs.
    /// </summary>
    private static SceneObject Picture(Runtime rt, string name, int order, float y)
    {
        var o = new SceneObject(name) { LocalPosition = new Vector3(0, y, 0) };
        o.AddComponent(new SpriteRenderer { Sprite = s_pic, SortingOrder = order });
        return rt.Add(o);
    }
}

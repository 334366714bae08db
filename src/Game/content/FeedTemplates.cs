using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Livestock;

namespace DongXanh.Game.Content;

/// <summary>The feeds: the chosen feed's template, copied at each feeding, and the feed tray that follows the finger.</summary>
internal static class FeedTemplates
{
    /// <summary>The feed of a catalog key: its picture and, as child 0, its price tag.</summary>
    public static SceneObject Feed(Runtime rt, string key)
    {
        var o = new SceneObject(key) { Tag = Tags.FeedTemplate };
        o.AddComponent(new SpriteRenderer { Sprite = rt.Sprites.Get($"feeds/{key}_icon"), SortingOrder = 60, Size = new Vector2(0.5f, 0.5f), Offset = new Vector2(0f, 0.4f) });
        o.AddComponent<FoodScript>();
        PanelParts.PriceTag(rt, new Vector3(0f, 1.1f, 0f)).SetParent(o, worldPositionStays: false);
        return o;
    }

    /// <summary>The feed tray "ObjFood": the chosen feed's picture in a scoop under the finger, with a sphere trigger.</summary>
    public static SceneObject Tray(Runtime rt)
    {
        var tray = new SceneObject("ObjFood");
        tray.AddComponent(new SpriteRenderer { SortingOrder = 96, Size = new Vector2(0.6f, 0.6f) });
        tray.AddComponent(new CircleCollider { Radius = 0.3f, IsTrigger = true });
        tray.AddComponent<ObjFoodController>();
        var scoop = new SceneObject("Scoop");
        scoop.AddComponent(new SpriteRenderer { Sprite = rt.Sprites.Get("feeds/tray"), SortingOrder = 95, Offset = new Vector2(0f, -0.12f) });
        scoop.SetParent(tray, worldPositionStays: false);
        return tray;
    }
}

using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Land;
using DongXanh.Game.Trees;

namespace DongXanh.Game.Content;

/// <summary>The decoration templates, one per kind: the picture and press area on the object, the price tag its child.</summary>
internal static class DecorationTemplates
{
    // The picture's foot, from the object: a bought decoration stands 0.7 above its cell's corner.
    private const float FootY = -0.62f;

    // Wide enough for the longest refusal on one line; the backing narrows to what the tag says.
    private static readonly Vector2 TagSize = new(320, 52);

    /// <summary>The decoration of the catalog key.</summary>
    public static SceneObject Decoration(Runtime rt, string key)
    {
        var sprite = rt.Sprites.Get($"decor/{key}");
        var height = sprite?.WorldSize.Y ?? 1f;
        var o = new SceneObject("decoration");
        var picture = new Vector2(TrangTriScript.OnCell.X, FootY + height / 2f);
        o.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = 5, Offset = picture });
        o.AddComponent(new BoxCollider { Size = FarmLayout.CellSize * 0.9f, Offset = TrangTriScript.OnCell });
        // A lamp or a flag pole stands well above its cell: the player presses the picture they see.
        o.AddComponent(PressArea.Covering(TrangTriScript.OnCell, FarmLayout.CellSize, picture, sprite?.WorldSize ?? Vector2.Zero));
        o.AddComponent<TrangTriScript>();

        var tag = Ui.WorldCanvas("TruCoin", TagSize, 76, pixelsPerUnit: 96f);
        tag.LocalPosition = new Vector3(TrangTriScript.OnCell.X, FootY + height + 0.15f, 0f);
        tag.SetParent(o, worldPositionStays: false);
        tag.AddComponent<PriceTagRise>();
        var backing = Ui.Box(tag, "Backing", Palette.Dim, Ui.Center, Vector2.Zero, TagSize, radius: 24f, blocks: false);
        Ui.Label(backing, "Text", "", Ui.Center, new Vector2(0, 2), TagSize, 28f, Palette.Gold, outline: Palette.TextOutline);
        return o;
    }
}

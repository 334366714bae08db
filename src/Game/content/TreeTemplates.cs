using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Kinds;
using DongXanh.Game.Land;
using DongXanh.Game.Trees;

namespace DongXanh.Game.Content;

/// <summary>The tree templates, one per kind: time panel, picture and reward canvas, in that child order.</summary>
internal static class TreeTemplates
{
    // A tree stands 0.5 above its cell's corner, so the cell's centre is (0.4, −0.05) from it.
    private static readonly Vector2 CellCentre = new(0.4f, -0.05f);

    // The trunk's foot stands low in the cell; the picture's own foot is 15 px above its bottom edge.
    private const float FootY = -0.4f;
    private const float PictureFoot = 15f;

    // A preview shows the young tree, whose crown rises a little over its cell: its top, from the tree.
    private const float YoungTreeTop = 0.5f;

    /// <summary>The tree of the catalog key, showing its sapling until it grows; of the trees, or of a kind that grows as they do.</summary>
    public static SceneObject Tree(Runtime rt, string key, FarmKind kind)
    {
        var sapling = rt.Sprites.Get($"trees/{key}_1");
        var tree = new SceneObject("tree");
        // One cell, inset like a plot's, so a tree beside a plot or another tree does not touch it.
        tree.AddComponent(new BoxCollider { Size = FarmLayout.CellSize * 0.9f, Offset = CellCentre });
        var script = tree.AddComponent<CayScript>();
        script.Kind = kind;
        var cellBottom = CellCentre.Y - FarmLayout.CellSize.Y / 2f;
        tree.AddComponent(new PressArea
        {
            Offset = new Vector2(CellCentre.X, (cellBottom + YoungTreeTop) / 2f), Size = new Vector2(FarmLayout.CellSize.X, YoungTreeTop - cellBottom),
        });

        var height = sapling?.WorldSize.Y ?? 1.5f;
        var pictureY = FootY - PictureFoot / Sprite.PixelsPerUnit + height / 2f;
        var panel = CropTemplates.TimePanel(rt);
        panel.LocalPosition = new Vector3(CellCentre.X, pictureY + height / 2f, 0f);
        panel.SetParent(tree, worldPositionStays: false);

        var picture = new SceneObject("Picture") { LocalPosition = new Vector3(CellCentre.X, pictureY, 0f) };
        picture.AddComponent(new SpriteRenderer { Sprite = sapling, SortingOrder = 5 });
        picture.SetParent(tree, worldPositionStays: false);

        var reward = CropTemplates.RewardCanvas(rt, out var coin, out var exp);
        reward.LocalPosition = new Vector3(CellCentre.X, pictureY + 0.3f, 0f);
        reward.SetParent(tree, worldPositionStays: false);
        script.CoinText = coin;
        script.StartText = exp;
        return tree;
    }
}

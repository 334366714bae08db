using System.Numerics;
using DongXanh.Engine;

namespace DongXanh.Game.Content;

/// <summary>
/// The rig of a skeletal animal: legs, body, tail and head, each its own picture, and the three clips
/// every such animal plays: "doi" (restless, head low, tail flicking), "an" (pecking or grazing at its
/// food) and "lo" (ready: a happy bounce, and its product set down beside it, swelling, to invite a press).
/// </summary>
internal static class AnimalRig
{
    // Each part is drawn on the whole picture's sheet; its bone stands at the part's joint (in pixels of
    // that 96-pixel sheet, y down), so a turn or a squash pivots where the part meets the body.
    private static readonly Dictionary<string, (float X, float Y)[]> Joints = new()
    {
        // legs, body, tail, head
        ["ga"] = [(47, 85), (47, 80), (34, 58), (60, 56)],
        ["bo"] = [(40, 85), (40, 68), (14, 44), (74, 38)],
        ["cuu"] = [(44, 85), (44, 70), (16, 50), (76, 42)],
    };

    private static readonly (string Bone, int Order)[] Bones = [("legs", 21), ("body", 22), ("tail", 21), ("head", 23)];

    // The product stands at the animal's feet, to the left; it is there only while the animal is ready.
    private static readonly Vector2 ProductAt = new(-0.3f, -0.2f);
    private static readonly BoneKey Gone = new(0f, Vector2.Zero, 0f, Vector2.Zero);

    /// <summary>The clips, shared by every rigged animal.</summary>
    public static readonly SkeletalClip[] Clips =
    [
        new SkeletalClip("doi", 1.4f)
            .Move("head", new BoneKey(0f, new Vector2(0f, -0.04f), 14f), new BoneKey(0.35f, new Vector2(-0.02f, -0.05f), 4f),
                new BoneKey(0.7f, new Vector2(0f, -0.04f), 14f), new BoneKey(1.05f, new Vector2(0.01f, -0.05f), 20f))
            .Move("body", BoneKey.Rest(0f), new BoneKey(0.7f, new Vector2(-0.015f, 0f), 2f))
            .Move("tail", new BoneKey(0f, Vector2.Zero, -12f), new BoneKey(0.2f, Vector2.Zero, 18f), new BoneKey(0.45f, Vector2.Zero, -12f))
            .Move("product", Gone),
        new SkeletalClip("an", 0.6f)
            .Move("head", new BoneKey(0f, new Vector2(0.02f, -0.1f), -28f), new BoneKey(0.3f, new Vector2(0.03f, -0.16f), -40f))
            .Move("body", new BoneKey(0f, Vector2.Zero, -4f), new BoneKey(0.3f, new Vector2(0.01f, -0.01f), -6f))
            .Move("tail", new BoneKey(0f, Vector2.Zero, 6f), new BoneKey(0.3f, Vector2.Zero, -6f))
            .Move("product", Gone),
        new SkeletalClip("lo", 0.8f)
            .Move("body", BoneKey.Rest(0f), new BoneKey(0.2f, new Vector2(0f, 0.07f), 0f, new Vector2(0.96f, 1.05f)),
                new BoneKey(0.4f, Vector2.Zero, 0f, new Vector2(1.05f, 0.94f)))
            .Move("head", new BoneKey(0f, Vector2.Zero, -6f), new BoneKey(0.2f, new Vector2(0f, 0.09f), -12f), new BoneKey(0.4f, Vector2.Zero, -4f))
            .Move("legs", BoneKey.Rest(0f), new BoneKey(0.2f, new Vector2(0f, 0.03f), 0f, new Vector2(1f, 0.85f)), BoneKey.Rest(0.4f))
            .Move("tail", new BoneKey(0f, Vector2.Zero, 10f), new BoneKey(0.2f, new Vector2(0f, 0.07f), -20f), new BoneKey(0.4f, Vector2.Zero, 10f))
            .Move("product", BoneKey.Rest(0f), new BoneKey(0.4f, Vector2.Zero, 0f, new Vector2(1.18f, 1.18f))),
    ];

    /// <summary>Builds the bones of an animal key under its rig, around the picture's centre.</summary>
    public static void Build(Runtime rt, string key, SceneObject rig, Vector2 centre)
    {
        var joints = Joints[key];
        for (var i = 0; i < Bones.Length; i++)
        {
            var (bone, order) = Bones[i];
            var joint = new Vector2(joints[i].X - 48f, 48f - joints[i].Y) / Sprite.PixelsPerUnit;
            var o = new SceneObject(bone) { LocalPosition = new Vector3(centre + joint, 0f) };
            o.AddComponent(new SpriteRenderer { Sprite = rt.Sprites.Get($"animals/{key}_{bone}"), SortingOrder = order, Offset = -joint });
            o.SetParent(rig, worldPositionStays: false);
        }
        var product = new SceneObject("product") { LocalPosition = new Vector3(centre + ProductAt, 0f), LocalScale = new Vector3(0.55f, 0.55f, 1f) };
        product.AddComponent(new SpriteRenderer { Sprite = rt.Sprites.Get($"animals/{key}_product"), SortingOrder = 24 });
        product.SetParent(rig, worldPositionStays: false);
    }
}

using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Feedback;

namespace DongXanh.Game.Content;

/// <summary>
/// The parts of a tutorial pointer: the hand, which bobs, pulses and sparkles while it rests, and its
/// caption. They live inside the pointer object, so the objects the pointer is put on keep their children.
/// </summary>
internal static class PointerParts
{
    // A gentle press: the hand swells and settles, then rests (and sparkles) for most of the loop.
    private static readonly SkeletalClip Pulse = new SkeletalClip("pulse", 1.6f)
        .Move("Hand", BoneKey.Rest(0f), new BoneKey(0.3f, Vector2.Zero, 0f, new Vector2(1.12f, 1.12f)), BoneKey.Rest(0.6f));

    /// <summary>A world hand at a local position, drawn at an order; its first child is the sparkles.</summary>
    public static SceneObject Hand(Runtime rt, Vector3 at, int order)
    {
        var hand = new SceneObject("Hand") { LocalPosition = at };
        hand.AddComponent(new SpriteRenderer { Sprite = rt.Sprites.Get("ui/hand"), SortingOrder = order });
        hand.AddComponent<PointerBob>();
        hand.AddComponent<Feedback.Hand>();
        var anim = (SkeletalAnimation)hand.AddComponent(new SkeletalAnimation { Rig = hand });
        anim.Add(Pulse).AnimationName = Pulse.Name;
        var sparkles = new SceneObject("Sparkles") { LocalPosition = new Vector3(-0.2f, 0.25f, 0f) };
        sparkles.AddComponent(new ParticleEffect { Sprite = rt.Sprites.Get("ui/sparkle"), Count = 6, Duration = 0.7f, SortingOrder = order + 1, PlayOnStart = false });
        sparkles.SetParent(hand, worldPositionStays: false);
        return hand;
    }

    /// <summary>A world caption over a hand.</summary>
    public static SceneObject Caption(PointerRole role, Vector3 at)
    {
        var caption = Ui.WorldCanvas(PointerCaption.Holder, new Vector2(420, 52), 74, pixelsPerUnit: 96f);
        caption.LocalPosition = at;
        var backing = Ui.Box(caption, "Backing", Palette.Ink.WithAlpha(0.55f), Ui.Center, Vector2.Zero, new Vector2(420, 52), radius: 24f, blocks: false);
        Label(backing, role, new Vector2(410, 52), 30f);
        return caption;
    }

    /// <summary>A caption on a hand of the HUD or a panel, above it.</summary>
    public static void UiCaption(SceneObject hand, PointerRole role, float x = 0f)
    {
        var holder = Ui.Box(hand, PointerCaption.Holder, Palette.Ink.WithAlpha(0.55f), Ui.Top, new Vector2(x, 26), new Vector2(340, 44), radius: 20f, blocks: false);
        Label(holder, role, new Vector2(330, 44), 24f);
    }

    private static void Label(SceneObject parent, PointerRole role, Vector2 size, float fontSize)
    {
        var text = Ui.Label(parent, "Text", "", Ui.Center, Vector2.Zero, size, fontSize, Palette.Cream, outline: Palette.TextOutline);
        text.RaycastTarget = false;
        text.GameObject.AddComponent(new PointerCaption { Role = role });
    }
}

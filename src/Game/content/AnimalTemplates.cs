using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.Audio;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Content.Sound;
using DongXanh.Game.Livestock;

namespace DongXanh.Game.Content;

/// <summary>
/// The animals: bubble, reward canvas, remaining-time panel and rig, in that child order. Most are rigged
/// and moved by a skeletal animation; the duck is drawn frame by frame by the state animator.
/// </summary>
internal static class AnimalTemplates
{
    /// <summary>The animal kind that runs the variant behaviour.</summary>
    public const string VariantKey = "vit";

    // The picture is 0.75 units wide, standing on the animal's position.
    private static readonly Vector2 PictureAt = new(0f, 0.32f);

    /// <summary>The animal of a catalog key, named by its catalog id.</summary>
    public static SceneObject Animal(Runtime rt, string key)
    {
        var s = rt.Sprites;
        var o = new SceneObject(LivestockKinds.ByAnimal(key).Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var variant = key == VariantKey;
        o.AddComponent(new SpriteRenderer
        {
            Sprite = s.Get(variant ? $"animals/{key}_doi" : "animals/shadow"), SortingOrder = 20, Offset = PictureAt,
        });
        o.AddComponent(new BoxCollider { Size = new Vector2(0.6f, 0.6f), Offset = PictureAt });
        o.AddComponent(new AudioSource { Clip = Call(key) });
        o.AddComponent<CheckNgonNgu>();

        Bubble(rt).SetParent(o, worldPositionStays: false);
        var reward = CropTemplates.RewardCanvas(rt, out var coin, out var exp);
        reward.LocalPosition = new Vector3(0f, 1f, 0f);
        reward.SetParent(o, worldPositionStays: false);
        var time = CropTemplates.TimePanel(rt);
        time.LocalPosition = new Vector3(0f, 0.95f, 0f);
        time.SetParent(o, worldPositionStays: false);
        var rig = new SceneObject("Rig");
        rig.SetParent(o, worldPositionStays: false);

        if (variant)
        {
            var animator = o.AddComponent<Animator>();
            animator.FrameRate = 3f;
            foreach (var (state, art) in new[] { (AnimalTemplate.Doi2, "doi"), (AnimalTemplate.An2, "an"), (AnimalTemplate.Lo2, "lo") })
                animator.AddState(state, Frames(s, $"animals/{key}_{art}"));
            var script = o.AddComponent<VatNuoi2Script>();
            (script.CoinText, script.StartText) = (coin, exp);
        }
        else
        {
            AnimalRig.Build(rt, key, rig, PictureAt);
            var anim = (SkeletalAnimation)o.AddComponent(new SkeletalAnimation { Rig = rig });
            foreach (var clip in AnimalRig.Clips) anim.Add(clip);
            var script = o.AddComponent<VatNuoiScript>();
            (script.CoinText, script.StartText) = (coin, exp);
        }
        return o;
    }

    // Each state's picture and its second frame, where the art has one.
    private static Sprite[] Frames(SpriteLibrary s, string id) =>
        [.. new[] { s.Get(id), s.Get(id + "2") }.OfType<Sprite>()];

    private static AudioClip Call(string key) => GameStatics.Options.Sounds?.GetValueOrDefault(key) ?? PreparedSounds.Call(key);

    // The hungry bubble: its first child's first child is the label the language sets.
    private static SceneObject Bubble(Runtime rt)
    {
        var bubble = Ui.WorldCanvas("Bubble", new Vector2(150, 96), 66, pixelsPerUnit: 128f);
        bubble.LocalPosition = new Vector3(0.35f, 0.95f, 0f);
        var panel = Ui.Picture(bubble, "Panel", rt.Sprites.Get("ui/bubble"), Ui.Center, Vector2.Zero, new Vector2(150, 96), blocks: false);
        panel.GetComponent<Image>()!.Fill = ImageFill.Simple;
        Ui.Label(panel, "Text", "", Ui.Center, new Vector2(0, 8), new Vector2(140, 50), 36f, Palette.Ink);
        return bubble;
    }
}

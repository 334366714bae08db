/*
 * Checks that SkeletalAnimation poses bones by adding a clip's keys to their rest pose, and that
 * the rest pose survives looping, switching clips and copying. Animal builds the rig and its two
 * clips, and Bone finds a part by its path. The tests set AnimationName, step the harness at sixty
 * steps per second, and read the local transforms of the bones.
 */
using System.Numerics;
using DongXanh.Engine.Tests.Fixture;

namespace DongXanh.Engine.Tests.Rendering;

public sealed class SkeletalAnimationTests
{
    // A rig of a body and a head on it; "nod" turns the head down and back in one second,
    // "hop" lifts the body half a unit at 0.5 s and squashes it.
    private static SceneObject Animal(out SkeletalAnimation anim)
    {
        var root = new SceneObject("animal");
        var rig = new SceneObject("Rig");
        rig.SetParent(root);
        var body = new SceneObject("body") { LocalPosition = new Vector3(0f, 0.2f, 0f) };
        body.SetParent(rig, worldPositionStays: false);
        var head = new SceneObject("head") { LocalPosition = new Vector3(0.3f, 0.4f, 0f), LocalRotation = 5f };
        head.SetParent(body, worldPositionStays: false);
        anim = root.AddComponent<SkeletalAnimation>();
        anim.Rig = rig;
        // This clip has no key at its end, unlike "hop", so it shows how the gap between the last
        // key and the loop is filled.
        anim.Add(new SkeletalClip("nod", 1f).Move("head", BoneKey.Rest(0f), new BoneKey(0.5f, Vector2.Zero, -30f)));
        anim.Add(new SkeletalClip("hop", 1f).Move("body", BoneKey.Rest(0f),
            new BoneKey(0.5f, new Vector2(0f, 0.5f), 0f, new Vector2(1.2f, 0.8f)), BoneKey.Rest(1f)));
        return root;
    }

    private static SceneObject Bone(SceneObject root, string path) => root.FindChild(path)!;

    [Fact]
    public void A_named_clip_moves_its_bones_about_their_rest_pose_and_loops()
    {
        var h = new EngineHarness();
        var animal = h.Runtime.Add(Animal(out var anim));
        anim.AnimationName = "hop";
        var body = Bone(animal, "Rig/body");
        // Thirty steps are half a second, the time of the middle key. The body's rest height of
        // 0.2 plus the key's 0.5 gives 0.7.
        h.Step(30);
        Assert.Equal(0.7f, body.LocalPosition.Y, 2);
        Assert.Equal(1.2f, body.LocalScale.X, 2);
        Assert.Equal(0.8f, body.LocalScale.Y, 2);
        h.Step(30);
        Assert.Equal(0.2f, body.LocalPosition.Y, 2);
        h.Step(30);
        Assert.Equal(0.7f, body.LocalPosition.Y, 2);
    }

    [Fact]
    public void Between_the_last_key_and_the_loop_end_the_bone_returns_to_the_first_key()
    {
        var h = new EngineHarness();
        var animal = h.Runtime.Add(Animal(out var anim));
        anim.AnimationName = "nod";
        var head = Bone(animal, "Rig/body/head");
        h.Step(30);
        // The key's -30 is added to the head's rest angle of 5.
        Assert.Equal(-25f, head.LocalRotation, 1);
        // At 0.75 s the head is on its way back, so its angle must lie strictly short of rest.
        h.Step(15);
        Assert.InRange(head.LocalRotation, -25f, 4.9f);
        h.Step(15);
        Assert.Equal(5f, head.LocalRotation, 1);
    }

    [Fact]
    public void Switching_clips_restarts_and_puts_the_bones_of_the_old_one_back_at_rest()
    {
        var h = new EngineHarness();
        var animal = h.Runtime.Add(Animal(out var anim));
        anim.AnimationName = "hop";
        h.Step(30);
        anim.AnimationName = "nod";
        var body = Bone(animal, "Rig/body");
        // No step has run since the name changed, so setting it must itself put the body back.
        Assert.Equal(new Vector3(0f, 0.2f, 0f), body.LocalPosition);
        Assert.Equal(Vector3.One, body.LocalScale);
        Assert.Equal("nod", anim.AnimationName);
        // Half a second brings "nod" to its middle key only if the new clip began at zero.
        h.Step(30);
        Assert.Equal(-25f, Bone(animal, "Rig/body/head").LocalRotation, 1);
    }

    [Fact]
    public void An_unknown_name_leaves_the_rig_at_rest()
    {
        var h = new EngineHarness();
        var animal = h.Runtime.Add(Animal(out var anim));
        anim.AnimationName = "hop";
        h.Step(20);
        // The rig has no clip of this name, so the body must drop the "hop" pose and stay at rest.
        anim.AnimationName = "fly";
        h.Step(20);
        Assert.Equal(new Vector3(0f, 0.2f, 0f), Bone(animal, "Rig/body").LocalPosition);
    }

    [Fact]
    public void Copies_of_a_template_move_their_own_bones_and_hidden_ones_stand_still()
    {
        var h = new EngineHarness();
        var template = Animal(out var anim);
        // The name is set on the template, which is never added to the runtime: the copies must
        // take it over and play, while the template's own bones stay put.
        anim.AnimationName = "hop";
        var a = h.Runtime.Instantiate(template, Vector3.Zero);
        var b = h.Runtime.Instantiate(template, new Vector3(5f, 0f, 0f));
        b.SetActive(false);
        h.Step(30);
        Assert.Equal(0.7f, Bone(a, "Rig/body").LocalPosition.Y, 2);
        Assert.Equal(0.2f, Bone(b, "Rig/body").LocalPosition.Y, 2);
        Assert.Equal(0.2f, Bone(template, "Rig/body").LocalPosition.Y, 2);
        Assert.True(b.GetComponent<SkeletalAnimation>()!.Has("nod"));
    }

    [Fact]
    public void A_copy_of_a_live_animal_taken_mid_pose_and_a_bone_moved_by_code_keep_their_own_rest()
    {
        var h = new EngineHarness();
        var animal = h.Runtime.Add(Animal(out var anim));
        anim.AnimationName = "hop";
        h.Step(30);
        // The copy is taken with the body lifted to 0.7. It must still know 0.2 as the rest
        // height, or each copy of a moving animal would sit higher.
        var copy = h.Runtime.Instantiate(animal, new Vector3(3f, 0f, 0f));
        var body = Bone(copy, "Rig/body");
        // This shift by code must be kept while the clip goes on moving the body in y.
        body.LocalPosition += new Vector3(1f, 0f, 0f);
        // The copy carries on from half a second, so these steps end its loop and bring it to rest
        // height. A clip restarted by copying would be at 0.7 here.
        h.Step(30);
        Assert.Equal(1f, body.LocalPosition.X, 3);
        Assert.Equal(0.2f, body.LocalPosition.Y, 3);
        Assert.Equal(1f, body.LocalScale.X, 3);
        h.Step(30);
        Assert.Equal(0.7f, body.LocalPosition.Y, 2);
        Assert.Equal(1f, body.LocalPosition.X, 3);
    }

    [Fact]
    public void Ten_minutes_of_play_leave_the_bones_exactly_on_their_poses()
    {
        var h = new EngineHarness();
        var animal = h.Runtime.Add(Animal(out var anim));
        anim.AnimationName = "hop";
        // This is 36,000 steps, or 600 whole loops, ending on the rest key. The comparison has no
        // tolerance, so even a small drift that builds up would fail.
        h.Step(60 * 600);
        Assert.Equal(new Vector3(0f, 0.2f, 0f), Bone(animal, "Rig/body").LocalPosition);
    }

    [Fact]
    public void A_clip_needs_a_length_and_a_track_needs_a_key()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new SkeletalClip("x", 0f));
        Assert.Throws<ArgumentException>(() => new SkeletalClip("x", 1f).Move("head"));
    }
}

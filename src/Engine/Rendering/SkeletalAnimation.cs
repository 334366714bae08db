using System.Numerics;

namespace DongXanh.Engine;

/// <summary>
/// A small skeletal player: the bones are named objects under a rig, each drawn by its own sprite, and a
/// named clip moves, turns and scales them about their rest poses, in a loop. Setting the animation name
/// plays that clip from its start; an unknown name leaves the rig at rest.
/// </summary>
/// <remarks>
/// Each frame a bone is set to its rest pose plus the clip's pose, exactly, so nothing drifts however long
/// it plays. A bone that code moved since the last frame (or the bone of a copy taken mid-pose) has that
/// move taken into its rest pose, so the move stays.
/// </remarks>
public sealed class SkeletalAnimation : Component
{
    private SkeletalClip[] _clips = [];
    private string _animationName = "";
    private double _started;
    private SkeletalClip? _playing;
    // The playing clip's bones, found at its first pose, their rest poses, and what was last written to each.
    private SceneObject?[] _bones = [];
    private BonePose[] _rest = [];
    private BonePose[] _written = [];
    private bool _resolved;

    /// <summary>The object whose descendants are the bones; the animation's own object when none is set.</summary>
    public SceneObject? Rig { get; set; }

    /// <summary>The clips this animation can play.</summary>
    public IReadOnlyList<SkeletalClip> Clips => _clips;

    /// <summary>The clip playing now, by name; setting it starts that clip over, even the same one.</summary>
    public string AnimationName
    {
        get => _animationName;
        set
        {
            _animationName = value;
            _started = Runtime?.Clock.Time ?? 0;
            _playing = Array.Find(_clips, c => c.Name == value);
            TakeBack();
            Apply();
        }
    }

    /// <summary>Adds a clip, or replaces one of the same name.</summary>
    public SkeletalAnimation Add(SkeletalClip clip)
    {
        var i = Array.FindIndex(_clips, c => c.Name == clip.Name);
        if (i >= 0) _clips[i] = clip;
        else _clips = [.. _clips, clip];
        return this;
    }

    /// <summary>Whether a clip of the name exists.</summary>
    public bool Has(string name) => Array.Exists(_clips, c => c.Name == name);

    /// <summary>Poses the bones for the current time; called by the runtime each frame.</summary>
    internal void Apply()
    {
        if (Runtime == null || _playing == null) return;
        if (!_resolved) Resolve();
        var t = Runtime.Clock.Time - _started;
        for (var i = 0; i < _bones.Length; i++)
            if (_bones[i] is { } bone)
            {
                var rest = Absorb(bone, i);
                var key = _playing.Sample(i, t);
                Write(bone, i, new BonePose(
                    new Vector3(rest.Position.X + key.Offset.X, rest.Position.Y + key.Offset.Y, rest.Position.Z),
                    rest.Rotation + key.Rotation,
                    new Vector3(rest.Scale.X * key.Scale.X, rest.Scale.Y * key.Scale.Y, rest.Scale.Z)));
            }
    }

    /// <summary>A copy starts from its source's rest poses and last writes, which its copied bones match.</summary>
    internal void CopyPoseFrom(SkeletalAnimation source)
    {
        _rest = (BonePose[])source._rest.Clone();
        _written = (BonePose[])source._written.Clone();
    }

    private void Resolve()
    {
        _resolved = true;
        var root = Rig ?? GameObject;
        var count = _playing?.Tracks.Count ?? 0;
        _bones = new SceneObject?[count];
        _rest = new BonePose[count];
        _written = new BonePose[count];
        for (var i = 0; i < count; i++)
            if ((_bones[i] = FindBone(root, _playing!.Tracks[i].Bone)) is { } bone)
                _rest[i] = _written[i] = BonePose.Of(bone);
    }

    // Another clip may move other bones: put the old clip's bones back at rest, then find the new ones.
    private void TakeBack()
    {
        for (var i = 0; i < _bones.Length; i++)
            if (_bones[i] is { } bone) Write(bone, i, Absorb(bone, i));
        _resolved = false;
        _bones = [];
        _rest = [];
        _written = [];
    }

    // What code did to a bone since the last write moves its rest pose by as much.
    private BonePose Absorb(SceneObject bone, int i)
    {
        var now = BonePose.Of(bone);
        var was = _written[i];
        if (now == was) return _rest[i];
        var r = _rest[i];
        return _rest[i] = new BonePose(r.Position + now.Position - was.Position, r.Rotation + now.Rotation - was.Rotation,
            new Vector3(r.Scale.X * Ratio(now.Scale.X, was.Scale.X), r.Scale.Y * Ratio(now.Scale.Y, was.Scale.Y), r.Scale.Z * Ratio(now.Scale.Z, was.Scale.Z)));
    }

    private void Write(SceneObject bone, int i, BonePose pose)
    {
        bone.LocalPosition = pose.Position;
        bone.LocalRotation = pose.Rotation;
        bone.LocalScale = pose.Scale;
        _written[i] = pose;
    }

    private static float Ratio(float now, float was) => MathF.Abs(was) < 1e-6f ? 1f : now / was;

    private readonly record struct BonePose(Vector3 Position, float Rotation, Vector3 Scale)
    {
        public static BonePose Of(SceneObject bone) => new(bone.LocalPosition, bone.LocalRotation, bone.LocalScale);
    }

    private static SceneObject? FindBone(SceneObject root, string name)
    {
        foreach (var o in root.SelfAndDescendants())
            if (o.Name == name) return o;
        return null;
    }
}

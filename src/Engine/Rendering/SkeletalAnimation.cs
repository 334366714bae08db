using System.Numerics;

namespace DongXanh.Engine;

/// <summary>
/// A small skeletal player: the bones are named objects under a rig, each drawn by its own sprite, and a
/// named clip moves, turns and scales them about their rest poses, in a loop. Setting the animation name
/// plays that clip from its start; an unknown name leaves the rig at rest.
/// </summary>
public sealed class SkeletalAnimation : Component
{
    private SkeletalClip[] _clips = [];
    private string _animationName = "";
    private double _started;
    private SkeletalClip? _playing;
    // Resolved per copy at its first pose: a template's copies each find their own bones.
    private SceneObject?[] _bones = [];
    private BonePose[] _rest = [];
    private SceneObject? _resolvedFor;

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
            if (_resolvedFor != null) RestAll();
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
        if (_resolvedFor != GameObject) Resolve();
        var t = Runtime.Clock.Time - _started;
        for (var i = 0; i < _bones.Length; i++)
        {
            if (_bones[i] is not { } bone) continue;
            var key = _playing.Sample(i, t);
            var rest = _rest[i];
            bone.LocalPosition = new Vector3(rest.Position.X + key.Offset.X, rest.Position.Y + key.Offset.Y, rest.Position.Z);
            bone.LocalRotation = rest.Rotation + key.Rotation;
            bone.LocalScale = new Vector3(rest.Scale.X * key.Scale.X, rest.Scale.Y * key.Scale.Y, rest.Scale.Z);
        }
    }

    // The playing clip's bones are found at its first pose; a track of a bone the rig lacks is skipped.
    private void Resolve()
    {
        if (_resolvedFor != null) RestAll();
        _resolvedFor = GameObject;
        var root = Rig ?? GameObject;
        var count = _playing?.Tracks.Count ?? 0;
        _bones = new SceneObject?[count];
        _rest = new BonePose[count];
        for (var i = 0; i < count; i++)
        {
            var bone = FindBone(root, _playing!.Tracks[i].Bone);
            _bones[i] = bone;
            if (bone != null) _rest[i] = RestOf(bone);
        }
    }

    // A new clip may move other bones: put the old ones back at rest, then find the new clip's bones.
    private void RestAll()
    {
        for (var i = 0; i < _bones.Length; i++)
            if (_bones[i] is { } bone)
            {
                bone.LocalPosition = _rest[i].Position;
                bone.LocalRotation = _rest[i].Rotation;
                bone.LocalScale = _rest[i].Scale;
            }
        _resolvedFor = null;
        _bones = [];
        _rest = [];
    }

    private static BonePose RestOf(SceneObject bone) => new(bone.LocalPosition, bone.LocalRotation, bone.LocalScale);

    private readonly record struct BonePose(Vector3 Position, float Rotation, Vector3 Scale);

    private static SceneObject? FindBone(SceneObject root, string name)
    {
        foreach (var o in root.SelfAndDescendants())
            if (o.Name == name) return o;
        return null;
    }
}

namespace DongXanh.Engine;

/// <summary>
/// One named animation of a rig: for each bone it moves, a list of keys over a looped duration.
/// Clips are content, built once and shared by every copy of a template.
/// </summary>
public sealed class SkeletalClip
{
    private readonly List<(string Bone, BoneKey[] Keys)> _tracks = [];

    /// <summary>Creates an empty clip of a name and a loop length in seconds.</summary>
    public SkeletalClip(string name, float duration)
    {
        if (duration <= 0f) throw new ArgumentOutOfRangeException(nameof(duration), "a clip lasts some time");
        Name = name;
        Duration = duration;
    }

    /// <summary>The name the clip is played by.</summary>
    public string Name { get; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; }

    /// <summary>The bones the clip moves, with their keys in time order.</summary>
    public IReadOnlyList<(string Bone, BoneKey[] Keys)> Tracks => _tracks;

    /// <summary>Adds the keys of a bone; they are sorted by time, and the loop returns from the last to the first.</summary>
    public SkeletalClip Move(string bone, params BoneKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a track needs a key", nameof(keys));
        _tracks.Add((bone, keys.OrderBy(k => k.Time).ToArray()));
        return this;
    }

    /// <summary>The pose of a track at a time into the loop; between the last key and the loop's end it returns to the first.</summary>
    public BoneKey Sample(int track, double time)
    {
        var keys = _tracks[track].Keys;
        var t = (float)(time % Duration);
        if (t < 0f) t += Duration;
        if (keys.Length == 1 || t < keys[0].Time) return keys.Length == 1 ? keys[0] : Wrap(keys, t);
        for (var i = 0; i < keys.Length - 1; i++)
            if (t < keys[i + 1].Time)
                return BoneKey.Blend(keys[i], keys[i + 1], (t - keys[i].Time) / (keys[i + 1].Time - keys[i].Time));
        return Wrap(keys, t);
    }

    // From the last key round to the first, across the loop's end.
    private BoneKey Wrap(BoneKey[] keys, float t)
    {
        var last = keys[^1];
        var first = keys[0];
        var span = Duration - last.Time + first.Time;
        var into = t >= last.Time ? t - last.Time : Duration - last.Time + t;
        return span <= 0f ? first : BoneKey.Blend(last, first, into / span);
    }
}

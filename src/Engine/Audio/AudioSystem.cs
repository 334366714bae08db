namespace DongXanh.Engine.Audio;

/// <summary>The global volume and the record of what played; the sound itself goes to the backend, if any.</summary>
public sealed class AudioSystem
{
    private readonly List<string> _played = [];
    private float _volume = 1f;

    /// <summary>The device, or null to run silent.</summary>
    public IAudioBackend? Backend { get; set; }

    /// <summary>Global volume, 0 to 1; 0 mutes every source.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_volume == 0f) Backend?.StopAll();
        }
    }

    /// <summary>Names of the clips played so far, oldest first (the last 64).</summary>
    public IReadOnlyList<string> Played => _played;

    internal void Play(AudioClip clip, float sourceVolume)
    {
        if (_played.Count == 64) _played.RemoveAt(0);
        _played.Add(clip.Name);
        var v = sourceVolume * _volume;
        if (v > 0f) Backend?.Play(clip, v);
    }
}

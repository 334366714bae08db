namespace DongXanh.Engine.Audio;

/// <summary>
/// The global volume, the effects' and the music's own volumes, and the record of what played; the sound
/// itself goes to the backend, if any. The global volume at 0 mutes everything and pauses the music.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<string> _played = [];
    private float _volume = 1f;
    private float _effects = 1f;
    private float _music;
    private float _musicSent = -1f;

    /// <summary>The device, or null to run silent.</summary>
    public IAudioBackend? Backend { get; set; }

    /// <summary>Global volume, 0 to 1; 0 mutes every source and the music.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_volume == 0f) Backend?.StopAll();
            SendMusicVolume();
        }
    }

    /// <summary>The effects' own volume, 0 to 1, under the global one.</summary>
    public float EffectsVolume
    {
        get => _effects;
        set => _effects = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The music playing, or null.</summary>
    public IMusicSource? Music { get; private set; }

    /// <summary>The music's own volume, 0 to 1 (its fades included), under the global one.</summary>
    public float MusicVolume
    {
        get => _music;
        set
        {
            _music = Math.Clamp(value, 0f, 1f);
            SendMusicVolume();
        }
    }

    /// <summary>The volume the music sounds at now: 0 while muted.</summary>
    public float MusicLevel => _volume > 0f ? _music : 0f;

    /// <summary>Names of the clips played so far, oldest first (the last 64).</summary>
    public IReadOnlyList<string> Played => _played;

    /// <summary>Starts the music at the music volume set so far.</summary>
    public void PlayMusic(IMusicSource music)
    {
        Music = music;
        Backend?.PlayMusic(music);
        _musicSent = -1f;
        SendMusicVolume();
    }

    internal void Play(AudioClip clip, float sourceVolume)
    {
        if (_played.Count == 64) _played.RemoveAt(0);
        _played.Add(clip.Name);
        var v = sourceVolume * _volume * _effects;
        if (v > 0f) Backend?.Play(clip, v);
    }

    // The backend hears of a change only, so a fade costs one call a frame and a quiet frame none.
    private void SendMusicVolume()
    {
        if (Music == null || MusicLevel == _musicSent) return;
        _musicSent = MusicLevel;
        Backend?.SetMusicVolume(_musicSent);
    }
}

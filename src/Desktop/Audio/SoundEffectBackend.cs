using DongXanh.Engine;
using DongXanh.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace DongXanh.Desktop.Audio;

/// <summary>
/// Plays the game's clips through MonoGame, one cached sound per clip, and streams its music. A machine
/// without a sound device fails at the first sound: that is logged once and the game runs silent from then on.
/// </summary>
internal sealed class SoundEffectBackend(IDebugLog log) : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, SoundEffect> _effects = new(ReferenceEqualityComparer.Instance);
    private readonly List<SoundEffectInstance> _playing = [];
    private MusicStreamer? _music;
    private bool _silent;

    /// <summary>True once the device has failed and sounds are dropped.</summary>
    public bool IsSilent => _silent;

    public void Play(AudioClip clip, float volume)
    {
        if (_silent || clip.Samples.Length == 0) return;
        try
        {
            var instance = EffectOf(clip).CreateInstance();
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Play();
            Prune();
            _playing.Add(instance);
        }
        catch (InstancePlayLimitException)
        {
            // Too many sounds at once: this one is skipped, the next will play.
        }
        catch (Exception)
        {
            GoSilent();
        }
    }

    public void PlayMusic(IMusicSource music)
    {
        if (_silent) return;
        _music?.Dispose();
        try
        {
            _music = MusicStreamer.Open(music);
        }
        catch (Exception)
        {
            _music = null;
            GoSilent();
        }
    }

    public void SetMusicVolume(float volume)
    {
        if (_silent || _music is not { } music) return;
        try
        {
            music.SetVolume(volume);
        }
        catch (Exception)
        {
            // A device that went away mid-play: the broken sound is dropped, not disposed again at the end.
            _music = null;
            GoSilent();
        }
    }

    public void StopAll()
    {
        foreach (var instance in _playing)
        {
            instance.Stop();
            instance.Dispose();
        }
        _playing.Clear();
    }

    public void Dispose()
    {
        StopAll();
        _music?.Dispose();
        _music = null;
        foreach (var effect in _effects.Values) effect.Dispose();
        _effects.Clear();
    }

    // MonoGame reports a missing device as NoAudioHardwareException, others differently; all mean silence.
    private void GoSilent()
    {
        _silent = true;
        log.Write("audio: no audio device; running silent");
    }

    private SoundEffect EffectOf(AudioClip clip)
    {
        if (_effects.TryGetValue(clip, out var effect)) return effect;
        var bytes = new byte[clip.Samples.Length * 2];
        Buffer.BlockCopy(clip.Samples, 0, bytes, 0, bytes.Length);
        effect = new SoundEffect(bytes, clip.SampleRate, AudioChannels.Mono);
        _effects[clip] = effect;
        return effect;
    }

    private void Prune()
    {
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            if (_playing[i].State != SoundState.Stopped) continue;
            _playing[i].Dispose();
            _playing.RemoveAt(i);
        }
    }
}

using DongXanh.Engine;
using DongXanh.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace DongXanh.Desktop.Audio;

/// <summary>
/// Streams the music through a dynamic sound: a few short chunks queued ahead, each rendered when the device
/// asks for it, so minutes of music never sit in memory. Paused while its volume is 0, when nothing is rendered.
/// </summary>
internal sealed class MusicStreamer : IDisposable
{
    // About a third of a second a chunk at the music's rate, three queued: over a second of sound in hand, so
    // a window drawing ten frames a second in the background never runs dry.
    private const int ChunkSamples = 8192;
    private const int Queued = 3;

    private readonly IMusicSource _music;
    private readonly DynamicSoundEffectInstance _sound;
    private readonly short[] _samples = new short[ChunkSamples];
    private readonly byte[] _bytes = new byte[ChunkSamples * 2];

    private MusicStreamer(IMusicSource music, DynamicSoundEffectInstance sound)
    {
        _music = music;
        _sound = sound;
        _sound.BufferNeeded += (_, _) => Fill();
    }

    /// <summary>A streamer for the music, silent; throws as MonoGame does where there is no audio device.</summary>
    public static MusicStreamer Open(IMusicSource music)
    {
        var sound = new DynamicSoundEffectInstance(music.SampleRate, AudioChannels.Mono) { Volume = 0f };
        return new MusicStreamer(music, sound);
    }

    /// <summary>Sets the volume; 0 pauses, anything above plays on from where it paused.</summary>
    public void SetVolume(float volume)
    {
        if (volume <= 0f)
        {
            if (_sound.State == SoundState.Playing) _sound.Pause();
            return;
        }
        _sound.Volume = Math.Clamp(volume, 0f, 1f);
        if (_sound.State == SoundState.Paused) _sound.Resume();
        else if (_sound.State == SoundState.Stopped)
        {
            Fill();
            _sound.Play();
        }
    }

    public void Dispose()
    {
        _sound.Stop();
        _sound.Dispose();
    }

    private void Fill()
    {
        while (_sound.PendingBufferCount < Queued)
        {
            _music.Render(_samples);
            Buffer.BlockCopy(_samples, 0, _bytes, 0, _bytes.Length);
            _sound.SubmitBuffer(_bytes);
        }
    }
}

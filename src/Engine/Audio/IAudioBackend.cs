namespace DongXanh.Engine.Audio;

/// <summary>Plays clips on a real device; the headless host and machines without sound use none.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip at a volume from 0 to 1.</summary>
    void Play(AudioClip clip, float volume);

    /// <summary>Stops every sound that is playing.</summary>
    void StopAll();

    /// <summary>Starts streaming music, silent until its volume is set.</summary>
    void PlayMusic(IMusicSource music);

    /// <summary>The music's volume from 0 to 1; at 0 the music pauses and costs nothing.</summary>
    void SetMusicVolume(float volume);
}

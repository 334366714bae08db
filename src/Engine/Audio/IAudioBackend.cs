namespace DongXanh.Engine.Audio;

/// <summary>Plays clips on a real device; the headless host and machines without sound use none.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip at a volume from 0 to 1.</summary>
    void Play(AudioClip clip, float volume);

    /// <summary>Stops every sound that is playing.</summary>
    void StopAll();
}

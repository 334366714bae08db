namespace DongXanh.Engine.Audio;

/// <summary>A short mono 16-bit PCM sound, synthesised or loaded by the game.</summary>
public sealed class AudioClip
{
    /// <summary>Creates a clip from mono samples at the given rate.</summary>
    public AudioClip(string name, int sampleRate, short[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    /// <summary>The clip's name, the cue it plays.</summary>
    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Mono signed 16-bit samples.</summary>
    public short[] Samples { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;
}

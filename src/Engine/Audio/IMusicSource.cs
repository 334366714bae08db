namespace DongXanh.Engine.Audio;

/// <summary>Music made as it plays: mono 16-bit samples, rendered a little at a time and never ending.</summary>
public interface IMusicSource
{
    /// <summary>Samples per second.</summary>
    int SampleRate { get; }

    /// <summary>Fills the buffer with the next samples.</summary>
    void Render(Span<short> into);
}

namespace DongXanh.Engine.Audio;

/// <summary>Plays one clip at a time on its object.</summary>
public sealed class AudioSource : Component
{
    private double _playedAt = double.NegativeInfinity;

    /// <summary>The clip that Play starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Source volume, 0 to 1.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Whether the clip is still sounding (by game time).</summary>
    public bool IsPlaying => Clip != null && Runtime != null && Runtime.Clock.Time - _playedAt < Clip.Length;

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        if (Clip == null || Runtime == null) return;
        _playedAt = Runtime.Clock.Time;
        Runtime.Audio.Play(Clip, Volume);
    }
}

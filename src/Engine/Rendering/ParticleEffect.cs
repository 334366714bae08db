namespace DongXanh.Engine;

/// <summary>A small burst of sprites around its object, played and stopped by the game.</summary>
public sealed class ParticleEffect : Component
{
    /// <summary>The particle picture.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Particle tint.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>How long one burst lasts, in game seconds.</summary>
    public float Duration { get; set; } = 0.8f;

    /// <summary>Number of particles in a burst.</summary>
    public int Count { get; set; } = 10;

    /// <summary>Drawn over sprites with a lower order.</summary>
    public int SortingOrder { get; set; } = 50;

    /// <summary>Game time the current burst started, or null when stopped.</summary>
    public double? StartedAt { get; private set; }

    /// <summary>Whether a burst is running.</summary>
    public bool IsPlaying => StartedAt.HasValue && Runtime != null && Runtime.Clock.Time - StartedAt.Value < Duration;

    /// <summary>Starts a burst as soon as the object comes to life.</summary>
    public bool PlayOnStart { get; set; } = true;

    /// <inheritdoc />
    internal override void OnBecameLive()
    {
        if (PlayOnStart) Play();
    }

    /// <summary>Starts a burst.</summary>
    public void Play() => StartedAt = Runtime?.Clock.Time ?? 0;

    /// <summary>Stops the burst.</summary>
    public void Stop() => StartedAt = null;

    /// <summary>Its place in the runtime's drawing index: only the order it became live in counts.</summary>
    internal DrawPlace Place;
}

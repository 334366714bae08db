using DongXanh.Engine;

namespace DongXanh.Game.Feedback;

/// <summary>A pulsing pointing hand that sparkles while it rests at its own size, between two pulses.</summary>
public sealed class Hand : Behaviour
{
    /// <summary>The sparkles, on the hand's first child.</summary>
    public ParticleEffect? particleSystem;

    /// <inheritdoc />
    public override void Start() => particleSystem = GameObject.GetChild(0).GetComponent<ParticleEffect>();

    /// <inheritdoc />
    public override void Update()
    {
        if (particleSystem == null) return;
        if ((double)GameObject.LocalScale.X <= 1.0002)
        {
            if (!particleSystem.IsPlaying) particleSystem.Play();
        }
        else
        {
            particleSystem.Stop();
        }
    }
}

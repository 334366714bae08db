namespace DongXanh.Game.Content.Sound;

/// <summary>
/// When a sound plays and how loud it is over time. Attack and release are raised-cosine ramps so
/// every voice starts and stops at silence with zero slope: no clicks on cheap speakers.
/// </summary>
internal readonly record struct Envelope(double Start, double Length)
{
    /// <summary>Seconds to fade in from silence.</summary>
    public double Attack { get; init; } = 0.004;

    /// <summary>Seconds to fade out to silence at the end.</summary>
    public double Release { get; init; } = 0.03;

    /// <summary>Exponential decay time constant in seconds; infinite holds the level.</summary>
    public double Decay { get; init; } = double.PositiveInfinity;

    /// <summary>Rate of an amplitude pulse, for putters and twinkles.</summary>
    public double WobbleHz { get; init; }

    /// <summary>How deep the pulse dips, 0 for none, 1 down to silence.</summary>
    public double WobbleDepth { get; init; }

    /// <summary>Seconds after the start at which the envelope is over.</summary>
    public double End => Start + Length;

    /// <summary>Gain at a time measured from the start of the clip.</summary>
    public double At(double time)
    {
        double local = time - Start;
        if (local < 0 || local >= Length)
        {
            return 0;
        }

        return Ramp(local / Attack) * Ramp((Length - local) / Release) * Math.Exp(-local / Decay) * Wobble(local);
    }

    private double Wobble(double local) =>
        1 - WobbleDepth * 0.5 * (1 - Math.Cos(2 * Math.PI * WobbleHz * local));

    private static double Ramp(double progress) =>
        progress < 1 ? 0.5 - 0.5 * Math.Cos(Math.PI * progress) : 1;
}

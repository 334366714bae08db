namespace DongXanh.Game.Content.Sound;

/// <summary>A pitched voice gliding from one frequency to another, with optional overtones and vibrato.</summary>
internal readonly record struct Tone(Envelope Envelope, double FromHz, double ToHz, double Gain)
{
    /// <summary>Extra partials as (multiple of the fundamental, gain relative to it).</summary>
    public (double Ratio, double Gain)[] Overtones { get; init; } = [];

    /// <summary>Vibrato rate in hertz.</summary>
    public double VibratoHz { get; init; }

    /// <summary>Vibrato depth as a fraction of the frequency.</summary>
    public double VibratoDepth { get; init; }

    /// <summary>A steady note: same pitch from start to end.</summary>
    public static Tone Note(Envelope envelope, double hz, double gain) => new(envelope, hz, hz, gain);

    /// <summary>Instantaneous frequency at a time local to the tone; glides are exponential so they sound even.</summary>
    public double FrequencyAt(double local)
    {
        double glide = FromHz * Math.Pow(ToHz / FromHz, local / Envelope.Length);
        return glide * (1 + VibratoDepth * Math.Sin(2 * Math.PI * VibratoHz * local));
    }

    /// <summary>The waveform at a phase of the fundamental, before gain and envelope.</summary>
    public double WaveAt(double phase)
    {
        double value = Math.Sin(phase);
        foreach ((double ratio, double gain) in Overtones)
        {
            value += gain * Math.Sin(ratio * phase);
        }

        return value;
    }
}

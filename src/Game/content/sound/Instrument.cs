namespace DongXanh.Game.Content.Sound;

/// <summary>
/// One voice of the farm's tune: a single cycle of its wave, its harmonics mixed once into a table, and the
/// shape of a note's loudness. Attack is a straight ramp; the note then sinks exponentially while held, and
/// faster once let go.
/// </summary>
internal sealed class Instrument
{
    /// <summary>Entries in one cycle of the wave; a power of two, so a 32-bit phase indexes it by its top bits.</summary>
    public const int TableBits = 11;

    /// <summary>The wave's cycle, peak 1, with one extra entry equal to the first for interpolation.</summary>
    public float[] Table { get; }

    /// <summary>A note's peak loudness.</summary>
    public float Gain { get; }

    /// <summary>Seconds to rise from silence.</summary>
    public double Attack { get; }

    /// <summary>Seconds for a held note to sink to a third (its time constant).</summary>
    public double Decay { get; }

    /// <summary>Time constant of the fall once the note is let go.</summary>
    public double Release { get; }

    /// <summary>Whether the tune's echo carries this voice.</summary>
    public bool Echoes { get; }

    /// <summary>A voice of harmonics (multiple of the fundamental, loudness) and its note shape.</summary>
    public Instrument((int Harmonic, double Gain)[] harmonics, float gain, double attack, double decay, double release, bool echoes = false)
    {
        Gain = gain;
        Attack = attack;
        Decay = decay;
        Release = release;
        Echoes = echoes;
        var size = 1 << TableBits;
        var wave = new double[size];
        for (var i = 0; i < size; i++)
            foreach (var (h, g) in harmonics)
                wave[i] += g * Math.Sin(2 * Math.PI * h * i / size);
        var peak = wave.Max(Math.Abs);
        Table = new float[size + 1];
        for (var i = 0; i < size; i++) Table[i] = (float)(wave[i] / peak);
        Table[size] = Table[0];
    }
}

using DongXanh.Engine.Audio;

namespace DongXanh.Game.Content.Sound;

/// <summary>
/// A mixing buffer for one cue: voices are summed in floating point, then the whole clip is scaled
/// to the cue's peak so every sound sits at a chosen loudness below clipping.
/// </summary>
internal sealed class ClipBuilder
{
    // A last short fade on the whole mix, so even overlapping voices cannot leave a step at the edges.
    private const double EdgeFadeSeconds = 0.004;

    private readonly double[] _mix;
    private readonly NoiseSource _noise;

    /// <summary>An empty clip of the given length, with noise seeded per cue.</summary>
    public ClipBuilder(int sampleRate, double seconds, uint noiseSeed)
    {
        SampleRate = sampleRate;
        _mix = new double[(int)Math.Round(seconds * sampleRate)];
        _noise = new NoiseSource(noiseSeed);
    }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Mixes a pitched voice into the clip.</summary>
    public ClipBuilder Add(Tone tone)
    {
        double phase = 0;
        (int first, int end) = Span(tone.Envelope);
        for (int i = first; i < end; i++)
        {
            double time = (double)i / SampleRate;
            _mix[i] += tone.Gain * tone.Envelope.At(time) * tone.WaveAt(phase);
            phase += 2 * Math.PI * tone.FrequencyAt(time - tone.Envelope.Start) / SampleRate;
        }

        return this;
    }

    /// <summary>Mixes a filtered noise voice into the clip.</summary>
    public ClipBuilder Add(NoiseBurst burst)
    {
        // Two stages in series: one alone leaves a thin hiss across the whole band, which reads as harsh.
        var inner = new BandPass(SampleRate);
        var outer = new BandPass(SampleRate);
        (int first, int end) = Span(burst.Envelope);
        for (int i = first; i < end; i++)
        {
            double time = (double)i / SampleRate;
            double centre = burst.CentreAt(time - burst.Envelope.Start);
            double filtered = outer.Process(inner.Process(_noise.Next(), centre, burst.Q), centre, burst.Q);
            _mix[i] += burst.Gain * burst.Envelope.At(time) * filtered;
        }

        return this;
    }

    /// <summary>Fades the edges, scales the loudest sample to the given fraction of full scale and quantises.</summary>
    public AudioClip Build(string name, double peak)
    {
        FadeEdges();
        double loudest = _mix.Max(Math.Abs);
        double scale = loudest > 0 ? peak * short.MaxValue / loudest : 0;
        var samples = new short[_mix.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (short)Math.Round(_mix[i] * scale);
        }

        return new AudioClip(name, SampleRate, samples);
    }

    private (int First, int End) Span(Envelope envelope)
    {
        int first = Math.Max(0, (int)Math.Ceiling(envelope.Start * SampleRate));
        int end = Math.Min(_mix.Length, (int)Math.Ceiling(envelope.End * SampleRate));
        return (first, end);
    }

    private void FadeEdges()
    {
        int fade = Math.Min(_mix.Length / 2, (int)(EdgeFadeSeconds * SampleRate));
        for (int i = 0; i < fade; i++)
        {
            double gain = 0.5 - 0.5 * Math.Cos(Math.PI * i / fade);
            _mix[i] *= gain;
            _mix[^(i + 1)] *= gain;
        }
    }
}

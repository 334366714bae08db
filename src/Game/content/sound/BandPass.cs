namespace DongXanh.Game.Content.Sound;

/// <summary>
/// A two-pole band-pass with unity gain at its centre. Coefficients are recomputed every sample so
/// the centre can sweep smoothly for whooshes.
/// </summary>
internal sealed class BandPass
{
    private readonly int _sampleRate;
    private double _x1;
    private double _x2;
    private double _y1;
    private double _y2;

    /// <summary>A filter at rest for the given sample rate.</summary>
    public BandPass(int sampleRate)
    {
        _sampleRate = sampleRate;
    }

    /// <summary>Filters one sample with the band centred on the given frequency.</summary>
    public double Process(double input, double centreHz, double q)
    {
        double w = 2 * Math.PI * Math.Min(centreHz, _sampleRate * 0.45) / _sampleRate;
        double alpha = Math.Sin(w) / (2 * q);
        double a0 = 1 + alpha;
        double output = (alpha * input - alpha * _x2 + 2 * Math.Cos(w) * _y1 - (1 - alpha) * _y2) / a0;
        _x2 = _x1;
        _x1 = input;
        _y2 = _y1;
        _y1 = output;
        return output;
    }
}

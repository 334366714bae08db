namespace DongXanh.Game.Content.Sound;

/// <summary>Noise through a band-pass filter whose centre slides from one frequency to another.</summary>
internal readonly record struct NoiseBurst(Envelope Envelope, double FromHz, double ToHz, double Q, double Gain)
{
    /// <summary>Filter centre at a time local to the burst; exponential, like a pitch glide.</summary>
    public double CentreAt(double local) => FromHz * Math.Pow(ToHz / FromHz, local / Envelope.Length);
}

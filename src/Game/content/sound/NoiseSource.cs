namespace DongXanh.Game.Content.Sound;

/// <summary>
/// Xorshift white noise. Our own generator rather than System.Random so a seed always yields the
/// same samples, whatever the runtime: a cue must sound the same on every run.
/// </summary>
internal sealed class NoiseSource
{
    private uint _state;

    /// <summary>Starts the sequence from a seed; zero would stick, so it is nudged.</summary>
    public NoiseSource(uint seed)
    {
        _state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>The next sample, uniform in [-1, 1).</summary>
    public double Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / 2147483648.0 - 1;
    }
}

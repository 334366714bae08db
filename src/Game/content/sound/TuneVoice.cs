namespace DongXanh.Game.Content.Sound;

/// <summary>One sounding note of the tune: a phase running through its instrument's wave and its loudness now.</summary>
internal struct TuneVoice
{
    private const int FractionBits = 32 - Instrument.TableBits;
    private const float FractionScale = 1f / (1u << FractionBits);
    // Below this a voice is silent for good: about -100 dB.
    private const float Silence = 1e-5f;

    private Instrument _instrument;
    private uint _phase;
    private uint _step;
    private float _level;
    private float _rise;
    private float _sink;
    private float _fall;
    private float _gain;
    private int _attackLeft;
    private int _heldLeft;

    /// <summary>Starts a note of a frequency held for a number of samples.</summary>
    public static TuneVoice Start(Instrument instrument, double hz, double gain, int heldSamples, int sampleRate)
    {
        var attack = Math.Max(1, (int)(instrument.Attack * sampleRate));
        return new TuneVoice
        {
            _instrument = instrument,
            _step = (uint)(hz / sampleRate * 4294967296.0),
            _gain = (float)(gain * instrument.Gain),
            _attackLeft = attack,
            _rise = 1f / attack,
            _sink = (float)Math.Exp(-1.0 / (instrument.Decay * sampleRate)),
            _fall = (float)Math.Exp(-1.0 / (instrument.Release * sampleRate)),
            _heldLeft = heldSamples,
        };
    }

    /// <summary>The instrument the note is played on.</summary>
    public readonly Instrument Instrument => _instrument;

    /// <summary>Whether the note has died away.</summary>
    public readonly bool IsDone => _attackLeft <= 0 && _level < Silence;

    /// <summary>The note's next sample.</summary>
    public float Next()
    {
        if (_attackLeft > 0)
        {
            _level += _rise;
            _attackLeft--;
        }
        else _level *= _heldLeft > 0 ? _sink : _fall;
        _heldLeft--;
        var table = _instrument.Table;
        var i = (int)(_phase >> FractionBits);
        var f = (_phase & ((1u << FractionBits) - 1)) * FractionScale;
        _phase += _step;
        var wave = table[i] + (table[i + 1] - table[i]) * f;
        return wave * _level * _gain;
    }
}

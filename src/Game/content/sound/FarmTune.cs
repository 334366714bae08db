using DongXanh.Engine.Audio;

namespace DongXanh.Game.Content.Sound;

/// <summary>
/// The farm's music, played from its score as it goes: the notes of the loop start on their sample, sound
/// through a soft echo, and pass a limiter that could only ever touch a peak the tune never reaches. The
/// loop plays on for ever; notes still ringing at its end ring on into the next pass, so it has no seam.
/// Rendering a second of it costs a few milliseconds.
/// </summary>
public sealed class FarmTune : IMusicSource
{
    /// <summary>Samples per second: a calm tune has nothing above a few kilohertz to lose.</summary>
    public const int Rate = 22050;

    /// <summary>The whole mix's loudness before the limiter.</summary>
    public const float Master = 0.62f;

    /// <summary>Where the limiter starts to round peaks off; the tune stays below it.</summary>
    public const float Knee = 0.8f;

    // The echo: three eighths of a beat late, a third as loud, fading by a third each time round.
    private const float EchoMix = 0.3f;
    private const float EchoFeedback = 0.33f;

    private readonly TuneNote[] _notes = TuneNotes.Compile(Rate);
    private readonly int _loopLength = TuneNotes.LoopLength(Rate);
    private readonly List<TuneVoice> _voices = new(48);
    private readonly float[] _echo = new float[(int)(Rate * 60.0 / TuneScore.Tempo * 0.75)];
    private int _echoAt;
    private int _next;
    private long _loopStart;
    private long _time;
    private float _low;

    /// <summary>Samples in one pass of the loop.</summary>
    public static int LoopLength => TuneNotes.LoopLength(Rate);

    /// <inheritdoc />
    public int SampleRate => Rate;

    /// <summary>The loudest sample before the limiter so far, as a fraction of full scale.</summary>
    public float Peak { get; private set; }

    /// <inheritdoc />
    public void Render(Span<short> into)
    {
        for (var i = 0; i < into.Length; i++)
        {
            StartDue();
            var (dry, wet) = Mix();
            var delayed = _echo[_echoAt];
            _echo[_echoAt] = wet + delayed * EchoFeedback;
            _echoAt = (_echoAt + 1) % _echo.Length;
            // A gentle one-pole low-pass takes the edge off the top, as a room would.
            _low += 0.55f * (dry + wet + delayed * EchoMix - _low);
            var x = _low * Master;
            Peak = MathF.Max(Peak, MathF.Abs(x));
            into[i] = (short)MathF.Round(Limit(x) * short.MaxValue);
            _time++;
        }
        _voices.RemoveAll(static v => v.IsDone);
    }

    /// <summary>The limiter: straight up to the knee, then rounded off so nothing passes full scale.</summary>
    public static float Limit(float x)
    {
        var a = MathF.Abs(x);
        if (a <= Knee) return x;
        return MathF.Sign(x) * (Knee + (1f - Knee) * MathF.Tanh((a - Knee) / (1f - Knee)));
    }

    private void StartDue()
    {
        while (_loopStart + _notes[_next].Start <= _time)
        {
            var n = _notes[_next];
            _voices.Add(TuneVoice.Start(n.Instrument, n.Hz, n.Gain, n.Length, Rate));
            if (++_next < _notes.Length) continue;
            _next = 0;
            _loopStart += _loopLength;
        }
    }

    private (float Dry, float Wet) Mix()
    {
        float dry = 0f, wet = 0f;
        var voices = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_voices);
        for (var v = 0; v < voices.Length; v++)
        {
            var s = voices[v].Next();
            if (voices[v].Instrument.Echoes) wet += s;
            else dry += s;
        }
        return (dry, wet);
    }
}

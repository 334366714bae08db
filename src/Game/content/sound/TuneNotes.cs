using System.Globalization;

namespace DongXanh.Game.Content.Sound;

/// <summary>One note of the tune, in samples from the start of the loop.</summary>
internal readonly record struct TuneNote(int Start, int Length, Instrument Instrument, double Hz, double Gain);

/// <summary>Turns the written score into the notes of one pass of the loop, in the order they start, and names its length.</summary>
internal static class TuneNotes
{
    /// <summary>The plucked melody voice: a round fundamental, a touch of the octave, quick to speak.</summary>
    public static readonly Instrument Kalimba = new([(1, 1.0), (2, 0.22), (3, 0.05), (4, 0.08)], 0.30f, 0.006, 0.9, 0.12, echoes: true);

    /// <summary>The pad under everything: slow to swell, each chord note doubled a hair sharp so it breathes.</summary>
    public static readonly Instrument Pad = new([(1, 1.0), (2, 0.3), (3, 0.1), (4, 0.04)], 0.055f, 1.1, 9, 0.6);

    /// <summary>The bass: soft, with a little second harmonic so small speakers still carry it.</summary>
    public static readonly Instrument Bass = new([(1, 1.0), (2, 0.35), (3, 0.08)], 0.20f, 0.02, 1.3, 0.15);

    /// <summary>The bells: almost a pure sine, high and short.</summary>
    public static readonly Instrument Bell = new([(1, 1.0), (2, 0.05), (4, 0.03)], 0.085f, 0.003, 0.6, 0.2, echoes: true);

    // The pad's second voice, in cents above the first.
    private const double PadDetune = 4;

    /// <summary>Samples in one pass of the loop at a sample rate.</summary>
    public static int LoopLength(int sampleRate) =>
        (int)Math.Round(TuneScore.Sections.Length * 8 * TuneScore.BeatsPerBar * BeatSamples(sampleRate));

    /// <summary>Every note of one pass, sorted by start.</summary>
    public static TuneNote[] Compile(int sampleRate)
    {
        var beat = BeatSamples(sampleRate);
        var notes = new List<TuneNote>();
        var bar = 0;
        foreach (var section in TuneScore.Sections)
        {
            var chords = section.Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            Melody(notes, section.Melody, bar * TuneScore.BeatsPerBar, chords.Length * TuneScore.BeatsPerBar, beat);
            foreach (var chord in chords)
            {
                Accompany(notes, TuneScore.Chord(chord), section.Bell, bar * TuneScore.BeatsPerBar, beat);
                bar++;
            }
        }
        notes.Sort((a, b) => a.Start.CompareTo(b.Start));
        return [.. notes];
    }

    private static double BeatSamples(int sampleRate) => sampleRate * 60.0 / TuneScore.Tempo;

    private static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    private static void Melody(List<TuneNote> notes, string melody, double firstBeat, int beats, double beat)
    {
        var at = firstBeat;
        foreach (var token in melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            var length = double.Parse(parts[1], CultureInfo.InvariantCulture);
            if (parts[0] != "r") notes.Add(Note(at, length, Kalimba, TuneScore.Midi(parts[0]), 1.0, beat));
            at += length;
        }
        if (Math.Abs(at - firstBeat - beats) > 1e-9)
            throw new InvalidOperationException($"A melody of {at - firstBeat} beats under {beats} beats of chords.");
    }

    // The pad holds the chord in the middle of the keyboard, the bass plays its root on beats one and three,
    // and the bells, where the section has them, sit two octaves over the pad.
    private static void Accompany(List<TuneNote> notes, int[] chord, TuneScore.Bells bells, double firstBeat, double beat)
    {
        foreach (var pc in chord)
        {
            var held = 55 + (pc - 55 % 12 + 12) % 12;
            notes.Add(Note(firstBeat, TuneScore.BeatsPerBar, Pad, held, 1.0, beat));
            notes.Add(Note(firstBeat, TuneScore.BeatsPerBar, Pad, held, 1.0, beat, PadDetune));
        }
        var root = 36 + chord[0];
        notes.Add(Note(firstBeat, 2, Bass, root, 1.0, beat));
        notes.Add(Note(firstBeat + 2, 2, Bass, root, 0.8, beat));
        if (bells == TuneScore.Bells.Sparse) notes.Add(Note(firstBeat, 1, Bell, 72 + chord[2], 1.0, beat));
        if (bells != TuneScore.Bells.Climb) return;
        var midi = 72 + chord[0];
        for (var i = 0; i < TuneScore.BeatsPerBar; i++)
        {
            notes.Add(Note(firstBeat + i, 1, Bell, midi, i == 0 ? 1.0 : 0.75, beat));
            midi = Above(midi, chord[(i + 1) % chord.Length]);
        }
    }

    // The nearest note above a note that has a pitch class.
    private static int Above(int midi, int pitchClass) => midi + 1 + ((pitchClass - (midi + 1) % 12) % 12 + 12) % 12;

    private static TuneNote Note(double startBeat, double beats, Instrument instrument, int midi, double gain, double beat, double cents = 0) =>
        new((int)Math.Round(startBeat * beat), (int)Math.Round(beats * beat), instrument, Hz(midi) * Math.Pow(2, cents / 1200), gain);
}

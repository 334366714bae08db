namespace DongXanh.Game.Content.Sound;

/// <summary>
/// The farm's tune, written down: a slow 4/4 in C major, six sections of eight bars (about two and a half
/// minutes), each bar with its chord, and a kalimba melody on the major pentatonic that rests as often as it
/// sings. A warm pad holds the chords, a soft bass walks the roots and small bells count the beats. The last
/// section thins out and ends on the chord the first begins with, so the loop comes round without a seam.
/// </summary>
internal static class TuneScore
{
    /// <summary>Beats a minute.</summary>
    public const double Tempo = 76;

    /// <summary>Beats a bar.</summary>
    public const int BeatsPerBar = 4;

    /// <summary>How the bells play in a section.</summary>
    public enum Bells
    {
        /// <summary>No bells.</summary>
        None,
        /// <summary>The chord's fifth, high, once a bar.</summary>
        Sparse,
        /// <summary>The chord climbing in quarter notes.</summary>
        Climb,
    }

    /// <summary>A section: a chord a bar, the melody as note:beats tokens ("r" rests), and its bells.</summary>
    public sealed record Section(string Chords, string Melody, Bells Bell);

    // The opening melody, sung first in section A and heard again in pieces later on.
    private const string Theme =
        "E5:1 G5:1 A5:1 G5:1  E5:2 C5:1 D5:1  C5:1 A4:1 C5:1 D5:1  D5:3 r:1  " +
        "E5:1 G5:1 A5:1 C6:1  A5:2 G5:1 E5:1  C5:1 D5:1 E5:1 D5:1  C5:3 r:1";

    /// <summary>The sections in playing order.</summary>
    public static readonly Section[] Sections =
    [
        new("C F C G Am F C G", "r:16 r:4 G5:2 E5:2 D5:4 r:4", Bells.Sparse),
        new("C Am F G C Am F C", Theme, Bells.None),
        new("F G Em Am F G C C",
            "A5:1.5 G5:0.5 A5:1 C6:1  D6:2 B5:1 G5:1  G5:1.5 E5:0.5 G5:1 B5:1  A5:3 r:1  " +
            "A5:1 C6:1 A5:1 G5:1  G5:1 D5:1 G5:1 A5:1  G5:1 E5:1 D5:1 E5:1  C5:2 r:2", Bells.Sparse),
        new("C Am F G C Am F C",
            "E5:1 G5:1 A5:1 G5:1  E5:2 C5:1 D5:1  C5:1 A4:1 C5:1 D5:1  D5:3 r:1  " +
            "E5:1 G5:1 A5:1 C6:1  A5:2 G5:1 E5:1  C5:1 D5:1 E5:1 G5:1  A5:1 G5:1 E5:2", Bells.Climb),
        new("Am F C G Am F G G",
            "A4:1 C5:1 E5:2  C5:1 A4:1 F4:2  G4:1 C5:1 E5:1 G5:1  D5:3 r:1  " +
            "E5:1 A5:1 G5:1 E5:1  F5:1 E5:1 C5:2  D5:1 B4:1 G4:1 A4:1  B4:2 D5:2", Bells.Climb),
        new("C Am F G F G C C", "E5:1 G5:1 A5:1 G5:1  E5:2 C5:1 D5:1  C5:1 A4:1 C5:1 D5:1  D5:3 r:1  r:8 C5:4 r:4", Bells.Sparse),
    ];

    /// <summary>The pitch classes of a chord (0 is C), root first.</summary>
    public static int[] Chord(string name) => name switch
    {
        "C" => [0, 4, 7],
        "Dm" => [2, 5, 9],
        "Em" => [4, 7, 11],
        "F" => [5, 9, 0],
        "G" => [7, 11, 2],
        "Am" => [9, 0, 4],
        _ => throw new ArgumentException($"The tune has no chord {name}.", nameof(name)),
    };

    /// <summary>The MIDI number of a note name such as "C5" or "F#4".</summary>
    public static int Midi(string note)
    {
        int[] steps = [9, 11, 0, 2, 4, 5, 7];
        var letter = char.ToUpperInvariant(note[0]);
        if (letter is < 'A' or > 'G') throw new ArgumentException($"'{note}' is not a note.", nameof(note));
        var at = 1;
        var shift = 0;
        if (note.Length > 1 && note[1] is '#' or 'b')
        {
            shift = note[1] == '#' ? 1 : -1;
            at = 2;
        }
        var octave = int.Parse(note.AsSpan(at), System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + steps[letter - 'A'] + shift;
    }
}

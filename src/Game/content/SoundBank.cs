using System.Collections.ObjectModel;
using DongXanh.Engine.Audio;
using DongXanh.Game.Content.Sound;

namespace DongXanh.Game.Content;

/// <summary>
/// The game's sound cues. We ship no audio files: each cue is synthesised at load into a short mono
/// clip, kept soft and rounded so nothing grates when it repeats all day on the farm.
/// </summary>
public static class SoundBank
{
    private const int SampleRate = 22050;

    private static readonly ReadOnlyCollection<string> _cues = Array.AsReadOnly(
        ["btn", "luoi", "anitem", "levelup", "lock", "mayxuc", "remove", "xaynha", "reohat", "vang", "video"]);

    /// <summary>Every cue name the game may ask for.</summary>
    public static IReadOnlyList<string> Cues => _cues;

    /// <summary>The clip of a cue: the host's, when it gave one, else the one synthesised for this launch.</summary>
    public static AudioClip For(string cue) => GameStatics.Options.Sounds?.GetValueOrDefault(cue) ?? PreparedSounds.Cue(cue);

    /// <summary>Builds the clip for a cue; the same cue always yields the same samples.</summary>
    public static AudioClip Synthesize(string cue) => cue switch
    {
        "btn" => Button(),
        "luoi" => Hoe(),
        "anitem" => Pickup(),
        "levelup" => LevelUp(),
        "lock" => Locked(),
        "mayxuc" => Engine(),
        "remove" => Poof(),
        "xaynha" => Build(),
        "reohat" => Cheer(),
        "vang" => Coins(),
        "video" => VideoStart(),
        _ => throw new ArgumentException($"There is no sound cue named '{cue}'.", nameof(cue)),
    };

    // A tiny falling pop with a soft body under it, so menus feel tactile without ticking.
    private static AudioClip Button() =>
        new ClipBuilder(SampleRate, 0.06, 1)
            .Add(new Tone(new Envelope(0, 0.06) { Attack = 0.002, Release = 0.02, Decay = 0.018 }, 1400, 900, 1)
            {
                Overtones = [(2, 0.15)],
            })
            .Add(new Tone(new Envelope(0, 0.06) { Attack = 0.002, Release = 0.02, Decay = 0.025 }, 520, 420, 0.4))
            .Build("btn", 0.4);

    // The blade lands as a dull thud that drops in pitch, and a brief scuff of earth rides on top.
    private static AudioClip Hoe() =>
        new ClipBuilder(SampleRate, 0.2, 2)
            .Add(new Tone(new Envelope(0, 0.19) { Attack = 0.003, Release = 0.06, Decay = 0.045 }, 120, 55, 1)
            {
                Overtones = [(2, 0.35), (3, 0.12)],
            })
            .Add(new NoiseBurst(new Envelope(0.008, 0.14) { Attack = 0.01, Release = 0.05, Decay = 0.05 }, 2200, 1200, 0.8, 0.9))
            .Build("luoi", 0.6);

    // E6 then B6, overlapping like two struck bells: the sound of something good landing in the basket.
    private static AudioClip Pickup() =>
        new ClipBuilder(SampleRate, 0.25, 3)
            .Add(Tone.Note(new Envelope(0, 0.14) { Attack = 0.003, Release = 0.05, Decay = 0.07 }, 1318.51, 0.8) with
            {
                Overtones = [(2, 0.12)],
            })
            .Add(Tone.Note(new Envelope(0.07, 0.18) { Attack = 0.003, Release = 0.08, Decay = 0.09 }, 1975.53, 0.8) with
            {
                Overtones = [(2, 0.08)],
            })
            .Build("anitem", 0.55);

    // C major climbing to the octave; the top C is doubled slightly detuned with a twinkle above it.
    private static AudioClip LevelUp()
    {
        var builder = new ClipBuilder(SampleRate, 0.9, 4);
        double[] triad = [523.25, 659.25, 783.99];
        for (int i = 0; i < triad.Length; i++)
        {
            builder.Add(Tone.Note(new Envelope(i * 0.09, 0.22) { Release = 0.08, Decay = 0.12 }, triad[i], 0.7) with
            {
                Overtones = [(2, 0.25), (3, 0.1)],
            });
        }

        var top = new Envelope(0.27, 0.63) { Release = 0.25, Decay = 0.35 };
        return builder
            .Add(Tone.Note(top, 1046.5, 0.8) with { Overtones = [(2, 0.2)], VibratoHz = 6, VibratoDepth = 0.004 })
            .Add(Tone.Note(top, 1046.5 * 1.003, 0.4))
            .Add(Tone.Note(new Envelope(0.3, 0.55) { Attack = 0.03, Release = 0.2, Decay = 0.25, WobbleHz = 9, WobbleDepth = 0.6 }, 2093, 0.25))
            .Build("levelup", 0.65);
    }

    // Two low blips that sag downwards: "not yet", said kindly.
    private static AudioClip Locked() =>
        new ClipBuilder(SampleRate, 0.25, 5)
            .Add(new Tone(new Envelope(0, 0.1) { Release = 0.04, Decay = 0.06 }, 330, 320, 0.8) { Overtones = [(2, 0.2)] })
            .Add(new Tone(new Envelope(0.12, 0.12) { Release = 0.05, Decay = 0.06 }, 247, 235, 0.8) { Overtones = [(2, 0.2)] })
            .Build("lock", 0.35);

    // A little two-stroke: a buzzy low note pulsing a dozen times a second, with exhaust rumble under it.
    private static AudioClip Engine()
    {
        var body = new Envelope(0, 0.7) { Attack = 0.04, Release = 0.15, WobbleHz = 12, WobbleDepth = 0.75 };
        return new ClipBuilder(SampleRate, 0.7, 6)
            .Add(new Tone(body, 55, 60, 1) { Overtones = [(2, 0.6), (3, 0.4), (4, 0.25), (5, 0.15), (6, 0.08)] })
            .Add(new NoiseBurst(body with { WobbleDepth = 0.85 }, 300, 300, 0.7, 0.6))
            .Build("mayxuc", 0.55);
    }

    // Air rushing out: noise whose band sinks from a hiss to a hush, with a faint puff beneath.
    private static AudioClip Poof() =>
        new ClipBuilder(SampleRate, 0.35, 7)
            .Add(new NoiseBurst(new Envelope(0, 0.35) { Attack = 0.03, Release = 0.12, Decay = 0.15 }, 2400, 250, 1.2, 1))
            .Add(new Tone(new Envelope(0, 0.3) { Attack = 0.02, Release = 0.1, Decay = 0.1 }, 180, 90, 0.2))
            .Build("remove", 0.5);

    // Three hammer knocks on timber, each a touch different in pitch as a real hand would land them.
    private static AudioClip Build()
    {
        var builder = new ClipBuilder(SampleRate, 0.5, 8);
        double[] pitch = [1.0, 1.06, 0.95];
        for (int i = 0; i < pitch.Length; i++)
        {
            double start = i * 0.16;
            builder
                .Add(new Tone(new Envelope(start, 0.16) { Attack = 0.002, Release = 0.05, Decay = 0.03 }, 210 * pitch[i], 190 * pitch[i], 1)
                {
                    Overtones = [(2.3, 0.3)],
                })
                .Add(new NoiseBurst(new Envelope(start, 0.06) { Attack = 0.0015, Release = 0.03, Decay = 0.012 }, 1100 * pitch[i], 1100 * pitch[i], 6, 4));
        }

        return builder.Build("xaynha", 0.6);
    }

    // G5, C6, E6, each chirping up into its note, the last one held with a happy wobble.
    private static AudioClip Cheer()
    {
        var builder = new ClipBuilder(SampleRate, 0.45, 9);
        (double Start, double Length, double Hz)[] notes = [(0, 0.12, 783.99), (0.13, 0.12, 1046.5), (0.26, 0.19, 1318.51)];
        foreach ((double start, double length, double hz) in notes)
        {
            builder.Add(new Tone(new Envelope(start, length) { Release = 0.05, Decay = 0.1 }, hz * 0.9, hz, 0.8)
            {
                Overtones = [(2, 0.18)],
                VibratoHz = 7,
                VibratoDepth = length > 0.15 ? 0.006 : 0,
            });
        }

        return builder.Build("reohat", 0.55);
    }

    // Coins tumbling onto a pile: quick metallic pings climbing a pentatonic run, each a little softer.
    private static AudioClip Coins()
    {
        var builder = new ClipBuilder(SampleRate, 0.6, 10);
        double[] run = [1318.51, 1567.98, 1760.0, 2093.0, 2637.02];
        for (int i = 0; i < run.Length; i++)
        {
            builder.Add(Tone.Note(new Envelope(i * 0.075, 0.2) { Attack = 0.002, Release = 0.08, Decay = 0.06 }, run[i], 0.75 - i * 0.08) with
            {
                Overtones = [(2.76, 0.18), (5.4, 0.05)],
            });
        }

        return builder.Build("vang", 0.5);
    }

    // A screen warming up: a soft sweep rising an octave, then a round bell note as the picture comes on.
    private static AudioClip VideoStart() =>
        new ClipBuilder(SampleRate, 0.45, 11)
            .Add(new Tone(new Envelope(0, 0.2) { Attack = 0.03, Release = 0.06, Decay = 0.1 }, 392, 784, 0.6) { Overtones = [(2, 0.15)] })
            .Add(Tone.Note(new Envelope(0.18, 0.26) { Attack = 0.004, Release = 0.12, Decay = 0.12 }, 1046.5, 0.8) with
            {
                Overtones = [(2, 0.2), (3, 0.06)],
            })
            .Build("video", 0.5);
}

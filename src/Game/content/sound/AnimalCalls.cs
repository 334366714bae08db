using System.Collections.ObjectModel;
using DongXanh.Engine.Audio;

namespace DongXanh.Game.Content.Sound;

/// <summary>
/// Each animal's own short call, played when the player presses it: synthesised like the other cues,
/// soft enough to hear many times a day. A call is named by the animal's key in its catalog.
/// </summary>
public static class AnimalCalls
{
    private const int SampleRate = 22050;

    private static readonly ReadOnlyCollection<string> _keys = Array.AsReadOnly(["ga", "vit", "bo", "cuu"]);

    /// <summary>The animal keys that have a call.</summary>
    public static IReadOnlyList<string> Keys => _keys;

    /// <summary>Builds the call of an animal key.</summary>
    public static AudioClip Synthesize(string key) => key switch
    {
        "ga" => Cluck(),
        "vit" => Quack(),
        "bo" => Moo(),
        "cuu" => Baa(),
        _ => throw new ArgumentException($"There is no animal call for '{key}'.", nameof(key)),
    };

    // Three quick clucks, each a bright blip that falls, the last a little higher like a question.
    private static AudioClip Cluck()
    {
        var builder = new ClipBuilder(SampleRate, 0.42, 21);
        (double Start, double Hz)[] clucks = [(0, 760), (0.12, 700), (0.25, 880)];
        foreach (var (start, hz) in clucks)
            builder.Add(new Tone(new Envelope(start, 0.1) { Attack = 0.004, Release = 0.04, Decay = 0.05 }, hz, hz * 0.72, 0.9)
            {
                Overtones = [(2, 0.3), (3, 0.12)],
            });
        return builder.Build("ga", 0.5);
    }

    // A nasal "quack": a reedy note that sags, with a breath of noise through a narrow band.
    private static AudioClip Quack()
    {
        var body = new Envelope(0, 0.26) { Attack = 0.01, Release = 0.08, Decay = 0.2 };
        return new ClipBuilder(SampleRate, 0.3, 22)
            .Add(new Tone(body, 420, 300, 0.8) { Overtones = [(2, 0.6), (3, 0.45), (4, 0.3), (5, 0.2)] })
            .Add(new NoiseBurst(body, 1400, 900, 3, 0.4))
            .Build("vit", 0.5);
    }

    // A long low "moo" that rises and falls with a slow vibrato: the warmest sound on the farm.
    private static AudioClip Moo() =>
        new ClipBuilder(SampleRate, 0.85, 23)
            .Add(new Tone(new Envelope(0, 0.42) { Attack = 0.08, Release = 0.05 }, 118, 150, 0.8)
            {
                Overtones = [(2, 0.5), (3, 0.25), (4, 0.1)], VibratoHz = 4.5, VibratoDepth = 0.012,
            })
            .Add(new Tone(new Envelope(0.38, 0.44) { Attack = 0.05, Release = 0.2, Decay = 0.5 }, 150, 105, 0.8)
            {
                Overtones = [(2, 0.5), (3, 0.25), (4, 0.1)], VibratoHz = 4.5, VibratoDepth = 0.012,
            })
            .Build("bo", 0.5);

    // "Baa": a bleat, its voice trembling quickly, over a soft breathy band.
    private static AudioClip Baa()
    {
        var body = new Envelope(0, 0.5) { Attack = 0.03, Release = 0.15, WobbleHz = 11, WobbleDepth = 0.55 };
        return new ClipBuilder(SampleRate, 0.55, 24)
            .Add(new Tone(body, 330, 300, 0.8) { Overtones = [(2, 0.45), (3, 0.3), (4, 0.15)], VibratoHz = 11, VibratoDepth = 0.02 })
            .Add(new NoiseBurst(body with { WobbleDepth = 0.4 }, 2000, 1500, 2, 0.25))
            .Build("cuu", 0.5);
    }
}

/*
 * Checks the synthesised sounds by their samples and by how a running game shares them. The
 * Lengths table drives the per-sound test, and a separate test compares it with the keys that
 * SoundBank and AnimalCalls list, so a new sound without a row fails. Synthesize makes a fresh
 * clip from a kind and a key, while SoundBank.For and PreparedSounds.Call hand out the shared
 * clips that the launch test compares with it.
 */
using DongXanh.Engine.Audio;
using DongXanh.Game.Content;
using DongXanh.Game.Content.Sound;
using DongXanh.Game.Core;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Sound;

/// <summary>Every sound the game synthesises, the interface cues and the animals' calls, in one table.</summary>
public sealed class SoundBankTests
{
    private const int FullScale = short.MaxValue;

    // Enough samples to hear a click if a voice started or stopped on a step.
    private const int EdgeSamples = 8;

    private const string Cue = "cue";
    private const string Call = "call";

    /// <summary>
    /// A row is kind, key, shortest and longest length in milliseconds, both ends included.
    /// </summary>
    public static TheoryData<string, string, int, int> Lengths => new()
    {
        { Cue, "btn", 40, 90 },
        { Cue, "luoi", 150, 260 },
        { Cue, "anitem", 200, 320 },
        { Cue, "levelup", 750, 1100 },
        { Cue, "lock", 200, 320 },
        { Cue, "mayxuc", 550, 850 },
        { Cue, "remove", 280, 450 },
        { Cue, "xaynha", 400, 620 },
        { Cue, "reohat", 350, 560 },
        { Cue, "vang", 500, 700 },
        { Cue, "video", 380, 520 },
        { Call, "ga", 200, 1000 },
        { Call, "vit", 200, 1000 },
        { Call, "bo", 200, 1000 },
        { Call, "cuu", 200, 1000 },
    };

    private static AudioClip Synthesize(string kind, string key) =>
        kind == Cue ? SoundBank.Synthesize(key) : AnimalCalls.Synthesize(key);

    private static IEnumerable<(string Kind, string Key)> Every() =>
        SoundBank.Cues.Select(k => (Cue, k)).Concat(AnimalCalls.Keys.Select(k => (Call, k)));

    [Fact]
    public void The_table_covers_every_cue_and_every_animal_call()
    {
        // Both sides are sorted by kind and then key, so row order is free, but a missing, extra
        // or doubled row fails.
        Assert.Equal(Every().Order(), Lengths.Select(row => ((string)row[0], (string)row[1])).Order());
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Each_sound_is_short_audible_below_ceiling_click_free_and_the_same_every_time(string kind, string key, int minMs, int maxMs)
    {
        var clip = Synthesize(kind, key);

        Assert.Equal(key, clip.Name);
        Assert.Equal(22050, clip.SampleRate);
        Assert.InRange(clip.Length * 1000, minMs, maxMs);

        // The cast to int comes before Abs because the absolute value of -32768 does not fit in a
        // short and would throw.
        var peak = clip.Samples.Max(s => Math.Abs((int)s));
        // With full scale at 32767 the loudest sample must lie between about 6553 and 22937.
        Assert.InRange(peak, 0.2 * FullScale, 0.7 * FullScale);

        // Takes the loudest of the first 8 and last 8 samples; the limit is 1% of full scale, so
        // 327 passes and 328 fails.
        var edge = clip.Samples.Take(EdgeSamples).Concat(clip.Samples.TakeLast(EdgeSamples)).Max(s => Math.Abs((int)s));
        Assert.True(edge <= 0.01 * FullScale, $"{key} edge sample {edge} would click");

        Assert.Equal(clip.Samples, Synthesize(kind, key).Samples);
    }

    [Fact]
    public void A_launch_makes_each_sound_once_and_every_object_that_plays_it_shares_that_clip()
    {
        using var game = GameDriver.StartInGame();
        // OfType drops sources that have no clip.
        var played = game.Runtime.AllObjects.SelectMany(o => o.GetComponents<AudioSource>()).Select(a => a.Clip).OfType<AudioClip>().ToList();
        // The notices play the coins' sound, each from its own source.
        Assert.True(played.Count(c => c.Name == "vang") > 1);
        Assert.All(played.GroupBy(c => c.Name), same => Assert.Single(same.Distinct()));
        Assert.Same(SoundBank.For("btn"), GameController.Game_Controller!.ClickBtn);
        foreach (var (kind, key) in Every())
        {
            // Asking twice must give the same object, and its samples must equal a fresh
            // synthesis, so sharing has not altered the sound.
            var made = kind == Cue ? SoundBank.For(key) : PreparedSounds.Call(key);
            Assert.Same(made, kind == Cue ? SoundBank.For(key) : PreparedSounds.Call(key));
            Assert.Equal(Synthesize(kind, key).Samples, made.Samples);
        }
    }

    [Fact]
    public void No_two_sounds_are_the_same()
    {
        var sounds = Every().Select(s => (Name: $"{s.Kind} {s.Key}", Samples: Synthesize(s.Kind, s.Key).Samples)).ToArray();

        for (var a = 0; a < sounds.Length; a++)
        {
            // Starting at a + 1 compares each pair once and no sound with itself: 15 sounds make
            // 105 pairs.
            for (var b = a + 1; b < sounds.Length; b++)
            {
                Assert.False(sounds[a].Samples.AsSpan().SequenceEqual(sounds[b].Samples), $"{sounds[a].Name} and {sounds[b].Name} are identical");
            }
        }
    }

    [Theory]
    [InlineData(Cue, "")]
    [InlineData(Cue, "BTN")]
    [InlineData(Cue, "thunder")]
    [InlineData(Call, "meo")]
    [InlineData(Call, "GA")]
    public void Unknown_keys_are_refused(string kind, string key)
    {
        // Throws accepts exactly ArgumentException, not a type derived from it. Keys are
        // case-sensitive: "btn" is a cue, "BTN" is refused.
        Assert.Throws<ArgumentException>(() => Synthesize(kind, key));
    }
}

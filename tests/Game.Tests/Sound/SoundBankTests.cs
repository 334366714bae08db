/*
 * Checks the generated sound cues by examining their samples, with no running game. Lengths lists
 * the allowed duration of each cue and feeds the measuring test, while a separate test keeps that
 * table in step with SoundBank.Cues. The rest cover repeatability, distinctness and the refusal of
 * unknown names.
 */
using DongXanh.Engine.Audio;
using DongXanh.Game.Content;

namespace DongXanh.Game.Tests.Sound;

public sealed class SoundBankTests
{
    private const int FullScale = short.MaxValue;

    // Enough samples to hear a click if a voice started or stopped on a step.
    private const int EdgeSamples = 8;

    /// <summary>
    /// Each row gives a cue and its shortest and longest allowed duration in milliseconds.
    /// </summary>
    public static TheoryData<string, int, int> Lengths => new()
    {
        { "btn", 40, 90 },
        { "luoi", 150, 260 },
        { "anitem", 200, 320 },
        { "levelup", 750, 1100 },
        { "lock", 200, 320 },
        { "mayxuc", 550, 850 },
        { "remove", 280, 450 },
        { "xaynha", 400, 620 },
        { "reohat", 350, 560 },
        { "vang", 500, 700 },
        { "video", 380, 520 },
    };

    [Fact]
    public void The_table_covers_every_cue()
    {
        // Both sides are sorted, so only the names count. A cue added without a row fails here
        // instead of going unmeasured.
        Assert.Equal(Lengths.Select(row => (string)row[0]).Order(), SoundBank.Cues.Order());
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Each_cue_is_short_audible_below_ceiling_and_click_free(string cue, int minMs, int maxMs)
    {
        AudioClip clip = SoundBank.Synthesize(cue);

        Assert.Equal(cue, clip.Name);
        Assert.Equal(22050, clip.SampleRate);
        // Length is in seconds, so it is scaled to match the table: 0.05 s becomes 50 and fits the
        // 40 to 90 of "btn".
        Assert.InRange(clip.Length * 1000, minMs, maxMs);

        int peak = clip.Samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 0.2 * FullScale, 0.7 * FullScale);

        // At 22050 samples a second, eight samples last about 0.36 ms; both ends must stay within
        // 1% of full scale, or about 327.
        int edge = clip.Samples.Take(EdgeSamples).Concat(clip.Samples.TakeLast(EdgeSamples)).Max(s => Math.Abs((int)s));
        Assert.True(edge <= 0.01 * FullScale, $"{cue} edge sample {edge} would click");
    }

    [Fact]
    public void The_same_cue_gives_the_same_samples()
    {
        foreach (string cue in SoundBank.Cues)
        {
            Assert.Equal(SoundBank.Synthesize(cue).Samples, SoundBank.Synthesize(cue).Samples);
        }
    }

    [Fact]
    public void The_eleven_cues_all_sound_different()
    {
        short[][] clips = [.. SoundBank.Cues.Select(cue => SoundBank.Synthesize(cue).Samples)];

        Assert.Equal(11, clips.Length);
        for (int a = 0; a < clips.Length; a++)
        {
            for (int b = a + 1; b < clips.Length; b++)
            {
                Assert.False(clips[a].AsSpan().SequenceEqual(clips[b]), $"{SoundBank.Cues[a]} and {SoundBank.Cues[b]} are identical");
            }
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("BTN")]
    [InlineData("thunder")]
    public void Unknown_cues_are_refused(string cue)
    {
        // "BTN" is refused although "btn" exists, so the lookup is case-sensitive.
        Assert.Throws<ArgumentException>(() => SoundBank.Synthesize(cue));
    }
}

/*
 * Checks the generated animal calls by measuring their samples, without playing them, so no
 * running game is needed.
 */
using DongXanh.Game.Content.Sound;

namespace DongXanh.Game.Tests.Sound;

public sealed class AnimalCallTests
{
    private const int FullScale = short.MaxValue;

    /// <summary>
    /// The cases come from AnimalCalls itself, so a newly added call is measured without editing
    /// this class.
    /// </summary>
    public static TheoryData<string> Keys => [.. AnimalCalls.Keys];

    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_call_is_short_audible_below_ceiling_click_free_and_the_same_every_time(string key)
    {
        var clip = AnimalCalls.Synthesize(key);
        Assert.Equal(key, clip.Name);
        Assert.InRange(clip.Length, 0.2, 1.0);
        // The cast to int matters: Math.Abs on a short throws for -32768. The peak must lie
        // between about 6553 and 22937.
        Assert.InRange(clip.Samples.Max(s => Math.Abs((int)s)), 0.2 * FullScale, 0.7 * FullScale);
        var edge = clip.Samples.Take(8).Concat(clip.Samples.TakeLast(8)).Max(s => Math.Abs((int)s));
        Assert.True(edge <= 0.01 * FullScale, $"{key} would click");
        Assert.Equal(clip.Samples, AnimalCalls.Synthesize(key).Samples);
    }

    [Fact]
    public void Every_animal_has_its_own_call_and_no_other_key_has_one()
    {
        var calls = AnimalCalls.Keys.Select(k => AnimalCalls.Synthesize(k).Samples).ToArray();
        // Starting at a + 1 visits each pair once and never compares a call with itself.
        for (var a = 0; a < calls.Length; a++)
            for (var b = a + 1; b < calls.Length; b++)
                Assert.False(calls[a].AsSpan().SequenceEqual(calls[b]));
        Assert.Throws<ArgumentException>(() => AnimalCalls.Synthesize("meo"));
    }
}

using DongXanh.Game.Content.Sound;

namespace DongXanh.Game.Tests.Sound;

public sealed class FarmTuneTests
{
    // Two whole passes: the second starts with what still rings from the end of the first.
    private static short[] TwoLoops(FarmTune tune)
    {
        var samples = new short[2 * FarmTune.LoopLength];
        var chunk = new short[8192];
        for (var at = 0; at < samples.Length; at += chunk.Length)
        {
            tune.Render(chunk);
            chunk.AsSpan(0, Math.Min(chunk.Length, samples.Length - at)).CopyTo(samples.AsSpan(at));
        }
        return samples;
    }

    [Fact]
    public void The_tune_loops_every_two_to_three_minutes()
    {
        Assert.InRange(FarmTune.LoopLength / (double)FarmTune.Rate, 120, 180);
    }

    [Fact]
    public void Two_passes_stay_under_the_limiter_and_at_a_calm_background_level()
    {
        var tune = new FarmTune();
        var samples = TwoLoops(tune);

        // The limiter is a guard: the tune itself never reaches it, so nothing is ever rounded off, let alone clipped.
        Assert.InRange(tune.Peak, 0.3f, FarmTune.Knee);
        Assert.DoesNotContain(samples, s => s is short.MaxValue or short.MinValue or -short.MaxValue);
        var rms = Math.Sqrt(samples.Average(s => (double)s * s)) / short.MaxValue;
        Assert.InRange(20 * Math.Log10(rms), -26, -16);
        // No long silence anywhere: a loop that falls quiet for seconds would sound broken.
        var window = FarmTune.Rate;
        for (var at = 0; at + window <= samples.Length; at += window)
            Assert.True(samples.AsSpan(at, window).ToArray().Max(s => Math.Abs((int)s)) > 0.02 * short.MaxValue, $"silent second at {at / window}");
    }

    [Fact]
    public void The_loop_point_is_no_louder_a_step_than_the_tune_takes_anywhere_else()
    {
        var samples = TwoLoops(new FarmTune());
        static int Step(short[] s, int i) => Math.Abs(s[i] - s[i - 1]);
        var largest = Enumerable.Range(1, samples.Length - 1).Max(i => Step(samples, i));
        var atSeam = Enumerable.Range(FarmTune.LoopLength - 64, 128).Max(i => Step(samples, i));
        Assert.True(atSeam < largest / 2, $"a step of {atSeam} at the seam against {largest} anywhere");
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.8f, -0.8f)]
    public void The_limiter_passes_the_tune_as_it_is(float x, float y) => Assert.Equal(y, FarmTune.Limit(x));

    [Theory]
    [InlineData(0.9f)]
    [InlineData(3f)]
    [InlineData(-50f)]
    public void The_limiter_rounds_a_peak_off_below_full_scale(float x)
    {
        var y = FarmTune.Limit(x);
        Assert.InRange(MathF.Abs(y), FarmTune.Knee, 1f);
        Assert.Equal(MathF.Sign(x), MathF.Sign(y));
    }
}

using DongXanh.Desktop.Hosting;

namespace DongXanh.Desktop.Tests.Hosting;

public sealed class FrameLimiterTests
{
    // A clock that moves only when the limiter sleeps or a frame does its work.
    private sealed class FakeClock
    {
        public TimeSpan Now { get; private set; }
        public TimeSpan Slept { get; private set; }

        public void Sleep(TimeSpan span)
        {
            Now += span;
            Slept += span;
        }

        public void Work(TimeSpan span) => Now += span;
    }

    // Runs frames that each take some work for a stretch of time: how many there were and the longest gap.
    private static (int Frames, TimeSpan Slept, TimeSpan Longest) Run(double hertz, Func<int, bool> background, TimeSpan work, TimeSpan over)
    {
        var clock = new FakeClock();
        var limiter = new FrameLimiter(hertz, () => clock.Now, clock.Sleep);
        var frames = 0;
        var last = clock.Now;
        var longest = TimeSpan.Zero;
        while (clock.Now < over)
        {
            limiter.Wait(background(frames));
            longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, (clock.Now - last).Ticks));
            last = clock.Now;
            clock.Work(work);
            frames++;
        }
        return (frames, clock.Slept, longest);
    }

    [Theory]
    [InlineData(60, 0.002)]
    [InlineData(60, 0.03)]
    [InlineData(144, 0.002)]
    public void In_the_background_the_window_draws_ten_frames_a_second_and_sleeps_between(double hertz, double workSeconds)
    {
        var (frames, slept, _) = Run(hertz, _ => true, TimeSpan.FromSeconds(workSeconds), TimeSpan.FromSeconds(10));
        Assert.InRange(frames, 99, 101);
        Assert.True(slept >= TimeSpan.FromSeconds(10 * (1 - 10 * workSeconds) - 0.2), $"slept only {slept}");
    }

    [Fact]
    public void In_front_the_window_keeps_to_the_refresh_rate()
    {
        var (frames, _, _) = Run(60, _ => false, TimeSpan.FromMilliseconds(2), TimeSpan.FromSeconds(10));
        Assert.InRange(frames, 600, 640);
    }

    [Fact]
    public void Coming_back_to_the_front_waits_no_longer_than_a_background_frame_and_makes_up_nothing()
    {
        // Five seconds behind, then in front again: frames at the front's pace at once, no burst to catch up.
        var (frames, _, longest) = Run(60, n => n < 50, TimeSpan.FromMilliseconds(2), TimeSpan.FromSeconds(10));
        Assert.InRange(frames, 50 + 290, 50 + 320);
        Assert.True(longest <= TimeSpan.FromSeconds(0.1 + 1e-6), $"a gap of {longest}");
    }
}

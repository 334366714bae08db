/*
 * Feeds AtlasSizer a sequence of window heights, one call per simulated frame, and collects each
 * scale it returns. A null from Observe means no redraw is wanted. Expected scales come from
 * AtlasComposer.ScaleFor, so the cases follow that mapping instead of fixed numbers.
 */
using DongXanh.Desktop.Hosting;
using DongXanh.Desktop.Rendering;

namespace DongXanh.Desktop.Tests.Hosting;

public sealed class AtlasSizerTests
{
    /// <summary>
    /// Seconds per frame at 60 a second: 15 frames are a quarter second, too short to count as
    /// held, while 60 frames are one second and enough. Each dragged height lasts 5 frames, about
    /// 0.08 s.
    /// </summary>
    private const float Frame = 1f / 60f;

    // Each step is a window height held for some frames; the result lists every redraw the sizer asked for.
    public static TheoryData<string, int, (int Height, int Frames)[], float[]> Cases => new()
    {
        { "a window that keeps its size", 720, [(720, 600)], [] },
        { "growing to fullscreen, held", 720, [(1080, 60)], [AtlasComposer.ScaleFor(1080)] },
        { "a few pixels taller", 720, [(760, 600)], [] },
        { "smaller", 1080, [(720, 600)], [] },
        { "an edge dragged, then let go", 720, [(800, 5), (880, 5), (960, 5), (1040, 5), (1080, 60)], [AtlasComposer.ScaleFor(1080)] },
        { "not yet held long enough", 720, [(1080, 15)], [] },
        { "back down and up again: the atlas is already that sharp", 720, [(1080, 60), (720, 60), (1080, 60)], [AtlasComposer.ScaleFor(1080)] },
        { "two steps up", 480, [(720, 60), (1440, 60)], [AtlasComposer.ScaleFor(720), AtlasComposer.ScaleFor(1440)] },
        { "past the largest scale", 2560, [(5120, 60)], [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void It_asks_for_a_redraw_only_when_the_window_needs_more_detail_and_holds_still(
        string what, int startHeight, (int Height, int Frames)[] steps, float[] expected)
    {
        var sizer = new AtlasSizer(AtlasComposer.ScaleFor(startHeight));
        var asked = new List<float>();
        foreach (var (height, frames) in steps)
            for (var i = 0; i < frames; i++)
                if (sizer.Observe(height, Frame) is { } scale) asked.Add(scale);

        Assert.True(expected.SequenceEqual(asked), $"{what}: asked for [{string.Join(", ", asked)}]");
        // Scale must follow the last redraw asked for, or stay at the starting scale when there
        // was none.
        Assert.Equal(asked.Count > 0 ? asked[^1] : AtlasComposer.ScaleFor(startHeight), sizer.Scale);
    }
}

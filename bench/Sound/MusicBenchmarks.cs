using BenchmarkDotNet.Attributes;
using DongXanh.Game.Content.Sound;

namespace DongXanh.Bench.Sound;

/// <summary>
/// The farm's tune as the window streams it: one chunk of 8,192 samples (0.37 s) rendered, the mean over the
/// whole loop. Its time over the chunk's length is the share of a core the music costs while it plays.
/// </summary>
[MemoryDiagnoser]
public class MusicBenchmarks
{
    private readonly short[] _chunk = new short[8192];
    private FarmTune _tune = null!;

    /// <summary>A tune already a little way in, so its voices sound as they usually do.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _tune = new FarmTune();
        for (var i = 0; i < 40; i++) _tune.Render(_chunk);
    }

    /// <summary>One chunk, as the sound device asks for it.</summary>
    [Benchmark]
    public void Chunk() => _tune.Render(_chunk);
}

using BenchmarkDotNet.Attributes;
using SingleSceneTemplate;

namespace Marksman.Bench;

/// <summary>One headless frame of play on every level, everybody alerted. Steady state must allocate nothing.</summary>
[MemoryDiagnoser]
public class GamePlayFrameBenchmark
{
    LevelInPlay? level;

    public static IEnumerable<int> Levels => Enumerable.Range(0, EconomyManager._killCountArr.Length);

    [ParamsSource(nameof(Levels))]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        level = new LevelInPlay(Level);
        if (!level.InPlay) throw new InvalidOperationException("the level must be in play after the warm-up");
    }

    [Benchmark]
    public void Frame() => level!.Frame();

    [GlobalCleanup]
    public void Cleanup() => level?.Dispose();
}

using BenchmarkDotNet.Attributes;
using Marksman.Game;

namespace Marksman.Bench;

/// <summary>Synthesizing every clip and music loop, as the game does once at start-up (goal: well under 0.5 s).</summary>
[MemoryDiagnoser]
public class SoundLibraryBenchmark
{
    [Benchmark]
    public SoundLibrary BuildEveryClip() => SoundLibrary.Build();
}

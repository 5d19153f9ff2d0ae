using System.Numerics;
using BenchmarkDotNet.Attributes;
using Marksman.Engine;
using Marksman.Game;

namespace Marksman.Bench;

/// <summary>
/// One headless frame of the demo bench: the walker animating along its path and the UI with the
/// pointer over the slider. Steady state must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class DemoFrameBenchmark
{
    HeadlessHost? host;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        Scenes.Register(GameScenes.FrontEnd, DemoScene.Build);
        host.LoadScene(GameScenes.FrontEnd);
        host.Input.PointerPosition = new Vector2(300f, 620f);
        host.RunFrames(120);
    }

    [Benchmark]
    public void Frame() => host!.RunFrames(1);

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();
}

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Marksman.Engine;
using Marksman.Game;

namespace Marksman.Bench;

/// <summary>
/// One headless frame of the front end: the city behind the drifting camera and the main menu with the
/// pointer over its buttons. Steady state must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrontEndFrameBenchmark
{
    HeadlessHost? host;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        Scenes.Register(GameScenes.FrontEnd, GameSceneBuilder.Build);
        host.LoadScene(GameScenes.FrontEnd);
        host.Input.PointerPosition = new Vector2(240f, 400f);
        host.RunFrames(120);
    }

    [Benchmark]
    public void Frame() => host!.RunFrames(1);

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();
}

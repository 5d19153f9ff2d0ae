/*
 * Setup builds a fixed grid of rotated colliders, aims one ray and proves that it hits; the
 * benchmark then repeats that same query with no frames run in between, so only the raycast is
 * timed.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Marksman.Engine;

namespace Marksman.Bench;

/// <summary>One shot's ray through a street-sized scene of 1,000 boxes, spheres and capsules.</summary>
[MemoryDiagnoser]
public class RaycastBenchmark
{
    const int Side = 10;

    HeadlessHost? host;
    readonly Vector3 origin = new(-5f, 3f, -5f);
    Vector3 direction;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (int x = 0; x < Side; x++)
        for (int y = 0; y < Side; y++)
        for (int z = 0; z < Side; z++)
        {
            // Indices summing to a multiple of 3 go on layer 13, which the ray's mask names as its
            // exception: 334 of the 1,000.
            var o = new SceneObject($"c{x}-{y}-{z}") { Layer = (x + y + z) % 3 == 0 ? 13 : 0 };
            o.Transform.Position = new Vector3(x * 4f, y * 4f, z * 4f);
            o.Transform.EulerAngles = new Vector3(x * 7f, y * 11f, z * 13f);
            // 3 * z drops out of the remainder, so a row along z shares one shape: x = 1, y = 0
            // gives spheres at every z.
            switch ((x + 2 * y + 3 * z) % 3)
            {
                case 0: o.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1.5f); break;
                case 1: o.AddComponent<SphereCollider>().Radius = 0.8f; break;
                default: o.AddComponent<CapsuleCollider>().Height = 2.5f; break;
            }
        }
        host.RunFrames(1);
        // Aimed through the grid's gaps at a capsule on the far side, so most bounds are tested and missed.
        direction = Vector3.Normalize(new Vector3(36f, 36f, 36f) - origin);
        // Same arguments as the measured call, so a miss stops the run here.
        if (!Physics.Raycast(origin, direction, out _, 500f, LayerMask.Except(13)))
            throw new InvalidOperationException("the benchmark ray must hit something");
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public float RaycastThousandColliders()
    {
        Physics.Raycast(origin, direction, out var hit, 500f, LayerMask.Except(13));
        // Returning the distance keeps the raycast from being optimised away as unused.
        return hit.Distance;
    }
}

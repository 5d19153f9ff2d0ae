/*
 * Checks that a running physics scene allocates no managed memory once its first frames are over.
 * It keeps contacts, trigger crossings and casts going, and compares the thread's allocation
 * counter before and after 200 further frames.
 */
using System.Numerics;
using Marksman.Engine;
using PhysicsApi = Marksman.Engine.Physics;

namespace Marksman.Engine.Tests.Physics;

[Collection("Statics")]
public class AllocationTests : IDisposable
{
    /// <summary>
    /// A frame lasts as long as a physics step, so frames and steps keep pace.
    /// </summary>
    readonly HeadlessHost host = new(Time.FixedDeltaTime);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Steps_with_contacts_and_triggers_and_single_hit_casts_allocate_nothing_once_warm()
    {
        Build.Ground();
        var zone = Build.Box("zone", new Vector3(0, 1f, 0), new Vector3(3f, 2f, 3f));
        zone.IsTrigger = true;
        for (int i = 0; i < 6; i++)
            Build.Body(Build.Box($"crate{i}", new Vector3(i * 0.3f - 1f, 1f + i * 1.1f, 0), new Vector3(0.5f, 0.5f, 0.5f)));
        Build.Body(Build.Sphere("ball", new Vector3(4f, 2f, 0), 0.3f)).Velocity = new Vector3(-3f, 0, 0);
        var shuttle = Build.Body(Build.Sphere("shuttle", new Vector3(0, 1f, -6f), 0.1f));
        shuttle.IsKinematic = true;
        // Reused by each RaycastAll, with room enough that the list need not grow during
        // measurement.
        var hits = new List<RaycastHit>(16);

        void Frame(int i)
        {
            // The sine takes about 126 frames per cycle, so both halves of the run carry the
            // shuttle in and out of the zone.
            shuttle.MovePosition(new Vector3(0, 1f, MathF.Sin(i * 0.05f) * 6f));
            PhysicsApi.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out _);
            PhysicsApi.SphereCast(new Vector3(0, 10, 0), 0.2f, -Vector3.UnitY, out _);
            PhysicsApi.RaycastAll(new Vector3(-10, 0.25f, 0), Vector3.UnitX, hits);
            host.RunFrames(1);
        }

        for (int i = 0; i < 200; i++) Frame(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 200; i < 400; i++) Frame(i);
        // Taken before the assertion, which may allocate on its own account.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}

/*
 * Checks the bursts, bullet marks and tracers that ImpactEffects shows, first through a rifle's
 * real shot and then by calling the component directly. The direct tests let one frame pass after
 * setup and use Mark, which makes up a hit record without casting a ray. Emitters and marks are
 * looked up by name in the active scene, so renaming those objects breaks the tests.
 */
using System.Numerics;
using Marksman.Engine;
using Marksman.Game.Tests.Weapon;

namespace Marksman.Game.Tests.Kit;

/// <summary>Where the rifle's shots land: blood, dust and a mark, a splash on water, and the tracer's streak.</summary>
[Collection("Statics")]
public class ImpactEffectsTests : GameTest
{
    static ParticleEmitter Emitter(string name) => Scenes.Active.Find(name)!.GetComponent<ParticleEmitter>()!;

    /// <summary>
    /// The ActiveSelf check leaves out marks that are switched off but still in the scene.
    /// </summary>
    static SceneObject[] ShownMarks() => Scenes.Active.Roots.Where(r => r.Name == "BulletMark" && r.ActiveSelf).ToArray();

    [Theory]
    [InlineData(0, "Untagged", "Dust", true)]
    [InlineData(15, "Flesh", "Blood", false)]
    [InlineData(0, "Water", "Splash", false)]
    public void A_shot_shows_its_burst_where_it_struck_and_a_mark_only_on_scenery(int layer, string tag, string burst, bool marked)
    {
        TestRifle.Target(layer, distance: 20f, tag: tag);
        var rifle = TestRifle.Build();
        rifle.Settle(host);
        // The target's near face lies 0.25 in front of its centre, which is also why walls at 10,
        // 30 and 40 are met at 9.75, 29.75 and 39.75.
        var hitPoint = new Vector3(0f, 0f, 20f - 0.25f);

        rifle.Shoot(host);

        var emitter = Emitter(burst);
        Assert.True(emitter.ParticleCount > 0, $"no {burst}");
        // Particles have already begun to spread, so they get 0.6 of room, while the mark below
        // must sit within 0.01.
        Assert.All(emitter.Particles.ToArray(), p => Assert.True(Vector3.Distance(p.Position, hitPoint) < 0.6f, $"{burst} at {p.Position}"));
        foreach (var other in new[] { "Dust", "Blood", "Splash" }.Where(n => n != burst))
            Assert.Equal(0, Emitter(other).ParticleCount);
        var marks = ShownMarks();
        Assert.Equal(marked ? 1 : 0, marks.Length);
        if (marked) Assert.True(Vector3.Distance(marks[0].Transform.Position, hitPoint) < 0.01f);
    }

    [Fact]
    public void Marks_fade_at_the_end_of_their_time_and_the_oldest_gives_way_when_all_are_shown()
    {
        var effects = new SceneObject("Effects").AddComponent(new ImpactEffects());
        var wall = TestRifle.Target(0, distance: 10f).GetComponent<Collider>()!;
        host.RunFrames(1);
        Mark(effects, wall, new Vector3(-1f, 0f, 9.75f));
        // Stops halfway through the fade, where the alpha should be near one half. Another whole
        // fade time then runs half a fade past the end.
        host.RunSeconds(ImpactEffects.MarkSeconds - ImpactEffects.MarkFadeSeconds / 2f);
        var first = ShownMarks().Single();
        Assert.InRange(first.GetComponent<MeshRenderer>()!.Material!.Color.A, 0.3f, 0.7f);
        host.RunSeconds(ImpactEffects.MarkFadeSeconds);
        Assert.Empty(ShownMarks());

        // Three marks too many, each 0.02 further right, so the marks for i = 0, 1 and 2 must be
        // replaced. The leftmost one left is at -1 + 0.06 = -0.94, and the check below allows
        // 0.001 for rounding.
        for (int i = 0; i < ImpactEffects.MarkCount + 3; i++) Mark(effects, wall, new Vector3(-1f + 0.02f * i, 0f, 9.75f));

        var shown = ShownMarks();
        Assert.Equal(ImpactEffects.MarkCount, shown.Length);
        Assert.DoesNotContain(shown, m => m.Transform.Position.X < -1f + 0.02f * 3 - 0.001f);
    }

    [Fact]
    public void Once_warm_a_shots_burst_mark_and_tracer_allocate_nothing()
    {
        var effects = new SceneObject("Effects").AddComponent(new ImpactEffects());
        var wall = TestRifle.Target(0, distance: 30f).GetComponent<Collider>()!;
        host.RunFrames(1);
        void Shot()
        {
            Mark(effects, wall, new Vector3(0f, 0f, 29.75f));
            effects.BulletTracers(Vector3.UnitZ, Vector3.Zero, 100f, 0f, true);
            host.RunFrames(2);
        }
        // Uses more shots than there are marks, so that first-time work and the reuse of old marks
        // are both behind us before memory is measured.
        for (int i = 0; i < ImpactEffects.MarkCount + 10; i++) Shot();

        // Counts this thread only, so allocations made on other threads would not appear.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Shot();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_tracer_races_out_to_what_the_shot_met_and_is_gone_soon_after()
    {
        var effects = new SceneObject("Effects").AddComponent(new ImpactEffects());
        TestRifle.Target(0, distance: 40f);
        host.RunFrames(1);

        effects.BulletTracers(new Vector3(0f, 0f, 2f), new Vector3(0f, 0f, 1f), 400f, 0f, true);
        var line = Scenes.Active.Roots.Select(r => r.GetComponent<LineRenderer>()).First(l => l is { Enabled: true })!;
        var heads = new List<float>();
        // The limit of 60 frames ends the loop if the streak never goes out, and the Enabled check
        // then fails instead of the test hanging.
        while (line.Enabled && heads.Count < 60)
        {
            host.RunFrames(1);
            heads.Add(line.GetPosition(1).Z);
        }

        Assert.False(line.Enabled, "the streak went out");
        Assert.InRange(heads.Count, 3, 8);
        // The head must get most of the way, past 30, but not through the wall's face at 39.75.
        Assert.InRange(heads.Max(), 30f, 39.75f + 0.01f);
        // Point 1 is the head and point 0 the tail, so their distance is the visible streak.
        Assert.True(line.GetPosition(1).Z - line.GetPosition(0).Z <= BulletTracer.StreakLength + 0.01f);
    }

    static void Mark(ImpactEffects effects, Collider wall, Vector3 point)
    {
        // The normal points back along -Z, toward the shooter, as it would on the wall's near
        // face.
        var hit = new RaycastHit(point, -Vector3.UnitZ, 0, 10f, Vector2.Zero, wall);
        effects.ImpactEffect(wall, point, false, false, hit.Normal);
        effects.BulletMarks(hit, false);
    }
}

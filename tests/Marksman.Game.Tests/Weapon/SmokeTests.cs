/*
 * Checks two separate smoke effects of a shot: the puff at the muzzle, which appears at once, and
 * the barrel smoke, which waits. Each test hands the weapon an idle emitter, fires once and counts
 * live particles as time passes.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Weapon;

[Collection("Statics")]
public class SmokeTests : GameTest
{
    /// <summary>
    /// With PlayOnAwake off, particles can come only from the weapon's doing.
    /// </summary>
    static ParticleEmitter Emitter(string name) =>
        new SceneObject(name).AddComponent(new ParticleEmitter { PlayOnAwake = false, EmissionRate = 4f, StartLifetime = 2f, StartSpeed = 0.1f });

    static TestRifle Rifle(Action<WeaponBehavior> configure) => TestRifle.Build(w =>
    {
        w.muzzleFlash = new SceneObject("Flash", w.weaponMesh).Transform;
        configure(w);
    });

    [Fact]
    public void A_shot_puffs_muzzle_smoke_in_front_of_the_camera_at_its_alpha()
    {
        var smoke = Emitter("Muzzle smoke");
        var rifle = Rifle(w => { w.muzzleSmokeParticles = smoke; w.muzzleSmokeOffset = new Vector3(0.1f, -0.1f, 0.5f); });
        rifle.Settle(host);
        Assert.Equal(0, smoke.ParticleCount);

        rifle.Shoot(host);

        Assert.Equal(4, smoke.ParticleCount);
        // The camera sits at the origin looking along +Z, so the offset reads directly as a world
        // position, with 0.15 added to its depth of 0.5.
        Assert.True(Vector3.Distance(new Vector3(0.1f, -0.1f, 0.65f), smoke.Transform.Position) < 1e-3f);
        Assert.Equal(0.25f, smoke.Material.GetColor(Material.TintColor).A);
    }

    /// <summary>
    /// Smoke begins between 0.4 s and 0.6 s after the shot. A duration of 0.35 s has run out by
    /// then, so nothing is emitted, though barrelSmokeActive is still true at 0.4 s; 1.2 s leaves
    /// time to smoke.
    /// </summary>
    [Theory]
    [InlineData(0.35f, false)]
    [InlineData(1.2f, true)]
    public void Barrel_smoke_starts_after_its_delay_and_needs_a_duration_longer_than_it(float duration, bool smokes)
    {
        var smoke = Emitter("Barrel smoke");
        var rifle = Rifle(w => { w.barrelSmokeParticles = smoke; w.barrelSmokeDuration = duration; });
        rifle.Settle(host);

        rifle.Shoot(host);
        host.RunSeconds(0.4f);
        Assert.Equal(0, smoke.ParticleCount);
        Assert.True(rifle.Weapon.barrelSmokeActive);
        host.RunSeconds(0.2f);

        Assert.Equal(smokes, smoke.ParticleCount > 0);
        host.RunSeconds(1f);
        Assert.False(rifle.Weapon.barrelSmokeActive);
    }
}

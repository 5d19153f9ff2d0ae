/*
 * Checks particle emission, ageing, motion and looks by running a headless host for a known span
 * of simulated time and counting what is alive. Automatic emission needs frames to pass, while
 * Emit adds particles at once, so tests of ageing or motion use a burst with PlayOnAwake off. Time
 * scale and quality level are global and change the counts, so the class runs in the Statics
 * collection and restores the level afterwards.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Engine.Tests.Rendering;

[Collection("Statics")]
public class ParticleEmitterTests : IDisposable
{
    /// <summary>
    /// A fixed step of 1/60 s makes 60 frames exactly one second of unscaled time, which the
    /// expected counts depend on.
    /// </summary>
    readonly HeadlessHost host = new(frameSeconds: 1f / 60f);

    public void Dispose()
    {
        // The level is static and would otherwise outlive the test, thinning the particles of
        // later ones.
        QualitySettings.SetLevel(QualitySettings.DefaultLevel);
        host.Dispose();
    }

    /// <summary>
    /// The defaults of 100 for lifetime, duration and pool size keep death, the end of a run and
    /// the cap out of the way unless a test asks for them.
    /// </summary>
    static ParticleEmitter Emitter(float rate = 10f, float lifetime = 100f, bool playOnAwake = true, int max = 100,
        float duration = 100f, bool loop = true) =>
        new SceneObject("Smoke").AddComponent(new ParticleEmitter
        {
            EmissionRate = rate, StartLifetime = lifetime, PlayOnAwake = playOnAwake, MaxParticles = max,
            Duration = duration, Loop = loop,
        });

    /// <summary>
    /// Count is rate times scaled seconds: 10 * 1 * 0.5 gives 5. At scale zero nothing is emitted,
    /// yet the emitter still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(1f, 60, 10)]
    [InlineData(0.5f, 60, 5)]
    [InlineData(0f, 120, 0)]
    public void Emission_follows_the_rate_in_scaled_time(float timeScale, int frames, int expected)
    {
        Time.TimeScale = timeScale;
        var emitter = Emitter(rate: 10f);

        host.RunFrames(frames);

        Assert.Equal(expected, emitter.ParticleCount);
        Assert.True(emitter.IsPlaying);
    }

    [Fact]
    public void A_run_that_does_not_loop_emits_for_its_duration_and_plays_until_its_particles_die()
    {
        var emitter = Emitter(rate: 10f, lifetime: 1f, duration: 0.5f, loop: false);

        // Emission stops at 0.5 s with 10 * 0.5 = 5 particles. At 0.9 s even the oldest is younger
        // than its 1 s life, and by 1.6 s the last, born by about 0.5 s, is dead.
        host.RunSeconds(0.9f);
        Assert.Equal(5, emitter.ParticleCount);
        Assert.False(emitter.IsEmitting);
        Assert.True(emitter.IsPlaying);

        host.RunSeconds(0.7f);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void Particles_die_at_their_lifetime_and_stand_still_at_time_scale_zero()
    {
        var emitter = Emitter(lifetime: 0.5f, playOnAwake: false);
        emitter.Emit(4);

        Time.TimeScale = 0f;
        host.RunFrames(100);
        Assert.Equal(4, emitter.ParticleCount);
        Assert.All(emitter.Particles.ToArray(), p => Assert.Equal(0f, p.Age));

        Time.TimeScale = 1f;
        // 0.45 s is short of the 0.5 s lifetime and a further 0.1 s passes it; the hundred frames
        // at scale zero must not have counted.
        host.RunSeconds(0.45f);
        Assert.Equal(4, emitter.ParticleCount);
        host.RunSeconds(0.1f);
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void Stop_ends_emission_and_lets_live_particles_finish()
    {
        var emitter = Emitter(rate: 20f, lifetime: 1f);
        host.RunSeconds(0.5f);
        Assert.Equal(10, emitter.ParticleCount);

        emitter.Stop();
        // Stop clears IsPlaying at once although ten particles live on, unlike a run that ends by
        // itself and plays until the last one dies.
        Assert.False(emitter.IsPlaying);
        host.RunSeconds(0.4f);
        Assert.Equal(10, emitter.ParticleCount);

        host.RunSeconds(0.7f);
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Theory]
    [InlineData(3, 100, 3)]
    [InlineData(8, 5, 5)]
    [InlineData(0, 100, 0)]
    public void Emit_adds_a_burst_now_up_to_the_pool_size(int burst, int max, int expected)
    {
        var emitter = Emitter(playOnAwake: false, max: max);

        emitter.Emit(burst);

        // No frame has run, so the burst must be there as soon as Emit returns, cut to the pool
        // size: 8 into 5 gives 5.
        Assert.Equal(expected, emitter.ParticleCount);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void Particles_fly_along_the_emitter_forward_and_fall_by_the_gravity_modifier()
    {
        var o = new SceneObject("Spray");
        o.Transform.Position = new Vector3(0f, 10f, 0f);
        o.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var emitter = o.AddComponent(new ParticleEmitter
        {
            PlayOnAwake = false, ConeAngle = 0f, StartSpeed = 2f, GravityModifier = 1f, StartLifetime = 10f,
        });
        emitter.Emit(1);

        host.RunSeconds(1f);

        // Yaw 90 turns forward from +Z to +X, and a zero cone leaves no spread, so x is 2 * 1 s.
        // The fall is half of 9.81, and the looser tolerance on y leaves room for stepping frame
        // by frame.
        var p = emitter.Particles[0].Position;
        Assert.Equal(2f, p.X, 0.05f);
        Assert.Equal(0f, p.Z, 0.05f);
        Assert.Equal(10f - 0.5f * 9.81f, p.Y, 0.15f);
    }

    [Fact]
    public void A_sphere_shape_starts_particles_inside_its_radius_flying_every_way()
    {
        var emitter = new SceneObject("Burst").AddComponent(new ParticleEmitter
        {
            PlayOnAwake = false, Shape = ParticleShape.Sphere, ShapeRadius = 0.5f, StartSpeed = 1f, MaxParticles = 200,
        });

        emitter.Emit(200);

        var particles = emitter.Particles.ToArray();
        // The emitter stands at the origin, so the length of a position is its distance from the
        // sphere's centre.
        Assert.All(particles, p => Assert.True(p.Position.Length() <= 0.5f + 1e-5f));
        Assert.Contains(particles, p => p.Velocity.Z < -0.5f);
        Assert.Contains(particles, p => p.Velocity.Z > 0.5f);
    }

    [Fact]
    public void Colour_and_size_run_over_the_life_times_the_material_tint()
    {
        var emitter = Emitter(lifetime: 1f, playOnAwake: false);
        emitter.StartColor = Color.White;
        emitter.EndColor = Color.White.WithAlpha(0f);
        emitter.StartSize = 2f;
        emitter.EndSizeScale = 3f;
        emitter.Material.SetColor(Material.TintColor, new Color(1f, 0.5f, 0.5f, 0.5f));
        emitter.Emit(1);

        host.RunSeconds(0.5f);

        var p = emitter.Particles[0];
        // Halfway through life alpha is 0.5, times the tint's 0.5 gives 0.25. Size is 2 times a
        // scale halfway from 1 to 3, so 4.
        Assert.Equal(0.25f, emitter.ColorOf(p).A, 0.02f);
        Assert.Equal(0.5f, emitter.ColorOf(p).G, 1e-4f);
        Assert.Equal(4f, emitter.SizeOf(p), 0.05f);
    }

    [Fact]
    public void A_lower_quality_level_emits_fewer_particles()
    {
        QualitySettings.SetLevel(0);
        var emitter = Emitter(rate: 20f);
        var burst = Emitter(playOnAwake: false);

        host.RunSeconds(1f);
        burst.Emit(8);

        // Level 0 has a particle scale of 0.25, which applies to the rate (20 to 5) and to bursts
        // (8 to 2) alike.
        Assert.Equal(5, emitter.ParticleCount);
        Assert.Equal(2, burst.ParticleCount);
    }
}

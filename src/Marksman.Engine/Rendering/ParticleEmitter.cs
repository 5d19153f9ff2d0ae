using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// Sprays soft round sprites (muzzle smoke, blood, dust): a steady rate while playing, or bursts by <see cref="Emit"/>.
/// Particles live in world space, age in scaled time and are drawn facing the camera, coloured from
/// <see cref="StartColor"/> to <see cref="EndColor"/> times the material's draw colour ("_TintColor" where set),
/// blended the material's way. The pool holds <see cref="MaxParticles"/>, fixed when the emitter first wakes;
/// emissions beyond it are dropped. Emission counts follow the quality level's particle scale.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    Particle[]? particles;
    int count;
    bool playing;
    bool emitting;
    double elapsed;
    double emitCredit;

    public int MaxParticles = 100;
    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate = 10f;
    /// <summary>Seconds of one run of emission; a looping emitter starts over.</summary>
    public float Duration = 5f;
    public bool Loop = true;
    public bool PlayOnAwake = true;
    public float StartLifetime = 5f;
    public float StartSpeed = 5f;
    public float StartSize = 1f;
    /// <summary>Size at the end of a particle's life, as a multiple of its start size (smoke grows, sparks shrink).</summary>
    public float EndSizeScale = 1f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;
    /// <summary>Share of gravity pulling on the particles: 0 floats, 1 falls.</summary>
    public float GravityModifier;
    public ParticleShape Shape = ParticleShape.Cone;
    /// <summary>Half angle of the cone in degrees.</summary>
    public float ConeAngle = 25f;
    public float ShapeRadius;
    public Material Material = new("Particles", Color.White) { Lit = false };

    /// <summary>Played and not stopped; a run that does not loop plays until its last particle has died.</summary>
    public bool IsPlaying => playing;
    public bool IsEmitting => emitting;
    public int ParticleCount => count;
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Starts a run of emission; an emitter already emitting goes on as it was.</summary>
    public void Play()
    {
        if (emitting) return;
        playing = true;
        emitting = true;
        elapsed = 0;
        emitCredit = 0;
    }

    /// <summary>Stops emitting; the live particles finish their lives.</summary>
    public void Stop()
    {
        playing = false;
        emitting = false;
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits a burst now, playing or not (scaled by the quality level, at least one).</summary>
    public void Emit(int burst)
    {
        if (burst <= 0) return;
        Spawn(Math.Max(1, (int)MathF.Round(burst * QualitySettings.Current.ParticleScale)));
    }

    public Color ColorOf(in Particle p) => Multiply(Color.Lerp(StartColor, EndColor, p.LifeFraction), Material.DrawColor);

    public float SizeOf(in Particle p) => p.Size * (1f + (EndSizeScale - 1f) * p.LifeFraction);

    protected override void Awake() => particles ??= new Particle[Math.Max(1, MaxParticles)];

    protected override void OnEnable()
    {
        var runtime = Runtime.Require();
        runtime.Service<ParticleSimulation>();
        runtime.Service<RenderWorld>().Add(this);
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable() => Runtime.Current?.Service<RenderWorld>().Remove(this);

    /// <summary>Ages and moves the live particles, then emits what the rate owes for this time.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        var pull = Gravity * (GravityModifier * dt);
        var pool = particles!;
        for (int i = 0; i < count;)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                pool[i] = pool[--count];
                continue;
            }
            p.Velocity += pull;
            p.Position += p.Velocity * dt;
            i++;
        }

        if (emitting) EmitOverTime(dt);
        if (!emitting && count == 0) playing = false;
    }

    void EmitOverTime(float dt)
    {
        double active = Loop ? dt : Math.Max(0, Math.Min(dt, Duration - elapsed));
        emitCredit += (double)EmissionRate * QualitySettings.Current.ParticleScale * active;
        // The small margin keeps float frame times from losing a particle to rounding.
        int due = (int)(emitCredit + 1e-4);
        emitCredit -= due;
        Spawn(due);

        elapsed += dt;
        if (elapsed < Duration) return;
        if (Loop && Duration > 0f) elapsed %= Duration;
        else if (!Loop) emitting = false;
    }

    void Spawn(int n)
    {
        var pool = particles ??= new Particle[Math.Max(1, MaxParticles)];
        n = Math.Min(n, pool.Length - count);
        if (n <= 0) return;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (int i = 0; i < n; i++)
        {
            StartPoint(out var offset, out var direction);
            pool[count++] = new Particle
            {
                Position = origin + Vector3.Transform(offset, rotation),
                Velocity = Vector3.Transform(direction, rotation) * StartSpeed,
                Lifetime = StartLifetime,
                Size = StartSize,
            };
        }
    }

    /// <summary>A start offset and flight direction in the emitter's own axes.</summary>
    void StartPoint(out Vector3 offset, out Vector3 direction)
    {
        var random = Random.Shared;
        float around = random.NextSingle() * MathF.Tau;
        var (sin, cos) = MathF.SinCos(around);
        if (Shape == ParticleShape.Cone)
        {
            // Uniform over the cap of the unit sphere that the cone cuts out.
            float cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * EulerMath.Deg2Rad);
            float z = 1f - random.NextSingle() * (1f - cosMax);
            float r = MathF.Sqrt(Math.Max(0f, 1f - z * z));
            direction = new Vector3(r * cos, r * sin, z);
            float d = ShapeRadius * MathF.Sqrt(random.NextSingle());
            offset = new Vector3(d * cos, d * sin, 0f);
        }
        else
        {
            float z = 2f * random.NextSingle() - 1f;
            float r = MathF.Sqrt(Math.Max(0f, 1f - z * z));
            direction = new Vector3(r * cos, r * sin, z);
            offset = direction * (ShapeRadius * MathF.Cbrt(random.NextSingle()));
        }
    }

    static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}

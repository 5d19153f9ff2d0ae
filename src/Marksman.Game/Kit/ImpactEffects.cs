using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// Where shots land: blood on flesh, a dust puff and a bullet mark on scenery, a splash on water, and the
/// tracer of each round. Everything is made when the component wakes and reused, so a shot allocates
/// nothing: puffs are bursts of three shared emitters, marks a ring where the oldest gives way, tracers a
/// few streaks taken in turn. A mark fades out at the end of its time.
/// </summary>
public class ImpactEffects : Behaviour
{
    public const int MarkCount = 48;
    /// <summary>Seconds a mark stays, the last <see cref="MarkFadeSeconds"/> of them fading.</summary>
    public const float MarkSeconds = 30f;
    public const float MarkFadeSeconds = 4f;
    const int TracerCount = 4;
    const float MarkSize = 0.1f;
    const float MarkLift = 0.005f;
    const int DustBurst = 14, BloodBurst = 10, SplashBurst = 26;

    static readonly Mesh markMesh = Primitives.Box();
    static readonly Color markColor = new(0.07f, 0.065f, 0.06f);

    ParticleEmitter dust = null!, blood = null!, splash = null!;
    readonly SceneObject[] marks = new SceneObject[MarkCount];
    readonly Material[] markMaterials = new Material[MarkCount];
    readonly float[] markShownAt = new float[MarkCount];
    readonly BulletTracer[] tracers = new BulletTracer[TracerCount];
    int nextMark, nextTracer;

    protected override void Awake()
    {
        dust = Puff("Dust", new Color(0.66f, 0.6f, 0.5f, 0.9f), size: 0.12f, speed: 1.4f, lifetime: 1.1f, gravity: 0.15f, cone: 35f);
        blood = Puff("Blood", new Color(0.55f, 0.03f, 0.03f, 1f), size: 0.08f, speed: 1.2f, lifetime: 0.45f, gravity: 0.6f, cone: 30f);
        splash = Puff("Splash", new Color(0.85f, 0.92f, 1f, 0.9f), size: 0.14f, speed: 4.5f, lifetime: 0.9f, gravity: 1f, cone: 18f);
        for (int i = 0; i < MarkCount; i++)
        {
            markMaterials[i] = new Material("Bullet mark", markColor);
            marks[i] = new SceneObject("BulletMark", active: false);
            marks[i].Transform.LocalScale = new Vector3(MarkSize, MarkSize, MarkLift);
            marks[i].AddComponent(new MeshRenderer { Mesh = markMesh, Material = markMaterials[i] });
        }
        for (int i = 0; i < TracerCount; i++) tracers[i] = new SceneObject("Tracer").AddComponent(new BulletTracer());
    }

    /// <summary>A burst where a shot struck: blood on flesh, a splash on water, dust on anything else.</summary>
    public void ImpactEffect(Collider hitCollider, Vector3 point, bool npcAttack, bool meleeAttack, Vector3 normal)
    {
        string tag = hitCollider.SceneObject.Tag;
        if (tag is "Flesh" or "Head") Burst(blood, point, normal, BloodBurst);
        else if (tag == "Water") Burst(splash, point, Vector3.UnitY, SplashBurst);
        else Burst(dust, point, normal, DustBurst);
    }

    /// <summary>A dark chip flat on the surface that was hit; water keeps none, and the oldest mark gives way to a new one.</summary>
    public void BulletMarks(RaycastHit hit, bool meleeAttack)
    {
        if (meleeAttack || hit.Collider?.SceneObject.Tag == "Water") return;
        var mark = marks[nextMark];
        var up = MathF.Abs(Vector3.Dot(hit.Normal, Vector3.UnitY)) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        mark.Transform.Position = hit.Point + hit.Normal * MarkLift;
        mark.Transform.Rotation = EulerMath.LookRotation(hit.Normal, up);
        markMaterials[nextMark].Color = markColor;
        markShownAt[nextMark] = Time.GameTime;
        mark.SetActive(true);
        nextMark = (nextMark + 1) % MarkCount;
    }

    /// <summary>
    /// A bright streak that flies from <paramref name="position"/> along <paramref name="direction"/> to what it
    /// meets, at most <paramref name="dist"/> away.
    /// </summary>
    public void BulletTracers(Vector3 direction, Vector3 position, float dist, float swimDist, bool isPlayer)
    {
        tracers[nextTracer].Fly(position, direction, dist);
        nextTracer = (nextTracer + 1) % TracerCount;
    }

    protected override void Update()
    {
        float now = Time.GameTime;
        for (int i = 0; i < MarkCount; i++)
        {
            var mark = marks[i];
            if (!mark.ActiveSelf) continue;
            float left = markShownAt[i] + MarkSeconds - now;
            if (left <= 0f) mark.SetActive(false);
            else if (left < MarkFadeSeconds) markMaterials[i].Color = markColor.WithAlpha(left / MarkFadeSeconds);
        }
    }

    static void Burst(ParticleEmitter emitter, Vector3 point, Vector3 along, int count)
    {
        var up = MathF.Abs(Vector3.Dot(along, Vector3.UnitY)) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        emitter.Transform.Position = point + along * 0.03f;
        emitter.Transform.Rotation = EulerMath.LookRotation(along, up);
        emitter.Emit(count);
    }

    static ParticleEmitter Puff(string name, Color color, float size, float speed, float lifetime, float gravity, float cone) =>
        new SceneObject(name).AddComponent(new ParticleEmitter
        {
            PlayOnAwake = false,
            Loop = false,
            EmissionRate = 0f,
            MaxParticles = 64,
            StartLifetime = lifetime,
            StartSpeed = speed,
            StartSize = size,
            EndSizeScale = 3f,
            StartColor = color,
            EndColor = color.WithAlpha(0f),
            GravityModifier = gravity,
            ConeAngle = cone,
        });
}

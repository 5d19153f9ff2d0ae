using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Aiming;

/// <summary>
/// A shooting range for the slow-motion bullet: an eye at the origin looking along +Z with the bullet in
/// front of it, a scripted man 30 m down range (a body capsule tagged "Flesh" on the hips, a head capsule
/// tagged "Head" above it) and the sound manager's shot sounds.
/// </summary>
sealed class BulletRange
{
    public const float TargetDistance = 30f;
    static readonly AudioClip shotClip = AudioClip.FromSamples("Shot", new float[AudioClip.DefaultSampleRate]);

    public Bullet Bullet { get; }
    public LumoCharacterDamage Target { get; }
    public CapsuleCollider Body { get; }
    public CapsuleCollider Head { get; }
    public SoundManager Sound { get; }
    /// <summary>hitHeadShot as the died event saw it, once the man is dead.</summary>
    public bool? HeadShotAtDeath { get; private set; }

    public BulletRange()
    {
        using (SceneObject.HoldActivation())
        {
            var sound = new SceneObject("Sound");
            Sound = sound.AddComponent(new SoundManager
            {
                headShot = Source(sound, "Head shot"),
                bodyShot = Source(sound, "Body shot"),
            });

            var man = new SceneObject("Target");
            man.Transform.Position = new Vector3(0f, 0f, TargetDistance);
            Target = man.AddComponent(new LumoCharacterDamage());
            Target.OnDie += _ => HeadShotAtDeath = Target.hitHeadShot;
            Body = Part(man, "Hips", "Flesh", new Vector3(0f, 1f, 0f), 0.25f, 1.4f);
            Head = Part(Body.SceneObject, "Head", "Head", new Vector3(0f, 0.75f, 0f), 0.13f, 0.3f);

            Bullet = SlowMotionBulletBuilder.Build(new SceneObject("Eye").Transform);
        }
    }

    static AudioSource Source(SceneObject owner, string name) =>
        new SceneObject(name, owner).AddComponent(new AudioSource { Clip = shotClip, PlayOnAwake = false });

    static CapsuleCollider Part(SceneObject parent, string name, string tag, Vector3 localPosition, float radius, float height)
    {
        var part = new SceneObject(name, parent) { Tag = tag, Layer = PhysicsLayers.ScriptedCharacter };
        part.Transform.LocalPosition = localPosition;
        return part.AddComponent(new CapsuleCollider { Radius = radius, Height = height, Direction = 1 });
    }

    /// <summary>The player's ray from the eye to the centre of the part.</summary>
    public static RaycastHit ShotAt(Collider part)
    {
        var aim = part.Transform.Position;
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.Normalize(aim), out var hit));
        Assert.Same(part, hit.Collider);
        return hit;
    }

    /// <summary>Activates the bullet, as bullet time does, and hands it the shot.</summary>
    public void Fire(RaycastHit hit, float damage = 100f, ImpactEffects? effects = null)
    {
        Bullet.SceneObject.SetActive(true);
        Bullet.SetAttributes(effects, hit, damage, Vector3.UnitZ, Vector3.Zero, Bullet.Transform.Parent!, true, false);
    }
}

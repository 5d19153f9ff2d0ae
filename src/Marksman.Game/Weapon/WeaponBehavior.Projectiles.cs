using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

// Projectile weapons (projectilePoolIndex not 0): arrows and grenades thrown from the object pool.
public partial class WeaponBehavior
{
    /// <summary>Object pool entry of the projectile; 0 means a ray-cast weapon.</summary>
    public int projectilePoolIndex;
    /// <summary>Metres in front of the camera the projectile appears.</summary>
    public float projSpawnForward = 0.5f;
    public SceneObject? projectile;
    public Rigidbody? projBody;
    public float projectileForce;
    /// <summary>The draw of a fire-on-release weapon scales the force.</summary>
    public bool pullProjectileForce;
    public float minimumProjForce = 1.5f;
    public float projectileForceAmt;
    /// <summary>Spin given to the projectile about its right and up axes.</summary>
    public float projRotUp, projRotSide;
    /// <summary>Seconds a grenade burns before it goes off, shortened by the draw.</summary>
    public float fuseTime = 2f;

    void LaunchProjectile()
    {
        var pool = ObjectPoolComponent;
        if (pool == null) return;
        float forward = MouseLookComponent is { dzAiming: true } ? 0.5f : projSpawnForward;
        Vector3 at;
        Quaternion rotation;
        if (ThirdPerson)
        {
            var player = playerObj.Transform;
            at = player.Position + player.Forward * forward + EyeHeight * player.Up;
            rotation = player.Rotation;
        }
        else
        {
            at = mainCamTransform.Position + mainCamTransform.Forward * forward;
            rotation = mainCamTransform.Rotation;
        }
        projectile = pool.Spawn(projectilePoolIndex, at, rotation);
        projBody = projectile.GetComponent<Rigidbody>();
        var projectileCollider = projectile.GetComponent<Collider>();
        if (capsule != null && projectileCollider != null) Physics.IgnoreCollision(projectileCollider, capsule);
        if (projectile.GetComponent<ArrowProjectile>() is { } arrow) arrow.Launch(this, fireHoldMult, projectilePoolIndex);
        if (projBody != null)
        {
            projBody.Velocity = Vector3.Zero;
            projBody.AngularVelocity = Vector3.Zero;
            projectileForceAmt = pullProjectileForce ? projectileForce * fireHoldMult + minimumProjForce : projectileForce;
            projBody.AddForce((ThirdPerson ? lookDirection : direction) * projectileForceAmt, ForceMode.Impulse);
            if (projRotUp > 0f || projRotSide > 0f)
            {
                var random = Random.Shared;
                projBody.MaxAngularVelocity = 10f;
                projBody.AddRelativeTorque(Vector3.UnitY * (projRotSide + 0.5f * projRotSide * random.NextSingle()), ForceMode.Impulse);
                projBody.AddRelativeTorque(Vector3.UnitX * (projRotUp + 0.5f * projRotUp * random.NextSingle()), ForceMode.Impulse);
            }
        }
        if (projectile.GetComponent<GrenadeProjectile>() is { } grenade) grenade.Arm(fuseTime * (1f - fireHoldMult) + 0.2f);
        fireHoldTimer = fireHoldMult = 0f;
    }

    /// <summary>A projectile of this weapon struck: resolved like a ray's hit, with the arrow's extra damage.</summary>
    public void ProjectileHit(RaycastHit hit, Vector3 flight, float extraDamage)
    {
        projectileBonus = extraDamage;
        HitObject(hit, flight, false);
        projectileBonus = 0f;
    }

    float projectileBonus;
}

using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// An arrow from the pool: it flies on its rigid body, looks ahead along its flight each physics step and,
/// on striking something, sticks there and hands the hit to the weapon that loosed it.
/// </summary>
public class ArrowProjectile : Behaviour
{
    /// <summary>Damage added at a full draw.</summary>
    public float baseDamageBonus = 50f;
    /// <summary>A full draw holds the arrow up against this share of gravity: it flies flatter.</summary>
    public float liftAtFullDraw = 0.5f;
    public int bulletMask = Physics.AllLayers;
    /// <summary>Seconds a stuck or spent arrow stays before it goes back to the pool.</summary>
    public float lifetime = 10f;

    public float damageAddAmt;
    public float velFactor;
    public int objectPoolIndex;

    WeaponBehavior? shooter;
    Rigidbody? body;
    bool stuck;
    float launchTime;

    public void Launch(WeaponBehavior weapon, float drawFraction, int poolIndex)
    {
        shooter = weapon;
        damageAddAmt = drawFraction * baseDamageBonus;
        velFactor = drawFraction;
        objectPoolIndex = poolIndex;
        body ??= GetComponent<Rigidbody>();
        stuck = false;
        if (body != null) body.IsKinematic = false;
        launchTime = Time.GameTime;
    }

    protected override void FixedUpdate()
    {
        if (Time.GameTime - launchTime > lifetime)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (stuck || body == null || shooter == null) return;
        var velocity = body.Velocity;
        float step = velocity.Length() * Time.FixedDeltaTime;
        if (step <= 1e-5f) return;
        body.AddForce(-Physics.Gravity * liftAtFullDraw * velFactor * body.Mass);
        var along = velocity / velocity.Length();
        Transform.Rotation = EulerMath.LookRotation(along, Vector3.UnitY);
        if (!Physics.Raycast(Transform.Position, along, out var hit, step * 1.5f, bulletMask)) return;
        stuck = true;
        body.IsKinematic = true;
        Transform.Position = hit.Point;
        shooter.ProjectileHit(hit, along, damageAddAmt);
    }
}

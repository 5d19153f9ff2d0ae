using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The kill cam on the slow-motion round: it rides beside and behind the round, and as the strike
/// closes in it stops short of the hit point, leaves the round, and from outside the body keeps the hit
/// man in the middle of the picture while he takes the round and falls, the first moments of the fall
/// in slow motion (his clips run slower for a while; time itself is left alone).
/// </summary>
public class KillCamera : Behaviour
{
    /// <summary>The round it rides with; set in the scene.</summary>
    public Bullet bullet = null!;
    /// <summary>Metres short of the hit point, along the flight, where the camera stops.</summary>
    public float stopDistance = 3.5f;
    /// <summary>Seconds in which the stopped camera mostly turns to where the man is now.</summary>
    public float followSeconds = 0.12f;

    /// <summary>The share of their speed the hit man's clips keep at the start of his fall.</summary>
    public float slowFallSpeed = 0.3f;
    /// <summary>Seconds the fall runs slowed.</summary>
    public float slowFallSeconds = 1.5f;

    /// <summary>The camera has left the round and watches the hit from where it stopped.</summary>
    public bool Stopped { get; private set; }

    // The clips slowed at the hit and the speeds they had, to give back.
    readonly List<(AnimationState State, float Speed)> slowed = new();
    bool fallSlowed;
    float slowFallLeft;

    Vector3 flight;
    Vector3 launch;
    bool launched;

    protected override void LateUpdate()
    {
        if (bullet.hit.Collider == null) return;
        var hitPoint = bullet.hit.Point;
        if (!launched)
        {
            launched = true;
            launch = Transform.Position;
            var toHit = hitPoint - launch;
            flight = toHit.LengthSquared() > 0f ? Vector3.Normalize(toHit) : Transform.Forward;
        }
        if (!Stopped) StopShortOf(hitPoint);
        if (Stopped) Follow();
        if (bullet.isTargetHit) SlowTheFall();
    }

    void SlowTheFall()
    {
        if (!fallSlowed)
        {
            fallSlowed = true;
            slowFallLeft = slowFallSeconds;
            var player = HitMansAnimation();
            if (player == null) return;
            foreach (var state in player.States)
            {
                if (!state.Enabled) continue;
                slowed.Add((state, state.Speed));
                state.Speed *= slowFallSpeed;
            }
            return;
        }
        if (slowFallLeft <= 0f) return;
        slowFallLeft -= Time.DeltaTime;
        if (slowFallLeft > 0f) return;
        foreach (var (state, speed) in slowed) state.Speed = speed;
        slowed.Clear();
    }

    AnimationPlayer? HitMansAnimation()
    {
        for (var t = bullet.targetEnemy?.Transform; t != null; t = t.Parent)
        {
            var player = t.SceneObject.GetComponent<AnimationPlayer>();
            if (player != null) return player;
        }
        return null;
    }

    // Once within the stop distance (or past it in one long frame), back onto the line at that distance,
    // never behind where the flight began, and let the round go on alone.
    void StopShortOf(Vector3 hitPoint)
    {
        float ahead = Vector3.Dot(hitPoint - Transform.Position, flight);
        if (ahead > stopDistance) return;
        float travelled = Vector3.Dot(Transform.Position - launch, flight);
        Transform.Position -= flight * MathF.Min(stopDistance - ahead, MathF.Max(travelled, 0f));
        Transform.SetParent(null, keepWorldPose: true);
        Stopped = true;
    }

    void Follow()
    {
        var man = bullet.targetEnemy;
        if (man == null || man.IsDestroyed) return;
        var look = man.Transform.Position - Transform.Position;
        if (look.LengthSquared() < 1e-6f) return;
        var wanted = EulerMath.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
        float t = 1f - MathF.Exp(-Time.DeltaTime / followSeconds);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, wanted, t);
    }
}

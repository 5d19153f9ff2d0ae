using System.Collections;
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The slow-motion bullet of the killing shot: it glides a little towards the target, rests, then strikes
/// the point the shot hit, and applies the shot's damage there. Its camera shows the flight from behind.
/// </summary>
public class Bullet : Behaviour, ITriggerEnterHandler, ICollisionEnterHandler
{
    public delegate void TimeScaleNormal();
    public delegate void BulletEvent();

    const string FleshTag = "Flesh";
    const string HeadTag = "Head";
    public const float MeshShowDelay = 0.2f;
    public const float GlideSeconds = 3f;
    public const float RestEndsAt = 4f;
    public const float StrikeStartsAt = 5f;
    public const float StrikeSeconds = 1f;
    public const float DestroyRealSeconds = 3f;
    const float RemoveMeshesDelay = 3f;

    // Handler list: raised only by this class; internal so the reset hook and tests can see it.
    internal static TimeScaleNormal? OnTimeScaleNormalHandlers;

    /// <summary>Raised on every trigger contact of the bullet; nothing in the game listens.</summary>
    public static event TimeScaleNormal? OnTimeScaleNormal
    {
        add => OnTimeScaleNormalHandlers += value;
        remove => OnTimeScaleNormalHandlers -= value;
    }

    /// <summary>The object the shot's ray hit: damage, sounds and collider changes go to it.</summary>
    public SceneObject? targetEnemy;
    /// <summary>Set on the hit; later contacts and physics steps are ignored.</summary>
    public bool isDestroyMe;
    /// <summary>While set, every physics step shows the trail.</summary>
    public bool startBulletMovement;
    /// <summary>The visible bullet: shown shortly after launch, hidden on the hit.</summary>
    public SceneObject bulletMesh = null!;
    /// <summary>The trail; may be absent.</summary>
    public SceneObject? bulletTailObject;

    BulletEvent? collisionHandlers;
    BulletEvent? destroyHandlers;

    /// <summary>The target was hit, or the bullet entered a trigger that is not flesh.</summary>
    public event BulletEvent? OnBulletCollision_Event
    {
        add => collisionHandlers += value;
        remove => collisionHandlers -= value;
    }

    /// <summary>The bullet's object is being destroyed.</summary>
    public event BulletEvent? OnBulletDestroy_Event
    {
        add => destroyHandlers += value;
        remove => destroyHandlers -= value;
    }

    public RaycastHit hit;
    public ImpactEffects? weaponEffectsComponent;
    public float damageAmt;
    public Vector3 directionArg;
    public Vector3 playerPos;
    public Transform? myTransform;
    public bool isPlayer;
    public bool isExplosion;
    public bool isTargetHit;
    /// <summary>The last collider the bullet touched.</summary>
    public Collider? target;
    public CharacterDamageReceiver? targetCharacter_npc;
    public LumoCharacterDamage? targetCharacter;
    public SceneObject? head;
    public SceneObject? body;

    readonly List<MeshRenderer> meshRenderers = new();
    // Glide, rest and strike, kept so a skipped flight can end them.
    readonly List<TweenHandle> flight = new(3);

    protected override void Start() => StartRoutine(EnableBullet());

    IEnumerator EnableBullet()
    {
        yield return new WaitSeconds(MeshShowDelay);
        bulletMesh.SetActive(true);
    }

    /// <summary>Takes the killing shot over and starts the flight to its hit point.</summary>
    public void SetAttributes(ImpactEffects? weaponEffectsComponent_, RaycastHit hit_, float damageAmt_, Vector3 directionArg_,
        Vector3 playerPos_, Transform? myTransform_, bool isPlayer_, bool isExplosion_)
    {
        weaponEffectsComponent = weaponEffectsComponent_;
        hit = hit_;
        damageAmt = damageAmt_;
        directionArg = directionArg_;
        playerPos = playerPos_;
        myTransform = myTransform_;
        isPlayer = isPlayer_;
        isExplosion = isExplosion_;
        targetEnemy = hit.Collider?.SceneObject;

        var start = Transform.Position;
        var firstStop = targetEnemy == null ? start : FirstWaypoint(start, targetEnemy.Transform.Position);
        // The later tweens each end the one running when they begin: glide, rest, strike.
        flight.Clear();
        flight.Add(Tween.MoveTo(SceneObject, firstStop, GlideSeconds));
        flight.Add(Tween.MoveTo(SceneObject, firstStop, 13f, RestEndsAt));
        flight.Add(Tween.MoveTo(SceneObject, hit.Point, StrikeSeconds, StrikeStartsAt));
    }

    /// <summary>
    /// Ends the flight as it would end, at once: the round stands at the hit point and strikes. Nothing
    /// happens once it has struck, so the kill is never counted twice.
    /// </summary>
    public void StrikeNow()
    {
        if (isDestroyMe || hit.Collider == null) return;
        foreach (var tween in flight) tween.Kill();
        flight.Clear();
        Transform.Position = hit.Point;
        TargetHit(hit.Collider);
    }

    /// <summary>One eleventh of the way from the start to the target.</summary>
    public static Vector3 FirstWaypoint(Vector3 start, Vector3 target)
    {
        var offset = target - start;
        float distance = offset.Length();
        if (distance <= 0f) return start;
        return start + offset / distance * (distance - distance / 1.1f);
    }

    /// <summary>Target of time events on the bullet's clip.</summary>
    public void SetTimeScale(float t)
    {
        Log.Info("SetTimeScaleFunction Time Scale = t");
        Time.TimeScale = t;
    }

    /// <summary>Target of clip events: state 1 starts the movement phase, which shows the trail.</summary>
    public void OnAnimationCompleteEvent(int state)
    {
        if (state == 1) startBulletMovement = true;
    }

    protected override void FixedUpdate()
    {
        if (isDestroyMe) return;
        // Forward points away from the hit point, so the camera behind the bullet faces the target.
        if (hit.Collider != null) Transform.LookAt(2f * Transform.Position - hit.Point);
        if (startBulletMovement && bulletTailObject != null) bulletTailObject.SetActive(true);
    }

    public void OnTriggerEnter(Collider other)
    {
        target = other;
        OnTimeScaleNormalHandlers?.Invoke();
        if (isDestroyMe) return;
        if (IsFlesh(other))
        {
            TargetHit(other);
            return;
        }
        collisionHandlers?.Invoke();
        StartRoutine(DestroyAfterContact());
    }

    public void OnCollisionEnter(Collision collision)
    {
        target = collision.Collider;
        if (isDestroyMe) return;
        if (IsFlesh(collision.Collider)) TargetHit(collision.Collider);
        else StartRoutine(DestroyAfterContact());
    }

    static bool IsFlesh(Collider c) => c.CompareTag(FleshTag) || c.CompareTag(HeadTag);

    // Real time: a paused game still clears a bullet that struck scenery.
    IEnumerator DestroyAfterContact()
    {
        yield return new WaitRealSeconds(DestroyRealSeconds);
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>The hit: always on the object the player's shot hit, whichever collider was touched.</summary>
    public void TargetHit(Collider? collider)
    {
        isDestroyMe = true;
        isTargetHit = true;
        var rigidbody = GetComponent<Rigidbody>();
        if (rigidbody != null) rigidbody.IsKinematic = true;
        bulletMesh.SetActive(false);
        if (bulletTailObject != null) bulletTailObject.SetActive(false);

        if (targetEnemy != null) HitTargetEnemy(targetEnemy);

        var ownRenderer = GetComponent<MeshRenderer>();
        if (ownRenderer != null) ownRenderer.Enabled = false;
        SceneObject.GetComponentsInChildren(meshRenderers);
        foreach (var renderer in meshRenderers) SceneObject.Destroy(renderer.SceneObject, RemoveMeshesDelay);
    }

    void HitTargetEnemy(SceneObject enemy)
    {
        bool isHead = enemy.CompareTag(HeadTag);
        targetCharacter_npc = enemy.GetComponentInParent<CharacterDamageReceiver>();
        if (targetCharacter_npc != null)
        {
            targetCharacter_npc.ApplyDamage(damageAmt, directionArg, playerPos, myTransform, isPlayer, isExplosion, null, 0f);
        }
        else
        {
            targetCharacter = enemy.GetComponentInParent<LumoCharacterDamage>();
            if (targetCharacter != null)
            {
                FindHeadAndBody(enemy, isHead);
                // Before the damage, so the death it causes already counts as a head shot.
                if (isHead) targetCharacter.hitHeadShot = true;
                targetCharacter.ApplyDamage(damageAmt, directionArg, playerPos, myTransform!, isPlayer, isExplosion, null, 0f);
            }
        }

        HitFeedback.PlayerHit(isHead);

        TakeOutOfPlay(head);
        TakeOutOfPlay(body);
        if (weaponEffectsComponent != null && hit.Collider is { } struck)
            weaponEffectsComponent.ImpactEffect(struck, hit.Point, false, false, hit.Normal);
        collisionHandlers?.Invoke();
    }

    void FindHeadAndBody(SceneObject enemy, bool isHead)
    {
        if (isHead)
        {
            head = enemy;
            body = enemy.Transform.Parent?.SceneObject.GetComponentInParent<CapsuleCollider>()?.SceneObject;
        }
        else
        {
            head = enemy.Transform.ChildCount > 0
                ? enemy.Transform.GetChild(0).SceneObject.GetComponentInChildren<CapsuleCollider>()?.SceneObject
                : null;
            body = enemy;
        }
    }

    // Later rays and contacts no longer meet the dead character.
    static void TakeOutOfPlay(SceneObject? part)
    {
        if (part == null) return;
        part.Layer = PhysicsLayers.Scenery;
        var capsule = part.GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (!isTargetHit && target != null) TargetHit(target);
        destroyHandlers?.Invoke();
    }
}

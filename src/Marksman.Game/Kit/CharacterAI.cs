using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// An armed character: once the player is within its attack range it turns to face him and aims;
/// within its shooting range it fires at a readable rate, showing a muzzle flash, and some shots miss.
/// Its ranges start as the scene sets them (0: passive) and the level's alert widens them.
/// Enabled while the character is alive.
/// </summary>
public class CharacterAI : Behaviour
{
    const float FlashSeconds = 0.07f;
    const float AimFadeSeconds = 0.25f;

    /// <summary>This character's hit points; taken from the own object when created if the scene leaves it empty.</summary>
    public CharacterDamageReceiver? damageReceiver;
    /// <summary>The player; found in the scene before the first frame if the scene leaves it empty.</summary>
    public PlayerVitals? player;
    /// <summary>What the AI faces and measures its ranges to; the player's object unless the scene sets another.</summary>
    public Transform? target;
    public float shootRange;
    public float attackRange;
    /// <summary>Within this distance the AI notices the player without an alert.</summary>
    public float listenRange;
    /// <summary>The target is within shooting range of an aiming AI.</summary>
    public bool targetVisible;
    /// <summary>The AI faces and aims at the target.</summary>
    public bool pursueTarget;
    /// <summary>The target is within listening range.</summary>
    public bool heardTarget;
    /// <summary>The player has hit this character, so it knows where he is.</summary>
    public bool heardPlayer;
    /// <summary>Hit points a shot that lands takes from the player. 100 = 11 × 9 + 1, so the eleventh hit leaves one hit point and the revive offer can show.</summary>
    public float shotDamage = 9f;
    /// <summary>Chance, 0 to 1, that a shot lands.</summary>
    public float hitChance = 0.6f;
    public float minShotInterval = 1.5f;
    public float maxShotInterval = 2.5f;
    /// <summary>Degrees per second the AI turns towards the target.</summary>
    public float turnSpeed = 240f;
    /// <summary>Where the flash shows; a point at chest height in front of the character when absent.</summary>
    public Transform? muzzle;
    /// <summary>Plays this character's shots; added by <see cref="BuildEffects"/> if the scene leaves it empty.</summary>
    public AudioSource? gunfire;
    /// <summary>The clip played while aiming.</summary>
    public string aimClip = nameof(CharacterAnimEnum.Shoot);

    static readonly Vector3 defaultMuzzleOffset = new(0.2f, 1.4f, 0.6f);

    // Tests seed it.
    internal Random random = new();
    AnimationPlayer? animationPlayer;
    SceneObject? flash;
    float shotTimer;
    float flashTimer;
    bool aiming;

    protected override void Awake()
    {
        if (damageReceiver == null) damageReceiver = GetComponent<CharacterDamageReceiver>();
        animationPlayer = GetComponent<AnimationPlayer>();
        BuildEffects();
    }

    /// <summary>
    /// The muzzle flash and the gunfire's source. The level builder makes them at load, so that a character
    /// built asleep and woken in play (a prisoner let out) allocates nothing then.
    /// </summary>
    public void BuildEffects()
    {
        flash ??= KitEffects.MuzzleFlash(muzzle ?? Transform, muzzle == null ? defaultMuzzleOffset : Vector3.Zero);
        gunfire ??= SceneObject.AddComponent(new AudioSource { PlayOnAwake = false });
    }

    protected override void Start()
    {
        if (player == null) player = SceneObject.Scene.FindComponent<PlayerVitals>();
        if (target == null && player != null) target = player.Transform;
    }

    protected override void OnDisable()
    {
        if (flash != null) flash.SetActive(false);
        flashTimer = 0f;
    }

    /// <summary>Stops the AI for good: disabled, deaf and blind, without a target or running routines.</summary>
    public void StopEngaging()
    {
        Enabled = false;
        listenRange = 0f;
        attackRange = 0f;
        targetVisible = false;
        pursueTarget = false;
        heardTarget = false;
        heardPlayer = false;
        target = null;
        StopAllRoutines();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        HideFlashWhenDone(dt);
        if (target == null) return;
        var toTarget = target.Position - Transform.Position;
        float distance = toTarget.Length();
        heardTarget = distance <= listenRange;
        pursueTarget = heardPlayer || heardTarget || distance <= attackRange;
        targetVisible = pursueTarget && distance <= shootRange;
        if (!pursueTarget)
        {
            aiming = false;
            return;
        }
        TurnTowards(toTarget, dt);
        if (!aiming) BeginAiming();
        if (!targetVisible) return;
        shotTimer -= dt;
        if (shotTimer > 0f) return;
        Fire();
        shotTimer += NextShotInterval();
    }

    void BeginAiming()
    {
        aiming = true;
        shotTimer = NextShotInterval();
        animationPlayer?.CrossFade(aimClip, AimFadeSeconds);
    }

    void Fire()
    {
        // Its own source: the player's shot sound, the killing shot's among them, plays on undisturbed.
        var sound = SoundManager.Instance;
        if (sound != null)
        {
            gunfire!.Clip ??= SoundLibrary.Shared.EnemyGunfire;
            gunfire.Volume = sound.SoundVolume;
            gunfire.Play();
        }
        if (flash != null)
        {
            flash.SetActive(true);
            flashTimer = FlashSeconds;
        }
        if (player != null && random.NextSingle() < hitChance) player.ApplyDamage(shotDamage);
    }

    void HideFlashWhenDone(float dt)
    {
        if (flashTimer <= 0f) return;
        flashTimer -= dt;
        if (flashTimer <= 0f && flash != null) flash.SetActive(false);
    }

    void TurnTowards(Vector3 toTarget, float dt)
    {
        var flat = new Vector3(toTarget.X, 0f, toTarget.Z);
        if (flat.LengthSquared() < 1e-6f) return;
        var goal = EulerMath.LookRotation(flat, Vector3.UnitY);
        var current = Transform.Rotation;
        float angle = AngleBetween(current, goal);
        float step = turnSpeed * dt;
        Transform.Rotation = angle <= step ? goal : Quaternion.Slerp(current, goal, step / angle);
    }

    float NextShotInterval() => minShotInterval + (maxShotInterval - minShotInterval) * random.NextSingle();

    static float AngleBetween(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return 2f * MathF.Acos(dot) * (180f / MathF.PI);
    }
}

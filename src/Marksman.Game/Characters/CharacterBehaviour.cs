using System.Collections;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// A scripted person of a level: passer-by, target, police officer, driver, prisoner or hostage.
/// Idles or plays its start state, walks its path after an idle wait, reacts once to an alert and
/// runs, and dies; every state plays the clip named after its <see cref="CharacterAnimEnum"/> member.
/// </summary>
public class CharacterBehaviour : CommonCharacterBehaviour
{
    public delegate void CharacterEscaped(SceneObject character);
    public delegate void CharacterAlerted(SceneObject character);

    const float SlowMotionClipSpeed = 0.01f;
    const float BombDamage = 100f;

    // Indexed by the enumeration's value: member names are the clip names.
    static readonly string[] clipNames = Enum.GetNames<CharacterAnimEnum>();

    // Handler lists: raised only by this class; internal so the reset hook and tests can see them.
    internal static CharacterEscaped? OnCharacterEscapedHandlers;
    internal static CharacterAlerted? OnCharacterAlertHandlers;

    /// <summary>The character reached the point where it counts as escaped.</summary>
    public static event CharacterEscaped? OnCharacterEscaped
    {
        add => OnCharacterEscapedHandlers += value;
        remove => OnCharacterEscapedHandlers -= value;
    }

    /// <summary>A living character was alerted for the first time.</summary>
    public static event CharacterAlerted? OnCharacterAlert
    {
        add => OnCharacterAlertHandlers += value;
        remove => OnCharacterAlertHandlers -= value;
    }

    /// <summary>Path speed while walking.</summary>
    public float _walkSpeed;
    /// <summary>Path speed while running.</summary>
    public float _runSpeed;
    /// <summary>Seconds an idling character waits before it walks.</summary>
    public int timeBeforeWalk;
    /// <summary>Seconds between the alert and the run.</summary>
    public int timeBeforeRun;
    public bool isDead;
    public bool isAlerted;
    /// <summary>A walking clip has been played; never cleared.</summary>
    public bool isWalking;
    /// <summary>A running clip has been played; never cleared.</summary>
    public bool isRunning;
    /// <summary>Declared with the character; nothing here uses it.</summary>
    public CharacterAI? characterAIScript;
    public LumoCharacterDamage? characterDmgScript;
    public AnimationPlayer? _animationComp;
    public PathFollower? _spMove;
    public CharacterAnimEnum startAnimState;
    public CharacterAnimEnum _alertAnimState;
    public CharacterAnimEnum _deathAnimState;
    public CharacterAnimEnum _runAnimState;
    /// <summary>The state last passed to <see cref="playAnimation"/>.</summary>
    public CharacterAnimEnum _currentAnimstate;
    /// <summary>Civilian, enemy or police: whether killing this character is right.</summary>
    public CharacterTypeEnum type;
    /// <summary>Declared with the character; nothing here uses it.</summary>
    public List<CharacterAnimEnum> _animationsSeq = new();
    /// <summary>The character must be killed by a head shot.</summary>
    public bool HeadshotKill;
    /// <summary>The bomb the character carries; it goes off when a head-shot target dies by a body shot.</summary>
    public ExplosiveObject? explosiveObject;
    public CharacterAnimEnum _bombDeathAnimState;
    /// <summary>The character drives <see cref="vehicleSM"/>'s vehicle.</summary>
    public bool isOnVehicle;
    /// <summary>The vehicle's animation player; its default clip is the crash.</summary>
    public AnimationPlayer? vehicleAnim;
    public PathFollower? vehicleSM;
    public SimpleVehicle? vehicleTiresScript;
    /// <summary>The character is the enemy sniper with a laser sight.</summary>
    public bool isLaserEnemy;
    public StartFiring? startFiringLaser;

    protected override void Awake()
    {
        _animationComp = GetComponent<AnimationPlayer>();
        _spMove = GetComponent<PathFollower>();
        characterDmgScript = GetComponent<LumoCharacterDamage>();
    }

    /// <summary>Starts the character on its start state; idle walkers walk after their wait.</summary>
    public void startCharacterBehaviour()
    {
        if (startAnimState == CharacterAnimEnum.unarmed_idle_01) StartRoutine(nameof(moveAfterIdle));
        if (_spMove != null) _spMove.Enabled = true;
        playAnimation(startAnimState);
    }

    /// <summary>Plays the state's clip; walking and running states also mark the character and set the run speed.</summary>
    public void playAnimation(CharacterAnimEnum animationState)
    {
        switch (animationState)
        {
            case CharacterAnimEnum.Girl_walk_inPlace:
            case CharacterAnimEnum.walking_inPlace:
                isWalking = true;
                break;
            case CharacterAnimEnum.Girl_normal_run_inPlace:
                isRunning = true;
                break;
            case CharacterAnimEnum.fast_run_inPlace_Girl:
            case CharacterAnimEnum.standard_run_inPlace:
            case CharacterAnimEnum.Suitcase_Run:
                isRunning = true;
                _spMove?.ChangeSpeed(_runSpeed);
                break;
        }
        if (HasClip(animationState))
        {
            _animationComp?.Play(clipNames[(int)animationState]);
            if (animationState == CharacterAnimEnum.Shoot && isLaserEnemy) startFiringLaser?.StartLaser();
        }
        _currentAnimstate = animationState;
    }

    public override void onAlert()
    {
        if (isDead || isAlerted) return;
        // Marked before the event, so a handler that alerts again raises nothing.
        isAlerted = true;
        OnCharacterAlertHandlers?.Invoke(SceneObject);
        StopRoutine(nameof(moveAfterIdle));
        StartRoutine(nameof(runAfterALertCR));
        if (!isWalking && !isRunning) playAnimation(_alertAnimState);
        if (isWalking)
        {
            playAnimation(_alertAnimState);
            _spMove?.Pause();
        }
    }

    /// <summary>The character counts as escaped; called by the scene where that happens. The argument is ignored.</summary>
    public void characterEscaped(SceneObject? character) => OnCharacterEscapedHandlers?.Invoke(SceneObject);

    /// <summary>Death handler, bound to the damage hook's died event. The argument is ignored.</summary>
    public void LumoCharacterDamage_onDie(SceneObject? characterObj)
    {
        if (isDead) return;
        isDead = true;
        var follower = GetComponent<PathFollower>();
        if (follower != null && follower.IsActiveAndEnabled) follower.Stop();
        playAnimation(_deathAnimState);
        SoundManager.PlayFX(SoundManager.FX.HumanHit);
        if (isOnVehicle)
        {
            vehicleSM?.Stop();
            vehicleAnim?.Play();
            if (vehicleTiresScript != null) vehicleTiresScript.isActive = false;
        }
        if (isLaserEnemy) startFiringLaser?.TurnOffLaser();
        bool headShotRecorded = characterDmgScript != null && characterDmgScript.hitHeadShot;
        if (HeadshotKill && !headShotRecorded && explosiveObject != null)
        {
            explosiveObject.SceneObject.SetActive(true);
            explosiveObject.ApplyDamage(BombDamage);
            playAnimation(_bombDeathAnimState);
        }
    }

    /// <summary>Freezes the character for bullet time: clip at 1 % speed, path paused, pending walk or run cancelled.</summary>
    public void SlowDown()
    {
        if (_animationComp != null && HasClip(_currentAnimstate))
        {
            var state = _animationComp[clipNames[(int)_currentAnimstate]];
            if (state != null) state.Speed = SlowMotionClipSpeed;
        }
        if (_spMove != null && _spMove.Enabled) _spMove.Pause();
        StopAllRoutines();
    }

    IEnumerator moveAfterIdle()
    {
        yield return new WaitSeconds(timeBeforeWalk);
        if (_spMove == null || isDead) yield break;
        if (!_spMove.StartOnEnable)
        {
            _spMove.StartMove();
            _spMove.ChangeSpeed(_walkSpeed);
        }
        if (type is CharacterTypeEnum.CIVILIANMALE or CharacterTypeEnum.ENEMY) playAnimation(CharacterAnimEnum.walking_inPlace);
        else playAnimation(CharacterAnimEnum.Girl_walk_inPlace);
    }

    IEnumerator runAfterALertCR()
    {
        yield return new WaitSeconds(timeBeforeRun);
        run();
    }

    void run()
    {
        if (_spMove == null || isDead) return;
        if (!_spMove.StartOnEnable && !isRunning && !isWalking) _spMove.StartMove();
        else if (isWalking) _spMove.Resume();
        _spMove.ChangeSpeed(_runSpeed);
        playAnimation(_runAnimState);
    }

    static bool HasClip(CharacterAnimEnum state) => state > CharacterAnimEnum.NONE && state <= CharacterAnimEnum.hostage_action;
}

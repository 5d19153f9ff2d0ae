using System.Collections;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

// Deciding the level: kills, wrong kills, escapes, the player's death, and the timed routine that shows the result.
public partial class GamePlayManager
{
    /// <summary>Counts a kill and refreshes the HUD; true once the level's kill target is reached.</summary>
    bool EnemyKillCOuntHelper()
    {
        _currentLevelScript!.killCount++;
        OnUpdateKillCount();
        return _currentLevelScript.killCount >= EconomyManager._killCountArr[Level];
    }

    // An armed kit character died. The kill counts even after the level was decided.
    void CharacterDamageReceiver_OnCharacterDied()
    {
        if (!EnemyKillCOuntHelper() || isLevelEnd) return;
        isLevelEnd = true;
        StartRoutine(LevelEndCR(3f, true));
    }

    /// <summary>Bound by the scene to every scripted character's died event: judges the kill by the character's type.</summary>
    public void LumoCharacterDamage_onDie(SceneObject characterObj)
    {
        var level = _currentLevelScript!;
        level._characters.Remove(characterObj);
        var behaviour = characterObj.GetComponent<CharacterBehaviour>()!;
        var damage = characterObj.GetComponent<LumoCharacterDamage>()!;
        switch (behaviour.type)
        {
            case CharacterTypeEnum.CIVILIANFEMALE:
            case CharacterTypeEnum.CIVILIANMALE:
                FailUnlessDecided(Constants.LevelFailHintEnum.INNOCENTKILL, 3f);
                // The hostage taker fires at every innocent's death, decided level or not.
                if (level.isHostageLevel) HostageOf(level).AlertEnemy();
                break;
            case CharacterTypeEnum.ENEMY:
                if (onWrongEnemyKilledHandlers != null && onWrongEnemyKilledHandlers(characterObj))
                    FailUnlessDecided(Constants.LevelFailHintEnum.WRONG_GUY, 3f);
                else if (behaviour.HeadshotKill && !damage.hitHeadShot)
                    FailUnlessDecided(Constants.LevelFailHintEnum.HEADSHOT, 3f);
                else
                    CorrectKill(level);
                break;
            case CharacterTypeEnum.POLICE:
                FailUnlessDecided(Constants.LevelFailHintEnum.POLICE_KILL, 3f);
                break;
        }
    }

    // Deliberately blind to isLevelEnd: its shorter wait lets a final kill overtake a pending fail.
    void CorrectKill(LevelScript level)
    {
        if (level.isHostageLevel)
        {
            HostageOf(level).AlertHostage();
            // The taker is dead: a miss wastes no hostage's life any more, whatever became of the hostage.
            level.isHostageLevel = false;
        }
        if (EnemyKillCOuntHelper()) StartRoutine(LevelEndCR(2f, true));
    }

    static HostageMechanism HostageOf(LevelScript level) => level.GetComponent<HostageMechanism>()!;

    void WeaponBehavior_onFireOneShot() => StartRoutine(AlertEnvironment());

    IEnumerator AlertEnvironment()
    {
        yield return new WaitSeconds(2f);
        if (_currentLevelScript != null) _currentLevelScript.alertAllcharacters();
    }

    // Raised for every missed shot, not only the first.
    void WeaponBehavior_OnFirstShotMissed()
    {
        SoundManager.PlayFX(SoundManager.FX.Alert);
        SoundManager.SetMusic(SoundManager.Music.GamePlay, SoundManager.MusicState.Pause);
        StartRoutine(UnPauseGP(AlertClipLength()));
        if (!_currentLevelScript!.isHostageLevel) return;
        // A wasted bullet in a hostage situation fails at once, whatever was decided before.
        isLevelEnd = true;
        SetFailHint(Constants.LevelFailHintEnum.WASTED_BULLET);
        StartRoutine(LevelEndCR(1.5f, false));
    }

    // A scene without the alert sound resumes the music on the next frame instead of never.
    static float AlertClipLength() => SoundManager.Instance?.alert?.Clip?.Length ?? 0f;

    IEnumerator UnPauseGP(float seconds)
    {
        yield return new WaitSeconds(seconds);
        if (!isLevelEnd) SoundManager.SetMusic(SoundManager.Music.GamePlay, SoundManager.MusicState.UnPause);
    }

    void CharacterBehaviour_OnCharacterEscaped(SceneObject character) =>
        FailUnlessDecided(Constants.LevelFailHintEnum.CRIMINAL_ESCAPED, 3f);

    void SimpleVehicle_OnEnemyCarEscaped() => FailUnlessDecided(Constants.LevelFailHintEnum.CRIMINAL_CAR_ESCAPED, 3f);

    // The criminal's car crashed after its tire was shot: that wins the level.
    void BurstTire_OnEnemyCarAccident()
    {
        if (isLevelEnd) return;
        isLevelEnd = true;
        StartRoutine(LevelEndCR(3f, true));
    }

    // The enemy sniper's laser reached the player; raised every frame while it holds.
    void OnPlayerDeath_Sniper()
    {
        if (isLevelEnd) return;
        isLevelEnd = true;
        if (_levelFailScript.txt_failHint != null) SetFailHint(Constants.LevelFailHintEnum.SNIPER_DEATH);
        PlayerKilled();
    }

    /// <summary>Bound by the scene to the player vitals' died event: the armed characters shot the player.</summary>
    public void OnPlayerDeath_AK()
    {
        if (isLevelEnd) return;
        isLevelEnd = true;
        SetFailHint(Constants.LevelFailHintEnum.PLAYER_DEATH);
        PlayerKilled();
    }

    void PlayerKilled()
    {
        SoundManager.PlayFX(SoundManager.FX.GlassBreak);
        if (_gamePlayUIManager.mirrorImage != null) _gamePlayUIManager.mirrorImage.SetActive(true);
        cameras[1].Enabled = false;
        StartRoutine(LevelEndCR(2f, false));
    }

    void FailUnlessDecided(Constants.LevelFailHintEnum hint, float delay)
    {
        if (isLevelEnd) return;
        isLevelEnd = true;
        SetFailHint(hint);
        StartRoutine(LevelEndCR(delay, false));
    }

    void SetFailHint(Constants.LevelFailHintEnum hint) =>
        _levelFailScript.txt_failHint.Text = Constants.LevelFailHintTexts((int)hint);

    // Several may be pending: the first to finish its wait shows its screen, the others do nothing.
    IEnumerator LevelEndCR(float delay, bool isLevelComplete)
    {
        yield return new WaitSeconds(delay);
        if (SessionManager.LEVEL_END || isLeavingLevel) yield break;
        SessionManager.LEVEL_END = true;
        SoundManager.SetMusic(SoundManager.Music.GamePlay, SoundManager.MusicState.Stop);
        SoundManager.StopFX(SoundManager.FX.Alert);
        // A result ends play: the HUD's buttons and keys, pause among them, go with it.
        _gamePlayUIManager.SceneObject.SetActive(false);
        var screen = isLevelComplete ? _levelCompleteScript : _levelFailScript;
        screen.SceneObject.SetActive(true);
        if (isLevelComplete) screen.showLevelComplete();
        else screen.showLevelFail();
        Analytics.DesignEvent(EventPrefix + (isLevelComplete ? "_complete" : "_fail"));
    }
}

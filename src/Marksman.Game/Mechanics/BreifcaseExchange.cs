using System.Collections;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// One of two characters who meet, stand and talk, swap a briefcase and walk on. In such a level
/// only the designated target may be killed.
/// </summary>
public class BreifcaseExchange : Behaviour
{
    const float SwapGesture = 6f;
    const float HandOver = 1f;

    /// <summary>The character on this object, found before the first frame.</summary>
    public CharacterBehaviour? _characterBehav;
    public CharacterBehaviour? otherGuyBehav;
    public SceneObject? _otherGuy;
    /// <summary>The briefcase this character carries; active while carried.</summary>
    public SceneObject? briefCase;
    /// <summary>Seconds that both stand and talk.</summary>
    public int talkingTime = 10;
    /// <summary>This character is the one the player must kill.</summary>
    public bool targetGuy;

    protected override void OnEnable()
    {
        CharacterBehaviour.OnCharacterAlert += CharacterBehaviour_OnCharacterAlert;
        if (targetGuy) GamePlayManager.onWrongEnemyKilled += GamePlayManager_onWrongEnemyKilled;
    }

    protected override void OnDisable()
    {
        CharacterBehaviour.OnCharacterAlert -= CharacterBehaviour_OnCharacterAlert;
        if (targetGuy) GamePlayManager.onWrongEnemyKilled -= GamePlayManager_onWrongEnemyKilled;
    }

    protected override void Start() => _characterBehav = GetComponent<CharacterBehaviour>();

    /// <summary>The two meet: called from the scene where they do.</summary>
    public void BriefCaseExchangeWith(SceneObject otherGuy)
    {
        _otherGuy = otherGuy;
        otherGuyBehav = otherGuy.GetComponent<CharacterBehaviour>();
        StartRoutine(nameof(SwapCR));
        _characterBehav?._spMove?.Pause(talkingTime);
        otherGuyBehav?._spMove?.Pause(talkingTime);
        _characterBehav?.playAnimation(CharacterAnimEnum.unarmed_idle_01);
        otherGuyBehav?.playAnimation(CharacterAnimEnum.unarmed_idle_01);
        StartRoutine(nameof(WalkOnCR), otherGuy);
    }

    IEnumerator WalkOnCR(SceneObject otherGuy)
    {
        yield return new WaitSeconds(talkingTime);
        if (!BothAlive()) yield break;
        _characterBehav!.playAnimation(CharacterAnimEnum.Suitcase_walk);
        otherGuyBehav!.playAnimation(CharacterAnimEnum.Suitcase_walk);
    }

    IEnumerator SwapCR()
    {
        yield return new WaitSeconds(SwapGesture);
        if (!BothAlive()) yield break;
        _characterBehav!.playAnimation(CharacterAnimEnum.bage_exchange_L);
        StartRoutine(nameof(HandOverCR));
    }

    IEnumerator HandOverCR()
    {
        yield return new WaitSeconds(HandOver);
        if (!BothAlive()) yield break;
        var partnerCase = _otherGuy!.GetComponent<BreifcaseExchange>()?.briefCase;
        if (partnerCase != null) partnerCase.SetActive(true);
        if (briefCase != null) briefCase.SetActive(false);
    }

    bool BothAlive() =>
        _characterBehav != null && otherGuyBehav != null && _otherGuy != null && !_characterBehav.isDead && !otherGuyBehav.isDead;

    // Any alert in the level breaks the meeting off: both walk on at once.
    void CharacterBehaviour_OnCharacterAlert(SceneObject character)
    {
        StopRoutine(nameof(WalkOnCR));
        StopRoutine(nameof(SwapCR));
        StopRoutine(nameof(HandOverCR));
        if (_characterBehav != null && _characterBehav._spMove != null) _characterBehav._spMove.Resume();
    }

    bool GamePlayManager_onWrongEnemyKilled(SceneObject killedGuy) => killedGuy != SceneObject;
}

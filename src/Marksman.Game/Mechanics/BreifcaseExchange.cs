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
    const float NotPending = float.NegativeInfinity;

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

    // The meeting's three timed steps (the swap gesture, the hand-over, walking on), counted down by Update
    // instead of started as routines, so a meeting in play allocates nothing.
    float swapIn = NotPending, handOverIn = NotPending, walkOnIn = NotPending;

    protected override void OnEnable()
    {
        CharacterBehaviour.OnCharacterAlert += CharacterBehaviour_OnCharacterAlert;
        if (targetGuy) GamePlayManager.onWrongEnemyKilled += GamePlayManager_onWrongEnemyKilled;
    }

    // The steps stop with the object, as routines would.
    protected override void OnDisable()
    {
        CharacterBehaviour.OnCharacterAlert -= CharacterBehaviour_OnCharacterAlert;
        if (targetGuy) GamePlayManager.onWrongEnemyKilled -= GamePlayManager_onWrongEnemyKilled;
        CancelSteps();
    }

    protected override void Start() => _characterBehav = GetComponent<CharacterBehaviour>();

    /// <summary>The two meet: called from the scene where they do.</summary>
    public void BriefCaseExchangeWith(SceneObject otherGuy)
    {
        _otherGuy = otherGuy;
        otherGuyBehav = otherGuy.GetComponent<CharacterBehaviour>();
        swapIn = SwapGesture;
        _characterBehav?._spMove?.Pause(talkingTime);
        otherGuyBehav?._spMove?.Pause(talkingTime);
        _characterBehav?.playAnimation(CharacterAnimEnum.unarmed_idle_01);
        otherGuyBehav?.playAnimation(CharacterAnimEnum.unarmed_idle_01);
        walkOnIn = talkingTime;
    }

    protected override void Update()
    {
        float elapsed = Time.DeltaTime;
        // The hand-over first, so the one the swap sets up counts from the next frame, as a routine started then would.
        if (ComesDue(ref handOverIn, elapsed)) HandOverCase();
        if (ComesDue(ref swapIn, elapsed)) Swap();
        if (ComesDue(ref walkOnIn, elapsed)) WalkOn();
    }

    // Counts a pending step down in scaled time; true on the frame it comes due.
    static bool ComesDue(ref float secondsLeft, float elapsed)
    {
        if (secondsLeft == NotPending) return false;
        secondsLeft -= elapsed;
        if (secondsLeft > 0f) return false;
        secondsLeft = NotPending;
        return true;
    }

    void CancelSteps() => swapIn = handOverIn = walkOnIn = NotPending;

    void WalkOn()
    {
        if (!BothAlive()) return;
        _characterBehav!.playAnimation(CharacterAnimEnum.Suitcase_walk);
        otherGuyBehav!.playAnimation(CharacterAnimEnum.Suitcase_walk);
    }

    void Swap()
    {
        if (!BothAlive()) return;
        _characterBehav!.playAnimation(CharacterAnimEnum.bage_exchange_L);
        handOverIn = HandOver;
    }

    void HandOverCase()
    {
        if (!BothAlive()) return;
        var partnerCase = _otherGuy!.GetComponent<BreifcaseExchange>()?.briefCase;
        if (partnerCase != null) partnerCase.SetActive(true);
        if (briefCase != null) briefCase.SetActive(false);
    }

    bool BothAlive() =>
        _characterBehav != null && otherGuyBehav != null && _otherGuy != null && !_characterBehav.isDead && !otherGuyBehav.isDead;

    // Any alert in the level breaks the meeting off: both walk on at once.
    void CharacterBehaviour_OnCharacterAlert(SceneObject character)
    {
        CancelSteps();
        if (_characterBehav != null && _characterBehav._spMove != null) _characterBehav._spMove.Resume();
    }

    bool GamePlayManager_onWrongEnemyKilled(SceneObject killedGuy) => killedGuy != SceneObject;
}

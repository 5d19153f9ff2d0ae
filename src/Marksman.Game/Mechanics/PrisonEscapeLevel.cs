using System.Collections;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>Prisoners keep appearing at a fixed interval from the start of play until the level ends, each running his escape path.</summary>
public class PrisonEscapeLevel : Behaviour
{
    /// <summary>Gives the current level script.</summary>
    public GamePlayManager? _gpManager;
    /// <summary>Seconds between two prisoners.</summary>
    public int _birthTimeInterval = 5;
    /// <summary>Next template of <see cref="_prisonersArr"/> to use.</summary>
    public int index;
    /// <summary>The prisoners, used in turn, cycling; not empty.</summary>
    public List<Prefab> _prisonersArr = [];

    protected override void OnEnable() => GamePlayManager.OnStartGamePlay += GamePlayManager_OnStartGamePlay;

    protected override void OnDisable() => GamePlayManager.OnStartGamePlay -= GamePlayManager_OnStartGamePlay;

    void GamePlayManager_OnStartGamePlay() => StartRoutine(nameof(GeneratePrisoners));

    // One routine and one wait for the whole break, going round instead of starting itself again, so that a
    // prisoner every interval allocates nothing.
    IEnumerator GeneratePrisoners()
    {
        var interval = new WaitSeconds(_birthTimeInterval);
        while (true)
        {
            yield return interval;
            if (_prisonersArr.Count == 0) yield break;
            var prisoner = _prisonersArr[index].Instantiate(Transform);
            _gpManager?._currentLevelScript?._characters.Add(prisoner);
            var behaviour = prisoner.GetComponent<CharacterBehaviour>();
            if (behaviour != null && behaviour.IsActiveAndEnabled) behaviour.startCharacterBehaviour();
            index = (index + 1) % _prisonersArr.Count;
            if (SessionManager.LEVEL_END) yield break;
        }
    }
}

using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The root of one level: its people, the path followers that move its vehicles and props, its running
/// kill count and its flags. Starts everybody when play begins, alerts everybody after a shot and
/// freezes everybody for bullet time.
/// </summary>
public class LevelScript : Behaviour
{
    /// <summary>The level's people: scripted characters and armed kit characters. Dead scripted ones are removed.</summary>
    public List<SceneObject> _characters = [];

    /// <summary>Path followers that no character starts: vehicles and other moving things.</summary>
    public List<PathFollower> _sMs = [];

    /// <summary>Kills counted so far in this level.</summary>
    public int killCount;

    /// <summary>Day lighting when set, night otherwise.</summary>
    public bool isDay;

    /// <summary>A hostage situation, until the hostage is freed.</summary>
    public bool isHostageLevel;

    /// <summary>The level starts alerted: everybody is alerted as soon as play begins.</summary>
    public bool isAlerted;

    /// <summary>Set by the bullet-time freeze; from then on alerts are ignored.</summary>
    public bool isSlowMotion;

    // Lists are walked by index: a character's reaction may add to them (a scenario releasing people).

    /// <summary>Starts the level's characters and path followers when play begins.</summary>
    public void startGame()
    {
        for (int i = 0; i < _characters.Count; i++)
        {
            var character = LiveBehaviourOf<CharacterBehaviour>(_characters[i]);
            if (character != null) character.startCharacterBehaviour();
        }
        for (int i = 0; i < _sMs.Count; i++)
            if (_sMs[i].Enabled) _sMs[i].StartMove();
        if (isAlerted) alertAllcharacters();
    }

    /// <summary>Alerts every character of the level; nothing once the level is frozen for bullet time.</summary>
    public void alertAllcharacters()
    {
        if (isSlowMotion) return;
        for (int i = 0; i < _characters.Count; i++)
        {
            var character = LiveBehaviourOf<CommonCharacterBehaviour>(_characters[i]);
            if (character != null) character.onAlert();
        }
    }

    /// <summary>Freezes the level's scripted characters and paths for bullet time and stops further alerts.</summary>
    public void SlowDownEnvironment()
    {
        isSlowMotion = true;
        for (int i = 0; i < _characters.Count; i++)
        {
            var character = LiveBehaviourOf<CharacterBehaviour>(_characters[i]);
            if (character != null) character.SlowDown();
        }
        for (int i = 0; i < _sMs.Count; i++)
            if (_sMs[i].Enabled) _sMs[i].Pause();
    }

    /// <summary>Stops the level's path followers; bound in the scene data.</summary>
    public void stopsMs()
    {
        for (int i = 0; i < _sMs.Count; i++)
            if (_sMs[i].Enabled) _sMs[i].Stop();
    }

    // A character object that was destroyed (a dead one, 5 s after its death) is skipped.
    static T? LiveBehaviourOf<T>(SceneObject? character) where T : Behaviour
    {
        if (character == null) return null;
        var behaviour = character.GetComponent<T>();
        return behaviour != null && behaviour.IsActiveAndEnabled ? behaviour : null;
    }
}

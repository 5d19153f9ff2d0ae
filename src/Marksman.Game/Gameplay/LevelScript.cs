using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The root of one level: its people, its running kill count and its flags.</summary>
/// <remarks>Starting, alerting and freezing the level's people come with the characters.</remarks>
public class LevelScript : Behaviour
{
    /// <summary>The level's people: scripted characters and armed kit characters.</summary>
    public List<SceneObject> _characters = [];

    /// <summary>Kills counted so far in this level.</summary>
    public int killCount;

    /// <summary>Day lighting when set, night otherwise.</summary>
    public bool isDay;

    /// <summary>A hostage situation, until the hostage is freed.</summary>
    public bool isHostageLevel;

    /// <summary>Starts the level's characters and path followers.</summary>
    public void startGame()
    {
    }

    /// <summary>Alerts every character of the level.</summary>
    public void alertAllcharacters()
    {
    }

    /// <summary>Freezes the level's characters and paths for bullet time.</summary>
    public void SlowDownEnvironment()
    {
    }
}

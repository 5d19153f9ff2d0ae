using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Holds a walker at a waypoint for the seconds its level file gives; a person who has been alerted does not stop.</summary>
public class WaypointPause : Behaviour
{
    public void pauseWalk(float seconds)
    {
        var character = GetComponent<CharacterBehaviour>();
        if (character != null && (character.isAlerted || character.isDead)) return;
        GetComponent<PathFollower>()?.Pause(seconds);
    }
}

using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// A criminal at the wheel who may run for it: while he sits, the level's alerts pass him by and shots
/// meet the car, not him. When the crashed car's door opens and he is alerted, he steps out by the door
/// and is one of the level's people from then on.
/// </summary>
public class CarSeat : Behaviour
{
    /// <summary>The level he joins when he gets out.</summary>
    public LevelScript? level;
    /// <summary>Where he steps out, beside the driver's door; his path's first point is moved there.</summary>
    public Transform? door;

    protected override void OnEnable() => CharacterBehaviour.OnCharacterAlert += CharacterBehaviour_OnCharacterAlert;

    protected override void OnDisable() => CharacterBehaviour.OnCharacterAlert -= CharacterBehaviour_OnCharacterAlert;

    void CharacterBehaviour_OnCharacterAlert(SceneObject character)
    {
        if (character != SceneObject) return;
        Enabled = false;
        Transform.SetParent(level?.Transform, keepWorldPose: true);
        var follower = GetComponent<PathFollower>();
        if (door != null)
        {
            Transform.Position = door.Position;
            Transform.Rotation = door.Rotation;
            // His way out starts where the car came to a stop.
            if (follower?.Path is { Count: > 0 } way) way.GetWaypoint(0).Position = door.Position;
        }
        foreach (var collider in SceneObject.GetComponentsInChildren<Collider>(includeInactive: true)) collider.Enabled = true;
        if (follower != null) follower.Enabled = true;
        level?._characters.Add(SceneObject);
    }
}

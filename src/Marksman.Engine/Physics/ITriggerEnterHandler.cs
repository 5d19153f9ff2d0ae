namespace Marksman.Engine;

/// <summary>
/// Implemented by a component on a collider's object or on its body's object: called once when
/// the collider and another start to overlap, at least one of them is a trigger and at least one
/// belongs to a rigid body (a kinematic one will do). Two colliders without bodies never meet.
/// </summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}

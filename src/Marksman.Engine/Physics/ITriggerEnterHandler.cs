namespace Marksman.Engine;

/// <summary>
/// Implemented by a component on a collider's object or on its body's object: called once when
/// the collider and another start to overlap and at least one of them is a trigger.
/// </summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}

namespace Marksman.Engine;

/// <summary>
/// Implemented by a component on a collider's object or on its body's object: called once when
/// two solid colliders start touching and at least one of them belongs to a rigid body.
/// </summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collision collision);
}

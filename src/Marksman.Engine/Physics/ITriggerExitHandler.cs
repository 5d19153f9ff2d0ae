namespace Marksman.Engine;

/// <summary>
/// Called once when a trigger overlap ends: the two separated, or one of them was disabled,
/// deactivated or destroyed (then at the next physics step).
/// </summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}

using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Switches another trigger on the first time anything enters this one; it stays on.</summary>
public class EdgeClimbTriggerActivate : Behaviour, ITriggerEnterHandler
{
    public BoxCollider? triggerToActivate;

    public void OnTriggerEnter(Collider other)
    {
        if (triggerToActivate != null) triggerToActivate.Enabled = true;
    }
}

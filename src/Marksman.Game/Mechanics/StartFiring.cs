using Marksman.Engine;

namespace Marksman.Game;

/// <summary>On the enemy sniper: starts and removes his laser, and keeps his weapon pivot facing the player.</summary>
public class StartFiring : Behaviour
{
    /// <summary>The pivot that faces the player.</summary>
    public Transform? parent;
    /// <summary>The player's camera.</summary>
    public Transform? mainCamTransform;
    public LaserScopeCSharp? laserHandler;

    protected override void Update()
    {
        if (mainCamTransform != null && parent != null) parent.LookAt(mainCamTransform);
    }

    /// <summary>The sniper starts aiming at the player.</summary>
    public void StartLaser()
    {
        if (laserHandler != null) laserHandler.ResetTarget();
    }

    /// <summary>The sniper died: his laser is gone for good.</summary>
    public void TurnOffLaser()
    {
        if (laserHandler != null) SceneObject.Destroy(laserHandler.SceneObject);
    }
}

using Marksman.Engine;

namespace Marksman.Game;

/// <summary>On a spent shell: it tumbles away from the rifle and goes back to the pool after a while.</summary>
public class ShellEjector : Behaviour
{
    public SceneObject? playerObj;
    public bool dzAiming;
    public Rigidbody? PlayerRigidbodyComponent;
    public WeaponBehavior? WeaponBehaviorComponent;
    public Rigidbody RBcomponent = null!;
    public PlayerVitals? FPSPlayerComponent;
    public SceneObject? gunObj;
    public int poolIndex;
    /// <summary>Seconds before the shell goes back to the pool.</summary>
    public float lifetime = 5f;
    /// <summary>Spin given on ejection, in radians per second about the shell's up and side axes.</summary>
    public float rotateUp = 0.25f, rotateSide = 0.25f;

    /// <summary>Starts the shell's flight; the weapon has given it its impulse.</summary>
    public void InitializeShell(PlayerVitals vitals)
    {
        FPSPlayerComponent = vitals;
        RBcomponent.AngularVelocity = Transform.Up * (rotateUp * 40f) + Transform.Right * (rotateSide * 40f);
        CancelInvoke(nameof(ReturnToPool));
        // Thrown under a hidden rifle, the shell would never be seen: it goes straight back to the pool.
        if (SceneObject.ActiveInHierarchy) Invoke(nameof(ReturnToPool), lifetime);
        else ReturnToPool();
    }

    void ReturnToPool() => SceneObject.SetActive(false);
}

using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// An enemy car on its path: spins its wheels with the path speed, reports reaching the end of the
/// path, and can stop at a waypoint to let somebody out.
/// </summary>
public class SimpleVehicle : Behaviour
{
    public delegate void EnemyCarEscaped();

    // Degrees per second of wheel spin per unit of path speed.
    const float SpinPerSpeed = 100f;

    /// <summary>The wheels; each carries a box collider.</summary>
    public SceneObject[] wheelsArray = [];

    /// <summary>The car's path follower; its current speed drives the wheel spin.</summary>
    public PathFollower? splineMove;

    /// <summary>The wheels turn while set.</summary>
    public bool isActive = true;

    // Handler list: raised only by this class; internal so the reset hook and tests can see it.
    internal static EnemyCarEscaped? OnEnemyCarEscapedHandlers;

    /// <summary>The car reached the end of its path.</summary>
    public static event EnemyCarEscaped? OnEnemyCarEscaped
    {
        add => OnEnemyCarEscapedHandlers += value;
        remove => OnEnemyCarEscapedHandlers -= value;
    }

    protected override void Update()
    {
        if (!isActive || splineMove == null) return;
        float degrees = -Time.DeltaTime * splineMove.CurrentSpeed * SpinPerSpeed;
        if (degrees == 0f) return;
        for (int i = 0; i < wheelsArray.Length; i++)
            if (wheelsArray[i] != null) wheelsArray[i].Transform.Rotate(new Vector3(degrees, 0f, 0f));
    }

    /// <summary>Called from a waypoint of the car's path: the car stands and lets the object (a character) out.</summary>
    public void StopCar(SceneObject? objToBeTurnedOn)
    {
        isActive = false;
        if (objToBeTurnedOn == null) return;
        objToBeTurnedOn.SetActive(true);
        objToBeTurnedOn.GetComponent<CharacterBehaviour>()?.startCharacterBehaviour();
    }

    /// <summary>Called from the last waypoint of the car's path.</summary>
    public void ReachedEndPoint_LevelFailed() => OnEnemyCarEscapedHandlers?.Invoke();

    /// <summary>The wheels stop and no further shot meets them.</summary>
    public void TurnOffColliders()
    {
        isActive = false;
        for (int i = 0; i < wheelsArray.Length; i++)
        {
            var collider = wheelsArray[i]?.GetComponent<BoxCollider>();
            if (collider != null) collider.Enabled = false;
        }
    }
}

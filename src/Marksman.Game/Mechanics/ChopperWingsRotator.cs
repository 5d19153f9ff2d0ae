using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Spins a rotor up about the world vertical, one degree per second faster every frame, to its top speed.</summary>
public class ChopperWingsRotator : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed;
    public float maxSpeed;

    protected override void Start() => speed = 0f;

    protected override void Update()
    {
        if (speed < maxSpeed) speed += 1f;
        Transform.Rotate(Vector3.UnitY, speed * Time.DeltaTime, Space.World);
    }
}

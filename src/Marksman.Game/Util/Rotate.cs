using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Spins its object about its own axes at <see cref="rot"/> × <see cref="speed"/> degrees a second of scaled time.</summary>
public class Rotate : Behaviour
{
    public Vector3 rot;
    public float speed = 1f;

    protected override void Update() => Transform.Rotate(rot * (speed * Time.DeltaTime));
}

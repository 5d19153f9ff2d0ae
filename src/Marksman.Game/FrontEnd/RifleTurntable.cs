using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Turns its object about the vertical at a steady rate: the store's rifle on show.</summary>
public sealed class RifleTurntable : Behaviour
{
    public float DegreesPerSecond = 30f;

    float angle;

    protected override void Update()
    {
        angle = (angle + DegreesPerSecond * Time.DeltaTime) % 360f;
        Transform.LocalEulerAngles = new Vector3(0f, angle, 0f);
    }
}

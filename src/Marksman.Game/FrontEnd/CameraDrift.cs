using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Glides the menu camera slowly along the street and back, looking a little ahead, so the city lives behind the menu.</summary>
public class CameraDrift : Behaviour
{
    public Vector3 from;
    public Vector3 to;
    public Vector3 lookOffset = new(6f, -14f, 40f);

    /// <summary>Seconds for one way.</summary>
    public float period = 40f;

    float clock;

    protected override void Start() => Place();

    protected override void Update()
    {
        clock += Time.UnscaledDeltaTime;
        Place();
    }

    void Place()
    {
        // Eased back and forth: 0 at the start, 1 at the far end, never a jolt at the turns.
        float phase = 0.5f - 0.5f * MathF.Cos(clock / period * MathF.PI);
        var position = Vector3.Lerp(from, to, phase);
        Transform.Position = position;
        Transform.LookAt(position + lookOffset + new Vector3(MathF.Sin(clock * 0.07f) * 4f, 0f, 0f));
    }
}

using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// A round's tracer: a short bright streak that races from the muzzle along the shot and is gone where
/// the shot met something (or at the end of its reach). It flies at a rifle round's speed, so a street
/// shot shows for a few frames.
/// </summary>
public class BulletTracer : Behaviour
{
    public const float MetresPerSecond = 800f;
    public const float StreakLength = 5f;
    const float StartWidth = 0.012f, EndWidth = 0.03f;
    static readonly int stopMask = LayerMask.Except(PhysicsLayers.Weapon);

    LineRenderer line = null!;
    Vector3 from, along;
    float travelled, reach;

    /// <summary>The streak's far end, metres from where it started.</summary>
    public float Travelled => travelled;

    /// <summary>How far it flies: to what the shot met, or its whole reach.</summary>
    public float Reach => reach;

    protected override void Awake()
    {
        line = SceneObject.AddComponent(new LineRenderer
        {
            StartWidth = StartWidth,
            EndWidth = EndWidth,
            StartColor = new Color(1f, 0.8f, 0.45f, 0f),
            EndColor = new Color(1f, 0.95f, 0.8f, 1f),
            Material = new Material("Tracer", Color.White) { Lit = false, Blending = Blending.Additive },
        });
        line.Enabled = false;
    }

    /// <summary>Starts a streak from <paramref name="start"/> along <paramref name="direction"/>, at most <paramref name="maxDistance"/>.</summary>
    public void Fly(Vector3 start, Vector3 direction, float maxDistance)
    {
        if (direction.LengthSquared() < 1e-8f || maxDistance <= 0f) return;
        from = start;
        along = Vector3.Normalize(direction);
        reach = Physics.Raycast(start, along, out var hit, maxDistance, stopMask) ? hit.Distance : maxDistance;
        travelled = 0f;
        line.Enabled = true;
        Place();
    }

    protected override void Update()
    {
        if (!line.Enabled) return;
        travelled += MetresPerSecond * Time.DeltaTime;
        if (travelled - StreakLength >= reach)
        {
            line.Enabled = false;
            return;
        }
        Place();
    }

    void Place()
    {
        float head = MathF.Min(travelled, reach);
        float tail = MathF.Max(travelled - StreakLength, 0f);
        line.SetPosition(0, from + along * tail);
        line.SetPosition(1, from + along * head);
    }
}

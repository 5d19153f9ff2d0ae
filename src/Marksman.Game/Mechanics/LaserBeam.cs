using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// A jittering beam along its object's forward direction, one point per metre, cut short by the first
/// solid thing in its way, where its end effect plays.
/// </summary>
public class LaserBeam : Behaviour
{
    public float laserWidth = 1f;
    /// <summary>How far each point may stray sideways, in metres.</summary>
    public float noise = 1f;
    public float maxLength = 50f;
    public Color color = Color.Red;
    public LineRenderer? lineRenderer;
    /// <summary>Number of points this frame.</summary>
    public int length;
    public Vector3[] position = [];
    /// <summary>Plays where the beam ends on something; found among the children.</summary>
    public ParticleEmitter? endEffect;
    /// <summary>Added to every point after the first.</summary>
    public Vector3 offset;

    readonly List<RaycastHit> hits = new();

    protected override void Start()
    {
        endEffect = GetComponentInChildren<ParticleEmitter>();
        lineRenderer ??= GetComponent<LineRenderer>();
        lineRenderer?.SetWidth(laserWidth, laserWidth);
    }

    protected override void Update()
    {
        if (lineRenderer == null) return;
        var origin = Transform.Position;
        var forward = Transform.Forward;
        UpdateLength(origin, forward);
        if (position.Length != length) position = new Vector3[length];
        lineRenderer.PositionCount = length;
        lineRenderer.SetColors(color, color);
        var random = Random.Shared;
        for (int i = 0; i < length; i++)
        {
            // The height follows the beam; only the sideways jitter is random.
            var point = origin + i * forward + offset;
            point.X += noise * (2f * random.NextSingle() - 1f);
            point.Z += noise * (2f * random.NextSingle() - 1f);
            position[i] = i == 0 ? origin : point;
            lineRenderer.SetPosition(i, position[i]);
        }
    }

    void UpdateLength(Vector3 origin, Vector3 forward)
    {
        Physics.RaycastAll(origin, forward, hits, maxLength, hitTriggers: true);
        for (int i = 0; i < hits.Count; i++)
        {
            if (hits[i].Collider!.IsTrigger) continue;
            length = (int)MathF.Round(hits[i].Distance, MidpointRounding.ToEven) + 2;
            if (endEffect != null)
            {
                endEffect.Transform.Position = hits[i].Point;
                if (!endEffect.IsPlaying) endEffect.Play();
            }
            return;
        }
        if (endEffect != null && endEffect.IsPlaying) endEffect.Stop();
        length = (int)maxLength;
    }
}

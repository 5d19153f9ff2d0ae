using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// A paper target on the practice range: every hit leaves a mark on its face, and it keeps the group of the
/// marks (extreme spread, the widest distance between two hits) until it is cleared.
/// </summary>
public class RangeTarget : Behaviour
{
    public const int MaxMarks = 24;

    /// <summary>Metres from the firing line, shown beside it.</summary>
    public int distance;
    /// <summary>Half the width of the face, in metres.</summary>
    public float halfSize = 0.5f;
    /// <summary>The mark objects on the face, made by the builder, shown one per hit.</summary>
    public SceneObject[] marks = [];

    readonly Vector2[] hits = new Vector2[MaxMarks];

    /// <summary>Grows with every hit, blast and clearing, so a readout knows when to redraw.</summary>
    public int version;
    public int hitCount;
    /// <summary>Blasts that reached the target.</summary>
    public int blastCount;
    /// <summary>Widest distance between two hits, in centimetres.</summary>
    public float groupCentimetres;
    /// <summary>Distance of the last hit from the centre, in centimetres.</summary>
    public float lastFromCentreCentimetres;

    /// <summary>A round, arrow or blade struck the face at <paramref name="point"/>.</summary>
    public void TakeHit(Vector3 point, float damage)
    {
        var local = Transform.InverseTransformPoint(point);
        var onFace = new Vector2(local.X, local.Y);
        lastFromCentreCentimetres = onFace.Length() * 100f;
        int slot = hitCount % MaxMarks;
        hits[slot] = onFace;
        hitCount++;
        if (slot < marks.Length)
        {
            marks[slot].Transform.LocalPosition = new Vector3(onFace.X, onFace.Y, marks[slot].Transform.LocalPosition.Z);
            marks[slot].SetActive(true);
        }
        groupCentimetres = Spread() * 100f;
        version++;
    }

    /// <summary>A grenade went off within reach.</summary>
    public void TakeBlast(Vector3 centre, float damage)
    {
        blastCount++;
        version++;
    }

    public void Clear()
    {
        hitCount = blastCount = 0;
        groupCentimetres = lastFromCentreCentimetres = 0f;
        for (int i = 0; i < marks.Length; i++) marks[i].SetActive(false);
        version++;
    }

    float Spread()
    {
        int n = Math.Min(hitCount, MaxMarks);
        float widest = 0f;
        for (int i = 0; i < n; i++)
            for (int j = i + 1; j < n; j++)
                widest = MathF.Max(widest, Vector2.Distance(hits[i], hits[j]));
        return widest;
    }
}

using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Spawns the blood, dust and bullet marks where a shot lands.</summary>
public class ImpactEffects : Behaviour
{
    public const float PuffSeconds = 0.3f;
    public const float MarkSeconds = 10f;

    static readonly Mesh puffMesh = Primitives.Sphere(0.5f, 8, 6);
    static readonly Mesh markMesh = Primitives.Box();
    static readonly Material bloodMaterial = new("Blood", new Color(0.55f, 0.03f, 0.03f)) { Lit = false };
    static readonly Material dustMaterial = new("Dust", new Color(0.62f, 0.58f, 0.5f)) { Lit = false };
    static readonly Material markMaterial = new("BulletMark", new Color(0.08f, 0.08f, 0.08f));

    /// <summary>A short puff at <paramref name="point"/>: blood on flesh, dust on anything else.</summary>
    public void ImpactEffect(Collider hitCollider, Vector3 point, bool npcAttack, bool meleeAttack, Vector3 normal)
    {
        bool flesh = hitCollider.SceneObject.Tag is "Flesh" or "Head";
        var puff = new SceneObject(flesh ? "Blood" : "Dust");
        puff.Transform.Position = point + normal * 0.02f;
        puff.Transform.LocalScale = new Vector3(flesh ? 0.25f : 0.18f);
        puff.AddComponent(new MeshRenderer { Mesh = puffMesh, Material = flesh ? bloodMaterial : dustMaterial });
        SceneObject.Destroy(puff, PuffSeconds);
    }

    /// <summary>A dark chip flat on the surface that was hit, gone after a while.</summary>
    public void BulletMarks(RaycastHit hit, bool meleeAttack)
    {
        if (meleeAttack) return;
        var mark = new SceneObject("BulletMark");
        mark.Transform.Position = hit.Point + hit.Normal * 0.005f;
        var up = MathF.Abs(Vector3.Dot(hit.Normal, Vector3.UnitY)) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        mark.Transform.Rotation = EulerMath.LookRotation(hit.Normal, up);
        mark.Transform.LocalScale = new Vector3(0.06f, 0.06f, 0.005f);
        mark.AddComponent(new MeshRenderer { Mesh = markMesh, Material = markMaterial });
        SceneObject.Destroy(mark, MarkSeconds);
    }
}

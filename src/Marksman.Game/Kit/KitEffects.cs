using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The kit's short-lived visuals: muzzle flashes, blast flashes and flying pieces, from shared meshes.</summary>
public static class KitEffects
{
    static readonly Mesh flashMesh = Primitives.Sphere(0.5f, 12, 8);
    static readonly Mesh pieceMesh = Primitives.Box();
    static readonly Material muzzleFlashMaterial = new("MuzzleFlash", new Color(1f, 0.85f, 0.35f)) { Lit = false };

    /// <summary>An inactive glowing ball under <paramref name="parent"/>; activate it to show a shot.</summary>
    public static SceneObject MuzzleFlash(Transform parent, Vector3 localPosition)
    {
        var flash = new SceneObject("MuzzleFlash", parent.SceneObject, active: false);
        flash.Transform.LocalPosition = localPosition;
        flash.Transform.LocalScale = new Vector3(0.22f);
        flash.AddComponent(new MeshRenderer { Mesh = flashMesh, Material = muzzleFlashMaterial });
        return flash;
    }

    /// <summary>A ball of light that swells to <paramref name="radius"/> and fades, lighting what is around it, then is gone.</summary>
    public static SceneObject BlastFlash(Vector3 position, float radius)
    {
        var flash = new SceneObject("BlastFlash");
        flash.Transform.Position = position;
        flash.AddComponent(new MeshRenderer { Mesh = flashMesh, Material = new Material("BlastFlash", new Color(1f, 0.6f, 0.2f)) { Lit = false } });
        flash.AddComponent(new Light { Type = LightType.Point, Color = new Color(1f, 0.7f, 0.4f), Range = radius * 3f });
        flash.AddComponent(new FlashBurst { radius = radius });
        return flash;
    }

    /// <summary>
    /// Throws <paramref name="count"/> small boxes of <paramref name="color"/> out of the box at
    /// <paramref name="center"/> of <paramref name="size"/>, each with a body that falls and tumbles,
    /// removed after <paramref name="lifetime"/> seconds.
    /// </summary>
    public static void ScatterPieces(Vector3 center, Vector3 size, Color color, int count, float speed, float lifetime)
    {
        var material = new Material("Piece", color);
        float pieceSize = Math.Clamp(MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.5f, 0.08f, 0.3f);
        var random = Random.Shared;
        for (int i = 0; i < count; i++)
        {
            var piece = new SceneObject("Piece") { Layer = PhysicsLayers.Scenery };
            var offset = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
            piece.Transform.Position = center + offset * size;
            piece.Transform.Rotation = EulerMath.FromEuler(random.NextSingle() * 360f, random.NextSingle() * 360f, 0f);
            piece.Transform.LocalScale = new Vector3(pieceSize * (0.6f + 0.8f * random.NextSingle()));
            piece.AddComponent(new MeshRenderer { Mesh = pieceMesh, Material = material });
            piece.AddComponent(new BoxCollider());
            var body = piece.AddComponent(new Rigidbody { Mass = 0.3f });
            var outward = offset.LengthSquared() > 1e-6f ? Vector3.Normalize(offset) : Vector3.UnitY;
            body.Velocity = (outward + Vector3.UnitY * 0.5f) * speed * (0.5f + random.NextSingle());
            body.AngularVelocity = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 6f;
            SceneObject.Destroy(piece, lifetime);
        }
    }
}

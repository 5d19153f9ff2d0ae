/*
 * Assembles each target around an unscaled root at the centre of its face, with the shooter on the
 * negative z side. Piece scales only the children, so RangeTarget can turn a hit into local
 * coordinates and read them as metres. The root carries the only collider, so the rings, post and
 * marks are just drawn.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>A paper target on a post, facing the firing line: a white face with black rings, sized for its distance, and its hit marks.</summary>
public static class RangeTargetBuilder
{
    const float FaceThickness = 0.04f;
    static readonly Mesh box = Primitives.Box();
    static readonly Mesh disc = Primitives.Cylinder(0.5f, 1f, 32);
    static readonly Material paper = new("Target paper", Color.FromHex("#EDE8DA"));
    static readonly Material ink = new("Target ink", Color.FromHex("#1C1C1C"));
    static readonly Material post = new("Target post", Color.FromHex("#6B5138"));
    static readonly Material mark = new("Hit mark", Color.FromHex("#D23A2A")) { Lit = false };

    /// <summary>A target <paramref name="distance"/> metres down the range, its face <paramref name="size"/> metres across.</summary>
    public static RangeTarget Build(SceneObject parent, int distance, float size, float x)
    {
        // The lower edge of the face is 1.2 m up whatever its size: a 0.6 m face is centred at 1.5
        // m, a 2 m face at 2.2 m.
        float centreY = 1.2f + size * 0.5f;
        var target = new SceneObject($"Target {distance} m", parent) { Layer = PhysicsLayers.Breakable };
        target.Transform.Position = new Vector3(x, centreY, distance);
        target.AddComponent(new BoxCollider { Size = new Vector3(size, size, FaceThickness) });
        Piece(target, "Face", box, paper, Vector3.Zero, new Vector3(size, size, FaceThickness), Vector3.Zero);
        // Rings from the outside in, each a little nearer the shooter so it shows over the last.
        for (int ring = 0; ring < 3; ring++)
        {
            // Diameters are 0.9, 0.6 and 0.3 of the face, in ink, paper and ink, which leaves a
            // black band around a black centre.
            float across = size * (0.9f - 0.3f * ring);
            var material = ring % 2 == 0 ? ink : paper;
            Piece(target, $"Ring {ring}", disc, material, new Vector3(0f, 0f, -FaceThickness * 0.5f - 0.002f * (ring + 1)),
                new Vector3(across, 0.001f, across), new Vector3(90f, 0f, 0f));
        }
        float postHeight = centreY - size * 0.5f;
        // The post reaches from the ground to the face's lower edge; for a 0.6 m face its centre
        // is 0.9 m below the root, at 0.6 m up.
        Piece(target, "Post", box, post, new Vector3(0f, -size * 0.5f - postHeight * 0.5f, FaceThickness), new Vector3(0.08f, postHeight, 0.08f), Vector3.Zero);

        var marks = new SceneObject[RangeTarget.MaxMarks];
        float markSize = MathF.Max(0.03f, size * 0.05f);
        for (int i = 0; i < marks.Length; i++)
        {
            // At z = -0.032 a mark clears the innermost ring at -0.026. TakeHit moves only x and y
            // and keeps this depth.
            marks[i] = Piece(target, $"Mark {i}", box, mark, new Vector3(0f, 0f, -FaceThickness * 0.5f - 0.012f), new Vector3(markSize, markSize, 0.004f), Vector3.Zero);
            marks[i].SetActive(false);
        }
        return target.AddComponent(new RangeTarget { distance = distance, halfSize = size * 0.5f, marks = marks });
    }

    static SceneObject Piece(SceneObject parent, string name, Mesh mesh, Material material, Vector3 at, Vector3 size, Vector3 angles)
    {
        var piece = new SceneObject(name, parent);
        piece.Transform.LocalPosition = at;
        piece.Transform.LocalEulerAngles = angles;
        piece.Transform.LocalScale = size;
        piece.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        return piece;
    }
}

/*
 * Places street lamps in pairs, one on either side of the road, and tells callers where their
 * light should come from. BuildPosts makes only the visible post, arm and glass through Part,
 * while LightPositions gives points and creates no light. Both walk the same rows and share the
 * post constants, so moving a lamp there moves its light point too.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Lamp posts along both sidewalks where the people walk; their lights belong to the night levels.</summary>
public static class StreetLamps
{
    static readonly float[] rows = [30f, 46f, 62f, 78f];
    /// <summary>
    /// Keeps the post on the sidewalk, which ends at x = 9, and 0.6 clear of the facades.
    /// </summary>
    const float PostX = 8.4f;
    const float PostHeight = 5.2f;
    static readonly Mesh post = Primitives.Cylinder(0.5f, 1f, 10);
    static readonly Mesh head = Primitives.Box();
    static readonly Material iron = new("Lamp post", Color.FromHex("#2E3136"));
    static readonly Material glow = new("Lamp glass", Color.FromHex("#FFE7B0")) { Lit = false };

    /// <summary>Where the lamps' light comes from, just under their heads over the sidewalk.</summary>
    public static IEnumerable<Vector3> LightPositions()
    {
        // Yields eight points lazily, left before right in a row, at x = 7.4 either way and y =
        // 4.9, which is 0.12 below the underside of the glass.
        foreach (var z in rows)
            for (int side = -1; side <= 1; side += 2)
                yield return new Vector3(side * (PostX - 1f), PostHeight - 0.3f, z);
    }

    public static void BuildPosts(SceneObject parent)
    {
        var root = new SceneObject("Street Lamps", parent);
        foreach (var z in rows)
            for (int side = -1; side <= 1; side += 2)
            {
                Part(root, "Lamp Post", post, iron, new Vector3(side * PostX, PostHeight / 2f, z), new Vector3(0.18f, PostHeight, 0.18f));
                Part(root, "Lamp Arm", head, iron, new Vector3(side * (PostX - 0.6f), PostHeight, z), new Vector3(1.3f, 0.12f, 0.18f));
                // The glass is centred 0.12 under the arm and both are 0.12 thick, so its top
                // touches the arm's underside.
                Part(root, "Lamp Glass", head, glow, new Vector3(side * (PostX - 1f), PostHeight - 0.12f, z), new Vector3(0.45f, 0.12f, 0.3f));
            }
    }

    static void Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        o.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, IsStatic = true });
    }
}

/*
 * Builds the street from scaled unit boxes and one ground plane in a single call to Build. The
 * road, sidewalks and lane marks sit at fixed places, while a random generator started from the
 * seed sizes and colours the buildings, so equal seeds give equal streets. Block creates the boxes
 * and hands back the object, which lets Build add a collider only where one is wanted.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The city block the game plays in: a long street along +Z with sidewalks, lane marks and
/// blocks of flats on both sides, every block solid for shots and picks. Static scenery only.
/// </summary>
public static class StreetBuilder
{
    public const float Length = 260f;
    public const float SidewalkX = 7f;
    /// <summary>
    /// Inner face of the buildings, and also the sidewalk's outer edge: the sidewalk is 4 wide
    /// around x = 7, so it runs from 5 to 9 and meets the 10 wide road at 5.
    /// </summary>
    public const float FacadeX = 9f;

    static readonly Color[] facades =
    [
        Color.FromHex("#C9B79C"), Color.FromHex("#A05A4A"), Color.FromHex("#7F8C8D"),
        Color.FromHex("#D8C8A8"), Color.FromHex("#5D6D7E"), Color.FromHex("#B4876B"),
    ];

    static readonly Mesh box = Primitives.Box();
    static readonly Mesh plane = Primitives.Plane();

    public static void Build(int seed)
    {
        var root = new SceneObject("Street");
        var ground = new SceneObject("Ground", root);
        ground.Transform.LocalScale = new Vector3(400f, 1f, 400f);
        ground.AddComponent(new MeshRenderer { Mesh = plane, Material = new Material("Grass", Color.FromHex("#6E8B4E")), IsStatic = true });
        // The slab hangs below its centre so that its top lies at y = 0, level with the plane.
        ground.AddComponent(new BoxCollider { Center = new Vector3(0f, -0.5f, 0f), Size = new Vector3(1f, 1f, 1f) });

        // Centred at z = 260 / 2 - 30 = 100, the road runs from -30 to 230; the building loop
        // below relies on the same ends.
        Block(root, "Road", new Vector3(0f, 0.02f, Length / 2f - 30f), new Vector3(10f, 0.04f, Length), Color.FromHex("#3B3B3F"));
        Block(root, "Sidewalk L", new Vector3(-SidewalkX, 0.1f, Length / 2f - 30f), new Vector3(4f, 0.2f, Length), Color.FromHex("#9A9A96")).AddComponent<BoxCollider>();
        Block(root, "Sidewalk R", new Vector3(SidewalkX, 0.1f, Length / 2f - 30f), new Vector3(4f, 0.2f, Length), Color.FromHex("#9A9A96")).AddComponent<BoxCollider>();
        for (int i = 0; i < 26; i++)
            Block(root, $"Line {i}", new Vector3(0f, 0.05f, -26f + i * 10f), new Vector3(0.25f, 0.02f, 4f), Color.FromHex("#E8E2C8"));

        // Both sides draw from this one sequence, left first, so an added, removed or reordered
        // draw changes the street that a seed gives.
        var random = new Random(seed);
        for (int side = -1; side <= 1; side += 2)
        {
            float z = -30f;
            for (int i = 0; z < Length - 30f; i++)
            {
                float width = 10f + random.Next(0, 8);
                float height = 8f + random.Next(0, 30);
                float depth = 12f + random.Next(0, 6);
                var center = new Vector3(side * (FacadeX + depth / 2f), height / 2f, z + width / 2f);
                Block(root, $"Block {side} {i}", center, new Vector3(depth, height, width), facades[random.Next(facades.Length)]).AddComponent<BoxCollider>();
                // A block 8 high gets strips at y = 3 and 6.2, as the next would pass 7. The
                // strips have no collider; the block behind them does.
                for (float y = 3f; y < height - 1f; y += 3.2f)
                    Block(root, $"Windows {side} {i} {y}", new Vector3(side * (FacadeX - 0.05f), y, center.Z), new Vector3(0.2f, 1.3f, width - 2f), Color.FromHex("#2C3E50"));
                z += width + 1f;
            }
        }
    }

    static SceneObject Block(SceneObject parent, string name, Vector3 center, Vector3 size, Color color)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = center;
        o.Transform.LocalScale = size;
        o.AddComponent(new MeshRenderer { Mesh = box, Material = new Material(name, color), IsStatic = true });
        return o;
    }
}

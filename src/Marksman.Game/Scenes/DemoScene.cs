/*
 * Builds a still view of a street: Build sets sky and fog, lays ground, road and two rows of
 * buildings, then adds the sun, the camera and the title. Block places and scales one box and
 * passes it to AddRenderer, which marks it static, so nothing placed that way should be moved
 * later.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>A street of coloured blocks seen from a rooftop, with the game's title: the window's first picture.</summary>
public static class DemoScene
{
    public const string Name = "DemoScene";

    static readonly Color[] facades =
    [
        Color.FromHex("#C9B79C"), Color.FromHex("#A05A4A"), Color.FromHex("#7F8C8D"),
        Color.FromHex("#D8C8A8"), Color.FromHex("#5D6D7E"), Color.FromHex("#B4876B"),
    ];

    public static void Build(Scene scene)
    {
        RenderSettings.SkyTop = Color.FromHex("#4A78B8");
        RenderSettings.SkyHorizon = Color.FromHex("#C8D6E4");
        RenderSettings.FogColor = Color.FromHex("#C8D6E4");
        RenderSettings.FogStart = 40f;
        RenderSettings.FogEnd = 260f;

        var box = Primitives.Box();
        var ground = new SceneObject("Ground");
        ground.Transform.LocalScale = new Vector3(400f, 1f, 400f);
        AddRenderer(ground, Primitives.Plane(), new Material("Grass", Color.FromHex("#6E8B4E")));

        Block("Road", box, new Vector3(0f, 0.02f, 100f), new Vector3(10f, 0.04f, 260f), Color.FromHex("#3B3B3F"));
        Block("Sidewalk L", box, new Vector3(-7f, 0.1f, 100f), new Vector3(4f, 0.2f, 260f), Color.FromHex("#9A9A96"));
        Block("Sidewalk R", box, new Vector3(7f, 0.1f, 100f), new Vector3(4f, 0.2f, 260f), Color.FromHex("#9A9A96"));
        // Stripes are 4 long and start every 10, leaving gaps of 6: the first covers z 2 to 6, the
        // next 12 to 16. They rest on the road's top at 0.04.
        for (int i = 0; i < 26; i++)
            Block($"Line {i}", box, new Vector3(0f, 0.05f, 4f + i * 10f), new Vector3(0.25f, 0.02f, 4f), Color.FromHex("#E8E2C8"));

        // Seeded, so the street is the same on every run; the order of the draws below decides
        // each building.
        var random = new Random(7);
        // The step of 2 skips 0, giving -1 for the left row and 1 for the right.
        for (int side = -1; side <= 1; side += 2)
        {
            float z = 0f;
            // The test looks at a block's near edge, so the last one may reach past 240: starting
            // at 239 with width 17 it ends at 256.
            for (int i = 0; z < 240f; i++)
            {
                float width = 10f + random.Next(0, 8);
                float height = 8f + random.Next(0, 30);
                float depth = 12f + random.Next(0, 6);
                var center = new Vector3(side * (9f + depth / 2f), height / 2f, z + width / 2f);
                Block($"Block {side} {i}", box, center, new Vector3(depth, height, width), facades[random.Next(facades.Length)]);
                // Strips sit at x = 8.95 and are 0.2 thick, so they stand 0.15 proud of the wall
                // at 9. A height of 15 gives four, at 3, 6.2, 9.4 and 12.6.
                for (float y = 3f; y < height - 1f; y += 3.2f)
                    Block($"Windows {side} {i} {y}", box, new Vector3(side * 9f - side * 0.05f, y, center.Z), new Vector3(0.2f, 1.3f, width - 2f), Color.FromHex("#2C3E50"));
                z += width + 1f;
            }
        }

        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent(new Light { Color = Color.FromHex("#FFF4E0"), Intensity = 1.1f });

        var eye = new SceneObject("Main Camera") { Tag = "MainCamera" };
        eye.Transform.Position = new Vector3(-4f, 44f, -34f);
        // Needs the position set first, as the direction is taken from it; the view drops 40 over
        // about 104, roughly 21 degrees down.
        eye.Transform.LookAt(new Vector3(3f, 4f, 70f));
        eye.AddComponent(new Camera { FieldOfView = 55f, FarClip = 500f });

        TitleBanner.Build("MARKSMAN", "One shot. One city. Thirty targets.");
    }

    static void Block(string name, Mesh mesh, Vector3 center, Vector3 size, Color color)
    {
        var o = new SceneObject(name);
        o.Transform.Position = center;
        o.Transform.LocalScale = size;
        AddRenderer(o, mesh, new Material(name, color));
    }

    static void AddRenderer(SceneObject o, Mesh mesh, Material material) =>
        o.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, IsStatic = true });
}

/*
 * Builds the whole scene in code: Build sets sky and fog, lays the street, then adds light,
 * camera, title and bench. Street pieces go through Block, which hands its renderer to AddRenderer
 * to be marked static; things that move are put together separately. BuildBench wires the panel's
 * button and slider to components on one bench object and ends by calling BuildWalker. The camera
 * must exist before the bench, because the ray picker is given it.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// A street of coloured blocks seen from a rooftop, with the game's title and a small bench of the
/// engine's services: a button that counts and clicks, a slider that moves a block, a walker on a
/// path, and a click on the street that lights up what the ray hits.
/// </summary>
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
        // Fog shares the horizon's colour, so distant blocks fade into the sky rather than stand
        // out against it.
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
        for (int i = 0; i < 26; i++)
            Block($"Line {i}", box, new Vector3(0f, 0.05f, 4f + i * 10f), new Vector3(0.25f, 0.02f, 4f), Color.FromHex("#E8E2C8"));

        // The fixed seed gives the same street on every run. Each block draws width, height, depth
        // and colour in that order, and the right side continues the left side's sequence, so an
        // added or moved draw changes everything after it.
        var random = new Random(7);
        for (int side = -1; side <= 1; side += 2)
        {
            float z = 0f;
            for (int i = 0; z < 240f; i++)
            {
                float width = 10f + random.Next(0, 8);
                float height = 8f + random.Next(0, 30);
                float depth = 12f + random.Next(0, 6);
                // Half the depth is added to 9, so the street face stays at x = 9 on either side
                // whatever the depth: a depth of 12 puts the centre at 15 and the block from 9 to
                // 21.
                var center = new Vector3(side * (9f + depth / 2f), height / 2f, z + width / 2f);
                var block = Block($"Block {side} {i}", box, center, new Vector3(depth, height, width), facades[random.Next(facades.Length)]);
                // Block adds no collider, so the buildings get theirs here and the window strips
                // have none.
                block.AddComponent<BoxCollider>();
                // One strip per floor, stopping a unit below the roof: a height of 8 gives strips
                // at 3 and 6.2.
                for (float y = 3f; y < height - 1f; y += 3.2f)
                    Block($"Windows {side} {i} {y}", box, new Vector3(side * 9f - side * 0.05f, y, center.Z), new Vector3(0.2f, 1.3f, width - 2f), Color.FromHex("#2C3E50"));
                z += width + 1f;
            }
        }

        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent(new Light { Color = Color.FromHex("#FFF4E0"), Intensity = 1.1f });

        var eye = new SceneObject("Main Camera") { Tag = "MainCamera" };
        eye.Transform.Position = new Vector3(-3f, 17f, -4f);
        eye.Transform.LookAt(new Vector3(2f, 0f, 44f));
        eye.AddComponent(new Camera { FieldOfView = 55f, FarClip = 500f });

        TitleBanner.Build("MARKSMAN", "One shot. One city. Thirty targets.");
        BuildBench(box, eye.GetComponent<Camera>()!);
    }

    static void BuildBench(Mesh box, Camera eye)
    {
        var panel = BenchPanel.Build();
        var bench = new SceneObject("Bench");

        // The inner AddComponent runs first, so the audio source is already on the bench when the
        // counter receives it.
        var counter = bench.AddComponent(new ClickCounter { Label = panel.ClickLabel, Sound = bench.AddComponent(new AudioSource { PlayOnAwake = false, Clip = SoundLibrary.Shared.Effect(SoundManager.FX.ButtonClick) }) });
        panel.Button.OnClick.AddListener(counter.OnClicked);

        var from = new Vector3(-4f, 1f, 40f);
        var to = new Vector3(4f, 1f, 40f);
        var moving = new SceneObject("Red Block");
        // The block starts where the slider already stands, since the mover is only told of later
        // changes; a value of 0.5 puts it at x = 0.
        moving.Transform.Position = Vector3.Lerp(from, to, panel.Slider.Value);
        moving.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        // This block moves, so it gets its own renderer instead of going through Block, which
        // marks renderers static.
        moving.AddComponent(new MeshRenderer { Mesh = box, Material = new Material("Red Block", Color.FromHex("#C0392B")) });
        moving.AddComponent<BoxCollider>();
        var mover = bench.AddComponent(new SliderMover { Block = moving.Transform, From = from, To = to });
        panel.Slider.OnValueChanged.AddListener(mover.OnValueChanged);

        bench.AddComponent(new RayPicker { Eye = eye, Label = panel.PickLabel });
        BuildWalker();
    }

    static void BuildWalker()
    {
        var path = new SceneObject("Walk Path");
        // A rectangle 36 long and 13 wide; x = 6.5 lies within the sidewalks (5 to 9) and y = 0.2
        // is their top.
        var corners = new[] { new Vector3(6.5f, 0.2f, 24f), new Vector3(6.5f, 0.2f, 60f), new Vector3(-6.5f, 0.2f, 60f), new Vector3(-6.5f, 0.2f, 24f) };
        for (int i = 0; i < corners.Length; i++)
            new SceneObject($"Waypoint {i}", path).Transform.Position = corners[i];
        // Added after the waypoints, so its children are already in place.
        var waypoints = path.AddComponent<WaypointPath>();

        var walker = CharacterFactory.Build("target_blue", "Walker");
        CharacterColliders.AddScripted(walker);
        walker.AddComponent(new PathFollower { Path = waypoints, Speed = 1.4f, LoopMode = PathLoopMode.Loop, StartOnEnable = true, RotationSmoothing = 0.3f });
        var player = walker.GetComponent<AnimationPlayer>()!;
        // The clip is looked up by the enum member's name, so renaming that member changes the
        // lookup; a missing player or clip throws while the scene is being built.
        player.Clip = player[nameof(CharacterAnimEnum.walking_inPlace)]!.Clip;
    }

    static SceneObject Block(string name, Mesh mesh, Vector3 center, Vector3 size, Color color)
    {
        var o = new SceneObject(name);
        o.Transform.Position = center;
        o.Transform.LocalScale = size;
        AddRenderer(o, mesh, new Material(name, color));
        return o;
    }

    static void AddRenderer(SceneObject o, Mesh mesh, Material material) =>
        o.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, IsStatic = true });
}

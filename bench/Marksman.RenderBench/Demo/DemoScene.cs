/*
 * Assembles the demo scene in code: sky and fog, a daytime district, sun, camera, title and the
 * interactive bench. Build creates the camera before BuildBench, which passes it to the ray picker
 * and copies its position for the scope camera. BuildBench then joins the controls from BenchPanel
 * to their behaviours through listeners and shared references, and BuildWalker supplies the figure
 * that the scope camera follows.
 */
using System.Numerics;
using Marksman.Engine;
using Marksman.Game;

namespace Marksman.RenderBench;

/// <summary>
/// A street of coloured blocks seen from a rooftop, with the game's title and a small bench of the
/// engine's services: a button that counts and clicks, a slider that moves a block, a walker on a
/// path, and a click on the street that lights up what the ray hits.
/// </summary>
public static class DemoScene
{
    public static void Build(Scene scene)
    {
        // Coming back from a paused level: the front end always starts in running time.
        Time.TimeScale = 1f;
        RenderSettings.SkyTop = Color.FromHex("#4A78B8");
        RenderSettings.SkyHorizon = Color.FromHex("#C8D6E4");
        // The same colour as the horizon, so that distant buildings fade into the sky and not into
        // a visible band.
        RenderSettings.FogColor = Color.FromHex("#C8D6E4");
        RenderSettings.FogStart = 40f;
        RenderSettings.FogEnd = 260f;

        var box = Primitives.Box();
        Districts.Build(District.Downtown, isDay: true);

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
        // counter receives it. With PlayOnAwake off it stays silent until a click.
        var counter = bench.AddComponent(new ClickCounter { Label = panel.ClickLabel, Sound = bench.AddComponent(new AudioSource { PlayOnAwake = false, Clip = SoundLibrary.Shared.Effect(SoundManager.FX.ButtonClick) }) });
        panel.Button.OnClick.AddListener(counter.OnClicked);

        var from = new Vector3(-4f, 1f, 40f);
        var to = new Vector3(4f, 1f, 40f);
        var moving = new SceneObject("Red Block");
        // Placed from the slider's own value, since no change event has fired yet: 0.5 puts the
        // block midway, at (0, 1, 40). SliderMover uses the same interpolation afterwards, so the
        // first drag continues from here.
        moving.Transform.Position = Vector3.Lerp(from, to, panel.Slider.Value);
        moving.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        moving.AddComponent(new MeshRenderer { Mesh = box, Material = new Material("Red Block", Color.FromHex("#C0392B")) });
        // Gives the block something for RayPicker's ray to hit; the picker finds objects through
        // their colliders.
        moving.AddComponent<BoxCollider>();
        var mover = bench.AddComponent(new SliderMover { Block = moving.Transform, From = from, To = to });
        panel.Slider.OnValueChanged.AddListener(mover.OnValueChanged);

        bench.AddComponent(new RayPicker { Eye = eye, Label = panel.PickLabel });
        var walker = BuildWalker();

        var scope = new SceneObject("Scope Camera");
        // The scope looks from the main camera's position as it is now; the position is not
        // updated here later.
        scope.Transform.Position = eye.Transform.Position;
        // Matches the size of the panel's picture, 308 by 188. This one object is both the
        // camera's target and the image's texture, which is how the view reaches the UI.
        var picture = new RenderTexture(308, 188);
        scope.AddComponent(new Camera { FieldOfView = 6f, FarClip = 400f, Depth = -1f, TargetTexture = picture });
        scope.AddComponent(new TrackingCamera { Target = walker.Transform });
        panel.ScopePicture.Texture = picture;
    }

    static SceneObject BuildWalker()
    {
        var path = new SceneObject("Walk Path");
        // Corners in walking order: up one side of the street, across, and back down the other.
        // Looping closes the rectangle, 36 + 13 + 36 + 13 = 98 units round.
        var corners = new[] { new Vector3(6.5f, 0.2f, 24f), new Vector3(6.5f, 0.2f, 60f), new Vector3(-6.5f, 0.2f, 60f), new Vector3(-6.5f, 0.2f, 24f) };
        for (int i = 0; i < corners.Length; i++)
            new SceneObject($"Waypoint {i}", path).Transform.Position = corners[i];
        // The component is given no list of corners, so the waypoints are made its children, in
        // order, before it is added.
        var waypoints = path.AddComponent<WaypointPath>();

        var walker = CharacterFactory.Build("target_blue", "Walker");
        CharacterColliders.AddScripted(walker);
        walker.AddComponent(new PathFollower { Path = waypoints, Speed = 1.4f, LoopMode = PathLoopMode.Loop, StartOnEnable = true, RotationSmoothing = 0.3f });
        // Relies on the factory having attached an animation player that holds a clip under this
        // enum member's name; without either, building the scene fails with a null reference.
        var player = walker.GetComponent<AnimationPlayer>()!;
        player.Clip = player[nameof(CharacterAnimEnum.walking_inPlace)]!.Clip;
        return walker;
    }
}

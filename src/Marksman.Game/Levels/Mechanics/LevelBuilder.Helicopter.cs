using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

// The helicopter on its pad: rotor turning, its sound from START, and the scripted take-off.
public sealed partial class LevelBuilder
{
    const float HelicopterTurnSmoothing = 1.5f;

    void BuildHelicopter(LevelHelicopter entry)
    {
        if (entry.PaintPad) HelipadModel.Build(level.SceneObject, entry.Pad, entry.Yaw);
        var rig = HelicopterModel.Build(level.SceneObject, "Helicopter", Color.FromHex(entry.Color ?? "#2C3A2E"));
        rig.Root.Transform.Position = entry.TakeOff[0];
        rig.Root.Transform.EulerAngles = new Vector3(0f, entry.Yaw, 0f);
        rig.Root.AddComponent(new PathFollower
        {
            Path = spawner.BuildPath("Helicopter take-off", PathThrough(entry.TakeOff)),
            Speed = entry.Speed,
            RotationSmoothing = HelicopterTurnSmoothing,
        });
        SceneObject? runner = entry.Runner != null ? Named[entry.Runner] : null;
        if (runner != null) GiveRunClip(runner);
        // Its clock starts with play, not while the objective is read.
        var chopper = rig.Root.AddComponent(new chopperScript { tpc_Player = runner, gunMesh = rig.TakeOffParts, Enabled = false });
        rig.Root.AddComponent(new PlayAmbiance());
        rig.Root.AddComponent<AmbianceFollowsPlay>();
        rig.Root.AddComponent(new EnableOnStartGamePlay { behaviours = [chopper], messages = [nameof(PlayAmbiance.PlayHelicopterAmbiance)] });
        Named["Helicopter"] = rig.Root;
    }

    // The helicopter's script calls for "Run": the runner's own running clip under that name, at his stride.
    static void GiveRunClip(SceneObject runner)
    {
        var animation = runner.GetComponent<AnimationPlayer>()!;
        var run = animation[nameof(CharacterAnimEnum.standard_run_inPlace)]!;
        var state = animation.AddClip(new AnimationClip(chopperScript.RunClip, run.Clip.Length, run.Clip.Pose).WithWrapMode(WrapMode.Loop));
        state.Speed = run.Speed;
    }
}

using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The vehicles' clips, keyed on the joints the models name.</summary>
public static class VehicleClips
{
    public const string Crash = "CarCrash";
    public const string BodyJoint = "Body";
    public const string LeftDoorJoint = "Door L";
    public const string RightDoorJoint = "Door R";

    /// <summary>The burst tire: the nose dips, the body skids round and rolls onto the flat side, and stays there.</summary>
    public static AnimationClip CrashClip(float bodyHeight) => new AnimationClip(Crash, 1.2f)
        .AddRotationKeys(BodyJoint,
            new Keyframe(0f, Vector3.Zero),
            new Keyframe(0.25f, new Vector3(6f, 8f, -3f)),
            new Keyframe(0.7f, new Vector3(4f, 26f, -7f)),
            new Keyframe(1.2f, new Vector3(2f, 30f, -6f)))
        .AddPositionKeys(BodyJoint,
            new Keyframe(0f, new Vector3(0f, bodyHeight, 0f)),
            new Keyframe(0.25f, new Vector3(0f, bodyHeight - 0.08f, 0.25f)),
            new Keyframe(1.2f, new Vector3(0.1f, bodyHeight - 0.1f, 0.6f)));

    /// <summary>The driver's door swings open on its front hinge.</summary>
    public static AnimationClip DoorOpenClip() => new AnimationClip(BurstTire.DoorOpenClip, 0.8f)
        .AddRotationKeys(LeftDoorJoint, new Keyframe(0f, Vector3.Zero), new Keyframe(0.8f, new Vector3(0f, -70f, 0f)));

    /// <summary>A van's back doors open out to the sides.</summary>
    public static AnimationClip BackDoorsOpenClip() => new AnimationClip(BurstTire.DoorOpenClip, 1f)
        .AddRotationKeys(LeftDoorJoint, new Keyframe(0f, Vector3.Zero), new Keyframe(1f, new Vector3(0f, -100f, 0f)))
        .AddRotationKeys(RightDoorJoint, new Keyframe(0f, Vector3.Zero), new Keyframe(1f, new Vector3(0f, 100f, 0f)));

    /// <summary>Puts a vehicle in the pose its crash leaves it in, every door open: a wreck by the roadside.</summary>
    public static void PoseCrashed(VehicleRig rig)
    {
        var body = rig.Body.Transform;
        body.LocalEulerAngles = new Vector3(2f, 30f, -6f);
        body.LocalPosition += new Vector3(0.1f, -0.1f, 0.6f);
        var left = body.Find(LeftDoorJoint);
        if (left != null) left.LocalEulerAngles = new Vector3(0f, -100f, 0f);
        var right = body.Find(RightDoorJoint);
        if (right != null) right.LocalEulerAngles = new Vector3(0f, 100f, 0f);
    }
}

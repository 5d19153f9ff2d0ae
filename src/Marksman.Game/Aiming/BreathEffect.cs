using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The breathing sway of the zoomed view: a slow figure of eight of the camera, a tenth of a degree
/// across, so that at full zoom the reticle drifts and a shot wants timing.
/// </summary>
public static class BreathEffect
{
    public const string ClipName = "BreathEffect";
    /// <summary>The joint the clip moves: the world camera under the breath holder.</summary>
    public const string CameraJoint = "World Camera";
    public const float CycleSeconds = 4f;
    public const float YawDegrees = 0.1f;
    public const float PitchDegrees = 0.06f;

    public static readonly AnimationClip Clip = new AnimationClip(ClipName, CycleSeconds, Sway).WithWrapMode(WrapMode.Loop);

    static void Sway(AnimationPose pose, float time)
    {
        float phase = time / CycleSeconds * 2f * MathF.PI;
        pose.RotateFromRest(CameraJoint, new Vector3(PitchDegrees * MathF.Sin(2f * phase), YawDegrees * MathF.Sin(phase), 0f));
    }
}

using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The breathing sway of the zoomed view: a slow figure of eight of the breath holder the world camera
/// hangs from, a tenth of a degree across, so that at full zoom the reticle drifts and a shot wants
/// timing. It turns the holder, not the camera, so a shot's kick on the camera adds to it. Its size
/// follows the holder's <see cref="BreathHold"/>.
/// </summary>
public static class BreathEffect
{
    public const string ClipName = "BreathEffect";
    public const float CycleSeconds = 4f;
    public const float YawDegrees = 0.1f;
    public const float PitchDegrees = 0.06f;

    public static readonly AnimationClip Clip = new AnimationClip(ClipName, CycleSeconds, Sway).WithWrapMode(WrapMode.Loop);

    static void Sway(AnimationPose pose, float time)
    {
        float size = pose.Owner.GetComponent<BreathHold>()?.Amplitude ?? 1f;
        float phase = time / CycleSeconds * 2f * MathF.PI;
        pose.RotateFromRest("", size * new Vector3(PitchDegrees * MathF.Sin(2f * phase), YawDegrees * MathF.Sin(phase), 0f));
    }
}

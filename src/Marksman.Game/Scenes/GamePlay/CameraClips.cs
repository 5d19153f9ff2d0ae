using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The view's own moves during a reload, played by the world camera's animation player: the eye leaves the
/// scope, dips and tilts towards the rifle while the magazine is changed, and comes back level. Only the
/// magazine reload is one our rifles make.
/// </summary>
public static class CameraClips
{
    public const string ReloadMagazine = "CameraReloadMP5";
    public const float ReloadSeconds = 1.3f;
    const float DipDegrees = 2.5f, TiltDegrees = 3f;

    public static readonly AnimationClip Reload = new(ReloadMagazine, ReloadSeconds, (pose, t) =>
    {
        float k = MathF.Sin(MathF.PI * Math.Clamp(t / ReloadSeconds, 0f, 1f));
        pose.RotateFromRest("", new Vector3(DipDegrees * k, 0f, -TiltDegrees * k));
    });
}

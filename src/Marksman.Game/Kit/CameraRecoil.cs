using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>On the main camera: after a shot kicks the view, it settles back to where it rests, so the aim holds.</summary>
[UpdateOrder(GameUpdateOrder.Camera)]
public class CameraRecoil : Behaviour
{
    /// <summary>Seconds in which most of a kick has settled.</summary>
    public float settleSeconds = 0.15f;

    Quaternion restRotation = Quaternion.Identity;

    protected override void Start() => restRotation = Transform.LocalRotation;

    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        float t = 1f - MathF.Exp(-dt / settleSeconds);
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, restRotation, t);
    }
}

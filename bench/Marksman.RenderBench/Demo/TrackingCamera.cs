using System.Numerics;
using Marksman.Engine;
using Marksman.Game;

namespace Marksman.RenderBench;

/// <summary>Keeps its camera pointed at a target after everything has moved this frame.</summary>
public sealed class TrackingCamera : Behaviour
{
    public Transform? Target;
    public Vector3 Offset = new(0f, 1.2f, 0f);

    protected override void LateUpdate()
    {
        if (Target != null) Transform.LookAt(Target.Position + Offset);
    }
}

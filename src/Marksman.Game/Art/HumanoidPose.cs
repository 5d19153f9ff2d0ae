using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// One frame of a character clip: each joint's turn away from its rest pose (degrees, engine Euler order:
/// positive X swings a hanging limb backwards and tips the body forwards) and the hips' shift from rest.
/// Joints are indexed in <see cref="HumanoidJoints.All"/> order.
/// </summary>
internal sealed class HumanoidPose
{
    public const int Hips = 0, Spine = 1, Chest = 2, Neck = 3, Head = 4;
    public const int UpperArmL = 5, LowerArmL = 6, HandL = 7, UpperArmR = 8, LowerArmR = 9, HandR = 10;
    public const int UpperLegL = 11, LowerLegL = 12, FootL = 13, UpperLegR = 14, LowerLegR = 15, FootR = 16;
    public const int JointCount = 17;

    public readonly Vector3[] Angles = new Vector3[JointCount];
    public Vector3 HipsShift;

    /// <summary>Scales every <see cref="Turn"/> and <see cref="Shift"/>, so a clip can mix two stances.</summary>
    public float Weight = 1f;

    public void Clear()
    {
        Array.Clear(Angles);
        HipsShift = Vector3.Zero;
        Weight = 1f;
    }

    /// <summary>Adds to a joint's turn; clips layer a base stance and motions this way.</summary>
    public void Turn(int joint, float x, float y = 0f, float z = 0f) => Angles[joint] += new Vector3(x, y, z) * Weight;

    public void Shift(float x, float y, float z = 0f) => HipsShift += new Vector3(x, y, z) * Weight;

    /// <summary>Turns a left/right pair: positive <paramref name="outward"/> lifts both away from the body's middle,
    /// positive <paramref name="inward"/> twists both towards it.</summary>
    public void TurnMirrored(int left, int right, float x, float inward = 0f, float outward = 0f)
    {
        Turn(left, x, inward, -outward);
        Turn(right, x, -inward, outward);
    }

    public Quaternion Rotation(int joint) => EulerMath.FromEuler(Angles[joint]);

    /// <summary>Local position of a joint: its rest offset, plus the shift for the hips.</summary>
    public Vector3 Position(int joint) =>
        joint == Hips ? HumanoidJoints.All[Hips].RestPosition + HipsShift : HumanoidJoints.All[joint].RestPosition;

    /// <summary>Copies this pose into the joints of a built body, in <see cref="HumanoidJoints.All"/> order.</summary>
    public void ApplyTo(IReadOnlyList<Transform> joints)
    {
        for (int i = 0; i < JointCount; i++)
        {
            joints[i].LocalRotation = Rotation(i);
            if (i == Hips) joints[i].LocalPosition = Position(i);
        }
    }
}

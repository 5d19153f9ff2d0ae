/*
 * Defines the skeleton as a table of joint name, parent name and offset from the parent, with the
 * limb lengths as constants that feed the offsets. HumanoidBuilder walks the table once to create
 * the joints, and HumanoidPose addresses the same rows by number. Adding, removing or moving a row
 * therefore means changing the indices and JointCount there too.
 */
using System.Numerics;

namespace Marksman.Game;

/// <summary>
/// The named joints of every character, parents before children, with their rest offsets from the parent.
/// At rest the character stands straight, arms down, feet at its origin, facing +Z; left is -X.
/// </summary>
public static class HumanoidJoints
{
    /// <summary>
    /// These strings serve as object names, parent references and lookup keys, so each must be
    /// unique. HumanoidPose has integer constants with the same identifiers; which one a bare name
    /// means depends on the static import.
    /// </summary>
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string UpperArmL = "UpperArm.L";
    public const string LowerArmL = "LowerArm.L";
    public const string HandL = "Hand.L";
    public const string UpperArmR = "UpperArm.R";
    public const string LowerArmR = "LowerArm.R";
    public const string HandR = "Hand.R";
    public const string UpperLegL = "UpperLeg.L";
    public const string LowerLegL = "LowerLeg.L";
    public const string FootL = "Foot.L";
    public const string UpperLegR = "UpperLeg.R";
    public const string LowerLegR = "LowerLeg.R";
    public const string FootR = "Foot.R";

    /// <summary>
    /// Fits the leg lengths: 0.98 less the 0.06 drop to the thigh, 0.44 and 0.42 leaves the foot
    /// joint at 0.06, the ankle height. Change one and the others must follow, or the feet float or
    /// sink.
    /// </summary>
    public const float HipHeight = 0.98f;
    /// <summary>
    /// Distance from the middle line, negated for the left arm, so the shoulders are 0.43 apart.
    /// </summary>
    public const float ShoulderX = 0.215f;
    public const float UpperArmLength = 0.29f;
    public const float LowerArmLength = 0.26f;
    public const float UpperLegLength = 0.44f;
    public const float LowerLegLength = 0.42f;
    public const float AnkleHeight = 0.06f;

    /// <summary>Every joint in hierarchy order; an empty parent means the character's root.</summary>
    public static IReadOnlyList<(string Name, string Parent, Vector3 RestPosition)> All { get; } =
    [
        (Hips, "", new Vector3(0f, HipHeight, 0f)),
        (Spine, Hips, new Vector3(0f, 0.10f, 0f)),
        (Chest, Spine, new Vector3(0f, 0.20f, 0f)),
        (Neck, Chest, new Vector3(0f, 0.235f, 0f)),
        (Head, Neck, new Vector3(0f, 0.075f, 0.005f)),
        (UpperArmL, Chest, new Vector3(-ShoulderX, 0.20f, 0f)),
        (LowerArmL, UpperArmL, new Vector3(0f, -UpperArmLength, 0f)),
        (HandL, LowerArmL, new Vector3(0f, -LowerArmLength, 0f)),
        (UpperArmR, Chest, new Vector3(ShoulderX, 0.20f, 0f)),
        (LowerArmR, UpperArmR, new Vector3(0f, -UpperArmLength, 0f)),
        (HandR, LowerArmR, new Vector3(0f, -LowerArmLength, 0f)),
        (UpperLegL, Hips, new Vector3(-0.1f, -0.06f, 0f)),
        (LowerLegL, UpperLegL, new Vector3(0f, -UpperLegLength, 0f)),
        (FootL, LowerLegL, new Vector3(0f, -LowerLegLength, 0f)),
        (UpperLegR, Hips, new Vector3(0.1f, -0.06f, 0f)),
        (LowerLegR, UpperLegR, new Vector3(0f, -UpperLegLength, 0f)),
        (FootR, LowerLegR, new Vector3(0f, -LowerLegLength, 0f)),
    ];
}

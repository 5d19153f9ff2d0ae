/*
 * Assembles a van whose body and back doors are joints that animation clips move by name. Build
 * hangs the shell, doors, collider and driver's seat on the body joint, but puts the wheels on the
 * root, so the crash clip tips the body without lifting them. The clips are attached last, and the
 * returned rig gives callers the root, body, wheels, seat and player.
 */
using System.Numerics;
using Marksman.Engine;
using static Marksman.Game.VehicleParts;

namespace Marksman.Game;

/// <summary>A white prison van with a blue stripe and barred windows, facing +Z; its back doors open for the prisoners.</summary>
public static class PrisonVanModel
{
    const float WheelRadius = 0.42f;
    const float BodyHeight = 0.38f;
    static readonly Material white = new("Van white", Color.FromHex("#E8E8E2"));
    static readonly Material stripe = new("Van stripe", Color.FromHex("#1F3F8F"));
    static readonly Material bars = new("Van bars", Color.FromHex("#3A3A3A"));

    public static VehicleRig Build(SceneObject parent, string name)
    {
        var root = new SceneObject(name, parent);
        var body = Joint(root, VehicleClips.BodyJoint, new Vector3(0f, BodyHeight, 0f));
        Part(body, "Cab", Box, white, new Vector3(0f, 0.75f, 2.3f), new Vector3(2.1f, 1.5f, 1.4f));
        Part(body, "Windscreen", Box, Glass, new Vector3(0f, 1.15f, 3.01f), new Vector3(1.9f, 0.6f, 0.05f));
        Part(body, "Box", Box, white, new Vector3(0f, 1.1f, -0.75f), new Vector3(2.2f, 2.2f, 4.7f));
        Part(body, "Stripe", Box, stripe, new Vector3(0f, 0.8f, 0.4f), new Vector3(2.24f, 0.22f, 7f));
        Part(body, "Bumper", Box, bars, new Vector3(0f, 0.12f, 3.05f), new Vector3(2.2f, 0.2f, 0.12f));
        Part(body, "Beacon", Box, new Material("Beacon", Color.FromHex("#2A5BFF")) { Lit = false }, new Vector3(0f, 1.58f, 2.2f), new Vector3(0.8f, 0.12f, 0.2f));
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 3; i++)
                Part(body, "Barred window", Box, bars, new Vector3(1.11f * side, 1.6f, -0.2f - 1.2f * i), new Vector3(0.04f, 0.4f, 0.6f));
        // Back doors hinged at the van's rear corners.
        foreach (var (joint, side) in new[] { (VehicleClips.LeftDoorJoint, -1f), (VehicleClips.RightDoorJoint, 1f) })
        {
            // The joint is the hinge, at the box's rear corner, and the panel is shifted half its
            // width towards the middle. The two 1.1 wide doors thus close the 2.2 wide back.
            var door = Joint(body, joint, new Vector3(1.1f * side, 0f, -3.1f));
            Part(door, "Back door", Box, white, new Vector3(-0.55f * side, 1.1f, -0.03f), new Vector3(1.1f, 2.1f, 0.06f));
            Part(door, "Door bars", Box, bars, new Vector3(-0.55f * side, 1.6f, -0.07f), new Vector3(0.6f, 0.4f, 0.03f));
        }
        // Its underside is 0.38 + 0.1 = 0.48 above the ground, below the wheels' tops at 0.84,
        // which leaves their lower parts open to a shot.
        body.AddComponent(new BoxCollider { Center = new Vector3(0f, 1.1f, -0.1f), Size = new Vector3(2.1f, 2.0f, 6.2f) });

        var seat = Joint(body, "Driver seat", new Vector3(-0.5f, 0.2f, 2.2f));
        var wheels = new SceneObject[4];
        int w = 0;
        // Fills the array front left, front right, back left, back right.
        foreach (float z in new[] { 2.2f, -1.9f })
            foreach (float x in new[] { -0.98f, 0.98f })
                wheels[w++] = Wheel(root, $"Wheel {(z > 0 ? "front" : "back")} {(x < 0 ? "left" : "right")}", new Vector3(x, WheelRadius, z), WheelRadius, 0.28f, x < 0);

        // The clip's position keys are absolute and start at the height passed in, so it must
        // match the body joint's own height or the van would jump when the crash begins.
        var animation = new AnimationPlayer { PlayAutomatically = false, Clip = VehicleClips.CrashClip(BodyHeight) };
        animation.AddClip(VehicleClips.BackDoorsOpenClip());
        root.AddComponent(animation);
        return new VehicleRig(root, body, wheels, seat, animation);
    }
}

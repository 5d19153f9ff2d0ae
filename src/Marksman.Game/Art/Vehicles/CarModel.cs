using System.Numerics;
using Marksman.Engine;
using static Marksman.Game.VehicleParts;

namespace Marksman.Game;

/// <summary>A saloon or a cab facing +Z: body and cabin, a driver's door that opens, four wheels and the crash clip.</summary>
public static class CarModel
{
    const float WheelRadius = 0.34f;
    const float BodyHeight = 0.3f;
    static readonly Vector3 bodySize = new(1.78f, 0.62f, 4.4f);

    /// <summary>The car under the parent; a cab wears a roof sign.</summary>
    public static VehicleRig Build(SceneObject parent, string name, Color paint, bool cab = false)
    {
        var root = new SceneObject(name, parent);
        var body = Joint(root, VehicleClips.BodyJoint, new Vector3(0f, BodyHeight, 0f));
        var paintwork = new Material(name + " paint", paint);
        Part(body, "Chassis", Box, paintwork, new Vector3(0f, 0.36f, 0f), bodySize);
        Part(body, "Cabin", Box, paintwork, new Vector3(0f, 0.9f, -0.25f), new Vector3(1.62f, 0.5f, 2.2f));
        Part(body, "Windscreen", Box, Glass, new Vector3(0f, 0.92f, 0.87f), new Vector3(1.5f, 0.44f, 0.06f), new Vector3(-25f, 0f, 0f));
        Part(body, "Rear window", Box, Glass, new Vector3(0f, 0.92f, -1.37f), new Vector3(1.5f, 0.42f, 0.06f), new Vector3(25f, 0f, 0f));
        Part(body, "Side windows", Box, Glass, new Vector3(0f, 0.95f, -0.25f), new Vector3(1.64f, 0.34f, 1.9f));
        Part(body, "Front bumper", Box, Chrome, new Vector3(0f, 0.16f, 2.22f), new Vector3(1.8f, 0.14f, 0.1f));
        Part(body, "Rear bumper", Box, Chrome, new Vector3(0f, 0.16f, -2.22f), new Vector3(1.8f, 0.14f, 0.1f));
        for (int side = -1; side <= 1; side += 2)
        {
            Part(body, "Head light", Box, HeadLight, new Vector3(0.62f * side, 0.42f, 2.21f), new Vector3(0.3f, 0.14f, 0.04f));
            Part(body, "Tail light", Box, TailLight, new Vector3(0.62f * side, 0.45f, -2.21f), new Vector3(0.3f, 0.14f, 0.04f));
        }
        if (cab)
        {
            Part(body, "Cab sign", Box, new Material("Cab sign", Color.FromHex("#F4F0D0")) { Lit = false }, new Vector3(0f, 1.23f, -0.2f), new Vector3(0.6f, 0.16f, 0.22f));
            Part(body, "Chequers", Box, Rubber, new Vector3(0f, 0.5f, 0f), new Vector3(bodySize.X + 0.02f, 0.1f, 3.2f));
        }
        // The driver's door on the left, hinged at its front edge.
        var door = Joint(body, VehicleClips.LeftDoorJoint, new Vector3(-0.9f, 0f, 0.55f));
        Part(door, "Door", Box, paintwork, new Vector3(-0.02f, 0.5f, -0.55f), new Vector3(0.06f, 0.72f, 1.1f));
        Part(door, "Door window", Box, Glass, new Vector3(-0.03f, 0.98f, -0.55f), new Vector3(0.06f, 0.3f, 1.0f));
        // The body's own hit volume leaves the wheels' lower halves clear, so a shot can find a tire.
        body.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.55f, 0f), Size = new Vector3(1.56f, 1.0f, 4.4f) });

        // Low enough that a seated driver's head stays under the roof, in sight through the side window.
        var seat = Joint(body, "Driver seat", new Vector3(-0.38f, -0.3f, -0.05f));
        var wheels = new SceneObject[4];
        int w = 0;
        foreach (float z in new[] { 1.38f, -1.38f })
            foreach (float x in new[] { -0.82f, 0.82f })
                wheels[w++] = Wheel(root, $"Wheel {(z > 0 ? "front" : "back")} {(x < 0 ? "left" : "right")}", new Vector3(x, WheelRadius, z), WheelRadius, 0.24f, x < 0);

        var animation = new AnimationPlayer { PlayAutomatically = false, Clip = VehicleClips.CrashClip(BodyHeight) };
        animation.AddClip(VehicleClips.DoorOpenClip());
        root.AddComponent(animation);
        return new VehicleRig(root, body, wheels, seat, animation);
    }
}

using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>A scoped bolt-action rifle held low on the right of the view, built from boxes and tubes.</summary>
public static class RifleModel
{
    static readonly Mesh box = Primitives.Box();
    static readonly Mesh tube = Primitives.Cylinder(0.5f, 1f, 16);
    static readonly Material wood = new("Rifle stock", Color.FromHex("#5B3A24"));
    static readonly Material steel = new("Rifle steel", Color.FromHex("#2B2E33"));
    static readonly Material glass = new("Scope lens", Color.FromHex("#3C6E91"));

    public static SceneObject Build(SceneObject holder)
    {
        var rifle = new SceneObject("Rifle", holder) { Layer = PlayerRigBuilder.WeaponLayer };
        rifle.Transform.LocalPosition = new Vector3(0.2f, -0.2f, 0.5f);
        rifle.Transform.LocalEulerAngles = new Vector3(-1f, -4f, 0f);

        Part(rifle, "Stock", box, wood, new Vector3(0f, -0.015f, -0.2f), new Vector3(0.045f, 0.08f, 0.34f), Vector3.Zero);
        Part(rifle, "Grip", box, wood, new Vector3(0f, -0.07f, -0.06f), new Vector3(0.035f, 0.09f, 0.05f), new Vector3(-20f, 0f, 0f));
        Part(rifle, "Receiver", box, steel, new Vector3(0f, 0.01f, 0.08f), new Vector3(0.04f, 0.05f, 0.3f), Vector3.Zero);
        Part(rifle, "Barrel", tube, steel, new Vector3(0f, 0.015f, 0.5f), new Vector3(0.018f, 0.6f, 0.018f), new Vector3(90f, 0f, 0f));
        Part(rifle, "Scope", tube, steel, new Vector3(0f, 0.07f, 0.08f), new Vector3(0.035f, 0.28f, 0.035f), new Vector3(90f, 0f, 0f));
        Part(rifle, "Scope Lens", tube, glass, new Vector3(0f, 0.07f, 0.222f), new Vector3(0.033f, 0.004f, 0.033f), new Vector3(90f, 0f, 0f));
        Part(rifle, "Bolt", box, steel, new Vector3(0.035f, 0.02f, 0.02f), new Vector3(0.04f, 0.012f, 0.012f), Vector3.Zero);
        return rifle;
    }

    static void Part(SceneObject rifle, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 euler)
    {
        var o = new SceneObject(name, rifle) { Layer = rifle.Layer };
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.Transform.LocalEulerAngles = euler;
        o.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
    }
}

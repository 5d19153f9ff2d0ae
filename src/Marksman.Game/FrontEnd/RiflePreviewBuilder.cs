using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The store's preview: every store rifle on a turntable far below the city, and a camera that draws only the
/// rifle layer into a picture for the store's screen. The stage starts hidden; the store shows it while it is up.
/// </summary>
internal static class RiflePreviewBuilder
{
    /// <summary>Out of reach of every other camera and light of the front end.</summary>
    static readonly Vector3 stagePosition = new(0f, -1000f, 0f);
    // The rifle's middle in its holder's space, put on the turntable's axis.
    static readonly Vector3 rifleMiddle = new(0.2f, -0.19f, 0.8f);

    public sealed record Preview(SceneObject Stage, SceneObject[] Models, RenderTexture Picture);

    public static Preview Build(int width, int height)
    {
        var stage = new SceneObject("Rifle Preview Stage", active: false);
        stage.Transform.Position = stagePosition;
        var turntable = new SceneObject("Turntable", stage);
        turntable.AddComponent(new RifleTurntable());

        var models = new SceneObject[RifleCatalogue.Count];
        for (int i = 0; i < models.Length; i++)
        {
            var holder = new SceneObject("Rifle " + (i + 1), turntable);
            holder.Transform.LocalPosition = -rifleMiddle;
            RifleModel.Dress(RifleModel.Build(holder), RifleCatalogue.At(i));
            models[i] = holder;
        }

        var picture = new RenderTexture(width, height);
        var eye = new SceneObject("Preview Camera", stage);
        eye.Transform.LocalPosition = new Vector3(0f, 0.3f, -1.9f);
        eye.Transform.LookAt(stagePosition);
        eye.AddComponent(new Camera
        {
            FieldOfView = 30f,
            NearClip = 0.05f,
            FarClip = 10f,
            ClearsToSky = false,
            CullingMask = 1 << PhysicsLayers.Weapon,
            TargetTexture = picture,
        });
        var lamp = new SceneObject("Preview Lamp", stage);
        lamp.Transform.LocalPosition = new Vector3(-0.8f, 1.2f, -1.4f);
        lamp.AddComponent(new Light { Type = LightType.Point, Color = Color.FromHex("#FFF1DC"), Intensity = 1.4f, Range = 6f });
        return new Preview(stage, models, picture);
    }
}

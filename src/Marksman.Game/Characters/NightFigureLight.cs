using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// At night every person of a level carries the light of the street where he walks: a warm light a little in front of
/// his chest on the player's side, lighting him (and what moves near him) but not the merged scenery behind him, so
/// that through the scope he stands out from a dark street or sky the way a figure under a shop front does.
/// </summary>
public class NightFigureLight : Behaviour
{
    public const float Intensity = 14f;
    public const float Range = 4f;
    /// <summary>Metres from the chest towards the player, and above it (below: at the belt, so the legs catch it too).</summary>
    const float Ahead = 1.2f, Above = -0.35f;
    static readonly Color warmWhite = new(1f, 0.96f, 0.9f);

    /// <summary>Where the player looks from; set when built.</summary>
    public Transform viewer = null!;
    /// <summary>The man's chest, which the light follows.</summary>
    public Transform chest = null!;
    public Light light = null!;

    /// <summary>Gives <paramref name="person"/> his light, under him so that it goes wherever he does.</summary>
    public static NightFigureLight Add(SceneObject person, Transform viewer)
    {
        var holder = new SceneObject("Night Light", person);
        var light = holder.AddComponent(new Light { Type = LightType.Point, Color = warmWhite, Intensity = Intensity, Range = Range, LightsScenery = false });
        var chest = person.Transform.FindDeep(HumanoidJoints.Chest) ?? person.Transform;
        var follow = holder.AddComponent(new NightFigureLight { viewer = viewer, chest = chest, light = light });
        follow.Place();
        return follow;
    }

    protected override void LateUpdate() => Place();

    void Place()
    {
        var at = chest.Position;
        var toViewer = viewer.Position - at;
        toViewer.Y = 0f;
        float flat = toViewer.Length();
        var ahead = flat > 1e-3f ? toViewer / flat * Ahead : Vector3.Zero;
        Transform.Position = at + ahead + new Vector3(0f, Above, 0f);
    }
}

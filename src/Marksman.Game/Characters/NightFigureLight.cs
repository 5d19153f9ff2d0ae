using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// At night every person of a level carries the light of the street where he walks: a warm light a little in front of
/// his chest on the player's side, lighting him (and what moves near him) but not the merged scenery behind him, so
/// that through the scope he stands out from a dark street or sky the way a figure under a shop front does. A man in
/// dark clothes gets a brighter light, so a black suit still shows its shape against a lit alley.
/// </summary>
public class NightFigureLight : Behaviour
{
    /// <summary>The light on a man of middling clothes; a darker one gets more, up to <see cref="MaxBoost"/> times.</summary>
    public const float Intensity = 14f;
    const float MiddlingClothes = 0.3f, MaxBoost = 2f;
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

    /// <summary>More light the darker his clothes are on average (the parts' colours, by count).</summary>
    public static float IntensityFor(SceneObject person)
    {
        var parts = person.GetComponentsInChildren<MeshRenderer>();
        float sum = 0f;
        int count = 0;
        foreach (var part in parts)
        {
            if (part.Material == null) continue;
            var c = part.Material.Color;
            sum += 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
            count++;
        }
        float clothes = count == 0 ? MiddlingClothes : sum / count;
        return Intensity * Math.Clamp(MiddlingClothes / MathF.Max(clothes, 0.01f), 1f, MaxBoost);
    }

    // Once he is dressed: his clothes' colours are not his yet while he is being built.
    protected override void Start()
    {
        if (Transform.Parent != null) light.Intensity = IntensityFor(Transform.Parent.SceneObject);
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

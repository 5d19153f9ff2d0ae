/*
 * Turns a character look into a tree of joint objects with coloured mesh renderers on them. Build
 * checks the look, creates the joints from the table in HumanoidJoints, then hands them by name to
 * Dress for body and clothes and to AddAccessory for the prop. AddAccessory also works alone on a
 * body that already has its joints, because it finds the holder by name under the root. Every body
 * part, garment and prop mesh goes through Draw, which adds one renderer per mesh, so several can
 * share a joint.
 */
using Marksman.Engine;
using static Marksman.Game.HumanoidJoints;

namespace Marksman.Game;

/// <summary>
/// Builds the jointed body of a character under its root object: one child object per joint of
/// <see cref="HumanoidJoints"/>, pivoted at the joint, drawn with the shared <see cref="CharacterMeshes"/>
/// in the colours of a <see cref="CharacterLook"/>.
/// </summary>
public static class HumanoidBuilder
{
    /// <summary>The briefcase's object under "Hand.R"; the exchange switches it on and off.</summary>
    public const string BriefcaseName = nameof(Accessory.Briefcase);

    const string CaseSilver = "#A9AEB5";
    const string BadgeGold = "#D9B441";
    const string VestKhaki = "#6E6A3C";
    const string DynamiteRed = "#A32A1E";
    const string EyeDark = "#1E1A18";
    const string Gunmetal = "#1E1F22";

    /// <summary>Adds the joints, their meshes and the look's accessory under <paramref name="root"/>; returns the joints in <see cref="HumanoidJoints.All"/> order.</summary>
    public static Transform[] Build(SceneObject root, CharacterLook look)
    {
        // All checks run before the first joint is created, so a rejected look leaves the root
        // without a half-built body.
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(look);
        var problem = look.FindProblem();
        if (problem != null) throw new ArgumentException($"Cannot build the look: {problem}", nameof(look));

        var joints = new Transform[All.Count];
        var byName = new Dictionary<string, Transform>(All.Count, StringComparer.Ordinal);
        // Relies on parents preceding children in the table: the parent is looked up among joints
        // already made, and a child listed first would throw on the missing key.
        for (int i = 0; i < All.Count; i++)
        {
            var (name, parent, rest) = All[i];
            var joint = new SceneObject(name, parent.Length == 0 ? root : byName[parent].SceneObject).Transform;
            // The rest offset is local to the parent joint, so turning a joint later carries
            // everything below it.
            joint.LocalPosition = rest;
            joints[i] = joint;
            byName[name] = joint;
        }

        Dress(byName, look);
        // Must follow the loop, since the holder joint is searched for under the root.
        AddAccessory(root, look.Accessory);
        return joints;
    }

    /// <summary>
    /// Adds a prop to a built body (the exchange partner's briefcase, say), under the joint that holds it,
    /// named after the accessory; null for <see cref="Accessory.None"/>.
    /// </summary>
    public static SceneObject? AddAccessory(SceneObject root, Accessory accessory, bool active = true)
    {
        ArgumentNullException.ThrowIfNull(root);
        // Pairs the holding joint with the coloured meshes of the prop. The vest needs two entries
        // because a renderer takes one colour; a new accessory needs its own case here or it
        // throws.
        var (holder, parts) = accessory switch
        {
            Accessory.None => ("", []),
            Accessory.Briefcase => (HandR, [(CharacterMeshes.Briefcase, CaseSilver)]),
            Accessory.GuitarCase => (Chest, [(CharacterMeshes.GuitarCase, "#151515")]),
            Accessory.Bag => (HandL, [(CharacterMeshes.Bag, "#23262B")]),
            Accessory.Phone => (HandR, [(CharacterMeshes.Phone, "#111111")]),
            Accessory.Pistol => (HandR, [(CharacterMeshes.Pistol, Gunmetal)]),
            Accessory.Rifle => (HandR, [(CharacterMeshes.Rifle, Gunmetal)]),
            Accessory.BombVest => (Chest, new (Mesh, string)[] { (CharacterMeshes.BombVest, VestKhaki), (CharacterMeshes.BombSticks, DynamiteRed) }),
            _ => throw new ArgumentOutOfRangeException(nameof(accessory), accessory, "not an accessory"),
        };
        if (parts.Length == 0) return null;
        // Fails when the body has not been built under this root or the joint has been renamed.
        var joint = root.Transform.FindDeep(holder) ?? throw new InvalidOperationException($"{root.Name} has no joint {holder} to hold a {accessory}");
        // The object takes the enum member's name, which is what makes BriefcaseName match.
        // Nothing looks for an existing prop, so a second call with the same accessory adds
        // another object of that name.
        var prop = new SceneObject(accessory.ToString(), joint.SceneObject, active);
        foreach (var (mesh, colour) in parts) Draw(prop.Transform, mesh, colour);
        return prop;
    }

    static void Dress(Dictionary<string, Transform> j, CharacterLook look)
    {
        // An explicit jacket colour wins, then the default for a suit without one, then the shirt:
        // a casual look with no jacket gets a torso in the shirt colour.
        string body = look.Jacket ?? (look.Outfit == Outfit.Suit ? CharacterLook.SuitDefault : look.Shirt);
        string sleeve = look.HasLongSleeves ? body : look.Skin;
        // Chosen apart from the lower sleeve so that short sleeves work: the upper arm keeps the
        // shirt colour while the forearm shows skin.
        string upperSleeve = look.HasJacket ? body : look.Shirt;
        // A skirt leaves the legs bare, and the trousers colour then goes to the pelvis and the
        // skirt itself.
        string legs = look.Skirt ? look.Skin : look.Trousers;

        Draw(j[Hips], CharacterMeshes.Pelvis, look.Trousers);
        if (look.Skirt) Draw(j[Hips], CharacterMeshes.Skirt, look.Trousers);
        if (look.Outfit == Outfit.Uniform) Draw(j[Hips], CharacterMeshes.Belt, "#121212");
        Draw(j[Spine], CharacterMeshes.Abdomen, body);
        Draw(j[Chest], CharacterMeshes.Torso, body);
        if (look.HasJacket) Draw(j[Chest], CharacterMeshes.ShirtFront, look.Shirt);
        if (look.Outfit == Outfit.Suit) Draw(j[Chest], CharacterMeshes.Tie, look.Tie);
        if (look.Outfit == Outfit.Uniform) Draw(j[Chest], CharacterMeshes.Badge, BadgeGold);

        DressHead(j[Head], look);

        foreach (var (upper, lower, hand) in new[] { (UpperArmL, LowerArmL, HandL), (UpperArmR, LowerArmR, HandR) })
        {
            Draw(j[upper], CharacterMeshes.UpperArm, upperSleeve);
            Draw(j[lower], CharacterMeshes.LowerArm, sleeve);
            Draw(j[hand], CharacterMeshes.Hand, look.Skin);
        }

        foreach (var (upper, lower, foot) in new[] { (UpperLegL, LowerLegL, FootL), (UpperLegR, LowerLegR, FootR) })
        {
            Draw(j[upper], CharacterMeshes.UpperLeg, legs);
            Draw(j[lower], CharacterMeshes.LowerLeg, legs);
            Draw(j[foot], CharacterMeshes.Foot, look.Shoes);
        }
    }

    static void DressHead(Transform head, CharacterLook look)
    {
        // The mask replaces the whole head, so the early return skips eyes, sunglasses and hair,
        // and the hat colour paints the mask.
        if (look.Headwear == Headwear.Balaclava)
        {
            Draw(head, CharacterMeshes.MaskedHead, look.HatColor);
            Draw(head, CharacterMeshes.EyeSlit, look.Skin);
            return;
        }

        Draw(head, CharacterMeshes.Head, look.Skin);
        if (look.Sunglasses) Draw(head, CharacterMeshes.Sunglasses, "#0C0C0C");
        else Draw(head, CharacterMeshes.Eyes, EyeDark);

        // Bald falls to the default and draws nothing. Hair is chosen without regard to the hat,
        // so both are drawn when a look has both.
        var hair = look.HairStyle switch
        {
            HairStyle.Short => CharacterMeshes.ShortHair,
            HairStyle.Long => CharacterMeshes.LongHair,
            _ => null,
        };
        if (hair != null) Draw(head, hair, look.Hair);

        var hat = look.Headwear switch
        {
            Headwear.Cap => CharacterMeshes.Cap,
            Headwear.PoliceCap => CharacterMeshes.PoliceCap,
            Headwear.Fedora => CharacterMeshes.Fedora,
            Headwear.Beanie => CharacterMeshes.Beanie,
            _ => null,
        };
        if (hat != null) Draw(head, hat, look.HatColor);
        // The peak is a separate mesh because its black differs from the cap's own colour.
        if (look.Headwear == Headwear.PoliceCap) Draw(head, CharacterMeshes.CapPeak, "#0E0E0E");
    }

    static void Draw(Transform joint, Mesh mesh, string colour) =>
        joint.SceneObject.AddComponent(new MeshRenderer { Mesh = mesh, Material = CharacterMaterials.For(colour) });
}

/*
 * Tests the body that HumanoidBuilder puts together under a root: a joint tree laid out by
 * HumanoidJoints.All, meshes and materials shared between characters, and accessories hung on the
 * joint that carries them. Build returns the joints in the order of that table, which lets other
 * code index them by joint number. Most checks look the joints up again by name with FindDeep, so
 * names, order and parents are all held to the same table.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Art;

[Collection("Statics")]
public class HumanoidBuilderTests : GameTest
{
    [Fact]
    public void Every_joint_hangs_under_its_parent_and_starts_at_its_rest_offset()
    {
        var root = new SceneObject("Walker");
        var joints = HumanoidBuilder.Build(root, new CharacterLook());

        for (int i = 0; i < HumanoidJoints.All.Count; i++)
        {
            var (name, parent, rest) = HumanoidJoints.All[i];
            var found = root.Transform.FindDeep(name);
            Assert.NotNull(found);
            // The returned array and the named tree must give the same object at index i, because
            // poses are applied by index while accessories and colliders are found by name.
            Assert.Same(found, joints[i]);
            // An empty parent name marks a joint that hangs directly from the character's root.
            Assert.Equal(parent.Length == 0 ? root.Transform : root.Transform.FindDeep(parent), found.Parent);
            Assert.Equal(rest, found.LocalPosition);
        }
    }

    [Fact]
    public void A_standing_body_is_about_1_8_m_tall_with_its_soles_on_the_origin()
    {
        var root = new SceneObject("Walker");
        // The root is moved off the origin so that a body built in world space, ignoring its root,
        // would fail.
        root.Transform.Position = new Vector3(3f, 2f, -1f);
        HumanoidBuilder.Build(root, new CharacterLook());

        var (low, high) = WorldHeightRange(root);

        // The root stands at height 2, so subtracting 2 gives heights measured from the soles.
        Assert.InRange(low - 2f, -0.01f, 0.01f);
        Assert.InRange(high - 2f, 1.75f, 1.85f);
    }

    [Fact]
    public void Two_characters_draw_with_the_same_meshes_and_share_materials_of_one_colour()
    {
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        HumanoidBuilder.Build(a, CharacterLooks.Get("civilian_1"));
        HumanoidBuilder.Build(b, CharacterLooks.Get("police"));

        var headA = a.Transform.FindDeep(HumanoidJoints.Head)!.SceneObject.GetComponent<MeshRenderer>()!;
        var headB = b.Transform.FindDeep(HumanoidJoints.Head)!.SceneObject.GetComponent<MeshRenderer>()!;
        var footA = a.Transform.FindDeep(HumanoidJoints.FootL)!.SceneObject.GetComponent<MeshRenderer>()!;
        var footB = b.Transform.FindDeep(HumanoidJoints.FootR)!.SceneObject.GetComponent<MeshRenderer>()!;

        Assert.Same(CharacterMeshes.Head, headA.Mesh);
        Assert.Same(headA.Mesh, headB.Mesh);
        // A left foot is compared with a right one on purpose: one mesh serves both sides as well
        // as both characters.
        Assert.Same(footA.Mesh, footB.Mesh);
        // This holds because both presets have the same skin colour; changing the skin of either
        // one would break the test without any fault in the sharing.
        Assert.Same(headA.Material, headB.Material);
        // The material comes from a lookup by colour, so asking again with the same colour must
        // give the same object.
        Assert.Same(CharacterMaterials.For(CharacterLooks.Get("civilian_1").Skin), headA.Material);
    }

    [Theory]
    [InlineData(Accessory.Briefcase, HumanoidJoints.HandR)]
    [InlineData(Accessory.Bag, HumanoidJoints.HandL)]
    [InlineData(Accessory.Phone, HumanoidJoints.HandR)]
    [InlineData(Accessory.Pistol, HumanoidJoints.HandR)]
    [InlineData(Accessory.Rifle, HumanoidJoints.HandR)]
    [InlineData(Accessory.GuitarCase, HumanoidJoints.Chest)]
    [InlineData(Accessory.BombVest, HumanoidJoints.Chest)]
    public void The_accessory_is_a_named_object_under_the_joint_that_holds_it(Accessory accessory, string holder)
    {
        var root = new SceneObject("Carrier");
        HumanoidBuilder.Build(root, new CharacterLook { Accessory = accessory });

        // The prop is found by the enum member's name, so renaming a member also changes the name
        // that lookups depend on.
        var prop = root.Transform.FindDeep(accessory.ToString());

        Assert.NotNull(prop);
        Assert.Equal(holder, prop.Parent!.Name);
        Assert.NotNull(prop.SceneObject.GetComponent<MeshRenderer>());
    }

    [Fact]
    public void A_briefcase_added_for_the_exchange_partner_can_wait_switched_off()
    {
        var root = new SceneObject("Receiver");
        HumanoidBuilder.Build(root, CharacterLooks.Get("thug"));

        // AddAccessory works on a body that is already built, and with active false the prop
        // exists but stays hidden until it is switched on.
        var briefcase = HumanoidBuilder.AddAccessory(root, Accessory.Briefcase, active: false)!;

        Assert.Equal(HumanoidBuilder.BriefcaseName, briefcase.Name);
        Assert.False(briefcase.ActiveSelf);
        // FindDeep must reach the object even while it is inactive, or code that later wants to
        // show it could not find it.
        Assert.Same(briefcase.Transform, root.Transform.FindDeep(HumanoidBuilder.BriefcaseName));
        // None adds nothing and gives null, so callers have to allow for a null result.
        Assert.Null(HumanoidBuilder.AddAccessory(root, Accessory.None));
    }

    [Fact]
    public void A_look_with_a_bad_colour_is_refused_with_the_field_named()
    {
        var root = new SceneObject("Broken");

        var error = Assert.Throws<ArgumentException>(() => HumanoidBuilder.Build(root, new CharacterLook { Shoes = "brown" }));

        Assert.Contains("Shoes", error.Message);
        // The look is checked before the first joint is made, so a refused build leaves the root
        // without children.
        Assert.Equal(0, root.Transform.ChildCount);
    }

    /// <summary>
    /// Measures drawn vertices in world space rather than joints, because soles and hair reach
    /// beyond the joints at their centres.
    /// </summary>
    static (float Low, float High) WorldHeightRange(SceneObject root)
    {
        float low = float.MaxValue, high = float.MinValue;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            var matrix = renderer.Transform.LocalToWorldMatrix;
            foreach (var v in renderer.Mesh!.Vertices)
            {
                float y = Vector3.Transform(v, matrix).Y;
                low = MathF.Min(low, y);
                high = MathF.Max(high, y);
            }
        }
        return (low, high);
    }
}

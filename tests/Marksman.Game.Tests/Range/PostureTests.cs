/*
 * Puts the player into a posture with held keys or a raised water surface, then checks what the
 * weapon does in it: whether it fires, where its model sits, what is drawn and whether its light
 * is on. Inputs need frames to take effect, so each test advances the host before it asserts. Shot
 * times add up over a test, so later counts include earlier shots.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Range;

/// <summary>What the body does to the weapon: water, sprinting, the third-person view and the flashlight.</summary>
[Collection("Statics")]
public class PostureTests : RangeScene
{
    /// <summary>
    /// Stroking matters only to a weapon that could otherwise fire under water; out of the water
    /// both kinds fire.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, 1)]
    [InlineData(true, true, false, 1)]
    [InlineData(true, true, true, 0)]
    [InlineData(false, false, false, 1)]
    [InlineData(false, true, false, 0)]
    public void Under_water_only_a_weapon_made_to_fire_there_fires_and_not_while_swimming_strokes(bool fireableUnderwater, bool underwater, bool stroking, int shots)
    {
        var carbine = Pick(2);
        carbine.fireableUnderwater = fireableUnderwater;
        // A surface 1 unit above the eye puts the player's head under water.
        if (underwater) walker.waterSurfaceY = eye.Position.Y + 1f;
        if (stroking) host.Input.Hold(Key.A);
        host.RunFrames(1);

        host.Input.Hold(Key.Space);
        host.RunFrames(2);
        // The flag is up only while a refused trigger is held, and has to clear once the key is
        // let go.
        Assert.Equal(shots == 0, carbine.waterFireState);
        host.Input.Release(Key.Space);
        host.RunSeconds(0.2f);

        Assert.Equal(underwater, walker.swimming);
        Assert.Equal(shots, shotTimes.Count);
        Assert.False(carbine.waterFireState);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Sprinting_lowers_the_weapon_and_it_fires_again_once_the_sprint_is_over_and_it_has_recovered(bool sprinting, int shots)
    {
        var rifle = Weapon;
        host.Input.Hold(Key.W);
        if (sprinting) host.Input.Hold(Key.LeftControl);
        host.RunSeconds(0.5f);

        Tap(Key.Space);
        host.RunSeconds(0.2f);
        Assert.Equal(shots, shotTimes.Count);
        Assert.Equal(!sprinting, rifle.canShoot);

        host.Input.Release(Key.LeftControl);
        host.Input.Release(Key.W);
        // The weapon must first recover from the sprint, and the fire rate must pass since any
        // earlier shot, before the next press can fire.
        host.RunSeconds(rifle.recoveryTimeAmt + 0.1f);
        host.RunSeconds(rifle.fireRate);
        Tap(Key.Space);
        host.RunSeconds(0.2f);
        // One more than before: 2 after walking, 1 after sprinting.
        Assert.Equal(shots + 1, shotTimes.Count);
    }

    [Fact]
    public void The_camera_key_swings_to_third_person_hiding_the_held_model_showing_the_body_and_back()
    {
        var rifle = Weapon;
        var model = rifle.weaponMesh!.Transform;
        // Kept to prove that coming back restores the exact scale.
        var scale = model.LocalScale;
        var body = Scenes.Active.FindComponent<VisibleBody>()!;
        var bodyRenderer = body.SceneObject.GetComponentInChildren<MeshRenderer>()!;
        Assert.False(bodyRenderer.Enabled);

        Tap(Key.T);
        Tap(Key.Space);
        // A press straight after the camera key, while the view is still changing, fires nothing.
        Assert.Empty(shotTimes);
        host.RunSeconds(0.5f);
        Assert.True(rifle.thirdpersonState);
        // The held model is hidden by shrinking it to a thousandth, not by switching its renderer
        // off.
        Assert.Equal(new Vector3(0.001f), model.LocalScale);
        Assert.True(bodyRenderer.Enabled);
        Assert.True(Vector3.Distance(eye.Position, body.Transform.Position) > 2f, "the camera sits behind the body");

        Tap(Key.T);
        host.RunSeconds(0.5f);
        Assert.False(rifle.thirdpersonState);
        Assert.Equal(scale, model.LocalScale);
        Assert.False(bodyRenderer.Enabled);
    }

    /// <summary>
    /// Each press toggles the light, so odd counts leave it on and even counts off.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_flashlight_key_switches_the_carbine_light_and_its_cone(int presses, bool on)
    {
        var carbine = Pick(7);
        for (int i = 0; i < presses; i++) Tap(Key.F);
        Assert.Equal(on, carbine.lightOn);
        Assert.Equal(on, carbine.spot!.Enabled);
        Assert.Equal(on, carbine.lightConeMesh!.Enabled);
    }

    /// <summary>
    /// The sprint's least offset, 0.05, lies above the walk's most, 0.03, so the two motions cannot
    /// be mistaken for each other.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f, 0.004f)]
    [InlineData(true, false, 0.004f, 0.03f)]
    [InlineData(true, true, 0.05f, 0.12f)]
    public void Walking_bobs_the_held_rifle_and_sprinting_swings_it_aside(bool walking, bool sprinting, float least, float most)
    {
        var rifle = Weapon;
        var model = rifle.weaponMesh!.Transform;
        if (walking) host.Input.Hold(Key.W);
        if (sprinting) host.Input.Hold(Key.LeftControl);
        float farthest = 0f;
        for (int i = 0; i < 60; i++)
        {
            host.RunFrames(1);
            // Keeps the largest offset from the rest position over 60 frames, since a bobbing
            // model may be back near rest on the last one.
            farthest = MathF.Max(farthest, Vector3.Distance(model.LocalPosition, rifle.weaponMeshInitalPos));
        }
        Assert.InRange(farthest, least, most);
    }
}

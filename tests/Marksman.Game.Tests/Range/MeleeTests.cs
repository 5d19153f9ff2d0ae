/*
 * Checks close combat by pressing keys, advancing frames and reading the target's hit count, the
 * recorded shot times and the weapon's own state. The knife tests cover timing, reach, the
 * alternating side, blocking and the backstab; another covers the off-hand strike with the rifle.
 * A swing enters the shot times even when it meets nothing, so those tell whether a strike was
 * made and the hit count whether it landed.
 */
using Marksman.Engine;

namespace Marksman.Game.Tests.Range;

/// <summary>The knife's swing and the off-hand strike: when the blow lands, how far it reaches, and that it uses no ammunition.</summary>
[Collection("Statics")]
public class MeleeTests : RangeScene
{
    [Theory]
    [InlineData(1f, true)]
    [InlineData(2.5f, true)]
    [InlineData(3.5f, false)]
    public void A_knife_swing_lands_its_swing_delay_after_the_press_within_its_reach(float distance, bool reaches)
    {
        var knife = Pick(6);
        var target = TargetAhead(distance);

        host.Input.Hold(Key.Space);
        host.RunFrames(1);
        // Taken after the frame that saw the key down, so the delay is measured from the swing's
        // start.
        float pressed = Time.GameTime;
        host.Input.Release(Key.Space);
        // Stays at -1 when no hit comes within 40 frames, which is what the out-of-reach row
        // expects.
        float landed = -1f;
        for (int i = 0; i < 40 && landed < 0f; i++)
        {
            host.RunFrames(1);
            if (target.hitCount > 0) landed = Time.GameTime - pressed;
        }

        Assert.Single(shotTimes);
        if (reaches) Assert.InRange(landed, knife.meleeSwingDelay - 0.02f, knife.meleeSwingDelay + 0.06f);
        else Assert.Equal(-1f, landed);
        // A full magazine afterwards shows that the swing spent nothing.
        Assert.Equal(knife.bulletsPerClip, knife.bulletsLeft);
    }

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(3f, 0)]
    public void The_melee_key_strikes_off_hand_with_the_rifle_in_hand_without_a_round(float distance, int hits)
    {
        var rifle = Weapon;
        var target = TargetAhead(distance);
        int magazine = rifle.bulletsLeft;

        Tap(Key.V);
        host.RunSeconds(rifle.offhandMeleeDelay + 0.1f);
        // This second press comes after the first blow was due but before the attack time is over,
        // so it must start no new strike: one shot time and at most one hit.
        Tap(Key.V);
        host.RunSeconds(0.1f);

        Assert.Equal(hits, target.hitCount);
        Assert.Single(shotTimes);
        Assert.Equal(magazine, rifle.bulletsLeft);
        host.RunSeconds(rifle.meleeAttackTime);
        Assert.False(rifle.meleeActive);
    }

    [Fact]
    public void Knife_swings_come_from_left_and_right_in_turn()
    {
        var knife = Pick(6);
        var sides = new List<bool>();
        for (int i = 0; i < 3; i++)
        {
            Tap(Key.Space);
            sides.Add(knife.swingSide);
            // Waiting out the fire rate lets the next press count as a new swing.
            host.RunSeconds(knife.fireRate + 0.1f);
        }
        Assert.Equal([true, false, true], sides);
    }

    /// <summary>
    /// A raised block turns 40 into 20 and drops the guard. Not raised, an ordinary zoom, or a
    /// guard against melee only each let the full 40 through, and in the last two the zoom stays
    /// up.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, 20f, false)]
    [InlineData(true, false, false, 40f, false)]
    [InlineData(false, true, false, 40f, true)]
    [InlineData(true, true, true, 40f, true)]
    public void A_knife_whose_zoom_means_block_keeps_half_a_hit_off_while_raised_and_the_hit_lowers_it(
        bool zoomIsBlock, bool raised, bool onlyBlockMelee, float taken, bool stillRaised)
    {
        var knife = weapons.weaponOrder[5];
        knife.zoomIsBlock = zoomIsBlock;
        knife.onlyBlockMelee = onlyBlockMelee;
        Pick(6);
        var vitals = Scenes.Active.FindComponent<PlayerVitals>()!;
        // Without this the damage would not count against the hit points.
        vitals.invulnerable = false;
        if (raised) host.Input.Hold(Key.Z);
        host.RunFrames(2);

        // Applied without naming a melee attack, which is why the melee-only guard does not stop
        // it.
        vitals.ApplyDamage(40f);

        Assert.Equal(PlayerVitals.maximumHitPoints - taken, vitals.hitPoints);
        Assert.Equal(stillRaised, vitals.zoomed);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(180f, false)]
    public void With_a_character_s_back_in_reach_the_knife_offers_a_backstab_and_swings_from_the_right(float facingFromView, bool backstab)
    {
        var knife = Pick(6);
        var man = new SceneObject("Man") { Layer = PhysicsLayers.ScriptedCharacter };
        man.Transform.Position = eye.Position + eye.Forward * 1.5f;
        // At 0 degrees he faces the same way as the viewer and so shows his back; at 180 he faces
        // the viewer.
        man.Transform.Rotation = eye.Rotation * EulerMath.FromEuler(0f, facingFromView, 0f);
        man.AddComponent(new BoxCollider { Size = new System.Numerics.Vector3(0.6f, 1.8f, 0.4f) });
        man.AddComponent(new LumoCharacterDamage());
        host.RunFrames(2);

        Assert.Equal(backstab, Scenes.Active.FindComponent<PlayerVitals>()!.canBackstab);
        Tap(Key.Space);
        // The left swing sets the side for a right one next; the backstab's right swing clears it.
        Assert.Equal(!backstab, knife.swingSide);
    }
}

/*
 * Checks that scripted mouse and key input acts in the very frame it arrives. Ready settles the
 * scene and holds the right button; each test then notes a value, sends input, runs frames and
 * compares. Presses supplies the different ways to fire, all held to the same round count.
 */
using System.Numerics;
using Marksman.Engine;
using Xunit;

namespace Marksman.Game.Tests.Aiming;

/// <summary>What the hand does in a frame reaches the view and the rifle in that frame's update, however short.</summary>
[Collection("Statics")]
public class SameFrameInputTests : AimingScene
{
    WeaponBehavior Weapon => manager.playerWeapons.currentWeaponBehavior;

    void Ready()
    {
        host.RunSeconds(1f);
        host.Input.Hold(PointerButton.Right);
        host.RunFrames(1);
    }

    [Fact]
    public void A_mouse_motion_turns_the_camera_in_the_frame_it_arrives()
    {
        Ready();
        host.RunSeconds(0.5f);
        var before = ViewAngles();

        host.Input.MoveMouse(new Vector2(40f, 0f));
        host.RunFrames(1);

        // Only a clear turn to positive X counts; a tenth of a degree filters out idle drift.
        Assert.True(ViewAngles().X > before.X + 0.1f, $"the camera stood at {ViewAngles().X} from {before.X}");
    }

    public static TheoryData<string, Action<ScriptedInput>> Presses => new()
    {
        { "a left click held over a frame", i => i.Hold(PointerButton.Left) },
        { "a left tap within one frame", i => i.Tap(PointerButton.Left) },
        { "Space tapped within one frame", i => i.Tap(Key.Space) },
        { "the fire button tapped within one frame", i => { i.Release(PointerButton.Right); i.Tap(PointerButton.Left, FireButtonCentre); } },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_spends_its_round_in_the_frame_it_arrives(string press, Action<ScriptedInput> hand)
    {
        Ready();
        int before = Weapon.bulletsLeft;

        hand(host.Input);
        host.RunFrames(1);

        Assert.True(before - 1 == Weapon.bulletsLeft, $"{press}: {before - Weapon.bulletsLeft} rounds in its frame");
        // The held click would otherwise stay down. Counting again a second later catches a round
        // spent late or twice, which the first count cannot see.
        host.Input.Release(PointerButton.Left);
        host.RunSeconds(1f);
        Assert.True(before - 1 == Weapon.bulletsLeft, $"{press}: {before - Weapon.bulletsLeft} rounds in all");
    }

    [Fact]
    public void R_tapped_within_one_frame_reloads()
    {
        Ready();
        // A round is spent first so the magazine has room, and the count is taken after the shot
        // so that any rise comes from the reload.
        host.Input.Tap(PointerButton.Left);
        host.RunSeconds(2f);
        int afterShot = Weapon.bulletsLeft;

        host.Input.Tap(Key.R);
        host.RunSeconds(4f);

        Assert.True(Weapon.bulletsLeft > afterShot, $"still {Weapon.bulletsLeft} after the reload key's tap");
    }
}

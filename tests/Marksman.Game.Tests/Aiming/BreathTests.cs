using System.Numerics;
using Marksman.Engine;
using Xunit;

namespace Marksman.Game.Tests.Aiming;

/// <summary>The zoomed view's breathing sway in the real level: Shift holds the breath, and a shot's kick still shows.</summary>
[Collection("Statics")]
public class BreathTests : AimingScene
{
    Transform Holder => worldCamera.Transform.Parent!;

    void ZoomToThreeX()
    {
        slider.MoveHandle(0.5f * slider.maxYRect);
        host.RunFrames(1);
    }

    // The largest turn of the breath holder away from rest over the given seconds, in degrees.
    float SwayOver(float seconds)
    {
        float largest = 0f;
        for (float t = 0f; t < seconds; t += host.FrameSeconds)
        {
            host.RunFrames(1);
            largest = MathF.Max(largest, AngleDegrees(Holder.LocalRotation, Quaternion.Identity));
        }
        return largest;
    }

    static float AngleDegrees(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * EulerMath.Rad2Deg;

    [Fact]
    public void Shift_held_steadies_the_sway_for_a_few_seconds_then_it_comes_back_stronger_until_it_recovers()
    {
        ZoomToThreeX();
        float normal = SwayOver(BreathEffect.CycleSeconds);

        host.Input.Hold(Key.LeftShift);
        host.RunSeconds(0.5f);
        float steady = SwayOver(BreathHold.HoldSeconds - 1f);
        host.RunSeconds(1f);   // out of breath while still holding Shift
        float winded = SwayOver(1.5f);
        host.Input.Release(Key.LeftShift);
        host.RunSeconds(BreathHold.RecoverSeconds + 1f);
        float recovered = SwayOver(BreathEffect.CycleSeconds);

        Assert.InRange(steady, 0f, 0.25f * normal);
        Assert.True(winded > 1.3f * normal, $"winded {winded} against {normal}");
        Assert.InRange(recovered, 0.9f * normal, 1.1f * normal);
    }

    [Fact]
    public void Unzoomed_shift_does_nothing_and_keeps_the_breath()
    {
        host.Input.Hold(Key.LeftShift);
        host.RunSeconds(BreathHold.HoldSeconds + 1f);
        var hold = Holder.SceneObject.GetComponent<BreathHold>()!;

        Assert.False(hold.Holding);
        Assert.Equal(0f, hold.Winded);
    }

    [Fact]
    public void Zoomed_with_the_sway_on_a_shot_still_kicks_the_view()
    {
        ZoomToThreeX();
        host.RunSeconds(1f);
        var before = worldCamera.Transform.Forward;

        host.Input.Hold(PointerButton.Right);
        host.RunFrames(1);
        host.Input.Hold(PointerButton.Left);
        float kick = 0f;
        for (int i = 0; i < 4; i++)
        {
            host.RunFrames(1);
            kick = MathF.Max(kick, MathF.Acos(Math.Clamp(Vector3.Dot(before, worldCamera.Transform.Forward), -1f, 1f)) * EulerMath.Rad2Deg);
        }
        host.Input.Release(PointerButton.Left);
        host.Input.Release(PointerButton.Right);
        host.RunFrames(1);

        // The sway alone moves the view by hundredths of a degree in a frame.
        Assert.True(kick > 0.5f, $"the view moved {kick} degrees");
    }
}

/*
 * Checks how tweens move and fade objects over time on a headless host that steps frames by hand.
 * A test creates its tweens, runs the host for a number of seconds, then looks at the position or
 * alpha, at IsActive and at how often OnComplete ran. The recurring rule is that a position tween
 * ends the one already running on the same object at the moment it begins, which for a delayed
 * tween is after its delay.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Engine.Tests.Tweening;

[Collection("Statics")]
public class TweenTests : IDisposable
{
    /// <summary>
    /// A sixteenth of a second is exact in binary, so times such as 0.5 s (8 frames) add up without
    /// rounding error.
    /// </summary>
    readonly HeadlessHost host = new(frameSeconds: 1f / 16f);
    readonly SceneObject mover = new("Mover");

    public void Dispose() => host.Dispose();

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    // Glide to a point a way along, rest, then strike the target: the third tween ends the second when it begins.
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1.5f, 5f, 0f)]
    [InlineData(3f, 10f, 0f)]
    [InlineData(4.5f, 10f, 0f)]
    [InlineData(5.5f, 10f, 10f)]
    [InlineData(6f, 10f, 20f)]
    [InlineData(9f, 10f, 20f)]
    public void Delayed_position_tweens_begin_in_turn_and_each_ends_the_running_one(float seconds, float x, float z)
    {
        var rest = new Vector3(10f, 0f, 0f);
        var glide = Tween.MoveTo(mover, rest, 3f);
        // It moves from the resting point to the same point, so it shows no motion. Left alone it
        // would last until 4 + 13 = 17 s.
        var hold = Tween.MoveTo(mover, rest, 13f, delay: 4f);
        var strike = Tween.MoveTo(mover, new Vector3(10f, 0f, 20f), 1f, delay: 5f);
        host.RunSeconds(seconds);

        Near(new Vector3(x, 0f, z), mover.Transform.Position);
        // Glide runs out by itself at 3 s, while hold is cut off at 5 s when strike begins. At 5.5
        // s strike is halfway, so z is 10 of 20. The comparisons are strict because a tween is
        // already inactive on the frame that reaches its end.
        Assert.Equal(seconds < 3f, glide.IsActive);
        Assert.Equal(seconds < 5f, hold.IsActive);
        Assert.Equal(seconds < 6f, strike.IsActive);
    }

    [Fact]
    public void A_new_position_tween_ends_the_running_one_without_completing_it()
    {
        int firstCompleted = 0, secondCompleted = 0;
        var first = Tween.MoveTo(mover, new Vector3(100f, 0f, 0f), 4f);
        first.OnComplete = () => firstCompleted++;
        host.RunSeconds(1f);
        // After 1 of 4 seconds the first tween has reached x = 25. The new target has the same x,
        // so x must stay at 25 while y rises to 2.5 at the halfway point.
        var second = Tween.MoveLocalTo(mover.Transform, new Vector3(25f, 5f, 0f), 1f);
        second.OnComplete = () => secondCompleted++;
        Assert.False(first.IsActive);

        host.RunSeconds(0.5f);
        Near(new Vector3(25f, 2.5f, 0f), mover.Transform.Position);
        // Long enough to outlast the 3 s the first tween had left, so had it survived it would
        // have moved the object and counted a completion.
        host.RunSeconds(5f);
        Near(new Vector3(25f, 5f, 0f), mover.Transform.Position);
        Assert.Equal((0, 1), (firstCompleted, secondCompleted));
    }

    /// <summary>
    /// The halfway values are the curves at t = 0.5: InQuad gives 0.5 * 0.5 = 0.25, and OutCubic
    /// gives 1 - 0.5 * 0.5 * 0.5 = 0.875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    public void A_tween_waits_its_delay_then_eases_from_start_to_exactly_the_target(Ease ease, float halfway)
    {
        mover.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        int completed = 0;
        var tween = Tween.MoveLocalTo(mover, new Vector3(0f, 2f, 8f), 1f, delay: 0.5f, ease);
        tween.OnComplete = () => completed++;

        host.RunSeconds(0.5f);
        Near(new Vector3(0f, 2f, 0f), mover.Transform.LocalPosition);
        host.RunSeconds(0.5f);
        Near(new Vector3(0f, 2f, 8f * halfway), mover.Transform.LocalPosition);
        host.RunSeconds(0.5f);
        // Compared exactly rather than with Near, since the last frame must land on the target
        // itself.
        Assert.Equal(new Vector3(0f, 2f, 8f), mover.Transform.LocalPosition);
        host.RunSeconds(1f);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// Built from the enum, so a newly added ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_ends_at_1_and_stays_between(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        for (float t = 0.05f; t < 1f; t += 0.05f)
            Assert.InRange(Easing.Evaluate(ease, t), 0f, 1f);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void Only_real_time_tweens_run_while_the_game_is_paused(bool realTime, float expectedAlpha)
    {
        var image = mover.AddComponent<FadingImage>();
        Time.TimeScale = 0f;
        // The 2 s run covers the 0.5 s delay and the 1 s duration, so a real-time tween has
        // finished by then and a scaled one has not left its delay.
        var fade = Tween.FadeAlpha(image, 0f, 1f, delay: 0.5f, realTime: realTime);
        var move = Tween.MoveTo(mover, new Vector3(0f, 0f, 4f), 1f, delay: 0.5f, realTime: realTime);
        host.RunSeconds(2f);

        Assert.Equal(expectedAlpha, image.Alpha);
        // Alpha 0 goes with z = 4 (both finished) and alpha 1 with z = 0 (neither moved).
        Assert.Equal(4f * (1f - expectedAlpha), mover.Transform.Position.Z);
        Assert.Equal(!realTime, fade.IsActive && move.IsActive);
    }

    [Fact]
    public void Tweens_of_destroyed_objects_end_silently()
    {
        var image = new SceneObject("Image").AddComponent<FadingImage>();
        int completed = 0;
        var move = Tween.MoveTo(mover, Vector3.One, 1f);
        var fade = Tween.FadeAlpha(image, 0f, 1f);
        move.OnComplete = fade.OnComplete = () => completed++;
        host.RunSeconds(0.5f);
        SceneObject.Destroy(mover);
        SceneObject.Destroy(image.SceneObject);
        // Runs past the end of both tweens, so a completion that still fired would be counted.
        host.RunSeconds(1f);

        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.Equal(0, completed);
    }

    sealed class FadingImage : Behaviour, IAlphaTarget
    {
        /// <summary>
        /// Starts opaque, so a fade that never runs leaves 1.
        /// </summary>
        public float Alpha { get; set; } = 1f;
    }
}

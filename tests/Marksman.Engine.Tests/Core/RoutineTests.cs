/*
 * Tests routines and delayed calls: what they wait for, when they resume and what stops them. Each
 * test starts work on one Runner component, moves time on through the headless host, and then
 * reads Marks, which the Runner's methods raise as they get past their waits. Routines run inside
 * StartRoutine up to their first yield, so a test can check Marks before any frame has passed.
 */
using System.Collections;
using Marksman.Engine;

namespace Marksman.Engine.Tests.Core;

[Collection("Statics")]
public class RoutineTests : IDisposable
{
    /// <summary>
    /// Frames of 0.1 s let the tests stop midway between two frames, as at 0.35 or 0.55 s, so that
    /// rounding does not decide the result.
    /// </summary>
    readonly HeadlessHost host = new(frameSeconds: 0.1f);
    readonly Runner runner;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time this
    /// object is made.
    /// </summary>
    public RoutineTests() => runner = new SceneObject("runner").AddComponent<Runner>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At scale 0.5, 0.85 s give 0.425 scaled seconds, short of the 0.5 wait, and 1.05 s give
    /// 0.525. The real-time wait finishes even at scale 0.
    /// </summary>
    [Theory]
    [InlineData("scaled", 1f, 0.35f, false)]
    [InlineData("scaled", 1f, 0.55f, true)]
    [InlineData("scaled", 0f, 5f, false)]
    [InlineData("scaled", 0.5f, 0.85f, false)]
    [InlineData("scaled", 0.5f, 1.05f, true)]
    [InlineData("real", 0f, 0.55f, true)]
    [InlineData("real", 0f, 0.35f, false)]
    public void Waits_count_scaled_or_real_time(string clock, float scale, float seconds, bool done)
    {
        Time.TimeScale = scale;
        var r = runner.StartRoutine(clock == "scaled" ? runner.WaitThenMark(new WaitSeconds(0.5f)) : runner.WaitThenMark(new WaitRealSeconds(0.5f)));
        host.RunSeconds(seconds);
        Assert.Equal(done, runner.Marks == 1);
        Assert.Equal(!done, r.IsRunning);
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_then_once_per_frame()
    {
        runner.StartRoutine(runner.CountFrames(3));
        // The first mark falls inside StartRoutine and each frame adds one more. After three the
        // loop is over, so the extra frames add nothing.
        Assert.Equal(1, runner.Marks);
        host.RunFrames(1);
        Assert.Equal(2, runner.Marks);
        host.RunFrames(5);
        Assert.Equal(3, runner.Marks);
    }

    [Fact]
    public void Nested_routines_and_waiting_for_another_routine()
    {
        var inner = runner.StartRoutine(runner.WaitThenMark(new WaitSeconds(0.3f)));
        runner.StartRoutine(runner.WaitFor(inner));
        host.RunSeconds(0.15f);
        Assert.Equal(0, runner.Marks);
        host.RunSeconds(0.2f);
        // By 0.35 s the inner routine has passed its 0.3 s wait and marked, and its end has let
        // the outer one mark too.
        Assert.Equal(2, runner.Marks);
    }

    [Fact]
    public void Stop_by_name_stops_only_that_routine()
    {
        runner.StartRoutine(nameof(Runner.Named), 0.5f);
        runner.StartRoutine(runner.WaitThenMark(new WaitSeconds(0.5f)));
        runner.StopRoutine(nameof(Runner.Named));
        host.RunSeconds(1f);
        // Both routines would mark after 0.5 s, so a count of 1 shows that just the named one was
        // stopped.
        Assert.Equal(1, runner.Marks);
    }

    [Fact]
    public void Deactivation_and_destruction_stop_routines_but_disabling_does_not()
    {
        var a = runner.StartRoutine(runner.WaitThenMark(new WaitSeconds(0.5f)));
        runner.Enabled = false;
        host.RunSeconds(0.6f);
        Assert.Equal(1, runner.Marks);

        runner.Enabled = true;
        var b = runner.StartRoutine(runner.WaitThenMark(new WaitSeconds(0.5f)));
        // Deactivation ends the routine for good; switching the object back on at once does not
        // resume it, so Marks stays at the 1 left by the first routine.
        runner.SceneObject.SetActive(false);
        runner.SceneObject.SetActive(true);
        host.RunSeconds(1f);
        Assert.False(b.IsRunning);
        Assert.Equal(1, runner.Marks);

        runner.StartRoutine(runner.WaitThenMark(new WaitSeconds(0.5f)));
        SceneObject.Destroy(runner.SceneObject);
        host.RunSeconds(1f);
        Assert.Equal(1, runner.Marks);
        Assert.False(a.IsRunning);
    }

    [Fact]
    public void A_routine_that_deactivates_its_own_object_just_ends()
    {
        var r = runner.StartRoutine(runner.HideSelfAfterAFrame());
        // The routine is stopped from within its own step, and this must pass without an
        // exception.
        host.RunFrames(2);
        Assert.False(r.IsRunning);
        Assert.False(runner.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_object_warns_and_runs_nothing()
    {
        runner.SceneObject.SetActive(false);
        var r = runner.StartRoutine(runner.CountFrames(3));
        // The caller gets a Routine that is not running, not null. CountFrames marks before its
        // first yield, so a count of 0 shows that its body was never entered.
        Assert.False(r.IsRunning);
        Assert.Equal(0, runner.Marks);
        Assert.True(host.Log.Contains("cannot start a routine"));
    }

    [Fact]
    public void Physics_step_waits_resume_inside_the_step()
    {
        runner.StartRoutine(runner.WaitThenMark(WaitPhysicsStep.Instance));
        // At scale 0 no physics step runs, so the wait cannot end however many frames pass.
        Time.TimeScale = 0f;
        host.RunFrames(3);
        Assert.Equal(0, runner.Marks);
        Time.TimeScale = 1f;
        host.RunFrames(1);
        Assert.Equal(1, runner.Marks);
    }

    [Theory]
    [InlineData(1f, 0.55f, 1)]
    [InlineData(1f, 0.35f, 0)]
    [InlineData(0f, 3f, 0)]
    public void Delayed_calls_wait_in_scaled_time(float scale, float seconds, int calls)
    {
        Time.TimeScale = scale;
        runner.Invoke(nameof(Runner.Mark), 0.5f);
        // The call counts as pending as soon as it is scheduled, even at scale 0.
        Assert.True(runner.IsInvoking(nameof(Runner.Mark)));
        host.RunSeconds(seconds);
        Assert.Equal(calls, runner.Marks);
    }

    [Fact]
    public void Cancelled_and_repeating_delayed_calls()
    {
        runner.Invoke(nameof(Runner.Mark), 0.2f);
        runner.CancelInvoke(nameof(Runner.Mark));
        host.RunSeconds(0.5f);
        Assert.Equal(0, runner.Marks);

        runner.InvokeRepeating(nameof(Runner.Mark), 0.1f, 0.2f);
        host.RunSeconds(0.55f);   // 0.1, 0.3, 0.5
        Assert.Equal(3, runner.Marks);
        // Without a name this cancels every delayed call of the component, including the repeating
        // one.
        runner.CancelInvoke();
        host.RunSeconds(1f);
        Assert.Equal(3, runner.Marks);
    }

    sealed class Runner : Behaviour
    {
        public int Marks;

        public void Mark() => Marks++;

        /// <summary>
        /// Takes the wait as an object, so the same routine serves scaled, real-time and
        /// physics-step waits.
        /// </summary>
        public IEnumerator WaitThenMark(object wait)
        {
            yield return wait;
            Marks++;
        }

        public IEnumerator CountFrames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                Marks++;
                yield return null;
            }
        }

        public IEnumerator WaitFor(Routine other)
        {
            yield return other;
            Marks++;
        }

        public IEnumerator HideSelfAfterAFrame()
        {
            // Puts the deactivation in a later frame, outside the StartRoutine call.
            yield return null;
            SceneObject.SetActive(false);
        }

        public IEnumerator Named(float seconds)
        {
            yield return new WaitSeconds(seconds);
            Marks++;
        }
    }
}

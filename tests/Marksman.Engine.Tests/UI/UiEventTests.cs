/*
 * Exercises the listener list of UiEvent and UiEvent<int>: call order, edits made during a run,
 * duplicate entries and a listener that throws. Each test builds its own event, lets the listeners
 * write to a local list or counter, and compares that record after Invoke. The failure test also
 * needs a host, because it reads the log.
 */
using Marksman.Engine;

namespace Marksman.Engine.Tests.UI;

[Collection("Statics")]
public class UiEventTests
{
    [Fact]
    public void Listeners_run_in_the_order_added_and_changes_during_a_run_take_effect_next_time()
    {
        var e = new UiEvent();
        var calls = new List<string>();
        Action? second = null;
        // The lambda captures the variable, so second is read when first runs, by which time it
        // has been assigned.
        Action first = () => { calls.Add("first"); e.RemoveListener(second!); e.AddListener(() => calls.Add("added")); };
        second = () => calls.Add("second");
        e.AddListener(first);
        e.AddListener(second);
        e.AddListener(() => calls.Add("third"));

        e.Invoke();
        calls.Add("|");
        // Without this, first would run again and append another "added" listener.
        e.RemoveListener(first);
        e.Invoke();

        Assert.Equal(["first", "second", "third", "|", "third", "added"], calls);
    }

    [Fact]
    public void Removing_takes_out_one_copy_and_remove_all_empties_the_list()
    {
        var e = new UiEvent<int>();
        var seen = new List<int>();
        Action<int> add = seen.Add;
        e.AddListener(add);
        e.AddListener(add);

        e.RemoveListener(add);
        e.Invoke(1);
        e.RemoveAllListeners();
        e.Invoke(2);

        Assert.Equal([1], seen);
        Assert.Equal(0, e.ListenerCount);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_run()
    {
        // Rethrowing is turned off so that the exception ends as a log entry and the test can go
        // on.
        using var host = new HeadlessHost(rethrowComponentErrors: false);
        var e = new UiEvent();
        int ran = 0;
        e.AddListener(() => throw new InvalidOperationException("broken"));
        e.AddListener(() => ran++);

        e.Invoke();

        Assert.Equal(1, ran);
        Assert.Contains(host.Log.Entries, l => l.Level == LogLevel.Error && l.Message.Contains("broken"));
    }
}

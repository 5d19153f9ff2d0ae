/*
 * Exercises SendMessage, StartRoutine and Invoke when the target is given as a string. Receiver
 * and its base class hold methods of differing shapes, and each leaves its mark in Heard, which
 * the tests read back. The host supplies the frames that routines and delayed calls need in order
 * to move on.
 */
using System.Collections;
using Marksman.Engine;

namespace Marksman.Engine.Tests.Core;

/// <summary>Messages, delayed calls and routines by name: what they pass, what they return, what they cost once made.</summary>
[Collection("Statics")]
public class CallByNameTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each row gives the method, the argument sent and the text expected in Heard. A surplus
    /// argument is dropped, null becomes 0 for a float parameter, and a returned value is ignored.
    /// </summary>
    public static TheoryData<string, object?, string> Messages => new()
    {
        { "Plain", "ignored", "plain" },
        { "Text", "hi", "hi" },
        { "Text", null, "no text" },
        { "Number", 2.5f, "number 2.5" },
        { "Number", null, "number 0" },
        { "Counted", null, "counted" },
        { "Inherited", null, "inherited" },
        { "Virtual", null, "overridden" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_message_reaches_the_method_with_its_argument_or_the_parameter_default(string method, object? argument, string expected)
    {
        var receiver = new SceneObject("o").AddComponent<Receiver>();

        receiver.SceneObject.SendMessage(method, argument);

        Assert.Equal(expected, receiver.Heard);
    }

    [Fact]
    public void A_routine_and_a_delayed_call_by_name_run_as_their_methods_say()
    {
        var receiver = new SceneObject("o").AddComponent<Receiver>();

        receiver.StartRoutine("Twice", "go");
        receiver.Invoke("Plain", 0.05f);
        // The routine has already run to its first yield inside StartRoutine. The delayed call
        // needs 0.05 s, so one frame brings only the routine's second step and the ten after it
        // bring "plain".
        Assert.Equal("go 1", receiver.Heard);
        host.RunFrames(1);
        Assert.Equal("go 2", receiver.Heard);
        host.RunFrames(10);
        Assert.Equal("plain", receiver.Heard);
        // Plain returns void, so there is no enumerator to run as a routine.
        Assert.Throws<InvalidOperationException>(() => receiver.StartRoutine("Plain"));
    }

    [Fact]
    public void What_the_method_throws_arrives_as_itself()
    {
        var receiver = new SceneObject("o").AddComponent<Receiver>();

        // Assert.Throws wants this exact type, so an exception wrapped by reflection would fail
        // here.
        var thrown = Assert.Throws<FormatException>(() => receiver.SceneObject.SendMessage("Fails"));
        Assert.Equal("bad", thrown.Message);
    }

    [Fact]
    public void Calls_by_name_allocate_nothing_once_made()
    {
        var receiver = new SceneObject("o").AddComponent<Receiver>();
        var argument = (object)"hi";
        void CallAll()
        {
            // These three methods only assign strings that already exist. Number would format a
            // new string on each call and spoil the count.
            receiver.SceneObject.SendMessage("Plain");
            receiver.SceneObject.SendMessage("Text", argument);
            receiver.SceneObject.SendMessage("Virtual");
        }
        // The first calls make the typed calls; reflection would still be making its own on the second.
        CallAll();
        CallAll();

        // The counter covers this thread only, so work on other threads does not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) CallAll();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    class Base : Behaviour
    {
        public string Heard = "";
        /// <summary>
        /// Private to the base class, so a reflection lookup on Receiver alone does not return it;
        /// the search has to visit base types too.
        /// </summary>
        void Inherited() => Heard = "inherited";
        protected virtual void Virtual() => Heard = "base";
    }

    sealed class Receiver : Base
    {
        void Plain() => Heard = "plain";
        void Text(string? text) => Heard = text ?? "no text";
        void Number(float value) => Heard = FormattableString.Invariant($"number {value}");
        int Counted()
        {
            Heard = "counted";
            return 1;
        }
        protected override void Virtual() => Heard = "overridden";
        void Fails() => throw new FormatException("bad");

        IEnumerator Twice(string word)
        {
            for (int i = 1; i <= 2; i++)
            {
                // Heard is set before the yield, so each step's text can be seen as soon as that
                // step has run.
                Heard = $"{word} {i}";
                yield return null;
            }
        }
    }
}

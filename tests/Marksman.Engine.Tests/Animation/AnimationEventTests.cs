/*
 * Checks how often, with which argument and in what order an animation player calls the methods
 * named by a clip's events. The constructor puts a recorder and a player on the same object; a
 * test then adds a clip, plays it, runs the headless host for a set time and reads the recorder's
 * list. xUnit builds a new instance for each case, so that list starts empty.
 */
using Marksman.Engine;

namespace Marksman.Engine.Tests.Animation;

[Collection("Statics")]
public class AnimationEventTests : IDisposable
{
    /// <summary>
    /// Initialisers run from top to bottom, so the host exists before the first scene object is
    /// made.
    /// </summary>
    readonly HeadlessHost host = new(frameSeconds: 1f / 16f);
    readonly SceneObject actor = new("Actor");
    readonly MessageRecorder recorder;
    readonly AnimationPlayer player;

    public AnimationEventTests()
    {
        recorder = actor.AddComponent<MessageRecorder>();
        player = actor.AddComponent<AnimationPlayer>();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The count is how often unwrapped time meets the event in 2.25 seconds. Speed 4 covers 9 clip
    /// lengths, so an event at 0.5 is met at 0.5, 1.5 and so on up to 8.5, which makes 9. In
    /// ping-pong an event at 1 is met at 1 and next at 3, which is out of reach.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 1f, 0f, 0.5f, 1f / 16f, 2)]
    [InlineData(WrapMode.Loop, 1f, 0f, 0.5f, 0.75f, 2)]     // long frames pass several times in one step
    [InlineData(WrapMode.Loop, 1f, 0f, 0f, 1f / 16f, 3)]    // the start counts, then every wrap
    [InlineData(WrapMode.Loop, 1f, 0f, 1f, 1f / 16f, 2)]
    [InlineData(WrapMode.Loop, 4f, 0f, 0.5f, 0.75f, 9)]
    [InlineData(WrapMode.Loop, -1f, 1f, 0.5f, 1f / 16f, 2)]
    [InlineData(WrapMode.Loop, -1f, 1f, 0f, 0.75f, 2)]
    [InlineData(WrapMode.PingPong, 1f, 0f, 1f, 1f / 16f, 1)] // turning at the end passes it once
    [InlineData(WrapMode.PingPong, 1f, 0f, 0.5f, 1f / 16f, 2)]
    [InlineData(WrapMode.PingPong, 1f, 0f, 0f, 0.75f, 2)]
    [InlineData(WrapMode.Once, 1f, 0f, 1f, 1f / 16f, 1)]
    [InlineData(WrapMode.Once, -1f, 1f, 0.5f, 0.75f, 1)]
    [InlineData(WrapMode.ClampForever, 1f, 0f, 1f, 1f / 16f, 1)]
    public void An_event_is_called_once_for_each_time_playback_passes_it(WrapMode mode, float speed, float start, float eventTime, float frame, int calls)
    {
        host.FrameSeconds = frame;
        var clip = new AnimationClip("Tick", 1f).WithWrapMode(mode).AddEvent(eventTime, nameof(MessageRecorder.Ping));
        var state = player.AddClip(clip);
        state.Speed = speed;
        state.NormalizedTime = start;
        player.Play("Tick");
        host.RunSeconds(2.25f);
        Assert.Equal(calls, recorder.Calls.Count);
    }

    /// <summary>
    /// The rows cover a string, a float, an int and, through a parameter typed object, a class
    /// instance.
    /// </summary>
    public static TheoryData<string, object> Arguments => new()
    {
        { nameof(MessageRecorder.Say), "open" },
        { nameof(MessageRecorder.Scale), 0.01f },
        { nameof(MessageRecorder.State), 1 },
        { nameof(MessageRecorder.Take), new Uri("https://example.org/") },
    };

    [Theory]
    [MemberData(nameof(Arguments))]
    public void An_event_hands_its_argument_to_the_named_method(string method, object argument)
    {
        player.AddClip(new AnimationClip("Cue", 0.5f).AddEvent(0.25f, method, argument));
        player.Play("Cue");
        host.RunSeconds(1f);
        var call = Assert.Single(recorder.Calls);
        Assert.Equal(method, call.Method);
        Assert.Equal(argument, call.Argument);
    }

    [Fact]
    public void Events_in_one_step_come_in_the_order_passed_and_a_handler_may_stop_the_clip()
    {
        actor.AddComponent<StopOnCue>();
        player.AddClip(new AnimationClip("Seq", 1f).WithWrapMode(WrapMode.Loop)
            .AddEvent(0.6f, nameof(MessageRecorder.State), 2)
            .AddEvent(0.2f, nameof(MessageRecorder.State), 1)
            .AddEvent(0.8f, nameof(StopOnCue.Halt)));
        // One step of 0.9 s passes all three events, which were added out of time order. Frames
        // two and three would loop and record more calls if Halt had not stopped the clip, so the
        // exact list checks the stop as well.
        host.FrameSeconds = 0.9f;
        player.Play("Seq");
        host.RunFrames(3);

        Assert.Equal([(nameof(MessageRecorder.State), (object?)1), (nameof(MessageRecorder.State), 2)], recorder.Calls);
        Assert.False(player.IsPlaying());
    }

    sealed class StopOnCue : Behaviour
    {
        public void Halt() => GetComponent<AnimationPlayer>()!.Stop();
    }
}

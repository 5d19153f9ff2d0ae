using Marksman.Engine;

namespace Marksman.Engine.Tests.Animation;

/// <summary>Receives named calls of animation and waypoint events and notes each with its argument.</summary>
internal sealed class MessageRecorder : Behaviour
{
    public List<(string Method, object? Argument)> Calls = new();

    public void Ping() => Calls.Add((nameof(Ping), null));
    public void Say(string text) => Calls.Add((nameof(Say), text));
    public void Scale(float value) => Calls.Add((nameof(Scale), value));
    public void State(int value) => Calls.Add((nameof(State), value));
    public void Take(object value) => Calls.Add((nameof(Take), value));
}

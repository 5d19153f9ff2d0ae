namespace Marksman.Engine;

/// <summary>
/// A named call at a time of a clip: when playback passes that time (either way, once per pass)
/// the method is called on the components of the player's object, with the argument if it takes one.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string methodName, object? argument = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        Time = time;
        MethodName = methodName;
        Argument = argument;
    }

    public float Time { get; }
    public string MethodName { get; }
    /// <summary>A string, float, int or any object, passed as the method's one parameter.</summary>
    public object? Argument { get; }
}

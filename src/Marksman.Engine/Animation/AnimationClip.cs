namespace Marksman.Engine;

/// <summary>
/// A named motion of a player's joints over <see cref="Length"/> seconds: a pose function of the
/// clip time, keyframes on named joints, or both, plus events at times of the clip.
/// Clips hold no playback state, so one clip can serve many players.
/// </summary>
public sealed class AnimationClip
{
    readonly List<AnimationEvent> events = new();
    readonly List<JointCurve> curves = new();

    public AnimationClip(string name, float length, Action<AnimationPose, float>? pose = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length > 0f) || !float.IsFinite(length))
            throw new ArgumentOutOfRangeException(nameof(length), length, "a clip lasts a positive number of seconds");
        Name = name;
        Length = length;
        Pose = pose;
    }

    public string Name { get; }
    public float Length { get; }
    /// <summary>The wrap mode a player's state of this clip starts with.</summary>
    public WrapMode WrapMode { get; set; } = WrapMode.Once;
    /// <summary>Sets joints for a clip time in 0 to <see cref="Length"/>.</summary>
    public Action<AnimationPose, float>? Pose { get; }
    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip WithWrapMode(WrapMode mode)
    {
        WrapMode = mode;
        return this;
    }

    /// <summary>Adds an event; a time outside the clip is moved to its nearer end.</summary>
    public AnimationClip AddEvent(float time, string methodName, object? argument = null) =>
        AddEvent(new AnimationEvent(time, methodName, argument));

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        var e = animationEvent.Time >= 0f && animationEvent.Time <= Length
            ? animationEvent
            : new AnimationEvent(Math.Clamp(animationEvent.Time, 0f, Length), animationEvent.MethodName, animationEvent.Argument);
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > e.Time) at--;
        events.Insert(at, e);
        return this;
    }

    /// <summary>Keyframed local positions of the named joint.</summary>
    public AnimationClip AddPositionKeys(string joint, params Keyframe[] keys)
    {
        curves.Add(new JointCurve(joint, JointChannel.Position, keys));
        return this;
    }

    /// <summary>Keyframed local Euler angles (degrees) of the named joint.</summary>
    public AnimationClip AddRotationKeys(string joint, params Keyframe[] keys)
    {
        curves.Add(new JointCurve(joint, JointChannel.Rotation, keys));
        return this;
    }

    internal void Sample(AnimationPose pose, float time)
    {
        for (int i = 0; i < curves.Count; i++) curves[i].Sample(pose, time);
        Pose?.Invoke(pose, time);
    }
}

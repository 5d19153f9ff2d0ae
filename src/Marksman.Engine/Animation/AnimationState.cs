namespace Marksman.Engine;

/// <summary>
/// The playback of one clip on one player: time, speed (negative plays backwards), wrap mode,
/// blend weight and layer. <see cref="Time"/> always lies within the clip, whatever the wrap mode.
/// </summary>
public sealed class AnimationState
{
    float time;
    float weight;
    float targetWeight;
    float fadeRate;
    bool fadingOut;
    bool enabled;
    int layer;
    bool turnedBack;
    // After a rewind or a fresh start an event at the current time still counts as passed.
    bool startIncluded = true;

    internal AnimationState(AnimationPlayer owner, AnimationClip clip)
    {
        Owner = owner;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    internal AnimationPlayer Owner { get; }
    public AnimationClip Clip { get; internal set; }
    public string Name => Clip.Name;
    public float Length => Clip.Length;
    public WrapMode WrapMode { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>Seconds into the clip, 0 to <see cref="Length"/>.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = float.IsFinite(value) ? Math.Clamp(value, 0f, Length) : 0f;
            startIncluded = true;
        }
    }

    /// <summary>Time as a fraction of the clip, 0 to 1.</summary>
    public float NormalizedTime
    {
        get => time / Length;
        set => Time = value * Length;
    }

    /// <summary>Blend weight; setting it ends any fade.</summary>
    public float Weight
    {
        get => weight;
        set
        {
            weight = Math.Max(0f, value);
            targetWeight = weight;
            fadingOut = false;
        }
    }

    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value) return;
            layer = value;
            Owner.LayersChanged();
        }
    }

    /// <summary>Advancing and blended in; turning it off pauses the state where it is.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (value) startIncluded = true;
        }
    }

    public bool IsPlaying => enabled;

    internal void FadeTo(float target, float seconds)
    {
        targetWeight = target;
        fadeRate = Math.Abs(target - weight) / seconds;
        fadingOut = target == 0f;
    }

    /// <summary>Moves the weight towards its fade target; true when a fade out has reached 0.</summary>
    internal bool StepFade(float dt)
    {
        if (weight != targetWeight)
        {
            float step = fadeRate * dt;
            weight = weight < targetWeight ? Math.Min(targetWeight, weight + step) : Math.Max(targetWeight, weight - step);
        }
        // A clip asked to fade out while still at weight 0 (faded in and out in one frame) ends too.
        return fadingOut && weight == 0f;
    }

    internal void Rewind()
    {
        time = 0f;
        turnedBack = false;
        startIncluded = true;
    }

    internal void Reset()
    {
        enabled = false;
        weight = targetWeight = 0f;
        fadingOut = false;
        Rewind();
    }

    /// <summary>
    /// Advances the time by speed × <paramref name="dt"/> under the wrap mode, collecting every
    /// event passed on the way in the order passed. True when a Once clip has reached its end.
    /// </summary>
    internal bool Advance(float dt, List<AnimationEvent> passed)
    {
        float step = Speed * dt;
        if (step == 0f || !float.IsFinite(step)) return false;
        bool include = startIncluded;
        startIncluded = false;
        float length = Length;
        switch (WrapMode)
        {
            case WrapMode.Loop:
                AdvanceLooping(step, include, passed);
                return false;
            case WrapMode.PingPong:
                AdvancePingPong(step, include, passed);
                return false;
            default:
                float to = Math.Clamp(time + step, 0f, length);
                bool atEnd = step > 0f ? to >= length : to <= 0f;
                Collect(time, to, include, passed);
                time = to;
                return atEnd && WrapMode == WrapMode.Once;
        }
    }

    // More than this many whole cycles in one frame are skipped rather than replayed event by event.
    const int MaxCyclesPerStep = 16;

    void AdvanceLooping(float step, bool include, List<AnimationEvent> passed)
    {
        float length = Length;
        float left = Math.Abs(step);
        if (left > length * MaxCyclesPerStep) left = length * MaxCyclesPerStep + left % length;
        bool forward = step > 0f;
        while (RunToEnd(ref left, forward, include, passed))
        {
            time = forward ? 0f : length;
            include = true;
            if (left <= 0f)
            {
                startIncluded = true;
                return;
            }
        }
    }

    void AdvancePingPong(float step, bool include, List<AnimationEvent> passed)
    {
        float length = Length;
        float left = Math.Abs(step);
        if (left > 2f * length * MaxCyclesPerStep) left = 2f * length * MaxCyclesPerStep + left % (2f * length);
        bool forward = step > 0f != turnedBack;
        while (RunToEnd(ref left, forward, include, passed))
        {
            time = forward ? length : 0f;
            forward = !forward;
            turnedBack = !turnedBack;
            include = false;
            if (left <= 0f) return;
        }
    }

    /// <summary>
    /// Plays on towards the end it is heading for, using up <paramref name="left"/>; true when it got
    /// there (and the caller wraps or turns), false when the step ended before it.
    /// </summary>
    bool RunToEnd(ref float left, bool forward, bool include, List<AnimationEvent> passed)
    {
        float room = forward ? Length - time : time;
        if (left < room)
        {
            float to = forward ? time + left : time - left;
            Collect(time, to, include, passed);
            time = to;
            return false;
        }
        Collect(time, forward ? Length : 0f, include, passed);
        left -= room;
        return true;
    }

    /// <summary>Events strictly after <paramref name="from"/> (or at it, when included) up to and at <paramref name="to"/>.</summary>
    void Collect(float from, float to, bool includeFrom, List<AnimationEvent> passed)
    {
        var events = Clip.Events;
        if (to > from || (to == from && includeFrom))
        {
            for (int i = 0; i < events.Count; i++)
            {
                float t = events[i].Time;
                if ((t > from || (includeFrom && t == from)) && t <= to) passed.Add(events[i]);
            }
        }
        else if (to < from)
        {
            for (int i = events.Count - 1; i >= 0; i--)
            {
                float t = events[i].Time;
                if ((t < from || (includeFrom && t == from)) && t >= to) passed.Add(events[i]);
            }
        }
    }
}

namespace Marksman.Engine;

/// <summary>
/// Plays, cross-fades and stops named clips on the joints under its object, in scaled time, in the
/// motion phase of each frame. Each frame the playing states advance (calling the events they
/// pass), their weights fade, and the weighted blend of their poses is written to the joints.
/// A clip that stops leaves the joints where it last put them.
/// </summary>
public sealed class AnimationPlayer : Behaviour
{
    readonly List<AnimationState> states = new();
    readonly List<AnimationState> byLayer = new();
    readonly List<AnimationEvent> passedEvents = new();
    readonly List<AnimationState> endedStates = new();
    AnimationPose? pose;
    bool layersChanged;

    /// <summary>The default clip, added when the player wakes; <see cref="Play(PlayMode)"/> plays it.</summary>
    public AnimationClip? Clip;
    /// <summary>Plays the default clip whenever the player is enabled and nothing plays.</summary>
    public bool PlayAutomatically = true;

    public IReadOnlyList<AnimationState> States => states;

    /// <summary>The state of the clip of this name, or null when the player has no such clip.</summary>
    public AnimationState? this[string name]
    {
        get
        {
            for (int i = 0; i < states.Count; i++)
                if (states[i].Name == name) return states[i];
            return null;
        }
    }

    /// <summary>Adds the clip (replacing a clip of the same name) and returns its state.</summary>
    public AnimationState AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var state = this[clip.Name];
        if (state != null)
        {
            state.Clip = clip;
            state.WrapMode = clip.WrapMode;
            state.Time = state.Time; // back within the new clip's length
        }
        else
        {
            state = new AnimationState(this, clip);
            states.Add(state);
            layersChanged = true;
        }
        pose?.Discover(clip);
        return state;
    }

    /// <summary>Plays the default clip.</summary>
    public bool Play(PlayMode mode = PlayMode.StopSameLayer)
    {
        if (Clip == null) return false;
        return Play(Clip.Name, mode);
    }

    /// <summary>Plays the clip at full weight from where its time stands, stopping the others of its layer (or all).</summary>
    public bool Play(string name, PlayMode mode = PlayMode.StopSameLayer)
    {
        var state = FindOrWarn(name);
        if (state == null) return false;
        for (int i = 0; i < states.Count; i++)
        {
            var other = states[i];
            if (other != state && (mode == PlayMode.StopAll || other.Layer == state.Layer)) other.Reset();
        }
        state.Enabled = true;
        state.Weight = 1f;
        return true;
    }

    /// <summary>Fades the clip in to full weight and the others of its layer (or all) out, linearly over the fade time.</summary>
    public bool CrossFade(string name, float fadeSeconds = 0.3f, PlayMode mode = PlayMode.StopSameLayer)
    {
        if (!(fadeSeconds > 0f)) return Play(name, mode);
        var state = FindOrWarn(name);
        if (state == null) return false;
        for (int i = 0; i < states.Count; i++)
        {
            var other = states[i];
            if (other != state && other.Enabled && (mode == PlayMode.StopAll || other.Layer == state.Layer))
                other.FadeTo(0f, fadeSeconds);
        }
        state.Enabled = true;
        state.FadeTo(1f, fadeSeconds);
        return true;
    }

    /// <summary>Stops and rewinds every clip.</summary>
    public void Stop()
    {
        for (int i = 0; i < states.Count; i++) states[i].Reset();
    }

    public void Stop(string name) => this[name]?.Reset();

    public void Rewind()
    {
        for (int i = 0; i < states.Count; i++) states[i].Rewind();
    }

    public void Rewind(string name) => this[name]?.Rewind();

    /// <summary>Whether any clip is playing.</summary>
    public bool IsPlaying()
    {
        for (int i = 0; i < states.Count; i++)
            if (states[i].Enabled) return true;
        return false;
    }

    public bool IsPlaying(string name) => this[name]?.Enabled ?? false;

    internal void LayersChanged() => layersChanged = true;

    protected override void Awake()
    {
        if (Clip != null && this[Clip.Name]?.Clip != Clip) AddClip(Clip);
        PrepareAhead();
    }

    /// <summary>
    /// Finds the clips' joints, keeping their rest poses, and orders the clips by layer now instead of when the
    /// player wakes and first plays: for characters built ahead of use, so their coming out allocates nothing.
    /// The joints must be at rest.
    /// </summary>
    public void PrepareAhead()
    {
        if (layersChanged) SortByLayer();
        if (pose != null) return;
        pose = new AnimationPose(Transform);
        for (int i = 0; i < states.Count; i++) pose.Discover(states[i].Clip);
    }

    protected override void OnEnable()
    {
        Runtime.Require().Service<AnimationSystem>().Add(this);
        if (PlayAutomatically && !IsPlaying()) Play();
    }

    protected override void OnDisable()
    {
        if (Runtime.Current != null && Runtime.Current.TryGetService<AnimationSystem>(out var system)) system!.Remove(this);
    }

    internal void Step(float dt)
    {
        if (pose == null) return;
        passedEvents.Clear();
        endedStates.Clear();
        bool anyWeight = false;
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.Enabled) continue;
            if (s.StepFade(dt))
            {
                s.Reset();
                continue;
            }
            if (s.Advance(dt, passedEvents)) endedStates.Add(s);
            if (s.Weight > 0f) anyWeight = true;
        }
        if (anyWeight) ApplyPose();
        for (int i = 0; i < endedStates.Count; i++) endedStates[i].Reset();
        SendEvents();
    }

    void ApplyPose()
    {
        if (layersChanged) SortByLayer();
        var p = pose!;
        p.BeginFrame();
        int layer = int.MinValue;
        bool layerOpen = false;
        for (int i = 0; i < byLayer.Count; i++)
        {
            var s = byLayer[i];
            if (!s.Enabled || s.Weight <= 0f) continue;
            if (!layerOpen || s.Layer != layer)
            {
                if (layerOpen) p.EndLayer();
                p.BeginLayer();
                layer = s.Layer;
                layerOpen = true;
            }
            p.Sample(s.Clip, s.Time, s.Weight);
        }
        if (layerOpen) p.EndLayer();
        p.Apply();
    }

    void SortByLayer()
    {
        byLayer.Clear();
        byLayer.AddRange(states);
        byLayer.Sort(static (a, b) => b.Layer.CompareTo(a.Layer));
        layersChanged = false;
    }

    void SendEvents()
    {
        for (int i = 0; i < passedEvents.Count; i++)
        {
            if (IsDestroyed) return;
            var e = passedEvents[i];
            EventMessage.Send(SceneObject, e.MethodName, e.Argument, this);
        }
    }

    AnimationState? FindOrWarn(string name)
    {
        var state = this[name];
        if (state == null) Log.Warning($"AnimationPlayer on {Name} has no clip named {name}");
        return state;
    }
}

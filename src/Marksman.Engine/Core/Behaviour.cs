using System.Collections;

namespace Marksman.Engine;

/// <summary>A component with an enabled flag, frame callbacks, timed routines and delayed calls.</summary>
public abstract class Behaviour : Component
{
    bool enabled = true;
    internal bool live;
    internal bool started;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            RefreshLive();
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => live;

    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }

    internal void CallStart() { started = true; Start(); }
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallFixedUpdate() => FixedUpdate();

    internal void RefreshLive()
    {
        if (!awake) return;
        bool shouldLive = enabled && !destroyed && SceneObject.ActiveInHierarchy;
        if (shouldLive == live) return;
        live = shouldLive;
        var runtime = Runtime.Current;
        if (live)
        {
            runtime?.Behaviours.Register(this);
            OnEnable();
        }
        else
        {
            runtime?.Behaviours.Unregister(this);
            OnDisable();
        }
    }

    internal override void RunDestroy()
    {
        if (destroyed) return;
        if (live)
        {
            live = false;
            Runtime.Current?.Behaviours.Unregister(this);
            OnDisable();
        }
        StopAllRoutines();
        CancelInvoke();
        base.RunDestroy();
    }

    // Timed routines.

    /// <summary>Runs the routine up to its first yield now, then once per frame after the Update calls.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Require().Routines.Start(this, routine, null);

    /// <summary>Starts the iterator method of this name (optionally taking one argument), so it can be stopped by name.</summary>
    public Routine StartRoutine(string methodName, object? argument = null)
    {
        object? result = MethodCache.Invoke(this, methodName, argument);
        if (result is not IEnumerator routine)
            throw new InvalidOperationException($"{GetType().Name}.{methodName} is not a routine");
        return Runtime.Require().Routines.Start(this, routine, methodName);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopRoutine(string methodName) => Runtime.Current?.Routines.StopByName(this, methodName);
    public void StopAllRoutines() => Runtime.Current?.Routines.StopAll(this);

    // Delayed calls by method name, in scaled time.

    public void Invoke(string methodName, float delaySeconds) => Runtime.Require().DelayedCalls.Add(this, methodName, delaySeconds, -1f);
    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds) => Runtime.Require().DelayedCalls.Add(this, methodName, delaySeconds, repeatSeconds);
    public void CancelInvoke() => Runtime.Current?.DelayedCalls.Cancel(this, null);
    public void CancelInvoke(string methodName) => Runtime.Current?.DelayedCalls.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => Runtime.Current?.DelayedCalls.IsPending(this, methodName) ?? false;
}

using System.Diagnostics;

namespace Marksman.Engine;

/// <summary>
/// Runs one frame at a time, in this order: input and UI events; physics steps (FixedUpdate,
/// then bodies, contacts and triggers) for each 0.02 s of scaled time; Start then Update;
/// timed routines and delayed calls; tweens, path followers and animation; LateUpdate;
/// end-of-frame destruction and any pending scene load. The host draws after that. Within each of
/// FixedUpdate, Update and LateUpdate behaviours run in their declared order (<see cref="UpdateOrderAttribute"/>),
/// then in the order they were switched on.
/// </summary>
public sealed class Runtime : IDisposable
{
    const int MaxPhysicsStepsPerFrame = 8;

    readonly Dictionary<Type, IRuntimeService> services = new();
    readonly List<Action>[] phaseHandlers;
    SceneLoadOperation? pendingLoad;
    float physicsAccumulator;

    public static Runtime? Current { get; private set; }

    public static Runtime Require() =>
        Current ?? throw new InvalidOperationException("no engine runtime is running");

    internal BehaviourRegistry Behaviours { get; } = new();
    internal RoutineScheduler Routines { get; } = new();
    internal DelayedCallScheduler DelayedCalls { get; } = new();
    internal Destroyer Destroyer { get; } = new();

    public Scene ActiveScene { get; private set; }

    /// <summary>Errors thrown by components are logged and the frame goes on, unless this is set (tests).</summary>
    public bool RethrowComponentErrors
    {
        get => ComponentFaults.Rethrow;
        set => ComponentFaults.Rethrow = value;
    }

    public Runtime()
    {
        Current?.Dispose();
        Current = this;
        Time.Reset();
        phaseHandlers = new List<Action>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < phaseHandlers.Length; i++) phaseHandlers[i] = new List<Action>();
        ActiveScene = new Scene("Empty");
        ActiveScene.MarkLoaded();
    }

    /// <summary>The runtime's instance of a service, created and attached on first use.</summary>
    public T Service<T>() where T : class, IRuntimeService, new()
    {
        if (services.TryGetValue(typeof(T), out var s)) return (T)s;
        var created = new T();
        services[typeof(T)] = created;
        created.Attach(this);
        return created;
    }

    public bool TryGetService<T>(out T? service) where T : class, IRuntimeService
    {
        bool found = services.TryGetValue(typeof(T), out var s);
        service = s as T;
        return found;
    }

    public void AddPhaseHandler(FramePhase phase, Action handler) => phaseHandlers[(int)phase].Add(handler);

    /// <summary>Advances the game by one frame of <paramref name="realSeconds"/>.</summary>
    public void Step(float realSeconds)
    {
        Time.BeginFrame(Math.Max(0f, realSeconds));
        RunPhase(FramePhase.Input);

        physicsAccumulator += Time.DeltaTime;
        int steps = 0;
        while (physicsAccumulator >= Time.FixedDeltaTime && steps < MaxPhysicsStepsPerFrame)
        {
            physicsAccumulator -= Time.FixedDeltaTime;
            steps++;
            Time.inFixedStep = true;
            try
            {
                Behaviours.RunStarts();
                Behaviours.RunFixedUpdates();
                RunPhase(FramePhase.Physics);
                Routines.StepPhysics();
            }
            finally
            {
                Time.inFixedStep = false;
            }
        }
        // A long stall must not make physics run ever further behind.
        if (steps == MaxPhysicsStepsPerFrame) physicsAccumulator = 0f;

        Behaviours.RunStarts();
        Behaviours.RunUpdates();
        Routines.StepFrame();
        DelayedCalls.Step();
        RunPhase(FramePhase.Motion);
        Behaviours.RunLateUpdates();
        RunPhase(FramePhase.AfterLateUpdate);

        Destroyer.Flush();
        ApplyPendingLoad();
    }

    internal void RequestLoad(SceneLoadOperation op) => pendingLoad = op;

    void ApplyPendingLoad()
    {
        var op = pendingLoad;
        if (op == null) return;
        if (op.FramesLeft > 0)
        {
            op.FramesLeft--;
            return;
        }
        if (!op.AllowActivation) return;
        pendingLoad = null;
        LoadNow(op.SceneName);
        op.IsDone = true;
    }

    /// <summary>Unloads the active scene with all its callbacks and builds the named one.</summary>
    public void LoadNow(string sceneName)
    {
        var builder = Scenes.BuilderOf(sceneName);
        ActiveScene.Unload();
        Routines.Clear();
        DelayedCalls.Clear();
        Destroyer.Clear();
        physicsAccumulator = 0f;

        long started = Stopwatch.GetTimestamp();
        var scene = new Scene(sceneName);
        ActiveScene = scene;
        builder(scene);
        Time.SceneLoaded();
        scene.MarkLoaded();
        Scenes.RaiseLoaded(scene);
        Log.Debug($"{sceneName} built and awake in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms");
    }

    void RunPhase(FramePhase phase)
    {
        var handlers = phaseHandlers[(int)phase];
        for (int i = 0; i < handlers.Count; i++) Guard(handlers[i]);
    }

    static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (ComponentFaults.Report(action.Target ?? action.Method, action.Method.Name, e))
        {
        }
    }

    public void Dispose()
    {
        if (Current != this) return;
        ActiveScene.Unload();
        Routines.Clear();
        DelayedCalls.Clear();
        Destroyer.Clear();
        Behaviours.Clear();
        foreach (var s in services.Values) (s as IDisposable)?.Dispose();
        services.Clear();
        SceneObject.ResetHolds();
        Current = null;
    }
}

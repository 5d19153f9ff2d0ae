using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// Moves its object along a <see cref="WaypointPath"/> at <see cref="Speed"/> units per scaled
/// second, on straight lines between waypoints, in the motion phase of each frame. Time left
/// over at a waypoint carries on into the next segment, so the motion does not depend on the
/// frame rate. Reaching a waypoint (the first one too, on a start) calls the waypoint's events
/// and raises <see cref="Reached"/>, exactly once per visit.
/// </summary>
public sealed class PathFollower : Behaviour
{
    readonly List<WaypointEvent> waypointEvents = new();
    bool onPath;
    bool paused;
    float pauseLeft;
    int targetIndex;
    int direction = 1;
    // Bumped by every start and stop, so a step can tell that an event handler restarted the follower.
    int run;

    public WaypointPath? Path;
    /// <summary>Units per second; change it any time (also with <see cref="ChangeSpeed"/>).</summary>
    public float Speed = 3f;
    /// <summary>Starts moving from the first waypoint whenever it is enabled while not moving.</summary>
    public bool StartOnEnable;
    public PathLoopMode LoopMode = PathLoopMode.Once;
    /// <summary>Turns the object about the vertical to face the way it goes.</summary>
    public bool FaceAlongPath = true;
    /// <summary>Seconds a turn takes to get most of the way round; 0 turns at once.</summary>
    public float RotationSmoothing;

    /// <summary>The index of a waypoint just reached, after its scene events have been called.</summary>
    public event Action<int>? Reached;

    /// <summary>The waypoint last reached (0 after a start or a stop).</summary>
    public int CurrentWaypointIndex { get; private set; }

    public bool IsMoving => onPath && !paused;
    public bool IsPaused => onPath && paused;
    /// <summary><see cref="Speed"/> while moving; 0 while paused, stopped or at the end.</summary>
    public float CurrentSpeed => IsMoving ? Speed : 0f;

    /// <summary>Places the object at the first waypoint, which it reaches in its next step, and moves on from there.</summary>
    public void StartMove()
    {
        if (Path == null || Path.Count == 0)
        {
            Log.Warning($"PathFollower on {Name} has no waypoints to follow");
            return;
        }
        run++;
        onPath = true;
        paused = false;
        pauseLeft = 0f;
        direction = 1;
        CurrentWaypointIndex = 0;
        targetIndex = 0;
        Transform.Position = Path.GetPosition(0);
        if (FaceAlongPath && Path.Count > 1) Face(Path.GetPosition(1) - Transform.Position, 0f);
    }

    /// <summary>Stops where it is; the next start begins again from the first waypoint.</summary>
    public void Stop()
    {
        run++;
        onPath = false;
        paused = false;
        pauseLeft = 0f;
        CurrentWaypointIndex = 0;
    }

    /// <summary>Holds still for <paramref name="seconds"/> of scaled time, or until resumed when 0. The latest pause wins.</summary>
    public void Pause(float seconds = 0f)
    {
        if (!onPath) return;
        paused = true;
        pauseLeft = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
    }

    public void Resume()
    {
        paused = false;
        pauseLeft = 0f;
    }

    public void ChangeSpeed(float speed) => Speed = speed;

    /// <summary>Each time the follower reaches the waypoint, <paramref name="methodName"/> is called on the target's components.</summary>
    public void AddWaypointEvent(int waypointIndex, SceneObject target, string methodName, object? argument = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        waypointEvents.Add(new WaypointEvent(waypointIndex, target, methodName, argument));
    }

    protected override void OnEnable()
    {
        Runtime.Require().Service<PathFollowerSystem>().Add(this);
        if (StartOnEnable && !onPath) StartMove();
    }

    protected override void OnDisable()
    {
        if (Runtime.Current != null && Runtime.Current.TryGetService<PathFollowerSystem>(out var system)) system!.Remove(this);
    }

    internal void Step(float dt)
    {
        var path = Path;
        if (!onPath || path == null) return;
        float left = dt;
        if (paused)
        {
            if (pauseLeft <= 0f) return;
            if (left < pauseLeft)
            {
                pauseLeft -= left;
                return;
            }
            left -= pauseLeft;
            paused = false;
            pauseLeft = 0f;
        }
        int thisRun = run;
        int arrivalsLeft = 2 * path.Count + 2;
        while (left > 0f && Speed > 0f && arrivalsLeft-- > 0)
        {
            var position = Transform.Position;
            var target = path.GetPosition(targetIndex);
            var toTarget = target - position;
            float distance = toTarget.Length();
            float reach = Speed * left;
            if (distance > reach)
            {
                Transform.Position = position + toTarget * (reach / distance);
                break;
            }
            Transform.Position = target;
            left -= distance / Speed;
            if (!Arrive(targetIndex, path, thisRun)) return;
        }
        if (FaceAlongPath) Face(path.GetPosition(targetIndex) - Transform.Position, dt);
    }

    /// <summary>Picks the next waypoint, then calls the reached one's events; false when the move should end this frame.</summary>
    bool Arrive(int index, WaypointPath path, int thisRun)
    {
        CurrentWaypointIndex = index;
        ChooseNext(index, path.Count);
        for (int i = 0; i < waypointEvents.Count; i++)
        {
            var e = waypointEvents[i];
            if (e.WaypointIndex == index) EventMessage.Send(e.Target, e.MethodName, e.Argument, this);
        }
        Reached?.Invoke(index);
        return run == thisRun && IsMoving && !IsDestroyed;
    }

    void ChooseNext(int reached, int count)
    {
        bool last = reached >= count - 1;
        if (count < 2 || (last && LoopMode == PathLoopMode.Once))
        {
            onPath = false;
            return;
        }
        if (LoopMode == PathLoopMode.Loop)
        {
            targetIndex = last ? 0 : reached + 1;
            return;
        }
        if (LoopMode == PathLoopMode.PingPong)
        {
            if (last) direction = -1;
            else if (reached == 0) direction = 1;
        }
        targetIndex = reached + direction;
    }

    void Face(Vector3 heading, float dt)
    {
        var flat = new Vector3(heading.X, 0f, heading.Z);
        if (flat.LengthSquared() < 1e-8f) return;
        var goal = EulerMath.LookRotation(flat, Vector3.UnitY);
        Transform.Rotation = RotationSmoothing > 0f && dt > 0f
            ? Quaternion.Slerp(Transform.Rotation, goal, 1f - MathF.Exp(-dt / RotationSmoothing))
            : goal;
    }
}

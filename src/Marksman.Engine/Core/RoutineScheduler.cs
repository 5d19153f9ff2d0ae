/*
 * Runs routines for behaviours by keeping a list of those still waiting. Start runs a body up to
 * its first yield at once and lists it only if it is still running; StepFrame and StepPhysics then
 * resume whatever has become ready. Stopping by owner or name only marks a routine, and StepFrame
 * later drops the marked ones from the list.
 */
using System.Collections;

namespace Marksman.Engine;

/// <summary>
/// Steps routines once per frame after the Update calls. A yield of null waits one frame; a
/// nested iterator runs inside; a <see cref="Routine"/> waits for that routine to finish.
/// </summary>
internal sealed class RoutineScheduler
{
    readonly List<Routine> running = new();
    readonly List<Routine> physicsWaiters = new();

    public int Count => running.Count;

    public Routine Start(Behaviour owner, IEnumerator body, string? name)
    {
        var r = new Routine(owner, body, name);
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Warning($"{owner.GetType().Name} on inactive {owner.Name} cannot start a routine");
            r.Stop();
            return r;
        }
        if (r.Advance() && Arm(r)) running.Add(r);
        return r;
    }

    /// <summary>Prepares the wait the routine just yielded; false when it must not stay scheduled.</summary>
    static bool Arm(Routine r)
    {
        // Seconds become an absolute time on the matching clock: a 0.5 s wait yielded at game time
        // 2 is ready in the first frame at 2.5 or later.
        switch (r.Waiting)
        {
            case WaitSeconds w: r.ResumeAt = Time.GameTime + w.Seconds; break;
            case WaitRealSeconds w: r.ResumeAt = Time.RealTime + w.Seconds; break;
        }
        return r.IsRunning;
    }

    public void StepFrame()
    {
        // The count is taken first, so a routine started by another during this loop lands beyond
        // it and waits for a later frame.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsRunning || r.Waiting is WaitPhysicsStep) continue;
            if (Ready(r)) Resume(r);
        }
        running.RemoveAll(static r => !r.IsRunning);
    }

    public void StepPhysics()
    {
        physicsWaiters.Clear();
        // Waiters are copied out before any resumes, since a resumed body may start routines and
        // change the running list, which would break a foreach over it.
        foreach (var r in running)
            if (r.IsRunning && r.Waiting is WaitPhysicsStep) physicsWaiters.Add(r);
        foreach (var r in physicsWaiters) Resume(r);
    }

    static bool Ready(Routine r) => r.Waiting switch
    {
        null => true,
        WaitSeconds => Time.GameTime >= r.ResumeAt,
        WaitRealSeconds => Time.RealTime >= r.ResumeAt,
        WaitUntil w => w.Condition(),
        Routine other => !other.IsRunning,
        _ => true,
    };

    static void Resume(Routine r)
    {
        try
        {
            if (r.Advance()) Arm(r);
        }
        catch (Exception e) when (ComponentFaults.Report(r.Owner, r.Name ?? "routine", e))
        {
            r.Stop();
        }
    }

    public void StopByName(Behaviour owner, string name)
    {
        foreach (var r in running)
            if (ReferenceEquals(r.Owner, owner) && r.Name == name) r.Stop();
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in running)
            if (ReferenceEquals(r.Owner, owner)) r.Stop();
    }

    public void Clear()
    {
        foreach (var r in running) r.Stop();
        running.Clear();
    }
}

/*
 * Holds destroy requests until a Flush at or after their due game time.
 */
namespace Marksman.Engine;

/// <summary>Destruction requested during a frame, carried out at its end.</summary>
internal sealed class Destroyer
{
    readonly record struct Request(SceneObject? Obj, Component? Component, float DueAt);

    readonly List<Request> requests = new();

    public void Schedule(SceneObject? obj, Component? component, float delay)
    {
        requests.Add(new Request(obj, component, Time.GameTime + Math.Max(0f, delay)));
    }

    public void Flush()
    {
        // Count is reread, so undelayed requests made by an OnDestroy are carried out in this
        // Flush.
        for (int i = 0; i < requests.Count; i++)
        {
            var r = requests[i];
            if (Time.GameTime < r.DueAt) continue;
            // Removed first, so a throwing OnDestroy is not retried; stepping back keeps the
            // request that slides into this slot from being skipped.
            requests.RemoveAt(i--);
            try
            {
                if (r.Obj is { } o) SceneObject.DestroyImmediate(o);
                else if (r.Component is { } c) SceneObject.DestroyComponentNow(c);
            }
            catch (Exception e) when (ComponentFaults.Report((object?)r.Obj ?? r.Component!, "OnDestroy", e))
            {
            }
        }
    }

    public void Clear() => requests.Clear();
}

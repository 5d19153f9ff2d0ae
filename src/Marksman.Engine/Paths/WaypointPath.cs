using System.Numerics;

namespace Marksman.Engine;

/// <summary>A path through the children of its object, in child order; each child is a waypoint.</summary>
public sealed class WaypointPath : Component
{
    public int Count => Transform.ChildCount;

    public Transform GetWaypoint(int index) => Transform.GetChild(index);

    /// <summary>The waypoint's world position, read live so a path may be moved.</summary>
    public Vector3 GetPosition(int index) => Transform.GetChild(index).Position;

    /// <summary>Length from the first waypoint to the last, and back to the first when <paramref name="closed"/>.</summary>
    public float Length(bool closed = false)
    {
        float length = 0f;
        for (int i = 1; i < Count; i++) length += Vector3.Distance(GetPosition(i - 1), GetPosition(i));
        if (closed && Count > 1) length += Vector3.Distance(GetPosition(Count - 1), GetPosition(0));
        return length;
    }
}

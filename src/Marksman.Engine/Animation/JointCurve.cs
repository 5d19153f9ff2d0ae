/*
 * Keeps one channel's keys in parallel arrays sorted by time, and samples by blending the two keys
 * around the given time into the pose.
 */
using System.Numerics;

namespace Marksman.Engine;

/// <summary>Keyframes of one joint channel: positions blend linearly, rotations spherically.</summary>
internal sealed class JointCurve
{
    readonly float[] times;
    readonly Vector3[] positions;
    /// <summary>
    /// Slerp takes the shorter arc, so keys at 0 and 270 degrees about one axis turn 90 degrees
    /// backwards.
    /// </summary>
    readonly Quaternion[] rotations;

    public JointCurve(string joint, JointChannel channel, Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException($"no keyframes for joint {joint}", nameof(keys));
        // Sorting a copy leaves the caller's array untouched; the search in Sample needs ascending
        // times.
        var sorted = (Keyframe[])keys.Clone();
        Array.Sort(sorted, static (a, b) => a.Time.CompareTo(b.Time));
        Joint = JointId.Of(joint);
        Channel = channel;
        times = new float[sorted.Length];
        positions = channel == JointChannel.Position ? new Vector3[sorted.Length] : [];
        rotations = channel == JointChannel.Rotation ? new Quaternion[sorted.Length] : [];
        for (int i = 0; i < sorted.Length; i++)
        {
            times[i] = sorted[i].Time;
            if (channel == JointChannel.Position) positions[i] = sorted[i].Value;
            else rotations[i] = EulerMath.FromEuler(sorted[i].Value);
        }
    }

    public JointId Joint { get; }
    public JointChannel Channel { get; }

    public void Sample(AnimationPose pose, float time)
    {
        int last = times.Length - 1;
        // With keys at 0, 1 and 2, time 1.5 gives i = 1 and t = 0.5. Before the first key t clamps
        // to 0; from the last key on, next equals i, so the end value holds.
        int i = 0;
        while (i < last && times[i + 1] <= time) i++;
        int next = Math.Min(i + 1, last);
        float span = times[next] - times[i];
        float t = span > 0f ? Math.Clamp((time - times[i]) / span, 0f, 1f) : 0f;
        if (Channel == JointChannel.Position)
            pose.SetLocalPosition(Joint, Vector3.Lerp(positions[i], positions[next], t));
        else
            pose.SetLocalRotation(Joint, Quaternion.Slerp(rotations[i], rotations[next], t));
    }
}

using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// What a clip writes into: the local positions and rotations of named joints under the player's
/// object (found once by name, depth first, then kept by <see cref="JointId"/>; the empty name is the player's own object). Each write
/// is weighted by the state being sampled; the player blends all writes of a frame and fills what
/// the weights leave over with the joint's rest pose, captured when the joint was first found.
/// </summary>
public sealed class AnimationPose
{
    struct Channels
    {
        public Vector3 Position;
        public float PositionWeight;
        public Vector4 Rotation;
        public float RotationWeight;
    }

    sealed class Joint
    {
        public required Transform Transform;
        public Vector3 RestPosition;
        public Quaternion RestRotation;
        public bool AnimatesPosition;
        public bool AnimatesRotation;
        public Channels Layer;
        public Channels Frame;
    }

    // Indexed by JointId; a null entry is a name not looked up yet or not found (see resolved).
    Joint?[] byId = [];
    bool[] resolved = [];
    readonly List<Joint> joints = new();
    readonly Transform root;
    bool discovering;

    internal AnimationPose(Transform root) => this.root = root;

    /// <summary>The object the player sits on, for clips that drive more than joints.</summary>
    public SceneObject Owner => root.SceneObject;

    /// <summary>The blend weight of the state being sampled.</summary>
    public float Weight { get; private set; }

    public void SetLocalPosition(string joint, Vector3 localPosition) => SetLocalPosition(JointId.Of(joint), localPosition);

    public void SetLocalPosition(JointId joint, Vector3 localPosition)
    {
        var j = Resolve(joint);
        if (j == null) return;
        j.AnimatesPosition = true;
        if (discovering) return;
        j.Layer.Position += localPosition * Weight;
        j.Layer.PositionWeight += Weight;
    }

    public void SetLocalRotation(string joint, Quaternion localRotation) => SetLocalRotation(JointId.Of(joint), localRotation);

    public void SetLocalRotation(JointId joint, Quaternion localRotation)
    {
        var j = Resolve(joint);
        if (j == null) return;
        j.AnimatesRotation = true;
        if (discovering) return;
        var q = Quaternion.Normalize(localRotation);
        // Same hemisphere as the rest pose, so opposite signs of one rotation cannot cancel out.
        if (Quaternion.Dot(q, j.RestRotation) < 0f) q = Quaternion.Negate(q);
        j.Layer.Rotation += new Vector4(q.X, q.Y, q.Z, q.W) * Weight;
        j.Layer.RotationWeight += Weight;
    }

    public void SetLocalEulerAngles(string joint, Vector3 degrees) => SetLocalRotation(joint, EulerMath.FromEuler(degrees));

    /// <summary>The rest position moved by <paramref name="offset"/> (in the parent's space).</summary>
    public void OffsetFromRest(string joint, Vector3 offset) => SetLocalPosition(joint, RestPosition(joint) + offset);

    /// <summary>The rest rotation turned further about the joint's own axes.</summary>
    public void RotateFromRest(string joint, Vector3 degrees) => SetLocalRotation(joint, RestRotation(joint) * EulerMath.FromEuler(degrees));

    public Vector3 RestPosition(string joint) => Resolve(JointId.Of(joint))?.RestPosition ?? Vector3.Zero;
    public Quaternion RestRotation(string joint) => Resolve(JointId.Of(joint))?.RestRotation ?? Quaternion.Identity;

    /// <summary>Finds the clip's joints and keeps their rest poses, without moving anything.</summary>
    internal void Discover(AnimationClip clip)
    {
        discovering = true;
        try
        {
            clip.Sample(this, 0f);
        }
        finally
        {
            discovering = false;
        }
    }

    internal void BeginFrame()
    {
        for (int i = 0; i < joints.Count; i++) joints[i].Frame = default;
    }

    internal void BeginLayer()
    {
        for (int i = 0; i < joints.Count; i++) joints[i].Layer = default;
    }

    internal void Sample(AnimationClip clip, float time, float weight)
    {
        Weight = weight;
        clip.Sample(this, time);
    }

    /// <summary>
    /// Hands the layer's writes to the frame: a higher layer takes weight first, lower layers get
    /// what is left (so weights summing above 1 are scaled down to the 1 there is).
    /// </summary>
    internal void EndLayer()
    {
        for (int i = 0; i < joints.Count; i++)
        {
            var j = joints[i];
            float sum = j.Layer.PositionWeight;
            float free = 1f - j.Frame.PositionWeight;
            if (sum > 0f && free > 0f)
            {
                float take = Math.Min(sum, free);
                j.Frame.Position += j.Layer.Position * (take / sum);
                j.Frame.PositionWeight += take;
            }
            sum = j.Layer.RotationWeight;
            free = 1f - j.Frame.RotationWeight;
            if (sum > 0f && free > 0f)
            {
                float take = Math.Min(sum, free);
                j.Frame.Rotation += j.Layer.Rotation * (take / sum);
                j.Frame.RotationWeight += take;
            }
        }
    }

    /// <summary>Writes the blended pose; channels no clip has ever animated are left alone.</summary>
    internal void Apply()
    {
        for (int i = 0; i < joints.Count; i++)
        {
            var j = joints[i];
            if (j.Transform.SceneObject.IsDestroyed) continue;
            if (j.AnimatesPosition)
            {
                float rest = Math.Max(0f, 1f - j.Frame.PositionWeight);
                j.Transform.LocalPosition = j.Frame.Position + j.RestPosition * rest;
            }
            if (j.AnimatesRotation)
            {
                float rest = Math.Max(0f, 1f - j.Frame.RotationWeight);
                var r = j.RestRotation;
                var sum = j.Frame.Rotation + new Vector4(r.X, r.Y, r.Z, r.W) * rest;
                j.Transform.LocalRotation = sum.LengthSquared() > 1e-12f ? new Quaternion(sum.X, sum.Y, sum.Z, sum.W) : r;
            }
        }
    }

    Joint? Resolve(JointId id)
    {
        int index = id.Value;
        if (index < resolved.Length && resolved[index]) return byId[index];
        if (index >= resolved.Length)
        {
            int size = Math.Max(index + 1, resolved.Length * 2);
            Array.Resize(ref byId, size);
            Array.Resize(ref resolved, size);
        }
        string name = id.Name;
        var t = name.Length == 0 ? root : root.FindDeep(name);
        Joint? joint = null;
        if (t == null)
            Log.Warning($"AnimationPlayer on {root.Name}: no joint named {name}");
        else
        {
            joint = new Joint { Transform = t, RestPosition = t.LocalPosition, RestRotation = t.LocalRotation };
            joints.Add(joint);
        }
        byId[index] = joint;
        resolved[index] = true;
        return joint;
    }
}

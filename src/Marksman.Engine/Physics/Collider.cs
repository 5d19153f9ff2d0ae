namespace Marksman.Engine;

/// <summary>
/// A shape that ray casts and rigid bodies meet. While enabled on an active object it is part of
/// its runtime's <see cref="PhysicsWorld"/>; disabled or inactive it is never hit and touches nothing.
/// Its shape follows the object's transform, scale included.
/// </summary>
public abstract class Collider : Behaviour
{
    static int lastId;

    internal readonly int Id = Interlocked.Increment(ref lastId);
    internal int worldIndex = -1;
    internal Rigidbody? attachedBody;
    internal int bodyCheckedVersion = -1;
    /// <summary>Centre at the end of the last physics step, where a moving collider's sweep starts.</summary>
    internal System.Numerics.Vector3 sweepStart;
    internal bool hasSweepStart;
    internal List<Collider>? ignored;

    WorldShape shape;
    int shapeTransformVersion = -1;
    bool shapeDirty = true;
    bool isTrigger;

    private protected Collider() { }

    /// <summary>Reports overlaps to trigger handlers instead of pushing bodies.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            attachedBody?.MarkMassDirty();
        }
    }

    /// <summary>Friction coefficient against sliding; the two colliders' values are averaged.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>0 keeps nothing of an impact's speed, 1 bounces back fully; the larger of the two counts.</summary>
    public float Bounciness { get; set; }

    /// <summary>The nearest enabled rigid body on this object or above it, if any.</summary>
    public Rigidbody? AttachedBody => attachedBody;

    public int Layer => SceneObject.Layer;

    /// <summary>World-axis box around the shape at its current pose.</summary>
    public Bounds Bounds => Shape.Bounds;

    internal ref readonly WorldShape Shape
    {
        get
        {
            int version = Transform.Version;
            if (shapeDirty || version != shapeTransformVersion)
            {
                shape = BuildShape();
                shapeTransformVersion = version;
                shapeDirty = false;
            }
            return ref shape;
        }
    }

    internal abstract WorldShape BuildShape();

    /// <summary>Called by shapes when a size or centre changes.</summary>
    private protected void ShapeChanged()
    {
        shapeDirty = true;
        attachedBody?.MarkMassDirty();
    }

    protected override void OnEnable() => Runtime.Require().Service<PhysicsWorld>().Add(this);

    protected override void OnDisable() => Runtime.Current?.Service<PhysicsWorld>().Remove(this);

    protected override void OnDestroy() => PhysicsWorld.ForgetIgnores(this);

    internal bool Ignores(Collider other)
    {
        if (ignored == null) return false;
        for (int i = 0; i < ignored.Count; i++)
            if (ReferenceEquals(ignored[i], other)) return true;
        return false;
    }
}

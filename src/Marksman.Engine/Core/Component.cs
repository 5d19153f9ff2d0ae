namespace Marksman.Engine;

/// <summary>
/// Base of everything attached to a <see cref="SceneObject"/>.
/// Call order for one component:
///   Awake      once, when its object first becomes active in the hierarchy;
///   OnEnable   each time it becomes enabled while active (Behaviour only);
///   Start      once, at the start of the update phase before its first Update;
///   FixedUpdate / Update / LateUpdate every physics step / frame while enabled and active;
///   OnDisable  each time it stops being enabled or active;
///   OnDestroy  once, when it or its object is destroyed (only if it was ever awake).
/// A component added to an active object is awake and enabled before AddComponent returns.
/// </summary>
public abstract class Component
{
    SceneObject? sceneObject;
    internal bool awake;
    internal bool destroyed;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached");
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;
    public bool IsDestroyed => destroyed;

    internal void Attach(SceneObject owner) => sceneObject = owner;

    protected virtual void Awake() { }
    protected virtual void OnDestroy() { }

    internal void RunAwake()
    {
        if (awake) return;
        awake = true;
        Awake();
    }

    internal virtual void RunDestroy()
    {
        if (destroyed) return;
        destroyed = true;
        if (awake) OnDestroy();
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    /// <summary>Destroyed components test equal to null, like a dropped reference.</summary>
    public static bool operator ==(Component? a, Component? b)
    {
        bool aGone = a is null || a.destroyed;
        bool bGone = b is null || b.destroyed;
        if (aGone || bGone) return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(Component? a, Component? b) => !(a == b);
    public override bool Equals(object? obj) => obj is Component c ? this == c : obj is null && destroyed;
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}

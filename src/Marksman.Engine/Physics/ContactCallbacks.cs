/*
 * Turns a contact event into handler calls for one side of the pair; the other side needs its own
 * call with the roles swapped. The entry points all go through Notify, which picks the objects,
 * and NotifyObject, which walks their components in order.
 */
namespace Marksman.Engine;

/// <summary>
/// Calls the handler interfaces on the components of a collider's object and, when its body sits
/// on another object, on the body's object too. Disabled and destroyed components are skipped.
/// </summary>
internal static class ContactCallbacks
{
    enum Kind { TriggerEnter, TriggerExit, CollisionEnter }

    /// <summary>
    /// Passes a default collision, since only the CollisionEnter case reads that argument.
    /// </summary>
    public static void TriggerEnter(Collider self, Collider other) => Notify(self, Kind.TriggerEnter, other, default);

    public static void TriggerExit(Collider self, Collider other) => Notify(self, Kind.TriggerExit, other, default);

    public static void CollisionEnter(Collider self, in Collision collision) => Notify(self, Kind.CollisionEnter, collision.Collider, collision);

    static void Notify(Collider self, Kind kind, Collider other, in Collision collision)
    {
        var own = self.SceneObject;
        NotifyObject(own, kind, other, collision);
        var body = self.AttachedBody;
        // The reference check stops components from being called twice when the collider and its
        // body share an object.
        if (body is not null && !ReferenceEquals(body.SceneObject, own)) NotifyObject(body.SceneObject, kind, other, collision);
    }

    static void NotifyObject(SceneObject obj, Kind kind, Collider other, in Collision collision)
    {
        if (obj.IsDestroyed) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Checked just before each call, so a component that an earlier handler disabled or
            // destroyed is skipped.
            if (!Listening(c)) continue;
            // Sits inside the loop so that, when Report returns true, one handler's exception
            // doesn't keep later components from their calls; when it returns false, the exception
            // leaves the walk.
            try
            {
                switch (kind)
                {
                    case Kind.TriggerEnter when c is ITriggerEnterHandler h: h.OnTriggerEnter(other); break;
                    case Kind.TriggerExit when c is ITriggerExitHandler h: h.OnTriggerExit(other); break;
                    case Kind.CollisionEnter when c is ICollisionEnterHandler h: h.OnCollisionEnter(collision); break;
                }
            }
            catch (Exception e) when (ComponentFaults.Report(c, CallbackName(kind), e))
            {
            }
        }
    }

    static string CallbackName(Kind kind) => kind switch
    {
        Kind.TriggerEnter => nameof(ITriggerEnterHandler.OnTriggerEnter),
        Kind.TriggerExit => nameof(ITriggerExitHandler.OnTriggerExit),
        _ => nameof(ICollisionEnterHandler.OnCollisionEnter),
    };

    /// <summary>
    /// Only a Behaviour is asked whether it is enabled; any other component listens while its
    /// object is active in the hierarchy.
    /// </summary>
    static bool Listening(Component c) => !c.IsDestroyed && (c is Behaviour b ? b.IsActiveAndEnabled : c.SceneObject.ActiveInHierarchy);
}

/*
 * Builds the objects that the physics tests share. The shape methods get a named, posed object
 * from Place and add one collider to it. Such an object has no Rigidbody until the test passes its
 * collider to Body.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Engine.Tests.Physics;

/// <summary>Small scene pieces for physics tests: one collider per object, placed in world space.</summary>
internal static class Build
{
    /// <summary>
    /// Size belongs to the collider and scale to the transform, so a test can vary them separately.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, Vector3 euler = default, Vector3? scale = null, int layer = 0)
    {
        var o = Place(name, position, euler, scale, layer);
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, int layer = 0)
    {
        var o = Place(name, position, default, null, layer);
        var sphere = o.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        return sphere;
    }

    public static CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, int direction = 1, Vector3 euler = default)
    {
        var o = Place(name, position, euler, null, 0);
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Direction = direction;
        return capsule;
    }

    /// <summary>A wide static floor whose top is at height 0.</summary>
    public static BoxCollider Ground() => Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    /// <summary>
    /// Adds the body to the object that holds the collider. For a body on a parent object, add the
    /// Rigidbody there directly.
    /// </summary>
    public static Rigidbody Body(Collider collider, float mass = 1f)
    {
        var body = collider.SceneObject.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    static SceneObject Place(string name, Vector3 position, Vector3 euler, Vector3? scale, int layer)
    {
        // Layer and pose are set before the caller adds a collider, so the collider joins an
        // object already in place.
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        // A null scale leaves the new transform's own scale untouched.
        if (scale is { } s) o.Transform.LocalScale = s;
        return o;
    }
}

/*
 * Creates named objects with one collider each and attaches a body or a contact log to them for
 * the physics tests. No builder takes a world, so a test creates its TestWorld first.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;

namespace Hearth.Engine.Tests.Physics;

/// <summary>Small builders for physics fixtures.</summary>
internal static class Scene
{
    /// <summary>
    /// The position is the box's centre and the size its full edge lengths.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    /// <summary>
    /// Accepts any component, even a Transform, and adds the body to that component's object.
    /// </summary>
    public static Rigidbody Body(Component on, bool kinematic = false, bool gravity = true)
    {
        var body = on.GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        body.UseGravity = gravity;
        return body;
    }

    /// <summary>
    /// Logs given the same list write to it in turn, which keeps the order of callbacks across
    /// objects.
    /// </summary>
    public static ContactLog Log(Component on, List<string> journal)
    {
        var log = on.GameObject.AddComponent<ContactLog>();
        log.Journal = journal;
        return log;
    }

    /// <summary>A large static floor whose top face is at y = 0.</summary>
    public static BoxCollider Floor() => Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
}

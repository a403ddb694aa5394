/*
 * Builds the box colliders and box-shaped bodies that the physics tests place in their scenes.
 * Crate goes through Box and then adds a Rigidbody, so a plain Box has no body of its own and
 * stays put unless a parent carries it.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Engine.Tests.Physics;

/// <summary>Small builders for physics scenes.</summary>
internal static class PhysicsObjects
{
    public static BoxCollider Box(GameHost host, string name, Vector3 position, Vector3 size, Transform? parent = null)
    {
        var obj = host.CreateObject(name, parent);
        // Set after parenting and in world space, so callers pass world positions for child boxes
        // too.
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public static BoxCollider Box(GameHost host, string name, Vector3 position, float size = 1f)
        => Box(host, name, position, new Vector3(size));

    /// <summary>A dynamic box body of the given size and mass.</summary>
    public static Rigidbody Crate(GameHost host, string name, Vector3 position, float size = 1f, float mass = 1f, bool gravity = true)
    {
        var box = Box(host, name, position, size);
        var rb = box.GameObject.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.UseGravity = gravity;
        return rb;
    }
}

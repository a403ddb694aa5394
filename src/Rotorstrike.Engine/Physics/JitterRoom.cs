using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Rotorstrike.Engine.Physics;

/// <summary>
/// Room made in a new Jitter world and in each new body, so play does not grow them. Jitter makes its
/// contact records as contacts first happen and keeps them for later ones; it starts a body with no room
/// for contacts and for the moving bodies it touches, and with room for one shape. A wreck's first fall,
/// the ground it lands on and a vehicle whose second collider switches on would each allocate in the middle
/// of a fight. The world's records are made through Jitter's own calls; a body's lists are Jitter's
/// internals, reached by name: should a later Jitter rename them, no room is made and nothing else changes.
/// </summary>
internal static class JitterRoom
{
    /// <summary>Contact records made with the world: more than a busy fight of wrecks, crates and rockets touches at once.</summary>
    public const int WorldContacts = 256;

    /// <summary>Islands (groups of touching bodies) made with the world, for wrecks that part from what they touched.</summary>
    public const int WorldIslands = 32;

    /// <summary>Contacts a body can have at once before its list grows: a wreck on the ground beside a charge and its neighbour.</summary>
    public const int Contacts = 4;

    private static bool _missing;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> ContactsOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<RigidBody> ConnectionsOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalShapes")]
    private static extern ref List<RigidBodyShape> ShapesOf(RigidBody body);

    /// <summary>
    /// Makes the contact records and islands a fight will need and gives them back at once: Jitter keeps
    /// them, and its table of contacts keeps its size.
    /// </summary>
    public static void ForWorld(World world)
    {
        var a = world.CreateRigidBody();
        var b = world.CreateRigidBody();
        a.MotionType = MotionType.Static;
        b.MotionType = MotionType.Static;
        var contacts = new Arbiter[WorldContacts];
        // Keys far above any shape's id, so they can never stand for a real pair.
        for (int i = 0; i < contacts.Length; i++) world.GetOrCreateArbiter(ulong.MaxValue - (ulong)i, ulong.MaxValue, a, b, out contacts[i]);
        foreach (var contact in contacts) world.Remove(contact);
        world.Remove(a);
        world.Remove(b);

        var bodies = new RigidBody[WorldIslands];
        for (int i = 0; i < bodies.Length; i++) bodies[i] = world.CreateRigidBody();
        foreach (var body in bodies) world.Remove(body);
    }

    /// <summary>A new body's room for the contacts of a busy moment.</summary>
    public static void ForContacts(RigidBody body)
    {
        if (_missing) return;
        try
        {
            ContactsOf(body).EnsureCapacity(Contacts);
            ConnectionsOf(body).EnsureCapacity(Contacts);
        }
        catch (MissingFieldException)
        {
            _missing = true;
        }
    }

    /// <summary>Room for as many shapes as the body will carry.</summary>
    public static void ForShapes(RigidBody body, int shapes)
    {
        if (_missing) return;
        try
        {
            ShapesOf(body).EnsureCapacity(shapes);
        }
        catch (MissingFieldException)
        {
            _missing = true;
        }
    }
}

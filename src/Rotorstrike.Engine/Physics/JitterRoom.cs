using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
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

    /// <summary>
    /// Moving bodies a body can touch at once before its lists grow: a wreck with the debris of a blast
    /// piled on it. Four was too few: a wreck in the heavy range now and then touched a fifth.
    /// </summary>
    public const int Contacts = 16;

    private const BindingFlags Internal = BindingFlags.Instance | BindingFlags.NonPublic;

    private static bool _missing;

    [ThreadStatic]
    private static bool _searchWidened;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> ContactsOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<RigidBody> ConnectionsOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalIsland")]
    private static extern ref Island IslandOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    private static extern ref HashSet<RigidBody> BodiesOf(Island island);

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

        // The step's own lists of contacts to finish or drop and of shapes that moved: a blast moves
        // and breaks more at once than the first play may have.
        Widen(world, "deferredArbiters");
        Widen(world, "brokenArbiters");
        Widen(world.DynamicTree, "movedProxies");
        // Usually the world is stepped where it was made: its first step then finds the room ready.
        ForSteppingThread();
    }

    /// <summary>
    /// Call before each step. Jitter's search for where an island parts keeps its queues and lists per
    /// thread, and the thread that steps a world need not be the one that made it.
    /// </summary>
    public static void ForSteppingThread()
    {
        if (_searchWidened) return;
        _searchWidened = true;
        var helper = typeof(World).Assembly.GetType("Jitter2.Collision.IslandHelper");
        if (helper == null) return;
        foreach (var name in (string[])["LeftSearchQueue", "RightSearchQueue", "VisitedBodiesLeft", "VisitedBodiesRight"])
        {
            switch (helper.GetProperty(name, BindingFlags.Static | BindingFlags.NonPublic)?.GetValue(null))
            {
                case Queue<RigidBody> queue: queue.EnsureCapacity(WorldContacts); break;
                case List<RigidBody> list: list.EnsureCapacity(WorldContacts); break;
            }
        }
    }

    /// <summary>Gives one of Jitter's internal bags room for <see cref="WorldContacts"/> entries; a bag not found is left as it is.</summary>
    private static void Widen(object owner, string bagName)
    {
        var bag = owner.GetType().GetField(bagName, Internal)?.GetValue(owner);
        var items = bag?.GetType().GetField("array", Internal);
        if (bag == null || items?.GetValue(bag) is not Array array || array.Length >= WorldContacts) return;
        var wider = Array.CreateInstance(array.GetType().GetElementType()!, WorldContacts);
        Array.Copy(array, wider, array.Length);
        items.SetValue(bag, wider);
    }

    /// <summary>A new body's room for the contacts of a busy moment.</summary>
    public static void ForContacts(RigidBody body)
    {
        if (_missing) return;
        try
        {
            ContactsOf(body).EnsureCapacity(Contacts);
            ConnectionsOf(body).EnsureCapacity(Contacts);
            // Every island starts as one new body's; the pile it may become gathers in one of them.
            BodiesOf(IslandOf(body)).EnsureCapacity(Contacts);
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

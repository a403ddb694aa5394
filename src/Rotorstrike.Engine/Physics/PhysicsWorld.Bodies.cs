using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Rotorstrike.Engine.Physics;

// Which Jitter body each collider lives in, and keeping its shape true to the collider.
public sealed partial class PhysicsWorld
{
    private readonly List<Collider> _colliders = new();
    private readonly List<BoxCollider2D> _flatColliders = new();
    // Sized for every shot and effect of a busy fight in flight at once, so waking one never grows it.
    private readonly List<Collider> _movingColliders = new(256);
    private readonly List<Collider> _counted = new(16);
    private int _lastColliderId;
    // Colliders and bodies made ahead for parts built inactive and not in the world yet: the lists keep
    // room for them, so switching on an area of soldiers adds nothing to them.
    private int _collidersComing;
    private int _bodiesComing;

    /// <summary>The nearest rigid body in the world on the collider's object or a parent.</summary>
    internal static Rigidbody? FindOwner(Collider collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb?.Body != null) return rb;
        }
        return null;
    }

    internal void AddCollider(Collider collider)
    {
        if (collider is BoxCollider2D flat)
        {
            _flatColliders.Add(flat);
            return;
        }
        if (collider.Registered) return;
        if (collider.Id == 0) collider.Id = ++_lastColliderId;
        Arrived(collider);
        var owner = OwnerComingIn(collider);
        collider.Registered = true;
        _colliders.Add(collider);
        Attach(owner?.Body ?? CreateStaticBody(collider), collider);
    }

    /// <summary>
    /// The rigid body a collider coming into the world belongs to. One switched on in the same pass but
    /// not yet reached (a collider added before its rigid body) is brought in first, so the collider
    /// does not pass through a static body of its own on the way.
    /// </summary>
    private Rigidbody? OwnerComingIn(Collider collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb == null) continue;
            if (rb.Body != null) return rb;
            if (rb.ParkedBody == null || !rb.GameObject.ActiveInHierarchy) continue;
            AddRigidbody(rb);
            return rb;
        }
        return null;
    }

    internal void RemoveCollider(Collider collider)
    {
        if (collider is BoxCollider2D flat)
        {
            _flatColliders.Remove(flat);
            return;
        }
        if (!collider.Registered) return;
        EndTriggerPairsOf(collider);
        collider.Registered = false;
        _colliders.Remove(collider);
        var body = collider.Body;
        if (body == null) return;
        Detach(collider);
        if (body.Owner == null) SetAside(body);
    }

    /// <summary>
    /// Makes ahead what a part built inactive will need in the world (its Jitter body, its shape),
    /// so its first activation costs nothing; no hook runs.
    /// </summary>
    internal void PrepareAhead(Core.Component component)
    {
        if (component is Rigidbody rb) PrepareRigidbody(rb);
        else if (component is Collider collider and not BoxCollider2D)
        {
            PrepareShape(collider);
            if (!HasRigidbodyAbove(collider) && collider.OwnStaticBody == null) collider.OwnStaticBody = Coming(NewStaticBody(collider));
            if (collider.Registered || collider.ComingIn) return;
            collider.ComingIn = true;
            _collidersComing++;
            _colliders.EnsureCapacity(_colliders.Count + _collidersComing);
        }
    }

    private PhysicsBody Coming(PhysicsBody body)
    {
        body.ComingIn = true;
        _bodiesComing++;
        _bodies.EnsureCapacity(_bodies.Count + _bodiesComing);
        return body;
    }

    private void Arrived(Collider collider)
    {
        if (!collider.ComingIn) return;
        collider.ComingIn = false;
        _collidersComing--;
    }

    private void Arrived(PhysicsBody body)
    {
        if (!body.ComingIn) return;
        body.ComingIn = false;
        _bodiesComing--;
    }

    private static bool HasRigidbodyAbove(Collider collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Rigidbody>() != null) return true;
        return false;
    }

    /// <summary>What <see cref="PrepareAhead"/> made for a part destroyed before it was ever switched on.</summary>
    internal void DiscardAhead(Core.Component component)
    {
        if (component is Rigidbody rb) DiscardRigidbody(rb);
        else if (component is Collider collider) DiscardCollider(collider);
    }

    internal void DiscardCollider(Collider collider)
    {
        Arrived(collider);
        var own = collider.OwnStaticBody;
        if (own == null) return;
        Arrived(own);
        collider.OwnStaticBody = null;
        if (collider.Body == own) return;
        _world?.Remove(own.Jitter);
    }

    internal void PrepareRigidbody(Rigidbody rb)
    {
        if (rb.Body != null || rb.ParkedBody != null) return;
        rb.ParkedBody = Coming(NewRigidBody(rb));
        Park(rb.ParkedBody);
    }

    internal void AddRigidbody(Rigidbody rb)
    {
        if (rb.Body != null) return;
        var t = rb.Transform;
        var body = rb.ParkedBody ?? NewRigidBody(rb);
        rb.ParkedBody = null;
        Arrived(body);
        if (body.AwakeDeactivationTime is { } rest) body.Jitter.DeactivationTime = rest;
        rb.Configure(body.Jitter);
        body.SyncedVersion = t.Version;
        body.PlaceAt(t.Position, t.Rotation);
        rb.Body = body;
        _bodies.Add(body);
        _rigidBodies.Add(body);
        RefreshMass(body);

        // Colliders already in the world below this object now move with it.
        _movingColliders.Clear();
        rb.GameObject.CollectInChildren(_movingColliders, false);
        foreach (var collider in _movingColliders)
        {
            if (!collider.Registered || collider.Body == body || FindOwner(collider) != rb) continue;
            var old = collider.Body;
            if (old != null)
            {
                Detach(collider);
                if (old.Owner == null) SetAside(old);
            }
            Attach(body, collider);
        }
        _movingColliders.Clear();
    }

    /// <summary>
    /// A rigid body leaving the world keeps its Jitter body parked (without shapes, out of play) so coming
    /// back costs nothing; only its destruction removes it from Jitter.
    /// </summary>
    internal void RemoveRigidbody(Rigidbody rb)
    {
        var body = rb.Body;
        if (body == null) return;
        rb.KeepVelocity(body.Jitter.Velocity, body.Jitter.AngularVelocity);
        _movingColliders.Clear();
        _movingColliders.AddRange(body.Colliders);
        foreach (var collider in _movingColliders) Detach(collider);
        Park(body);
        rb.Body = null;
        rb.ParkedBody = body;
        // Colliders that stay in the world fall back to a parent's rigid body or their own transform;
        // those being switched off with it are left bodiless until their own removal a moment later.
        foreach (var collider in _movingColliders)
            if (collider.IsActiveAndEnabled) Attach(FindOwner(collider)?.Body ?? CreateStaticBody(collider), collider);
        _movingColliders.Clear();
    }

    private PhysicsBody NewRigidBody(Rigidbody rb)
    {
        var jitter = JitterWorld.CreateRigidBody();
        var body = new PhysicsBody(jitter, rb.Transform, rb);
        jitter.Tag = body;
        JitterRoom.ForContacts(jitter);
        body.ReserveColliders(CountOwnColliders(rb));
        return body;
    }

    /// <summary>The colliders, switched on or not, that move with this rigid body: its own and its children's up to the next rigid body.</summary>
    private int CountOwnColliders(Rigidbody rb)
    {
        _counted.Clear();
        rb.GameObject.CollectInChildren(_counted, true);
        int count = 0;
        foreach (var collider in _counted)
            if (collider is not BoxCollider2D && collider.GetComponentInParent<Rigidbody>() == rb) count++;
        _counted.Clear();
        return count;
    }

    internal void DiscardRigidbody(Rigidbody rb)
    {
        var parked = rb.ParkedBody;
        if (parked == null) return;
        Arrived(parked);
        rb.ParkedBody = null;
        _world?.Remove(parked.Jitter);
    }

    /// <summary>
    /// Takes a body without shapes out of play: it touches nothing, stands still and feels no gravity.
    /// It is kept awake, because Jitter wakes a sleeping body only at the start of the next step, a step too
    /// late for contacts: coming back, it behaves at once like a body just made.
    /// </summary>
    private void Park(PhysicsBody body)
    {
        _bodies.Remove(body);
        _rigidBodies.Remove(body);
        var jitter = body.Jitter;
        jitter.Velocity = JVector.Zero;
        jitter.AngularVelocity = JVector.Zero;
        jitter.AffectedByGravity = false;
        body.AwakeDeactivationTime = jitter.DeactivationTime;
        jitter.DeactivationTime = TimeSpan.MaxValue;
    }

    internal void ChangeMotion(PhysicsBody body)
    {
        var jitter = body.Jitter;
        if (body.Owner!.IsKinematic)
        {
            jitter.MotionType = MotionType.Kinematic;
            jitter.Velocity = JVector.Zero;
            jitter.AngularVelocity = JVector.Zero;
        }
        else
        {
            jitter.MotionType = MotionType.Dynamic;
            body.PlaceAt(body.Frame.Position, body.Frame.Rotation);
            body.SyncedVersion = body.Frame.Version;
            RefreshMass(body);
            jitter.SetActivationState(true);
        }
    }

    /// <summary>After the colliders of a rigid body changed: a new centre of mass and, when simulated, new inertia.</summary>
    internal void RefreshMass(PhysicsBody body)
    {
        if (body.Owner == null) return;
        body.Recenter();
        if (!body.Owner.IsKinematic) body.Jitter.SetMassInertia(body.Owner.Mass);
    }

    internal void ReshapeCollider(Collider collider)
    {
        if (collider.Body != null) ReplaceShape(collider.Body, collider);
    }

    /// <summary>The static body a collider without a rigid body lives in: made once per collider, kept while it is out.</summary>
    private PhysicsBody CreateStaticBody(Collider collider)
    {
        var t = collider.Transform;
        var body = collider.OwnStaticBody ??= NewStaticBody(collider);
        Arrived(body);
        body.SyncedVersion = t.Version;
        body.PlaceAt(t.Position, t.Rotation);
        _bodies.Add(body);
        return body;
    }

    private PhysicsBody NewStaticBody(Collider collider)
    {
        var jitter = JitterWorld.CreateRigidBody();
        jitter.MotionType = MotionType.Static;
        var body = new PhysicsBody(jitter, collider.Transform, null);
        jitter.Tag = body;
        JitterRoom.ForContacts(jitter);
        return body;
    }

    /// <summary>A static body whose collider left it stays in Jitter without shapes, where it touches nothing.</summary>
    private void SetAside(PhysicsBody body) => _bodies.Remove(body);

    private void Attach(PhysicsBody body, Collider collider)
    {
        collider.Body = body;
        body.Colliders.Add(collider);
        collider.Shape = ReuseShape(body, collider) ?? BuildShape(body, collider);
        body.Jitter.AddShape(collider.Shape, MassInertiaUpdateMode.Preserve);
        RefreshMass(body);
    }

    /// <summary>Out of its body, the collider keeps its shape as a spare for when it comes back.</summary>
    private void Detach(Collider collider)
    {
        var body = collider.Body!;
        body.Jitter.RemoveShape(collider.Shape!, MassInertiaUpdateMode.Preserve);
        body.Colliders.Remove(collider);
        collider.Body = null;
        collider.SpareShape = collider.Shape;
        collider.Shape = null;
        RefreshMass(body);
    }

    internal void PrepareShape(Collider collider)
    {
        if (collider.Shape != null || collider.SpareShape != null) return;
        var scale = collider.Transform.LossyScale;
        var inner = collider.CreateShape(scale);
        if (inner == null) return;
        collider.ShapeScale = scale;
        collider.SpareShape = new ColliderShape(collider, inner, JVector.Zero, JMatrix.Identity);
    }

    /// <summary>The spare shape, brought to the collider's present size and placed in its new body.</summary>
    private static ColliderShape? ReuseShape(PhysicsBody body, Collider collider)
    {
        var shape = collider.SpareShape;
        collider.SpareShape = null;
        if (shape != null) Refit(body, collider, shape);
        return shape;
    }

    /// <summary>
    /// The collider's shape refitted to its new size and place in its body. It is the same shape taken out
    /// and put back, so a box that grows into a blast volume and shrinks again makes nothing new.
    /// </summary>
    private void ReplaceShape(PhysicsBody body, Collider collider)
    {
        var shape = collider.Shape!;
        body.Jitter.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        Refit(body, collider, shape);
        body.Jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
        RefreshMass(body);
    }

    private static ColliderShape BuildShape(PhysicsBody body, Collider collider)
    {
        var shape = new ColliderShape(collider, collider.CreateShape(collider.Transform.LossyScale)!, JVector.Zero, JMatrix.Identity);
        Refit(body, collider, shape);
        return shape;
    }

    /// <summary>Sizes a shape out of its body to the collider at its present scale, and places it in the body's frame.</summary>
    private static void Refit(PhysicsBody body, Collider collider, ColliderShape shape)
    {
        var scale = collider.Transform.LossyScale;
        collider.ResizeShape(shape.OriginalShape, scale);
        PlaceInFrame(body, collider, scale, out var offset, out var rotation);
        collider.ShapeScale = scale;
        collider.ShapeOffset = offset;
        collider.ShapeRotation = rotation;
        collider.SyncedVersion = collider.Transform.Version;
        shape.Translation = offset - body.CenterOfMass;
        shape.Transformation = JMatrix.CreateFromQuaternion(rotation);
    }

    /// <summary>
    /// Brings a collider's shape up to date after its transform changed: a new shape for a new scale,
    /// a new placement when it moved within its rigid body.
    /// </summary>
    private void RefitShape(PhysicsBody body, Collider collider)
    {
        var scale = collider.Transform.LossyScale;
        if (scale != collider.ShapeScale)
        {
            ReplaceShape(body, collider);
            return;
        }
        if (collider.Transform == body.Frame) return;
        PlaceInFrame(body, collider, scale, out var offset, out var rotation);
        if (Vector3.DistanceSquared(offset, collider.ShapeOffset) < 1e-10f && MathF.Abs(Quaternion.Dot(rotation, collider.ShapeRotation)) > 0.9999999f)
            return;
        collider.ShapeOffset = offset;
        collider.ShapeRotation = rotation;
        var shape = collider.Shape!;
        shape.Translation = offset - body.CenterOfMass;
        shape.Transformation = JMatrix.CreateFromQuaternion(rotation);
        RefreshMass(body);
    }

    /// <summary>Where a collider's shape sits in its body's frame, in world units.</summary>
    private static void PlaceInFrame(PhysicsBody body, Collider collider, Vector3 scale, out Vector3 offset, out Quaternion rotation)
    {
        var center = collider.LocalCenter * scale;
        var t = collider.Transform;
        if (t == body.Frame)
        {
            offset = center;
            rotation = collider.AxisRotation;
            return;
        }
        var toFrame = Quaternion.Conjugate(body.Frame.Rotation);
        var relative = Quaternion.Normalize(toFrame * t.Rotation);
        offset = Vector3.Transform(t.Position - body.Frame.Position, toFrame) + Vector3.Transform(center, relative);
        rotation = Quaternion.Normalize(relative * collider.AxisRotation);
    }
}

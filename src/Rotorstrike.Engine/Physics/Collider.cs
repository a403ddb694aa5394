using System.Numerics;
using Jitter2.Collision.Shapes;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Physics;

/// <summary>
/// Base of every collider. It is in the physics world while enabled on an active object, carries
/// its object's tag and layer (read live) into ray casts and trigger events, and belongs to the
/// nearest <see cref="Rigidbody"/> on its object or a parent; without one it follows its transform.
/// Sizes scale with the object's lossy scale.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;

    /// <summary>A trigger does not push; it reports <see cref="Component.OnTriggerEnter"/> / <see cref="Component.OnTriggerExit"/> instead.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    public int Layer => GameObject.Layer;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>The rigid body this collider moves with, or null for one that follows its transform.</summary>
    public Rigidbody? AttachedRigidbody => Body != null ? Body.Owner : PhysicsWorld.FindOwner(this);

    // Bookkeeping of the world: the Jitter body and shape this collider lives in, and what they were built from.
    internal PhysicsBody? Body { get; set; }
    internal ColliderShape? Shape { get; set; }

    /// <summary>The shape it had when it left its body, brought to its present size and reused when it comes back.</summary>
    internal ColliderShape? SpareShape { get; set; }

    /// <summary>The static body made for it when it had no rigid body, kept for when it needs one again.</summary>
    internal PhysicsBody? OwnStaticBody { get; set; }
    internal int Id { get; set; }

    /// <summary>Counted among the world's colliders; it may briefly have no body while its rigid body leaves.</summary>
    internal bool Registered { get; set; }

    /// <summary>Made ahead while its part was built inactive, and not in the world yet.</summary>
    internal bool ComingIn { get; set; }
    internal int SyncedVersion { get; set; }
    internal Vector3 ShapeScale { get; set; }
    internal Vector3 ShapeOffset { get; set; }
    internal Quaternion ShapeRotation { get; set; }

    /// <summary>
    /// A new Jitter shape for the given lossy scale, in the collider's own frame before its centre is applied;
    /// null for a flat collider, which lives outside the 3D world.
    /// </summary>
    internal virtual RigidBodyShape? CreateShape(Vector3 scale) => null;

    /// <summary>Brings a shape this collider made, out of its body, to the collider's present size at the given lossy scale.</summary>
    internal virtual void ResizeShape(RigidBodyShape shape, Vector3 scale)
    {
    }

    /// <summary>Centre of the shape in the object's local units.</summary>
    internal virtual Vector3 LocalCenter => Vector3.Zero;

    /// <summary>Turn from Jitter's shape axes (capsules along Y) to the collider's.</summary>
    internal virtual Quaternion AxisRotation => Quaternion.Identity;

    /// <summary>Called when a property that shapes the collider changed, so the world refits it (a spare shape is refitted when it comes back).</summary>
    protected void ShapeChanged()
    {
        if (!IsGone && Created) Host.Physics.ReshapeCollider(this);
    }

    // Its shape is made with the component and kept as a spare until it is enabled, like a rigid body's Jitter body.
    protected override void OnCreated() => Host.Physics.PrepareShape(this);
    protected override void OnEnabled() => Host.Physics.AddCollider(this);
    protected override void OnDisabled() => Host.Physics.RemoveCollider(this);
    protected override void OnDestroyed() => Host.Physics.DiscardCollider(this);

    internal static float MinExtent(float value) => MathF.Max(MathF.Abs(value), 1e-4f);
}

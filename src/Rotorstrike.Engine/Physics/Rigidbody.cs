using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Physics;

/// <summary>
/// Puts its object under the physics simulation: a non-kinematic body falls, collides and is pushed,
/// and its transform follows the body after each step; a kinematic body follows its transform
/// (or <see cref="MovePosition"/>) and pushes others without being pushed. It carries every collider
/// on its object and on children that have no rigid body of their own. The body turns about its
/// centre of mass, the volume-weighted centre of its solid colliders. Velocities are in world units per second, angular ones in radians per second.
/// </summary>
public sealed class Rigidbody : Component
{
    private const float GameClockStep = Runtime.GameClock.FixedStep;

    private float _mass = 1f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private float _drag;
    private float _angularDrag = 0.05f;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    // Forces gathered until the next physics step, which applies them over its length.
    private Vector3 _pendingVelocity;
    private Vector3 _pendingAngularImpulse;
    private Vector3 _pendingAngularVelocity;

    private bool _hasMovePosition;
    private Vector3 _movePosition;
    private bool _hasMoveRotation;
    private Quaternion _moveRotation;

    internal PhysicsBody? Body { get; set; }

    /// <summary>Its Jitter body while the rigid body is out of the world, kept for when it comes back.</summary>
    internal PhysicsBody? ParkedBody { get; set; }

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be positive");
            _mass = value;
            if (Body != null) Host.Physics.RefreshMass(Body);
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body != null) Body.Jitter.AffectedByGravity = value;
        }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Body != null) Host.Physics.ChangeMotion(Body);
        }
    }

    /// <summary>Linear damping per second: 0 keeps speed, larger values slow the body down.</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(value, 0f); ApplyDamping(); }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(value, 0f); ApplyDamping(); }
    }

    public Vector3 Velocity
    {
        get => Body != null ? Body.Jitter.Velocity : _velocity;
        set
        {
            _velocity = value;
            if (Body != null && !_isKinematic) Body.Jitter.Velocity = value;
        }
    }

    public Vector3 AngularVelocity
    {
        get => Body != null ? Body.Jitter.AngularVelocity : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body != null && !_isKinematic) Body.Jitter.AngularVelocity = value;
        }
    }

    /// <summary>The body's centre of mass in world space: the volume-weighted centre of its solid colliders.</summary>
    public Vector3 CenterOfMassPosition => Body?.WorldCenterOfMass ?? Transform.Position;

    /// <summary>Whether the simulation has put the body to rest until something wakes it.</summary>
    public bool IsSleeping => Body != null && !Body.Jitter.IsActive;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: _pendingVelocity += force / _mass * GameClockStep; break;
            case ForceMode.Acceleration: _pendingVelocity += force * GameClockStep; break;
            case ForceMode.Impulse: ChangeVelocityNow(force / _mass); break;
            case ForceMode.VelocityChange: ChangeVelocityNow(force); break;
        }
    }

    /// <summary>A force at a world point: it pushes and, off the centre, turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        AddForce(force, mode);
        var lever = position - CenterOfMassPosition;
        var angular = Vector3.Cross(lever, force);
        switch (mode)
        {
            case ForceMode.Force: _pendingAngularImpulse += angular * GameClockStep; break;
            case ForceMode.Impulse: _pendingAngularImpulse += angular; break;
            case ForceMode.Acceleration: _pendingAngularImpulse += angular * _mass * GameClockStep; break;
            case ForceMode.VelocityChange: _pendingAngularImpulse += angular * _mass; break;
        }
    }

    /// <summary>A torque in world axes; Acceleration and VelocityChange ignore the body's inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: _pendingAngularImpulse += torque * GameClockStep; break;
            case ForceMode.Impulse: _pendingAngularImpulse += torque; break;
            case ForceMode.Acceleration: _pendingAngularVelocity += torque * GameClockStep; break;
            case ForceMode.VelocityChange: _pendingAngularVelocity += torque; break;
        }
    }

    /// <summary>
    /// A push away from an explosion: full force at its centre, falling off linearly to nothing at the
    /// radius (a radius of 0 means no falloff). The distance is taken to the body's centre of mass, and the push
    /// aims from a point <paramref name="upwardsModifier"/> below the explosion, which lifts bodies more.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var position = CenterOfMassPosition;
        float distance = Vector3.Distance(position, explosionPosition);
        float falloff = 1f;
        if (explosionRadius > 0f)
        {
            if (distance >= explosionRadius) return;
            falloff = 1f - distance / explosionRadius;
        }
        var away = position - (explosionPosition - new Vector3(0f, upwardsModifier, 0f));
        away = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        AddForce(away * (explosionForce * falloff), mode);
    }

    /// <summary>Moves the body to a world position by the next step: a kinematic body travels there and pushes what is in the way.</summary>
    public void MovePosition(Vector3 position)
    {
        if (Body == null) { Transform.Position = position; return; }
        _hasMovePosition = true;
        _movePosition = position;
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (Body == null) { Transform.Rotation = rotation; return; }
        _hasMoveRotation = true;
        _moveRotation = Quaternion.Normalize(rotation);
    }

    public void Sleep() => Body?.Jitter.SetActivationState(false);

    public void WakeUp() => Body?.Jitter.SetActivationState(true);

    // The Jitter body is made with the component and parked until it is enabled, so an object built
    // ahead (a prepared instance of a reusable prefab) costs nothing when it first comes into play.
    protected override void OnCreated() => Host.Physics.PrepareRigidbody(this);
    protected override void OnEnabled() => Host.Physics.AddRigidbody(this);
    protected override void OnDisabled() => Host.Physics.RemoveRigidbody(this);
    protected override void OnDestroyed() => Host.Physics.DiscardRigidbody(this);

    /// <summary>Sets up a freshly made Jitter body from the values given while it was not in the world.</summary>
    internal void Configure(Jitter2.Dynamics.RigidBody body)
    {
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        if (!_isKinematic)
        {
            body.Velocity = _velocity;
            body.AngularVelocity = _angularVelocity;
        }
        body.Damping = Damping();
    }

    /// <summary>Remembers the body's motion when it leaves the world, so it moves on when it comes back.</summary>
    internal void KeepVelocity(Vector3 velocity, Vector3 angularVelocity)
    {
        _velocity = velocity;
        _angularVelocity = angularVelocity;
    }

    /// <summary>For a new life of a reused object: at rest, with no force or move pending.</summary>
    // A reused body starts each life at rest.
    protected override void OnSleep() => ForgetMotion();

    private void ForgetMotion()
    {
        _velocity = _angularVelocity = Vector3.Zero;
        _pendingVelocity = _pendingAngularImpulse = _pendingAngularVelocity = Vector3.Zero;
        _hasMovePosition = _hasMoveRotation = false;
    }

    private void ApplyDamping()
    {
        if (Body != null) Body.Jitter.Damping = Damping();
    }

    // Jitter damps by a fraction per step; this turns per-second drag into that fraction.
    private (float, float) Damping()
        => (Math.Clamp(_drag * GameClockStep, 0f, 1f), Math.Clamp(_angularDrag * GameClockStep, 0f, 1f));

    private void ChangeVelocityNow(Vector3 change)
    {
        if (Body == null) { _pendingVelocity += change; return; }
        var body = Body.Jitter;
        body.Velocity = (Vector3)body.Velocity + change;
        body.SetActivationState(true);
    }

    /// <summary>Before a step: gathered forces become velocity, and a requested move becomes a teleport or a kinematic velocity.</summary>
    internal void BeforeStep(float dt)
    {
        var owner = Body!;
        var body = owner.Jitter;
        if (_hasMovePosition || _hasMoveRotation)
        {
            var position = _hasMovePosition ? _movePosition : owner.FramePosition;
            var rotation = _hasMoveRotation ? _moveRotation : (Quaternion)body.Orientation;
            if (!_isKinematic)
            {
                owner.PlaceAt(position, rotation);
                _hasMovePosition = _hasMoveRotation = false;
            }
            else
            {
                var target = position + Vector3.Transform(owner.CenterOfMass, rotation);
                body.Velocity = (target - (Vector3)body.Position) / dt;
                body.AngularVelocity = AngularVelocityTowards(body.Orientation, rotation, dt);
                return;
            }
        }
        if (_isKinematic || (_pendingVelocity == Vector3.Zero && _pendingAngularImpulse == Vector3.Zero && _pendingAngularVelocity == Vector3.Zero))
            return;
        body.Velocity = (Vector3)body.Velocity + _pendingVelocity;
        var angularChange = _pendingAngularVelocity;
        if (_pendingAngularImpulse != Vector3.Zero)
        {
            JVector impulse = _pendingAngularImpulse;
            angularChange += JVector.Transform(impulse, body.Data.InverseInertiaWorld);
        }
        body.AngularVelocity = (Vector3)body.AngularVelocity + angularChange;
        body.SetActivationState(true);
        _pendingVelocity = _pendingAngularImpulse = _pendingAngularVelocity = Vector3.Zero;
    }

    /// <summary>After a step: a kinematic move is done, so the body stops where it arrived. True when it moved.</summary>
    internal bool FinishKinematicMove()
    {
        if (!_hasMovePosition && !_hasMoveRotation) return false;
        var owner = Body!;
        var position = _hasMovePosition ? _movePosition : owner.FramePosition;
        var rotation = _hasMoveRotation ? _moveRotation : (Quaternion)owner.Jitter.Orientation;
        owner.PlaceAt(position, rotation);
        owner.Jitter.Velocity = JVector.Zero;
        owner.Jitter.AngularVelocity = JVector.Zero;
        _hasMovePosition = _hasMoveRotation = false;
        return true;
    }

    private static Vector3 AngularVelocityTowards(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sin = axis.Length();
        if (sin < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sin, delta.W);
        return axis / sin * (angle / dt);
    }
}

using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Engine.Physics;

/// <summary>
/// The host's physics world, a facade over Jitter2 in metre units. Each fixed step (after the components'
/// physics hooks) it brings static and kinematic colliders to where their transforms are, steps Jitter
/// single-threaded, moves the transforms of simulated bodies to where Jitter put them, and reports trigger
/// overlaps that began or ended. Ray casts bring moved colliders up to date first, so they see the scene as it is now.
/// The Jitter world is made on first use, so hosts without physics pay nothing.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    private World? _world;
    private Vector3 _gravity = DefaultGravity;

    // Every Jitter body we made, and the subset owned by rigid bodies (stepped and read back each step).
    private readonly List<PhysicsBody> _bodies = new();
    // Like the moving colliders: room for a busy fight up front.
    private readonly List<PhysicsBody> _rigidBodies = new(256);

    internal PhysicsWorld(GameHost host)
    {
        Host = host;
        _acceptCandidate = AcceptCandidate;
        _acceptHit = AcceptHit;
    }

    internal GameHost Host { get; }

    public Layers Layers { get; } = new();

    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (_world != null) _world.Gravity = value;
        }
    }

    private World JitterWorld => _world ??= CreateWorld();

    private DynamicTree Tree => JitterWorld.DynamicTree;

    private World CreateWorld()
    {
        var world = new World
        {
            Gravity = _gravity,
            // Jitter wants steps of at most 1/60 s; two substeps keep the game's 0.02 s step stable.
            SubstepCount = 2,
            BroadPhaseFilter = new SolidPairFilter(),
        };
        JitterRoom.ForWorld(world);
        return world;
    }

    internal void Step(float dt)
    {
        if (_world == null) return;
        JitterRoom.ForSteppingThread();
        SyncTransforms();
        for (int i = 0; i < _rigidBodies.Count; i++) _rigidBodies[i].Owner!.BeforeStep(dt);
        _world.Step(dt, false);
        for (int i = 0; i < _rigidBodies.Count; i++) ReadBack(_rigidBodies[i]);
        UpdateTriggers();
    }

    /// <summary>Pushes transforms that changed since the last sync into Jitter, which refits their bounds at once.</summary>
    private void SyncTransforms()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var frame = body.Frame;
            if (frame.Version != body.SyncedVersion)
            {
                body.SyncedVersion = frame.Version;
                body.PlaceAt(frame.Position, frame.Rotation);
            }
            var colliders = body.Colliders;
            for (int c = 0; c < colliders.Count; c++)
            {
                var collider = colliders[c];
                if (collider.Transform.Version == collider.SyncedVersion) continue;
                collider.SyncedVersion = collider.Transform.Version;
                RefitShape(body, collider);
            }
        }
    }

    /// <summary>After a step the transform of a simulated body (or a finished kinematic move) follows Jitter.</summary>
    private static void ReadBack(PhysicsBody body)
    {
        bool kinematicMoved = body.Owner!.FinishKinematicMove();
        if (!kinematicMoved && (!body.IsSimulated || !body.Jitter.IsActive)) return;
        body.Frame.SetPositionAndRotation(body.FramePosition, body.Jitter.Orientation);
        body.SyncedVersion = body.Frame.Version;
        var colliders = body.Colliders;
        for (int c = 0; c < colliders.Count; c++) colliders[c].SyncedVersion = colliders[c].Transform.Version;
    }

    public void Dispose()
    {
        _world?.Dispose();
        _world = null;
    }
}

using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Rotorstrike.Engine.Physics;

// Trigger overlaps, tested once per step by our own shape test of each trigger against what its bounds touch.
// Only pairs whose enter was delivered are kept, so every exit answers exactly one enter, however
// handlers switch colliders off in between.
public sealed partial class PhysicsWorld
{
    // Sized up front, so the first rockets and explosions of a world do not grow them.
    private HashSet<TriggerPair> _touching = new(64);
    private HashSet<TriggerPair> _found = new(64);
    private readonly List<(TriggerPair Pair, bool Enter)> _triggerEvents = new(64);
    private readonly List<IDynamicTreeProxy> _nearTrigger = new(256);
    private bool _dispatching;

    private void UpdateTriggers()
    {
        _found.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var trigger = _colliders[i];
            if (!trigger.IsTrigger || trigger.Shape == null) continue;
            FindOverlaps(trigger);
        }
        foreach (var pair in _touching)
            if (!_found.Contains(pair)) _triggerEvents.Add((pair, false));
        foreach (var pair in _found)
            if (!_touching.Contains(pair)) _triggerEvents.Add((pair, true));
        DispatchTriggerEvents();
    }

    private void FindOverlaps(Collider trigger)
    {
        var shape = trigger.Shape!;
        var body = shape.RigidBody;
        _nearTrigger.Clear();
        var bounds = shape.WorldBoundingBox;
        Tree.Query(_nearTrigger, bounds);
        foreach (var proxy in _nearTrigger)
        {
            if (proxy is not ColliderShape other || other == shape || other.RigidBody == body) continue;
            if (Overlaps(shape, other)) _found.Add(new TriggerPair(trigger, other.Collider));
        }
        _nearTrigger.Clear();
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        JQuaternion orientationA = bodyA.Orientation, orientationB = bodyB.Orientation;
        JVector positionA = bodyA.Position, positionB = bodyB.Position;
        return NarrowPhase.Overlap(a, b, orientationA, orientationB, positionA, positionB);
    }

    /// <summary>A collider leaving the world ends its overlaps at once.</summary>
    private void EndTriggerPairsOf(Collider collider)
    {
        foreach (var pair in _touching)
            if (pair.Involves(collider)) _triggerEvents.Add((pair, false));
        DispatchTriggerEvents();
    }

    private void DispatchTriggerEvents()
    {
        if (_dispatching) return;
        _dispatching = true;
        try
        {
            // Handlers may switch colliders off, which adds exits to the list while it is worked through.
            for (int i = 0; i < _triggerEvents.Count; i++)
            {
                var (pair, enter) = _triggerEvents[i];
                if (enter)
                {
                    if (pair.A.Shape == null || pair.B.Shape == null || !_touching.Add(pair)) continue;
                }
                else if (!_touching.Remove(pair)) continue;
                Notify(pair.A, pair.B, enter);
                Notify(pair.B, pair.A, enter);
            }
        }
        finally
        {
            _triggerEvents.Clear();
            _dispatching = false;
        }
    }

    private void Notify(Collider self, Collider other, bool enter)
    {
        var components = self.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsGone) continue;
            try
            {
                if (enter) c.RunOnTriggerEnter(other);
                else c.RunOnTriggerExit(other);
            }
            catch (Exception ex)
            {
                Host.Log.Error($"{c} failed in its trigger {(enter ? "enter" : "exit")}: {ex}");
            }
        }
    }
}

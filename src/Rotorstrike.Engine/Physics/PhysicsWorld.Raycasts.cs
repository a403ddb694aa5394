using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Engine.Physics;

// Ray casts and point tests. A ray that starts inside a collider does not report that collider:
// it finds the next surface it enters, the way a shot fired from inside a body passes out of it.
public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre _acceptCandidate;
    private readonly DynamicTree.RayCastFilterPost _acceptHit;
    // Sized for a ray across the whole city, so a world's first casts do not grow it.
    private readonly List<IDynamicTreeProxy> _candidates = new(512);
    // Cached: sorting with an IComparer would make a fresh delegate on every cast.
    private static readonly Comparison<RaycastHit> NearestFirst = static (a, b) => a.Distance.CompareTo(b.Distance);
    private RaycastHit[] _hits = new RaycastHit[16];
    private uint _castMask;
    private bool _castHitsTriggers;

    /// <summary>The nearest collider on the ray within maxDistance whose layer is in the mask; triggers only when asked.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        uint layerMask = Layers.DefaultRaycastLayers, bool hitTriggers = false)
    {
        hit = default;
        if (_world == null || !(maxDistance > 0f) || !TryNormalize(direction, out var unit)) return false;
        SyncTransforms();
        _castMask = layerMask;
        _castHitsTriggers = hitTriggers;
        if (!Tree.RayCast(origin, unit, maxDistance, _acceptCandidate, _acceptHit, out var proxy, out var normal, out float distance))
            return false;
        hit = new RaycastHit(((ColliderShape)proxy!).Collider, origin + unit * distance, UnitNormal(normal, unit), distance);
        return true;
    }

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        uint layerMask = Layers.DefaultRaycastLayers, bool hitTriggers = false)
        => Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>
    /// Every collider on the ray within maxDistance whose layer is in the mask, nearest first, written into
    /// the caller's buffer; returns how many were written (the nearest ones when the buffer is too small).
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, uint layerMask, RaycastHit[] results, bool hitTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (_world == null || !(maxDistance > 0f) || !TryNormalize(direction, out var unit)) return 0;
        SyncTransforms();
        _castMask = layerMask;
        _castHitsTriggers = hitTriggers;
        _candidates.Clear();
        JVector from = origin, along = unit;
        Tree.Query(_candidates, from, along);
        int count = 0;
        foreach (var proxy in _candidates)
        {
            if (!AcceptCandidate(proxy)) continue;
            var shape = (ColliderShape)proxy;
            if (!shape.RayCast(from, along, out var normal, out float distance) || distance <= 0f || distance > maxDistance) continue;
            if (count == _hits.Length) Array.Resize(ref _hits, count * 2);
            _hits[count++] = new RaycastHit(shape.Collider, origin + unit * distance, UnitNormal(normal, unit), distance);
        }
        _candidates.Clear();
        _hits.AsSpan(0, count).Sort(NearestFirst);
        int written = Math.Min(count, results.Length);
        Array.Copy(_hits, results, written);
        Array.Clear(_hits, 0, count);
        return written;
    }

    public int RaycastAll(Ray ray, float maxDistance, uint layerMask, RaycastHit[] results, bool hitTriggers = false)
        => RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, results, hitTriggers);

    /// <summary>The top-most (lowest Z, nearest a camera looking along +Z) 2D box under a world point, or null.</summary>
    public BoxCollider2D? OverlapPoint2D(Vector2 worldPoint, uint layerMask = Layers.DefaultRaycastLayers)
    {
        BoxCollider2D? best = null;
        float bestZ = float.PositiveInfinity;
        foreach (var box in _flatColliders)
        {
            if (!Layers.Contains(layerMask, box.Layer) || !box.Contains(worldPoint)) continue;
            float z = box.Transform.Position.Z;
            if (z < bestZ)
            {
                best = box;
                bestZ = z;
            }
        }
        return best;
    }

    private bool AcceptCandidate(IDynamicTreeProxy proxy)
        => proxy is ColliderShape { Collider: var c }
           && Layers.Contains(_castMask, c.Layer)
           && (_castHitsTriggers || !c.IsTrigger);

    private bool AcceptHit(DynamicTree.RayCastResult result) => result.Lambda > 0f;

    private static bool TryNormalize(Vector3 direction, out Vector3 unit)
    {
        float length = direction.Length();
        unit = length > 1e-12f ? direction / length : Vector3.Zero;
        return length > 1e-12f && float.IsFinite(length);
    }

    private static Vector3 UnitNormal(Vector3 normal, Vector3 rayDirection)
        => normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : -rayDirection;
}

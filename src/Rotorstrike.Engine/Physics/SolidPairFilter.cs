using Jitter2.Collision;

namespace Rotorstrike.Engine.Physics;

/// <summary>Keeps triggers out of Jitter's contacts: they only report overlaps, they never push.</summary>
internal sealed class SolidPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        => !IsTrigger(proxyA) && !IsTrigger(proxyB);

    private static bool IsTrigger(IDynamicTreeProxy proxy) => proxy is ColliderShape { Collider.IsTrigger: true };
}

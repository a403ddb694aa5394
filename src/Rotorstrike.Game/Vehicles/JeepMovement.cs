using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Vehicles;

/// <summary>
/// The jeep of a train mission: drives straight at its target point and stays there, nose first.
/// Riding in the train's space with a target on the train, it races up and then keeps pace.
/// </summary>
public sealed class JeepMovement : Behaviour
{
    public Transform? target;

    /// <summary>Units per second.</summary>
    public float speed;

    protected override void OnFrame()
    {
        if (target == null) return;
        var t = Transform;
        var from = t.Position;
        t.Position = MathUtil.MoveTowards(from, target.Position, speed * Host.Time.DeltaTime);
        // It drives nose first, also once it keeps pace with a moving target.
        var moved = new Vector3(t.Position.X - from.X, 0f, t.Position.Z - from.Z);
        if (moved.LengthSquared() > 1e-8f) t.Rotation = MathUtil.LookRotation(Vector3.Normalize(moved));
    }
}

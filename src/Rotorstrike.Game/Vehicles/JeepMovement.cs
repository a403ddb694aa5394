using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Vehicles;

/// <summary>The jeep of a train mission: drives straight at its target point and stays there.</summary>
public sealed class JeepMovement : Behaviour
{
    public Transform? target;

    /// <summary>Units per second.</summary>
    public float speed;

    protected override void OnFrame()
    {
        if (target == null) return;
        Transform.Position = MathUtil.MoveTowards(Transform.Position, target.Position, speed * Host.Time.DeltaTime);
    }
}

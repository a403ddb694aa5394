using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Enemies;

/// <summary>
/// Stops drawing an enemy tracer once it is about to reach the lens: fired at the player, it would
/// otherwise end as a flat yellow square filling the view, seen end-on from inside the streak.
/// </summary>
public sealed class TracerPastLens : Behaviour
{
    public const float HiddenWithin = 4f;

    private MeshRenderer? streak;

    protected override void OnCreated() => streak = GetComponent<MeshRenderer>();

    protected override void OnEnabled()
    {
        if (streak != null) streak.Enabled = true;
    }

    protected override void OnLateFrame()
    {
        var camera = Host.Cameras.Main;
        if (streak == null || camera == null) return;
        streak.Enabled = Vector3.DistanceSquared(Transform.Position, camera.Transform.Position) > HiddenWithin * HiddenWithin;
    }
}

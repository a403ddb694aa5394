/*
 * OnFrame picks the first target once and then calls Sail, which turns, moves and, on arrival,
 * swaps in the next target for the following frame.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Vehicles;

/// <summary>A speed boat sailing its loop of way points for ever, turning its bow toward the next.</summary>
public sealed class SpeedBoats : Behaviour
{
    private const float EqualPositionsSquared = 1e-10f;

    public Transform[] wayPointList = [];
    public int currentWayPoint;
    private Transform? targetWayPoint;
    public float speed = 4f;

    /// <summary>Turning rate of the bow, radians per second.</summary>
    public float rotationSpeed = 10f;

    public Transform? TargetWayPoint => targetWayPoint;

    protected override void OnFrame()
    {
        if (wayPointList.Length == 0) return;
        // The target is kept until arrival, so a changed currentWayPoint or list has no effect
        // before then; the starting index must lie inside the list.
        targetWayPoint ??= wayPointList[currentWayPoint];
        Sail();
    }

    private void Sail()
    {
        float dt = Host.Time.DeltaTime;
        var t = Transform;
        var to = targetWayPoint!.Position;
        var forward = MathUtil.RotateTowards(t.Forward, to - t.Position, rotationSpeed * dt, 0.1f);
        if (forward.LengthSquared() > 1e-12f) t.Rotation = MathUtil.LookRotation(forward);
        t.Position = MathUtil.MoveTowards(t.Position, to, speed * dt);
        // Compares squares to spare a root: 1e-10 squared units means within 0.00001 units of the
        // point.
        if (Vector3.DistanceSquared(t.Position, to) >= EqualPositionsSquared) return;
        currentWayPoint++;
        if (currentWayPoint >= wayPointList.Length) currentWayPoint = 0;
        targetWayPoint = wayPointList[currentWayPoint];
    }
}

using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Enemies;

/// <summary>Moves its object once along a route of way points, for soldiers that come into the scene along a path.</summary>
public sealed class EnemyWayPoints : Behaviour
{
    public bool isRunRandomly;
    public int speed;
    public Transform[] wayPointList = [];
    public Transform? targetWayPoint;
    public float rotationSpeed = 10f;
    public int currentWayPoint;

    protected override void OnFrame()
    {
        if (currentWayPoint >= wayPointList.Length) return;
        targetWayPoint ??= wayPointList[currentWayPoint];
        if (!isRunRandomly) return;
        float dt = Host.Time.DeltaTime;
        if (!SoldierSteps.StepTo(Transform, targetWayPoint.Position, rotationSpeed * dt, 0f, dt * speed)) return;
        currentWayPoint++;
        if (currentWayPoint < wayPointList.Length)
        {
            targetWayPoint = wayPointList[currentWayPoint];
            return;
        }
        isRunRandomly = false;
        currentWayPoint = 0;
    }
}

using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Tweening;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Vehicles;

/// <summary>
/// Flies the player's helicopter along the current area's way points; at the end of a
/// route it wakes that area's enemies, counts the area reached, switches itself off and
/// glides to the area's hover spot until the level controller sends it on.
/// </summary>
public sealed class HelicopterManager : Behaviour
{
    public const int MaxAreas = 5;
    private const float GlideSeconds = 5f;
    // Shared by every glide: the runner only reads options.
    private static readonly TweenOptions GlideOptions = new() { Time = GlideSeconds, Ease = EaseType.EaseOutExpo, IsLocal = true };
    private const float EqualPositionsSquared = 1e-10f;
    // Made once: a log line in play builds no string.
    private static readonly string[] InAreaLines = MakeInAreaLines();

    public Transform[] wayPointList = [];
    public Transform? area1TweenObj;
    public Transform[] wayPointListArea2 = [];
    public Transform? area2TweenObj;
    public Transform[] wayPointListArea3 = [];
    public Transform? area3TweenObj;
    public Transform[] wayPointListArea4 = [];
    public Transform? area4TweenObj;
    public Transform[] wayPointListArea5 = [];
    public Transform? area5TweenObj;
    public int area = 1;
    public GameObject?[] totalAreas = [];
    public int currentWayPoint;
    private Transform? targetWayPoint;
    public float speed = 4f;
    public float rotationSpeed = 10f;
    public bool reachedInArea;

    public static HelicopterManager? _instance;

    public Transform? TargetWayPoint => targetWayPoint;

    protected override void OnCreated()
    {
        reachedInArea = false;
        _instance = this;
    }

    protected override void OnFrame()
    {
        for (int n = 1; n <= MaxAreas; n++)
        {
            var route = Route(n);
            if (area != n || currentWayPoint >= route.Length) continue;
            targetWayPoint ??= route[currentWayPoint];
            walk();
        }
    }

    /// <summary>One frame of flying toward the current way point.</summary>
    public void walk()
    {
        if (targetWayPoint == null) return;
        float dt = Host.Time.DeltaTime;
        var t = Transform;
        var forward = MathUtil.RotateTowards(t.Forward, targetWayPoint.Position - t.Position, rotationSpeed * dt, 0.1f);
        if (forward.LengthSquared() > 1e-12f) t.Rotation = MathUtil.LookRotation(forward);
        t.Position = MathUtil.MoveTowards(t.Position, targetWayPoint.Position, speed * dt);
        if (Vector3.DistanceSquared(t.Position, targetWayPoint.Position) >= EqualPositionsSquared) return;

        currentWayPoint++;
        for (int n = 1; n <= MaxAreas; n++)
        {
            if (area != n) continue;
            var route = Route(n);
            if (currentWayPoint < route.Length)
            {
                targetWayPoint = route[currentWayPoint];
                if (n >= 3) Host.Log.Info(InAreaLines[n]);
            }
            else if (currentWayPoint == route.Length && totalAreas.Length > n - 1)
            {
                EndArea(n);
            }
        }
    }

    /// <summary>
    /// An area ends only when it has an enemy group; without one the helicopter stays at its
    /// last way point (so a mission with fewer groups than routes never runs off its list).
    /// </summary>
    private void EndArea(int n)
    {
        GameManager.sendAlert = false;
        totalAreas[n - 1]?.SetActive(true);
        area = n + 1;
        if (GameManager._instance != null) GameManager._instance.currentArea++;
        currentWayPoint = 0;
        Enabled = false;
        if (n == 1) reachedInArea = true;
        if (n == 2) Host.Log.Info("reached succefully in area 2");
        var spot = HoverSpot(n);
        if (spot == null) return;
        Host.Tweens.Stop(GameObject);
        Host.Tweens.MoveTo(GameObject, spot.Position, GlideOptions);
        Host.Tweens.RotateTo(GameObject, spot.EulerAngles, GlideOptions);
    }

    private static string[] MakeInAreaLines()
    {
        var lines = new string[MaxAreas + 1];
        for (int n = 0; n < lines.Length; n++) lines[n] = $"in area {n} now";
        return lines;
    }

    public Transform[] Route(int n) => n switch
    {
        1 => wayPointList,
        2 => wayPointListArea2,
        3 => wayPointListArea3,
        4 => wayPointListArea4,
        5 => wayPointListArea5,
        _ => [],
    };

    public Transform? HoverSpot(int n) => n switch
    {
        1 => area1TweenObj,
        2 => area2TweenObj,
        3 => area3TweenObj,
        4 => area4TweenObj,
        5 => area5TweenObj,
        _ => null,
    };
}

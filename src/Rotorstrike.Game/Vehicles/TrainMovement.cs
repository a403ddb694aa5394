using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Tweening;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Vehicles;

/// <summary>
/// The enemy train of a train mission. A while after the mission starts it sets off toward its
/// stopping point with the player's helicopter riding along beside it. Its mission is split into
/// train areas, each with an enemy group and a number of kills: when an area's kills are reached
/// the train halts, the helicopter glides to that area's vantage point, and shortly afterwards the
/// next area's enemies wake and the train rolls on. During train area 2 the jeep joins in.
/// </summary>
public sealed class TrainMovement : Behaviour
{
    public const float RollingSpeed = 10f;

    /// <summary>What a moving train loses on its target: 10 becomes −10, and a train on its target moves no more.</summary>
    public const float StopBrake = 20f;

    /// <summary>The next area begins this much sooner than the helicopter's glide ends.</summary>
    public const float NextAreaLead = 3f;

    public const int JeepArea = 2;

    /// <summary>Where the train stops.</summary>
    public Transform? target;

    /// <summary>Units per second; 0 while waiting, 10 once rolling, −10 once standing on its target.</summary>
    public float speed;

    /// <summary>Seconds from the mission's start until the train sets off.</summary>
    public float reachTime;

    /// <summary>The player's helicopter, carried along from the moment the train sets off.</summary>
    public GameObject? Helicopter;

    /// <summary>Switched on by the kills of train area 2.</summary>
    public GameObject? jeep;

    /// <summary>Kills counted in the current train area; raised by the removal of each train soldier.</summary>
    public static int enemyCount;

    /// <summary>Kills needed in each train area, area 1 first.</summary>
    public int[] allTargetList = [];

    /// <summary>The helicopter's vantage point at the end of each train area.</summary>
    public Transform?[] allPositionsList = [];

    /// <summary>Enemy group of each train area: entry 0 is live from the start, entry K wakes when area K+1 begins.</summary>
    public GameObject?[] allEnemies = [];

    public int currentArea = 1;

    /// <summary>Seconds of the helicopter's glide to a vantage point; the next area begins 3 s before it ends.</summary>
    public float smoothPosition;

    /// <summary>Seconds of the helicopter's turn to a vantage point.</summary>
    public float smoothRotation;

    // Between an area's end and the next area's start further kills count toward the next area only:
    // they must not end the halted area a second time, which would skip an area.
    private bool nextAreaPending;

    public bool NextAreaPending => nextAreaPending;

    protected override void OnCreated()
    {
        speed = 0f;
        Invoke(nameof(ActivateTrain), reachTime);
        enemyCount = 0;
        currentArea = 1;
    }

    protected override void OnFrame()
    {
        if (target == null) return;
        var t = Transform;
        t.Position = MathUtil.MoveTowards(t.Position, target.Position, speed * Host.Time.DeltaTime);
        if (Vector3.Distance(t.Position, target.Position) <= 0f && speed > 0f) speed -= StopBrake;
    }

    /// <summary>The train sets off, raising the alarm, with the helicopter carried along where it is.</summary>
    public void ActivateTrain()
    {
        GameManager.sendAlert = true;
        speed = RollingSpeed;
        if (Helicopter == null) return;
        Helicopter.Transform.SetParent(Transform, worldPositionStays: true);
        // A glide still under way would pull the helicopter off the train.
        Host.Tweens.Stop(Helicopter);
        // An area that ended before the train set off still owes the helicopter its vantage point:
        // that glide starts again, now in the train's space, so it is not left hanging halfway.
        if (nextAreaPending) GlideToVantagePoint(currentArea - 1);
    }

    /// <summary>Called after each train soldier's removal raised <see cref="enemyCount"/>.</summary>
    public void CheckTargets()
    {
        bool hasTarget = currentArea >= 1 && currentArea <= allTargetList.Length;
        if (hasTarget && !nextAreaPending && enemyCount >= allTargetList[currentArea - 1] && currentArea < allEnemies.Length)
        {
            nextAreaPending = true;
            Invoke(nameof(ActivateArea), smoothPosition - NextAreaLead);
            Enabled = false;
            GlideToVantagePoint(currentArea - 1);
            Host.Log.Info("++++++++current area is  ", currentArea);
            enemyCount = 0;
        }
        if (currentArea == JeepArea) jeep?.SetActive(true);
        if (!hasTarget) return;
        Host.Log.Info("current target is ", allTargetList[currentArea - 1]);
        Host.Log.Info("ememy count is ", enemyCount);
    }

    /// <summary>The next area's enemies wake and the train rolls on.</summary>
    public void ActivateArea()
    {
        nextAreaPending = false;
        if (currentArea < allEnemies.Length) allEnemies[currentArea]?.SetActive(true);
        Enabled = true;
        currentArea += 1;
        GameManager.sendAlert = true;
    }

    private void GlideToVantagePoint(int index)
    {
        if (Helicopter == null || index >= allPositionsList.Length) return;
        var point = allPositionsList[index];
        if (point == null) return;
        // The helicopter rides in the train's space, so the glide is written in its parent's space.
        var heli = Helicopter.Transform;
        var parent = heli.Parent;
        var position = parent == null ? point.Position : parent.InverseTransformPoint(point.Position);
        var rotation = parent == null ? point.Rotation : Quaternion.Inverse(parent.Rotation) * point.Rotation;
        Host.Tweens.MoveTo(Helicopter, position, new TweenOptions { Time = smoothPosition, Ease = EaseType.Linear, IsLocal = true });
        Host.Tweens.RotateTo(Helicopter, MathUtil.ToEuler(rotation), new TweenOptions { Time = smoothRotation, Ease = EaseType.Linear, IsLocal = true });
    }
}

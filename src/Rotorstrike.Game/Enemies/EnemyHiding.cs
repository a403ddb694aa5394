using System.Collections;
using System.Numerics;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Tweening;
using Rotorstrike.Game.Art.Models;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Enemies;

/// <summary>
/// The soldier who changes cover. Before the alarm it strolls between two points, idling at each
/// end; at the alarm it runs to its first firing spot and fires a cycle of bursts, then runs along
/// its area's way points to the next hiding spot, glides into its pose and fires again, working
/// through up to three areas. A hit makes it flinch and start its cycle again.
/// </summary>
public sealed class EnemyHiding : Behaviour, IHurtReaction
{
    public const float StartPause = 2.5f;
    public const float BurstGap = 0.2f;
    public const int ShotsPerBurst = 6;
    public const float DuckSeconds = 5f;
    public const float RunFactor = 3f;
    public const float IdleSeconds = 5f;

    /// <summary>
    /// The soldier turns onto its facing after the run and settles on it within rounding; coming in from
    /// above it would stop a hair past the window's top and never fire, depending only on where its stroll
    /// had taken it when the alarm came. So the window reaches that hair higher.
    /// </summary>
    public const float FacingSlack = 0.01f;
    public const string HideTrigger = "hide";
    public const string IdleTrigger = "idle";
    public const string WalkTrigger = "walk";

    // Shared by every glide: the runner only reads options.
    private static readonly TweenOptions GlideOptions = new() { Time = 1f, Delay = 0f, Ease = EaseType.EaseOutExpo };
    // Made once: a log line in play builds no string.
    private static readonly string[] NowInAreaLines = ["now in area 0", "now in area 1", "now in area 2", "now in area 3"];
    private static readonly string[] ChangedToAreaLines = ["changed to  area 0", "changed to  area 1", "changed to  area 2", "changed to  area 3", "changed to  area 4"];

    public Transform? Myself;
    public Transform? target1;
    public Transform? target2;
    public Transform? runningTarget;
    public float speed;
    public float rotationSpeed;
    public float yRot;
    public float distance;
    public bool isAlert;
    public bool isReached;
    public int area = 1;
    public int currentWayPoint;
    public Transform? targetWayPoint;
    public Transform[] wayPointList = [];
    public GameObject? area1TweenObj;
    public Transform[] wayPointListArea2 = [];
    public GameObject? area2TweenObj;
    public Transform[] wayPointListArea3 = [];
    public GameObject? area3TweenObj;
    public int totalAreas;
    public bool isRunning;
    public bool isChanging;
    public bool isWalkingLeft;
    public bool isWalkingRight = true;
    public float shootStartTime = StartPause;

    /// <summary>The shared enemy fire sound; the builder hands it over, else it is found by its object's name.</summary>
    public AudioSource? fireSound;

    private SoldierControls? controls;

    public EnemyKind Kind => EnemyKind.Hiding;

    private SoldierControls Controls => controls ??= SoldierControls.Find(this, Myself ?? Transform, fireSound, Enemy.FireSoundObject);

    protected override void OnCreated()
    {
        Myself ??= Transform;
        isWalkingLeft = isAlert = isReached = isRunning = false;
        isWalkingRight = true;
        shootStartTime = StartPause;
        area = 1;
    }

    protected override void OnFrame()
    {
        float dt = Host.Time.DeltaTime;
        var t = Transform;
        if (isWalkingLeft && target1 != null) distance = SoldierSteps.Approach(t, target1, speed * dt, dt * rotationSpeed);
        if (distance == 0f && isWalkingLeft)
        {
            isWalkingLeft = false;
            StartRoutine(nameof(idleAnimationsLeft));
        }
        if (isWalkingRight && target2 != null) distance = SoldierSteps.Approach(t, target2, speed * dt, dt * rotationSpeed);
        if (distance == 0f && isWalkingRight)
        {
            StartRoutine(nameof(idleAnimationsRight));
            isWalkingRight = false;
        }
        if (!isWalkingLeft && !isWalkingRight && isReached) SoldierSteps.FaceYaw(t, yRot, dt * rotationSpeed * RunFactor);
        if (isRunning && !isReached && runningTarget != null) Run(t, runningTarget, dt);
        if (distance == 0f && isRunning) ArriveAtFirstSpot(t);
        if (GameManager.sendAlert && !isAlert) TakeAlarm(t, dt);
        if (isChanging)
        {
            for (int n = 1; n <= 3; n++)
            {
                var list = WayPoints(n);
                if (area != n || currentWayPoint >= list.Length) continue;
                targetWayPoint ??= list[currentWayPoint];
                walk();
            }
        }
    }

    private void Run(Transform t, Transform spot, float dt)
    {
        distance = Vector3.Distance(t.Position, spot.Position);
        t.Position = MathUtil.MoveTowards(t.Position, spot.Position, RunFactor * speed * dt);
        var look = spot.Position - t.Position;
        if (look.LengthSquared() > 1e-12f)
            t.Rotation = Quaternion.Slerp(t.Rotation, MathUtil.LookRotation(look), Math.Clamp(dt * rotationSpeed * RunFactor, 0f, 1f));
    }

    private void ArriveAtFirstSpot(Transform t)
    {
        isReached = true;
        Controls.Act(Enemy.ShootIdleTrigger, SoldierPoses.Aim);
        Controls.Bend();
        if (SoldierSteps.InFacingWindow(t, yRot, FacingSlack))
        {
            isRunning = false;
            StartRoutine(nameof(StartShooting));
        }
    }

    private void TakeAlarm(Transform t, float dt)
    {
        isWalkingLeft = isWalkingRight = false;
        isAlert = true;
        SoldierSteps.FaceYaw(t, yRot, dt * speed);
        StopRoutine(nameof(idleAnimationsLeft));
        StopRoutine(nameof(idleAnimationsRight));
        isRunning = true;
        Controls.Act(Enemy.RunTrigger, SoldierPoses.Run);
        Controls.Bend();
    }

    /// <summary>One step toward the next hiding spot along the current area's way points.</summary>
    public void walk()
    {
        if (targetWayPoint == null) return;
        float dt = Host.Time.DeltaTime;
        if (!SoldierSteps.StepTo(Transform, targetWayPoint.Position, rotationSpeed * dt, 0.1f, speed * dt * RunFactor)) return;
        currentWayPoint++;
        for (int n = 1; n <= 3; n++)
        {
            var list = WayPoints(n);
            if (area != n || !isChanging) continue;
            if (currentWayPoint < list.Length) targetWayPoint = list[currentWayPoint];
            if (currentWayPoint == list.Length && (n < 3 || totalAreas >= 3)) EndArea(n);
        }
    }

    private void EndArea(int n)
    {
        Host.Log.Info(NowInAreaLines[n]);
        area++;
        if (n == 3 && area >= totalAreas) area = 1;
        Host.Log.Info(ChangedToAreaLines[area]);
        currentWayPoint = 0;
        var spot = HidingSpot(n);
        if (spot != null)
        {
            Host.Tweens.MoveTo(GameObject, spot.Transform.Position, GlideOptions);
            Host.Tweens.RotateTo(GameObject, spot.Transform.EulerAngles, GlideOptions);
        }
        if (n == 1) isReached = true;
        Controls.Act(Enemy.ShootIdleTrigger, SoldierPoses.Aim);
        Controls.Bend();
        isChanging = false;
        StopRoutine(nameof(StartShooting));
        StartRoutine(nameof(StartShooting));
        if (n != 2) Host.Log.Info("reached and shooting");
    }

    /// <summary>Bursts of six, the sixth of each hurting the player, a duck behind cover between them; then off to the next spot.</summary>
    private IEnumerator StartShooting()
    {
        yield return Wait(shootStartTime);
        for (int shot = 1; shot <= ShotsPerBurst; shot++)
        {
            BurstShot(Enemy.ShootTrigger, SoldierPoses.Fire, shot == ShotsPerBurst);
            yield return Wait(BurstGap);
        }
        BurstShot(HideTrigger, SoldierPoses.Crouch, false);
        yield return Wait(DuckSeconds);
        for (int shot = 1; shot <= ShotsPerBurst; shot++)
        {
            BurstShot(Enemy.ShootTrigger, SoldierPoses.Fire, shot == ShotsPerBurst);
            yield return Wait(BurstGap);
        }
        Controls.Act(Enemy.ReloadTrigger, SoldierPoses.Reload);
        StopRoutine(nameof(StartShooting));
        isChanging = true;
        Controls.Act(Enemy.RunTrigger, SoldierPoses.Run);
        isReached = false;
    }

    private void BurstShot(string trigger, int pose, bool hurts)
    {
        Controls.Act(trigger, pose);
        Controls.Shoot();
        if (hurts) SoldierControls.HurtPlayer();
        Controls.PlayFireSound();
    }

    private IEnumerator idleAnimationsLeft()
    {
        yield return null;
        Controls.Act(IdleTrigger, SoldierPoses.Idle);
        yield return Wait(IdleSeconds);
        isWalkingRight = true;
        Controls.Act(WalkTrigger, SoldierPoses.Walk);
    }

    private IEnumerator idleAnimationsRight()
    {
        yield return null;
        Controls.Act(IdleTrigger, SoldierPoses.Idle);
        yield return Wait(IdleSeconds);
        isWalkingLeft = true;
        Controls.Act(WalkTrigger, SoldierPoses.Walk);
    }

    /// <summary>Hit: flinch and fire the cycle again from its opening pause, unless running between spots.</summary>
    public void HurtAndShootAgain()
    {
        shootStartTime = StartPause;
        if (isRunning && isChanging) return;
        Controls.Act(Enemy.HurtTrigger, SoldierPoses.Hurt);
        StopRoutine(nameof(StartShooting));
        if (GameObject.ActiveInHierarchy) StartRoutine(nameof(StartShooting));
    }

    public Transform[] WayPoints(int n) => n switch
    {
        1 => wayPointList,
        2 => wayPointListArea2,
        3 => wayPointListArea3,
        _ => [],
    };

    public GameObject? HidingSpot(int n) => n switch
    {
        1 => area1TweenObj,
        2 => area2TweenObj,
        3 => area3TweenObj,
        _ => null,
    };
}

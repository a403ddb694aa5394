using System.Collections;
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Art.Models;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Enemies;

/// <summary>
/// The soldier on a beat: it paces between two points, pausing at each end to look out. At the
/// alarm it stops where it stands, turns to its look-out and fires rapid bursts. A hit starts the
/// bursts again, even while it is still pacing.
/// </summary>
public sealed class EnemyPatrol : Behaviour, IHurtReaction
{
    public const float ArrivalDistance = 1f;
    public const float StartPause = 2f;
    public const float PauseSeconds = 5f;
    public const float BurstGap = 0.2f;
    public const int ShotsPerBurst = 13;

    public Transform? Myself;
    public Transform? target1;
    public Transform? target2;
    public int speed;
    public int rotationSpeed;
    public float yRot;
    public float distance;
    public bool isAlert;
    public bool isWalkingLeft;
    public bool isWalkingRight = true;
    public float shootStartTime = StartPause;

    private SoldierControls? controls;

    public EnemyKind Kind => EnemyKind.Patrol;

    private SoldierControls Controls => controls ??= SoldierControls.Find(this, Myself ?? Transform, null, null);

    protected override void OnCreated()
    {
        Myself ??= Transform;
        isAlert = false;
        isWalkingLeft = false;
        isWalkingRight = true;
        shootStartTime = StartPause;
    }

    protected override void OnFrame()
    {
        float dt = Host.Time.DeltaTime;
        var t = Transform;
        if (isWalkingLeft && target1 != null) distance = SoldierSteps.Approach(t, target1, dt * speed, dt * rotationSpeed);
        if (distance <= ArrivalDistance && isWalkingLeft)
        {
            isWalkingLeft = false;
            StartRoutine(nameof(idleAnimationsLeft));
        }
        if (isWalkingRight && target2 != null) distance = SoldierSteps.Approach(t, target2, dt * speed, dt * rotationSpeed);
        if (distance <= ArrivalDistance && isWalkingRight)
        {
            StartRoutine(nameof(idleAnimationsRight));
            isWalkingRight = false;
        }
        if (!isWalkingLeft && !isWalkingRight) SoldierSteps.FaceYaw(t, yRot, dt * rotationSpeed);
        if (GameManager.sendAlert && !isAlert)
        {
            isAlert = true;
            isWalkingLeft = isWalkingRight = false;
            SoldierSteps.FaceYaw(t, yRot, dt * speed);
            Controls.Act(Enemy.ShootIdleTrigger, SoldierPoses.Aim);
            StopRoutine(nameof(idleAnimationsLeft));
            StopRoutine(nameof(idleAnimationsRight));
            StopRoutine(nameof(StartShooting));
            StartRoutine(nameof(StartShooting));
            Controls.Bend();
        }
    }

    private IEnumerator idleAnimationsLeft()
    {
        yield return null;
        Controls.Act(EnemyHiding.IdleTrigger, SoldierPoses.Idle);
        yield return Wait(PauseSeconds);
        isWalkingRight = true;
        Controls.Act(EnemyHiding.WalkTrigger, SoldierPoses.Walk);
    }

    private IEnumerator idleAnimationsRight()
    {
        yield return null;
        Controls.Act(EnemyHiding.IdleTrigger, SoldierPoses.Idle);
        yield return Wait(PauseSeconds);
        isWalkingLeft = true;
        Controls.Act(EnemyHiding.WalkTrigger, SoldierPoses.Walk);
    }

    /// <summary>
    /// Passes of a burst of thirteen, the sixth and the last hurting the player, then a reload. The end
    /// of a pass ends any other pass, this one going on as the next.
    /// </summary>
    private IEnumerator StartShooting()
    {
        while (true)
        {
            yield return Wait(shootStartTime);
            for (int shot = 1; shot <= ShotsPerBurst; shot++)
            {
                Controls.Act(Enemy.ShootTrigger, SoldierPoses.Fire);
                Controls.Shoot();
                if (shot == 6 || shot == ShotsPerBurst) SoldierControls.HurtPlayer();
                yield return Wait(BurstGap);
            }
            Controls.Act(Enemy.ReloadTrigger, SoldierPoses.Reload);
            StopOtherRoutines(nameof(StartShooting));
        }
    }

    /// <summary>Hit: flinch and start the bursts again from their opening pause.</summary>
    public void HurtAndShootAgain()
    {
        shootStartTime = StartPause;
        Controls.Act(Enemy.HurtTrigger, SoldierPoses.Hurt);
        StopRoutine(nameof(StartShooting));
        StartRoutine(nameof(StartShooting));
    }
}

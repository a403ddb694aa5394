using System.Collections;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Art.Models;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Enemies;

/// <summary>
/// The plain soldier: waits for the alarm, runs to its firing spot, turns to its facing and then
/// fires at the player in a five-second cycle for as long as it lives. A hit makes it flinch and
/// start the cycle again with a longer first pause.
/// </summary>
public sealed class Enemy : Behaviour, IHurtReaction
{
    public const string RunTrigger = "run";
    public const string ShootIdleTrigger = "shootIdle";
    public const string ShootTrigger = "shoot";
    public const string ReloadTrigger = "reload";
    public const string HurtTrigger = "hurt";
    public const string FireSoundObject = "enemyFire1";
    public const float HurtPause = 2f;
    public const float ArrivalDistance = 1f;
    public const float ShotSeconds = 1f;
    public const float ReloadSeconds = 2f;

    public Transform? Myself;
    public Transform? target;
    public int speed;
    public float distance;
    public bool isAlert;
    public bool isRunning;
    public bool isReached;
    public float yRot;
    public float shootStartTime;

    /// <summary>The shared enemy fire sound; the builder hands it over, else it is found by its object's name.</summary>
    public AudioSource? fireSound;

    private SoldierControls? controls;

    private SoldierControls Controls => controls ??= SoldierControls.Find(this, Myself ?? Transform, fireSound, FireSoundObject);

    protected override void OnCreated()
    {
        Myself ??= Transform;
        isReached = false;
        isAlert = false;
    }

    protected override void OnFrame()
    {
        float dt = Host.Time.DeltaTime;
        if (GameManager.sendAlert && !isAlert)
        {
            isAlert = true;
            isRunning = true;
            Controls.Act(RunTrigger, SoldierPoses.Run);
        }
        if (isRunning && !isReached && target != null) distance = SoldierSteps.Approach(Transform, target, dt * speed, dt * speed);
        if (distance <= ArrivalDistance && isRunning) TurnAtSpot(dt);
    }

    private void TurnAtSpot(float dt)
    {
        isReached = true;
        Controls.Act(ShootIdleTrigger, SoldierPoses.Aim);
        Controls.Bend();
        if (SoldierSteps.InFacingWindow(Transform, yRot))
        {
            isRunning = false;
            StartRoutine(nameof(StartShooting));
        }
        SoldierSteps.FaceYaw(Transform, yRot, dt * speed);
    }

    /// <summary>
    /// One pass: a shot for show, two real shots, a third that hurts the player, a reload; then the
    /// next. The end of a pass ends every other pass of this soldier (a hurt on its way to its spot
    /// leaves two running), this one going on as the next.
    /// </summary>
    private IEnumerator StartShooting()
    {
        while (true)
        {
            yield return null;
            Fire(withProjectile: false);
            yield return Wait(shootStartTime);
            Fire(withProjectile: true);
            yield return Wait(ShotSeconds);
            Fire(withProjectile: true);
            yield return Wait(ShotSeconds);
            Controls.Act(ShootTrigger, SoldierPoses.Fire);
            Controls.Shoot();
            SoldierControls.HurtPlayer();
            Controls.PlayFireSound();
            yield return Wait(ShotSeconds);
            Controls.Act(ReloadTrigger, SoldierPoses.Reload);
            yield return Wait(ReloadSeconds);
            StopOtherRoutines(nameof(StartShooting));
        }
    }

    public EnemyKind Kind => EnemyKind.Enemy;

    /// <summary>Hit: flinch and start the cycle again, pausing longer after its first shot from now on.</summary>
    public void HurtAndShootAgain()
    {
        shootStartTime = HurtPause;
        Controls.Act(HurtTrigger, SoldierPoses.Hurt);
        StopRoutine(nameof(StartShooting));
        StartRoutine(nameof(StartShooting));
    }

    /// <summary>Passes running now: one while the soldier fires, two after a hurt before it reached its spot.</summary>
    public int FiringPasses => CountRoutines(nameof(StartShooting));

    private void Fire(bool withProjectile)
    {
        Controls.Act(ShootTrigger, SoldierPoses.Fire);
        if (withProjectile) Controls.Shoot();
        Controls.PlayFireSound();
    }
}

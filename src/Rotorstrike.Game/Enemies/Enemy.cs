using System.Collections;
using System.Numerics;
using Rotorstrike.Engine.Animation;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Art.Models;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.State;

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

    private Animator? animator;
    private EnemyShoot? gun;
    private BodyRotateSegmentEnemy? bend;
    private bool looked;

    protected override void OnCreated()
    {
        Myself ??= Transform;
        isReached = false;
        isAlert = false;
    }

    protected override void OnFrame()
    {
        LookUpParts();
        float dt = Host.Time.DeltaTime;
        if (GameManager.sendAlert && !isAlert)
        {
            isAlert = true;
            isRunning = true;
            Act(RunTrigger, SoldierPoses.Run);
        }
        if (isRunning && !isReached && target != null)
        {
            var t = Transform;
            distance = Vector3.Distance(t.Position, target.Position);
            t.Position = MathUtil.MoveTowards(t.Position, target.Position, dt * speed);
            t.Rotation = Quaternion.Slerp(t.Rotation, target.Rotation, Math.Clamp(dt * speed, 0f, 1f));
        }
        if (distance <= ArrivalDistance && isRunning) TurnAtSpot(dt);
    }

    private void TurnAtSpot(float dt)
    {
        isReached = true;
        Act(ShootIdleTrigger, SoldierPoses.Aim);
        if (bend != null) bend.Enabled = true;
        var t = Transform;
        var angles = t.LocalEulerAngles;
        if (angles.Y >= yRot - 1f && angles.Y <= yRot)
        {
            isRunning = false;
            StartRoutine(nameof(StartShooting));
        }
        var facing = MathUtil.Euler(angles.X, yRot, angles.Z);
        t.LocalRotation = Quaternion.Slerp(t.LocalRotation, facing, Math.Clamp(dt * speed, 0f, 1f));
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
            Act(ShootTrigger, SoldierPoses.Fire);
            gun?.Shoot();
            HUD._instance?.HurtPlayer(GameManager.PlayerHurtValueForEnemies);
            PlayFireSound();
            yield return Wait(ShotSeconds);
            Act(ReloadTrigger, SoldierPoses.Aim);
            yield return Wait(ReloadSeconds);
            StopOtherRoutines(nameof(StartShooting));
        }
    }

    public EnemyKind Kind => EnemyKind.Enemy;

    /// <summary>Hit: flinch and start the cycle again, pausing longer after its first shot from now on.</summary>
    public void HurtAndShootAgain()
    {
        LookUpParts();
        shootStartTime = HurtPause;
        Act(HurtTrigger, SoldierPoses.Hurt);
        StopRoutine(nameof(StartShooting));
        StartRoutine(nameof(StartShooting));
    }

    /// <summary>Passes running now: one while the soldier fires, two after a hurt before it reached its spot.</summary>
    public int FiringPasses => CountRoutines(nameof(StartShooting));

    private void Fire(bool withProjectile)
    {
        Act(ShootTrigger, SoldierPoses.Fire);
        if (withProjectile) gun?.Shoot();
        PlayFireSound();
    }

    private void PlayFireSound()
    {
        if (SoundSwitch.EffectsOn(Host.Prefs)) fireSound?.Play();
    }

    // Parts are found once, on first use, so a soldier hit before its first frame still reacts.
    private void LookUpParts()
    {
        if (looked) return;
        looked = true;
        animator = (Myself ?? Transform).GameObject.GetComponentInChildren<Animator>(true);
        gun = GameObject.GetComponentInChildren<EnemyShoot>(true);
        bend = GameObject.GetComponentInChildren<BodyRotateSegmentEnemy>(true);
        fireSound ??= Host.Find(FireSoundObject)?.GetComponent<AudioSource>();
    }

    /// <summary>Raises the animation trigger and puts the soldier's model into the matching pose.</summary>
    private void Act(string trigger, int soldierState)
    {
        animator?.SetTrigger(trigger);
        animator?.SetInteger(SoldierPoses.StateParameter, soldierState);
    }
}

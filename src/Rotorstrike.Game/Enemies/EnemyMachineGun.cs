using System.Collections;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Art.Models;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Enemies;

/// <summary>
/// The machine gunner behind a bipod: once the alarm comes (or once it has run to its spot and
/// faces exactly its way) it fires long, loud bursts with a long reload between them. A hit
/// restarts the burst after its opening pause, unless it is still running.
/// </summary>
public sealed class EnemyMachineGun : Behaviour, IHurtReaction
{
    public const string FireSoundObject = "enemyFire2";
    public const float StartPause = 2f;
    public const float BurstGap = 0.2f;
    public const int ShotsPerBurst = 13;
    public const float ReloadSeconds = 4f;

    public Transform? Myself;
    public Transform? target1;
    public int speed;
    public float distance;
    public bool isAlert;
    public bool isRunning;
    public bool isReached;
    public float yRot;
    public float shootStartTime = StartPause;

    /// <summary>The machine guns' fire sound; the builder hands it over, else it is found by its object's name.</summary>
    public AudioSource? fireSound;

    private SoldierControls? controls;

    public EnemyKind Kind => EnemyKind.MachineGun;

    private SoldierControls Controls => controls ??= SoldierControls.Find(this, Myself ?? Transform, fireSound, FireSoundObject);

    protected override void OnCreated()
    {
        shootStartTime = StartPause;
        Myself ??= Transform;
        isReached = false;
        isAlert = false;
    }

    protected override void OnFrame()
    {
        float dt = Host.Time.DeltaTime;
        var t = Transform;
        if (GameManager.sendAlert && !isAlert)
        {
            isAlert = true;
            SoldierSteps.FaceYaw(t, yRot, dt * speed);
            StopRoutine(nameof(StartShooting));
            StartRoutine(nameof(StartShooting));
            Controls.Bend();
        }
        if (isRunning && !isReached && target1 != null) distance = SoldierSteps.Approach(t, target1, dt * speed, dt * speed);
        if (distance == 0f && isRunning)
        {
            isReached = true;
            Controls.Act(Enemy.ShootIdleTrigger, SoldierPoses.Kneel);
            Controls.Bend();
            if (t.EulerAngles.Y == yRot)
            {
                isRunning = false;
                StartRoutine(nameof(StartShooting));
            }
            SoldierSteps.FaceYaw(t, yRot, dt * speed);
        }
    }

    /// <summary>An opening pause, a burst of thirteen (the sixth and the last hurt), a long reload; again.</summary>
    private IEnumerator StartShooting()
    {
        while (true)
        {
            Controls.Act(Enemy.ShootIdleTrigger, SoldierPoses.Kneel);
            yield return Wait(shootStartTime);
            for (int shot = 1; shot <= ShotsPerBurst; shot++)
            {
                Controls.Act(Enemy.ShootTrigger, SoldierPoses.KneelFire);
                Controls.Shoot();
                Controls.PlayFireSound();
                if (shot == 6 || shot == ShotsPerBurst) SoldierControls.HurtPlayer();
                yield return Wait(BurstGap);
            }
            Controls.Act(Enemy.ReloadTrigger, SoldierPoses.KneelReload);
            yield return Wait(ReloadSeconds);
        }
    }

    /// <summary>Hit: the burst starts again from its opening pause, unless the gunner is still running to its spot.</summary>
    public void HurtAndShootAgain()
    {
        shootStartTime = StartPause;
        if (isRunning) return;
        StopRoutine(nameof(StartShooting));
        StartRoutine(nameof(StartShooting));
    }
}

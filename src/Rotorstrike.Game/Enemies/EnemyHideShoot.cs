using System.Collections;
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Art.Models;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Enemies;

/// <summary>
/// The soldier who pops up from cover: at the alarm it runs to its firing spot, then fires three
/// aimed shots, ducks for eight seconds, fires three more and reloads, over and over. It fires
/// silently. A hit brings it straight back up to fire again after a short pause.
/// </summary>
public sealed class EnemyHideShoot : Behaviour, IHurtReaction
{
    public const float HurtPause = 2f;
    public const float ShotSeconds = 1f;
    public const float DuckSeconds = 8f;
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

    private SoldierControls? controls;

    public EnemyKind Kind => EnemyKind.HideShoot;

    private SoldierControls Controls => controls ??= SoldierControls.Find(this, Myself ?? Transform, null, null);

    protected override void OnCreated()
    {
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
            isRunning = true;
            Controls.Act(Enemy.RunTrigger, SoldierPoses.Run);
        }
        if (isRunning && !isReached && target != null) distance = SoldierSteps.Approach(t, target, dt * speed, dt * speed);
        if (distance <= Enemy.ArrivalDistance && isRunning)
        {
            isReached = true;
            Controls.Act(Enemy.ShootIdleTrigger, SoldierPoses.Peek);
            Controls.Bend();
            if (SoldierSteps.InFacingWindow(t, yRot))
            {
                isRunning = false;
                StartRoutine(nameof(StartShooting));
            }
            SoldierSteps.FaceYaw(t, yRot, dt * speed);
        }
    }

    /// <summary>
    /// Passes of three aimed shots, a long duck, three more and a reload; three of the six hurt the
    /// player. The end of a pass ends any other pass, this one going on as the next.
    /// </summary>
    private IEnumerator StartShooting()
    {
        while (true)
        {
            yield return Wait(shootStartTime);
            AimedShot(false);
            yield return Wait(ShotSeconds);
            AimedShot(false);
            yield return Wait(ShotSeconds);
            AimedShot(true);
            yield return Wait(ShotSeconds);
            Controls.Act(EnemyHiding.HideTrigger, SoldierPoses.Crouch);
            yield return Wait(DuckSeconds);
            AimedShot(true);
            yield return Wait(ShotSeconds);
            AimedShot(false);
            yield return Wait(ShotSeconds);
            AimedShot(true);
            yield return Wait(ShotSeconds);
            Controls.Act(Enemy.ReloadTrigger, SoldierPoses.Reload);
            yield return Wait(ReloadSeconds);
            StopOtherRoutines(nameof(StartShooting));
        }
    }

    private void AimedShot(bool hurts)
    {
        Controls.Act(Enemy.ShootTrigger, SoldierPoses.PeekFire);
        Controls.Shoot();
        if (hurts) SoldierControls.HurtPlayer();
    }

    /// <summary>Hit: flinch, and fire again from the start of the cycle after a two-second pause.</summary>
    public void HurtAndShootAgain()
    {
        shootStartTime = HurtPause;
        Controls.Act(Enemy.HurtTrigger, SoldierPoses.Hurt);
        StopRoutine(nameof(StartShooting));
        StartRoutine(nameof(StartShooting));
    }
}

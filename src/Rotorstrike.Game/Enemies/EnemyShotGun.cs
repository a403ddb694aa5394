using System.Collections;
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Art.Models;

namespace Rotorstrike.Game.Enemies;

/// <summary>
/// The shotgun soldier: from the moment it comes into play, pairs of blasts that each hurt by a
/// fixed amount, with a reload and a pause between the pairs. It may walk to a spot meanwhile.
/// It does not react to hits.
/// </summary>
public sealed class EnemyShotGun : Behaviour
{
    public const int ShootCount = 0, ReloadCount = 2, IdleCount = 3;
    /// <summary>What one blast takes from the player, whatever the mission's enemy strength.</summary>
    public const float BlastDamage = 5f;
    public const float FirstBlastSeconds = 0.1f;
    public const float BlastGap = 1f;
    public const float ReloadSeconds = 2f;
    public const float IdleSeconds = 2f;

    public Transform? Myself;
    public bool isRunning;
    public Transform? target;
    public int speed;

    private SoldierControls? controls;

    private SoldierControls Controls => controls ??= SoldierControls.Find(this, Myself ?? Transform, null, null);

    protected override void OnCreated()
    {
        Myself ??= Transform;
        StartRoutine(nameof(CheckAnimation));
    }

    protected override void OnFrame()
    {
        if (!isRunning || target == null) return;
        float dt = Host.Time.DeltaTime;
        SoldierSteps.Approach(Transform, target, dt * speed, dt * speed);
    }

    /// <summary>Two blasts, a reload, a pause, two more; 8.1 s, then again.</summary>
    private IEnumerator CheckAnimation()
    {
        while (true)
        {
            yield return Wait(FirstBlastSeconds);
            Blast();
            yield return Wait(BlastGap);
            Blast();
            yield return Wait(BlastGap);
            Controls.Count(ReloadCount, OnTheWay ? SoldierPoses.Run : SoldierPoses.Reload);
            yield return Wait(ReloadSeconds);
            Controls.Count(IdleCount, OnTheWay ? SoldierPoses.Run : SoldierPoses.Aim);
            yield return Wait(IdleSeconds);
            Blast();
            yield return Wait(BlastGap);
            Blast();
            yield return Wait(BlastGap);
        }
    }

    private void Blast()
    {
        Controls.Shoot();
        SoldierControls.HurtPlayer(BlastDamage);
        Controls.Count(ShootCount, OnTheWay ? SoldierPoses.Run : SoldierPoses.Fire);
    }

    /// <summary>Still walking to its spot: it fires from the hip on the move.</summary>
    private bool OnTheWay => isRunning && target != null && System.Numerics.Vector3.DistanceSquared(Transform.Position, target.Position) > 1e-6f;
}

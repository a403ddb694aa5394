using System.Collections;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Effects;
using Rotorstrike.Game.Enemies;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Vehicles;

/// <summary>
/// A tank: once it sees the alarm raised it fires at the player in an endless cycle of three shots
/// with pauses of 4 to 7 s, each shot hurting the player by 8 half a second later (the second twice).
/// Its hit zone ends the cycle when it is destroyed.
/// </summary>
public sealed class EnemyTank : Behaviour
{
    public const float ShotHurt = 8f;
    public const string CycleRoutine = nameof(CheckAnimations);

    private bool isAlert;
    public bool isActive;
    private int randomShootTime;

    /// <summary>Draws the pauses; tests may seed it.</summary>
    public Random random = new();

    /// <summary>The heavy guns' shared shot sound; the builder hands it over, else it is found by its object's name.</summary>
    public AudioSource? shotSound;

    /// <summary>The barrel's kick and the muzzle blast at each shot.</summary>
    public CannonFire? cannon;

    private EnemyShoot? gun;
    private int shots;

    public bool IsAlert => isAlert;
    public int RandomShootTime => randomShootTime;

    /// <summary>Shots fired since it came into play.</summary>
    public int Shots => shots;

    protected override void OnCreated()
    {
        isAlert = false;
        isActive = true;
        randomShootTime = VehicleFire.RandomPause(random);
    }

    protected override void OnFirstFrame()
    {
        gun = GetComponentInChildren<EnemyShoot>(true);
        shotSound ??= VehicleFire.FindShotSound(Host);
    }

    protected override void OnFrame()
    {
        if (!GameManager.sendAlert || isAlert) return;
        isAlert = true;
        StartRoutine(CycleRoutine);
    }

    public IEnumerator CheckAnimations()
    {
        if (!isActive) yield break;
        yield return Wait(1f);
        TankShot();
        randomShootTime = VehicleFire.RandomPause(random);
        yield return Wait(randomShootTime);
        TankShot();
        randomShootTime = VehicleFire.RandomPause(random);
        Invoke(nameof(ShakeScreen), VehicleFire.HurtDelay);
        yield return Wait(randomShootTime);
        TankShot();
        randomShootTime = VehicleFire.RandomPause(random);
        yield return Wait(randomShootTime);
        StopRoutine(CycleRoutine);
        StartRoutine(CycleRoutine);
    }

    /// <summary>One hit on the player with a shake of the camera.</summary>
    public void ShakeScreen() => VehicleFire.ShakeAndHurt(Host, ShotHurt);

    private void TankShot()
    {
        shots++;
        gun?.Shoot();
        VehicleFire.PlayShotSound(Host, shotSound);
        cannon?.Fire();
        Invoke(nameof(ShakeScreen), VehicleFire.HurtDelay);
    }
}

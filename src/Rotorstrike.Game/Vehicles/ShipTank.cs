using System.Collections;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Effects;
using Rotorstrike.Game.Enemies;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Player;

namespace Rotorstrike.Game.Vehicles;

/// <summary>
/// A gun ship: once it sees the alarm raised its deck gun fires at the player in an endless cycle of
/// three shots with pauses of 4 to 7 s; the second shot of each cycle hurts the player by 1 at once.
/// Nothing stops it but switching it off. Each shot is felt as a light shake of the camera half a
/// second later, lighter than a tank's and without its hurt.
/// </summary>
public sealed class ShipTank : Behaviour
{
    public const float SecondShotHurt = 1f;
    public const float ShakeSeconds = 0.6f;
    public const float ShakeAmount = 0.03f;
    public const string CycleRoutine = nameof(CheckAnimations);

    private bool isAlert;
    private int randomShootTime;

    /// <summary>Draws the pauses; tests may seed it.</summary>
    public Random random = new();

    /// <summary>The deck gun's kick and the muzzle blast at each shot.</summary>
    public CannonFire? cannon;

    private EnemyShoot? gun;
    private int shots;

    public bool IsAlert => isAlert;
    public int Shots => shots;

    protected override void OnCreated() => isAlert = false;

    protected override void OnFirstFrame()
    {
        gun = GetComponentInChildren<EnemyShoot>(true);
        gun?.Shoot();
    }

    protected override void OnFrame()
    {
        if (!GameManager.sendAlert || isAlert) return;
        isAlert = true;
        StartRoutine(CycleRoutine);
    }

    public IEnumerator CheckAnimations()
    {
        yield return Wait(1f);
        Fire();
        randomShootTime = VehicleFire.RandomPause(random);
        yield return Wait(randomShootTime);
        Fire();
        randomShootTime = VehicleFire.RandomPause(random);
        HUD._instance?.HurtPlayer(SecondShotHurt);
        yield return Wait(randomShootTime);
        Fire();
        randomShootTime = VehicleFire.RandomPause(random);
        yield return Wait(randomShootTime);
        StopRoutine(CycleRoutine);
        StartRoutine(CycleRoutine);
    }

    /// <summary>The light shake that follows each shot.</summary>
    public void ShakeScreen() => CameraShakeLink.Shake(Host, ShakeSeconds, ShakeAmount, VehicleFire.ShakeDecrease);

    private void Fire()
    {
        shots++;
        gun?.Shoot();
        cannon?.Fire();
        Invoke(nameof(ShakeScreen), VehicleFire.HurtDelay);
    }
}

namespace Rotorstrike.Game.Art.Models;

/// <summary>The enemy kinds that must be told apart at a glance, each with its own uniform and weapon.</summary>
public enum EnemyLook
{
    Rifleman,
    Sniper,
    Shotgun,
    MachineGun,
    Hiding,
    Patrol,
    HideShoot,
}

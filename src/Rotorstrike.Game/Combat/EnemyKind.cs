namespace Rotorstrike.Game.Combat;

/// <summary>The soldier kinds by their stored <see cref="DamageManager.EnemyType"/> number.</summary>
public enum EnemyKind
{
    None = 0,
    Enemy = 1,
    MachineGun = 2,
    Patrol = 3,
    Hiding = 4,
    HideShoot = 5,
}

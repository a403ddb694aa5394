using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Physics;

namespace Rotorstrike.Game.Enemies;

/// <summary>
/// The muzzle of an enemy gun: it follows the player while the player is in range and launches a
/// tracer when told to fire. The tracer is only for the eye; the shooter hurts the player itself.
/// </summary>
public sealed class EnemyShoot : Behaviour
{
    public const string PlayerTag = "Player";
    public const float ProjectileLifetime = 1f;

    public Transform? player;
    public float range = 50f;
    public float bulletImpulse = 20f;
    public bool onRange;
    public Prefab? projectile;

    protected override void OnFirstFrame() => player ??= Host.FindWithTag(PlayerTag)?.Transform;

    protected override void OnFrame()
    {
        if (player == null || player.GameObject.IsDestroyed)
        {
            onRange = false;
            return;
        }
        var target = player.Position;
        onRange = Vector3.Distance(Transform.Position, target) < range;
        if (onRange) Transform.LookAt(target);
    }

    /// <summary>Fires one tracer toward the player with a flash at the muzzle, if the player is in range.</summary>
    public void Shoot()
    {
        if (!onRange || projectile == null) return;
        var forward = Transform.Forward;
        var copy = Host.Instantiate(projectile, Transform.Position + forward, Transform.Rotation);
        copy.GetComponent<Rigidbody>()?.AddForce(forward * bulletImpulse, ForceMode.Impulse);
        Host.Destroy(copy, ProjectileLifetime);
        Host.Instantiate(EnemyMuzzleFlash.Prefab, Transform.Position, Transform.Rotation);
        Mission.HurtDirection.instance?.ShotFrom(Transform.Position);
    }
}

/*
 * Turns a bullet hit into an immediate Dead call on the zone's owner, whatever hp is left; a zone
 * without an owner ignores the hit.
 */
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Combat;

/// <summary>A soldier's head: any hit kills at once and counts as a head shot.</summary>
public sealed class Hit_Head : Vorn_BulletHiter
{
    public const int HeadShotReward = 150;

    public Prefab? headSkull;

    public override void OnHit(RaycastHit hit, Vorn_Bullet bullet)
    {
        var damage = OwnerDamage;
        if (damage == null) return;
        Host.Log.Info("die here");
        // Index 0 fixes the first dead body here, while a death through hp draws one at random.
        damage.Dead(0);
        damage.ClearHealthBar();
        if (headSkull != null) Host.Instantiate(headSkull, Transform.Position, Transform.Rotation);
        AddAudio(hit.Point);
        base.OnHit(hit, bullet);
        GameManager.headShot += 1;
        GameManager.levelReward += HeadShotReward;
    }
}

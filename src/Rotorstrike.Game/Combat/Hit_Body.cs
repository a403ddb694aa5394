using Rotorstrike.Engine.Physics;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Player;

namespace Rotorstrike.Game.Combat;

/// <summary>
/// A soldier's body: each hit takes health points by the player's weapon and shrinks the bar by
/// one slice. The zone arms itself 0.3 s after it is created and learns its bar step at 0.5 s.
/// </summary>
public sealed class Hit_Body : Vorn_BulletHiter
{
    public int healthDecreaseFactor;
    public float healthBarDecreaseValue;
    public float healthBarDecreaseValueWidth;

    protected override void OnCreated()
    {
        base.OnCreated();
        Invoke(nameof(SwitchCurrentGunPower), 0.3f);
        Invoke(nameof(AssignHealthBarValue), 0.5f);
    }

    /// <summary>Points per hit and bar slices of the weapon in the player's hands.</summary>
    public static (int Points, float Slices) DamageOf(int weapon) => weapon switch
    {
        0 => (1, 10f),
        1 => (2, 5f),
        3 or 4 => (3, 3.4f),
        _ => (5, 2f),
    };

    public void SwitchCurrentGunPower()
    {
        int weapon = GameManager._instance?.allPlayerGuns?.GetComponent<CurrentGunHandling>()?.selectedGun ?? -1;
        (healthDecreaseFactor, healthBarDecreaseValueWidth) = DamageOf(weapon);
        if (weapon == 1) Host.Log.Info("current gun case 2");
    }

    public void AssignHealthBarValue()
    {
        var bar = OwnerDamage?.healthBar;
        if (bar == null || healthBarDecreaseValueWidth <= 0f) return;
        healthBarDecreaseValue = bar.PixelInset.Width / healthBarDecreaseValueWidth;
    }

    public override void OnHit(RaycastHit hit, Vorn_Bullet bullet)
    {
        var damage = OwnerDamage;
        if (damage == null) return;
        damage.HurtAnimation();
        damage.hp -= healthDecreaseFactor;
        var bar = damage.healthBar;
        if (bar != null)
        {
            var r = bar.PixelInset;
            bar.PixelInset = r with { Width = r.Width - healthBarDecreaseValue };
            if (bar.PixelInset.Width <= 0f) bar.PixelInset = default;
        }
        AddAudio(hit.Point);
        base.OnHit(hit, bullet);
    }
}

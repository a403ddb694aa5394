using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Player;

namespace Rotorstrike.Game.Combat;

/// <summary>
/// What the helicopter and tank zones share: health points and a bar cut into slices by the
/// player's weapon (armed 0.1 s after creation, the bar step known at 0.5 s), and the extra point
/// every hit takes while the vehicle survives it.
/// </summary>
public abstract class VehicleHitZone : Vorn_BulletHiter, IProjectileContact, IBlastTarget
{
    public const float ArmSeconds = 0.1f;
    public const float BarSeconds = 0.5f;

    public HealthBarTexture? healthBar;
    public GameObject? blastParticle;
    public int objectHealth = 250;
    public int healthDecreaseFactor;
    public float healthBarDecreaseValue;
    public float healthBarDecreaseValueWidth;

    public abstract bool IsBlasted { get; }

    /// <summary>Points per bullet and bar slices of a weapon, or null for a weapon the table does not know.</summary>
    protected abstract (int Points, float Slices)? DamageOf(int weapon);

    public abstract void OnProjectileContact();

    public void CheckCurrentGunPower()
    {
        int weapon = GameManager._instance?.allPlayerGuns?.GetComponent<CurrentGunHandling>()?.selectedGun ?? -1;
        if (DamageOf(weapon) is { } damage) (healthDecreaseFactor, healthBarDecreaseValueWidth) = damage;
    }

    public void AssignHealthBarValue()
    {
        if (healthBar == null || healthBarDecreaseValueWidth <= 0f) return;
        healthBarDecreaseValue = healthBar.PixelInset.Width / healthBarDecreaseValueWidth;
    }

    /// <summary>Takes <paramref name="slices"/> bar steps off the bar; an emptied bar is cleared.</summary>
    protected void BarStep(float slices)
    {
        if (healthBar == null) return;
        var r = healthBar.PixelInset;
        healthBar.PixelInset = r with { Width = r.Width - slices * healthBarDecreaseValue };
        if (healthBar.PixelInset.Width <= 0f) ClearHealthBar();
    }

    /// <summary>The extra point of a surviving hit; true when the health is gone.</summary>
    protected bool HealthStep()
    {
        if (objectHealth >= 1) objectHealth -= 1;
        return objectHealth <= 0;
    }

    protected void ClearHealthBar()
    {
        if (healthBar != null) healthBar.PixelInset = default;
    }

    /// <summary>The kill of a destroyed vehicle, counted for the area like a soldier's.</summary>
    protected void CountKill(int reward)
    {
        GameManager.EnemyCount += 1;
        GameManager.enemiesKilled += 1;
        GameManager.levelReward += reward;
        GameManager._instance?.CheckTargets();
    }
}

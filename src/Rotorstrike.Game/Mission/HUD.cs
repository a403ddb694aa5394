using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Tweening;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art;

namespace Rotorstrike.Game.Mission;

/// <summary>
/// The in-mission display: health bar, blood flash, bullet counter, crosshairs and the fire,
/// zoom and gun-change buttons. It is also the one door through which enemy fire hurts the player.
/// </summary>
public sealed class HUD : Behaviour
{
    public const float FlashSeconds = 0.1f;
    public const float BloodHoldSeconds = 0.5f;
    public const float BloodFadeSeconds = 0.3f;
    public const float HiddenBloodSeconds = 0.01f;

    // Shared by every flash, so a hit makes no options of its own.
    private static readonly TweenOptions Flash = new() { Time = FlashSeconds };
    private static readonly TweenOptions BloodFade = new() { Time = BloodFadeSeconds };
    private static readonly TweenOptions HiddenBlood = new() { Time = HiddenBloodSeconds };

    public UIImage? healthBar;
    public UIImage? bloodSplatter;
    public static HUD? _instance;
    public Texture? bulletShoot;
    public Texture? granadeShoot;
    public Texture? gunDisplay;
    public Texture? launcherDisplay;
    public UIImage? shootButton;
    public UIImage? weaponDisplay;
    public UIImage? gunChangeButton;
    public UIImage? zoomBtn;
    public GameObject? cursor1;
    public GameObject? cursor2;
    public GameObject? cursor3;
    public UIText? bulletsText;

    protected override void OnCreated() => FadeBlood(0f, HiddenBlood);

    protected override void OnFirstFrame() => _instance = this;

    /// <summary>Takes health from the player; at 0 or below the mission is lost.</summary>
    public void HurtPlayer(float hurtValue)
    {
        var gm = GameManager._instance;
        if (gm == null) return;
        gm.playerHealth -= hurtValue;
        float health = gm.playerHealth;
        if (healthBar != null)
        {
            healthBar.FillAmount = health / GameManager.FullHealth;
            healthBar.Color = HealthColour(health);
        }
        if (health <= 0f) gm.GameOver();
        FadeBlood(BloodAlphaFor(health), Flash);
        Invoke(nameof(DisableBlood), BloodHoldSeconds);
    }

    /// <summary>The lower the health left, the redder the flash of a hit.</summary>
    public static float BloodAlphaFor(float health)
    {
        if (health >= 100f && health <= GameManager.FullHealth) return 0.1f;
        if (health >= 40f && health < 100f) return 0.3f;
        return 0.5f;
    }

    public void DisableBlood() => FadeBlood(0f, BloodFade);

    public void HideCursors()
    {
        cursor1?.SetActive(false);
        cursor2?.SetActive(false);
        cursor3?.SetActive(false);
    }

    /// <summary>The launcher is not offered until its lesson in level 3 has been seen.</summary>
    public void HideGunChangeImage() => gunChangeButton?.GameObject.SetActive(false);

    private static Color32 HealthColour(float health)
        => health >= 100f ? Palette.HealthGreen : health >= 40f ? Palette.HealthYellow : Palette.HealthRed;

    private void FadeBlood(float alpha, TweenOptions options)
    {
        if (bloodSplatter == null) return;
        Host.Tweens.FadeTo(bloodSplatter.GameObject, alpha, options);
    }
}

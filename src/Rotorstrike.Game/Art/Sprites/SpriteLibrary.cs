using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Sprites;

/// <summary>
/// Every HUD and effect sprite, drawn in code the first time it is asked for and shared after
/// that. Thread-safe, so a loading screen may warm it up in the background.
/// </summary>
public static class SpriteLibrary
{
    private static readonly Lazy<Texture> crosshair = Make("Crosshair", Crosshairs.Normal);
    private static readonly Lazy<Texture> crosshairOnEnemy = Make("CrosshairOnEnemy", Crosshairs.OnEnemy);
    private static readonly Lazy<Texture> crosshairLauncher = Make("CrosshairLauncher", Crosshairs.Launcher);
    private static readonly Lazy<Texture> fireButton = Make("FireButton", ButtonFaces.Fire);
    private static readonly Lazy<Texture> zoomButton = Make("ZoomButton", ButtonFaces.Zoom);
    private static readonly Lazy<Texture> zoomOutButton = Make("ZoomOutButton", ButtonFaces.ZoomOut);
    private static readonly Lazy<Texture> gunChangeButton = Make("GunChangeButton", ButtonFaces.GunChange);
    private static readonly Lazy<Texture> pauseButton = Make("PauseButton", ButtonFaces.Pause);
    private static readonly Lazy<Texture> healthBarFrame = Make("HealthBarFrame", HudSprites.HealthBarFrame);
    private static readonly Lazy<Texture> healthBarFill = Make("HealthBarFill", HudSprites.HealthBarFill);
    private static readonly Lazy<Texture> bulletIcon = Make("BulletIcon", HudSprites.BulletIcon);
    private static readonly Lazy<Texture> reloadRing = Make("ReloadRing", HudSprites.ReloadRing);
    private static readonly Lazy<Texture> scopeReticle = Later("ScopeReticle", ScopeSprites.Size, ScopeSprites.Size, ScopeSprites.Reticle);
    private static readonly Lazy<Texture> scopeMask = Later("ScopeMask", ScopeSprites.SoftSize, ScopeSprites.SoftSize, ScopeSprites.Mask);
    private static readonly Lazy<Texture> scopeEdgeFlash = Later("ScopeEdgeFlash", ScopeSprites.SoftSize, ScopeSprites.SoftSize, ScopeSprites.EdgeFlash);
    private static readonly Lazy<Texture> hitMarker = Make("HitMarker", FeedbackSprites.HitMarker);
    private static readonly Lazy<Texture> headHitMarker = Make("HeadHitMarker", FeedbackSprites.HeadMarker);
    private static readonly Lazy<Texture> hurtArc = Make("HurtArc", FeedbackSprites.HurtArc);
    private static readonly Lazy<Texture> blobShadow = Make("BlobShadow", EffectSprites.BlobShadow);
    private static readonly Lazy<Texture> softParticle = Make("SoftParticle", EffectSprites.SoftParticle);
    private static readonly Lazy<Texture> bloodSplatter = Later("BloodSplatter", BloodSplats.Width, BloodSplats.Height, BloodSplats.Create);
    private static readonly Lazy<Texture> victoryBanner = Later("VictoryBanner", ScreenSprites.BannerWidth, ScreenSprites.BannerHeight, ScreenSprites.VictoryBanner);
    private static readonly Lazy<Texture> darkOverlay = Later("DarkOverlay", ScreenSprites.OverlayWidth, ScreenSprites.OverlayHeight, ScreenSprites.DarkOverlay);

    public static Texture Crosshair => crosshair.Value;

    /// <summary>The crosshair while it rests on an enemy.</summary>
    public static Texture CrosshairOnEnemy => crosshairOnEnemy.Value;

    public static Texture CrosshairLauncher => crosshairLauncher.Value;
    public static Texture FireButton => fireButton.Value;
    public static Texture ZoomButton => zoomButton.Value;

    /// <summary>The zoom button's face while the scope is on.</summary>
    public static Texture ZoomOutButton => zoomOutButton.Value;
    public static Texture GunChangeButton => gunChangeButton.Value;
    public static Texture PauseButton => pauseButton.Value;
    public static Texture HealthBarFrame => healthBarFrame.Value;

    /// <summary>White: tint it with the health colour; it lines up with the frame's inner edge.</summary>
    public static Texture HealthBarFill => healthBarFill.Value;

    public static Texture BulletIcon => bulletIcon.Value;

    /// <summary>White ring meant for a radial fill.</summary>
    public static Texture ReloadRing => reloadRing.Value;

    /// <summary>Cross with mil-dots on a transparent ground; drawn over the scope image.</summary>
    public static Texture ScopeReticle => scopeReticle.Value;

    /// <summary>Black outside the lens with a soft darkening rim, clear in the middle; drawn over the reticle.</summary>
    public static Texture ScopeMask => scopeMask.Value;

    /// <summary>A warm glow along the inside of the lens edge, for the moment a shot lights it.</summary>
    public static Texture ScopeEdgeFlash => scopeEdgeFlash.Value;

    /// <summary>Drawn round the crosshair for a moment when a shot strikes; the head-shot one is red and heavier.</summary>
    public static Texture HitMarker => hitMarker.Value;
    public static Texture HeadHitMarker => headHitMarker.Value;

    /// <summary>A red arc bowing outwards, turned about the view's centre towards whoever hurt the player.</summary>
    public static Texture HurtArc => hurtArc.Value;

    public static Texture BlobShadow => blobShadow.Value;

    /// <summary>White: tint it per effect.</summary>
    public static Texture SoftParticle => softParticle.Value;

    /// <summary>Screen-sized, 16:9, blood along the edges and a clear middle.</summary>
    public static Texture BloodSplatter => bloodSplatter.Value;

    public static Texture VictoryBanner => victoryBanner.Value;
    public static Texture DarkOverlay => darkOverlay.Value;

    private static readonly Lazy<Texture>[] Every =
    [
        crosshair, crosshairOnEnemy, crosshairLauncher, fireButton, zoomButton, zoomOutButton, gunChangeButton, pauseButton,
        healthBarFrame, healthBarFill, bulletIcon, reloadRing, scopeReticle, scopeMask, scopeEdgeFlash, hitMarker, headHitMarker, hurtArc, blobShadow, softParticle,
        bloodSplatter, victoryBanner, darkOverlay,
    ];

    /// <summary>Every sprite, drawing any not made yet side by side, so a scene asking for one late in the list does not wait for the rest.</summary>
    public static IReadOnlyList<Texture> All
    {
        get
        {
            Parallel.ForEach(Every, sprite => _ = sprite.Value.Pixels);
            return Array.ConvertAll(Every, sprite => sprite.Value);
        }
    }

    private static Lazy<Texture> Make(string name, Func<string, Texture> draw) => new(() => draw(name));

    /// <summary>
    /// The large sprites: handed out at once and painted on a worker at start-up (<see cref="All"/>),
    /// so a scene that only builds with them (the scope's overlay, the results banner) never waits
    /// for the painting; the first draw waits for what is not painted yet.
    /// </summary>
    private static Lazy<Texture> Later(string name, int width, int height, Func<string, Texture> draw) =>
        new(() => new Texture(name, width, height, () => draw(name).Pixels));
}

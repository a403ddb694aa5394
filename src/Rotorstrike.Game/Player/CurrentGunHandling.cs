using Rotorstrike.Engine.Animation;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.State;
using Rotorstrike.Game.Vehicles;

namespace Rotorstrike.Game.Player;

/// <summary>
/// The player's weapon set: activates the carried weapon, fires it while the fire button is held,
/// takes up and puts away the launcher, keeps the HUD's counter and crosshairs and raises the
/// enemies' alarm with the first shot after the helicopter reached an area.
/// </summary>
public sealed class CurrentGunHandling : Behaviour, IWeaponControls
{
    public int selectedGun;
    private int defaultGun;
    public GameObject?[] guns = [];
    public int totalGunBullets;
    public int totalLauncerBullets;
    public bool shooting;
    private bool canChange;

    /// <summary>The HUD object whose counter, crosshairs and buttons the weapons write; may be empty.</summary>
    public GameObject? hudObject;

    private Gun?[] gunComponents = [];
    private Animator? playerAnimator;

    public bool CanChange => canChange;

    /// <summary>The HUD parts, read on the first frame.</summary>
    public WeaponHud Hud { get; private set; } = new();

    private string SceneName => Host.Scenes.ActiveName;

    protected override void OnCreated()
    {
        gunComponents = new Gun?[guns.Length];
        for (int i = 0; i < guns.Length; i++)
        {
            guns[i]?.SetActive(false);
            gunComponents[i] = guns[i]?.GetComponent<Gun>();
        }
        int carried = LevelTable.IsTutorial(SceneName) ? 0 : Host.Prefs.GetInt(PrefKeys.CurrentGunSelected);
        // A stored number that is no slot of this set would leave the player unarmed; the first gun is always owned.
        if (carried < 0 || carried >= guns.Length || guns[carried] == null) carried = 0;
        selectedGun = defaultGun = carried;
        if (carried < guns.Length) guns[carried]?.SetActive(true);
        if (carried != WeaponCatalogue.LauncherSlot && WeaponCatalogue.For(carried) != null)
        {
            totalGunBullets = WeaponCatalogue.CarriedMagazine(carried);
            totalLauncerBullets = WeaponCatalogue.LauncherShots;
        }
    }

    protected override void OnFirstFrame()
    {
        Hud = WeaponHud.From(hudObject);
        shooting = false;
        canChange = true;
        Invoke(nameof(checkCurrentGun), 0.1f);
        Invoke(nameof(WriteCarriedCounter), 0.2f);
    }

    /// <summary>The <see cref="Gun"/> of a slot, or null.</summary>
    public Gun? GunIn(int slot) => slot >= 0 && slot < gunComponents.Length ? gunComponents[slot] : null;

    public Gun? GunInHand => GunIn(selectedGun);

    private Animator? PlayerAnimator => playerAnimator ??= PlayerPose.Of(GameManager._instance?.mainPlayer);

    // After its third rocket the launcher stays in hand until the carried gun returns, and fires no more.
    private bool LauncherSpent => selectedGun == WeaponCatalogue.LauncherSlot && !canChange;

    public void WriteCarriedCounter() => Hud.WriteCounter(GunInHand?.Clip ?? 0, totalGunBullets);

    /// <summary>Applies the carried slot's pose and crosshair.</summary>
    public void checkCurrentGun()
    {
        if (WeaponCatalogue.IsRifle(selectedGun))
        {
            PlayerPose.Set(PlayerAnimator, WeaponCatalogue.RifleReadyPose);
            Hud.ShowCrosshairs(true, false, false);
            return;
        }
        bool launcher = selectedGun == WeaponCatalogue.LauncherSlot;
        Hud.ShowCrosshairs(false, launcher, WeaponCatalogue.IsHeavy(selectedGun));
        PlayerPose.Set(PlayerAnimator, launcher ? WeaponCatalogue.LauncherReadyPose : WeaponCatalogue.HeavyReadyPose);
    }

    /// <summary>Fire button pressed.</summary>
    public void Shoot()
    {
        var gm = GameManager._instance;
        if (gm != null && SceneName == LevelTable.Tutorial1 && !gm.firstShotCheck)
        {
            gm.firstShotCheck = true;
            EndFirstLessonPrompt(gm);
        }
        else if (gm != null && SceneName == LevelTable.Tutorial2 && !gm.firstZoomCheck)
        {
            gm.firstZoomCheck = true;
            EndFirstLessonPrompt(gm);
        }
        if (selectedGun > 4)
            PlayerPose.Set(PlayerAnimator, selectedGun == WeaponCatalogue.LauncherSlot ? WeaponCatalogue.LauncherFiringPose : WeaponCatalogue.HeavyFiringPose);
        shooting = true;
    }

    private void EndFirstLessonPrompt(GameManager gm)
    {
        gm.mainPlayer?.GetComponentInChildren<BulletPointRayCast>(true)?.shootHelp?.SetActive(false);
        Hud.MakeButtonsClickable(false, true);
    }

    protected override void OnFrame()
    {
        if (!shooting) return;
        if (PlayerPose.IsIn(PlayerAnimator, PlayerPose.ReloadState)) return;
        var gun = GunInHand;
        if (gun == null || LauncherSpent) return;
        gun.Shoot();
        if (gun.GunMuzzle != null && !gun.GunMuzzle.ActiveSelf) gun.GunMuzzle.SetActive(true);
        var heli = HelicopterManager._instance;
        if (heli == null || !heli.reachedInArea) return;
        if (!GameManager.sendAlert && SoundSwitch.EffectsOn(Host.Prefs))
            Host.Find("enemyAlertSound")?.GetComponent<AudioSource>()?.Play();
        GameManager.sendAlert = true;
    }

    /// <summary>Fire button released; also called when a mission ends or a prompt pauses the game.</summary>
    public void StopShoot()
    {
        PlayerPose.Set(PlayerAnimator, WeaponCatalogue.ReadyPose(selectedGun));
        shooting = false;
        var muzzle = GunInHand?.GunMuzzle;
        if (muzzle != null && muzzle.ActiveSelf) muzzle.SetActive(false);
    }

    /// <summary>Gun-change button: takes up the launcher from an idle pose, or puts it away.</summary>
    public void ChangeGun()
    {
        TeachLauncherOnce();
        if (selectedGun != WeaponCatalogue.LauncherSlot && canChange
            && (PlayerPose.IsIn(PlayerAnimator, PlayerPose.IdleState) || PlayerPose.IsIn(PlayerAnimator, PlayerPose.ChainIdleState)))
        {
            TakeUpLauncher();
            return;
        }
        if (canChange && PlayerPose.IsIn(PlayerAnimator, PlayerPose.RocketIdleState)) PutLauncherAway();
    }

    private void TeachLauncherOnce()
    {
        var gm = GameManager._instance;
        if (gm == null || Frontend.LevelSelection.selectedLevel != 3 || gm.launcherHelp || Host.Prefs.GetInt(PrefKeys.OnTimeLauncer) == 1) return;
        gm.launcherHelp = true;
        Hud.MakeButtonsClickable(true, true);
        gm.level3HelpObjects?.SetActive(false);
        Host.Prefs.SetInt(PrefKeys.OnTimeLauncer, 1);
    }

    private void TakeUpLauncher()
    {
        ActivateOnly(WeaponCatalogue.LauncherSlot);
        selectedGun = WeaponCatalogue.LauncherSlot;
        PlayerPose.Set(PlayerAnimator, WeaponCatalogue.LauncherReadyPose);
        Hud.ShowWeaponPictures(true);
        Hud.ShowCrosshairs(false, true, false);
        Hud.WriteCounter(GunInHand?.AmmoIn ?? 0, totalLauncerBullets);
    }

    private void PutLauncherAway()
    {
        Host.Log.Info("in condition 2 for gun+++ bullets over");
        ActivateOnly(defaultGun);
        selectedGun = defaultGun;
        if (selectedGun == WeaponCatalogue.LauncherSlot) return;
        Hud.ShowCrosshairs(WeaponCatalogue.IsRifle(selectedGun), false, WeaponCatalogue.IsHeavy(selectedGun));
        PlayerPose.Set(PlayerAnimator, WeaponCatalogue.IsRifle(selectedGun) ? WeaponCatalogue.RifleReadyPose : WeaponCatalogue.HeavyReadyPose);
        Hud.ShowWeaponPictures(false);
        Hud.WriteCounter(GunInHand?.Clip ?? 0, totalGunBullets);
    }

    /// <summary>Called by the launcher's gun once its rockets are used up: the carried weapon returns for good.</summary>
    public void DisableLauncher()
    {
        Host.Log.Info(" +++++++++disable ");
        Invoke(nameof(EnableGuns), 1f);
        Hud.ShowWeaponPictures(false);
        Host.Log.Info("++++++ " + selectedGun.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var launcher = GunIn(WeaponCatalogue.LauncherSlot);
        if (launcher != null) launcher.Clip = totalGunBullets;
        canChange = false;
    }

    public void EnableGuns()
    {
        selectedGun = defaultGun;
        if (WeaponCatalogue.IsRifle(selectedGun))
        {
            Host.Log.Info("disabled launcher and enabled gun in");
            PlayerPose.Set(PlayerAnimator, WeaponCatalogue.RifleReadyPose);
            Hud.ShowCrosshairs(true, false, false);
        }
        else if (WeaponCatalogue.IsHeavy(selectedGun))
        {
            PlayerPose.Set(PlayerAnimator, WeaponCatalogue.HeavyReadyPose);
            Hud.ShowCrosshairs(false, false, true);
        }
        else Hud.ShowCrosshairs(false, false, false);
        var gun = GunInHand;
        if (gun != null) Hud.WriteCounter(gun.Clip, gun.ClipSize);
        ActivateOnly(defaultGun);
    }

    /// <summary>Sets the magazine figures of the slot in hand from the catalogue.</summary>
    public void SwitchCurrentGunFeautures()
    {
        if (selectedGun != WeaponCatalogue.LauncherSlot && WeaponCatalogue.For(selectedGun) != null)
            totalGunBullets = WeaponCatalogue.CarriedMagazine(selectedGun);
        totalLauncerBullets = WeaponCatalogue.LauncherShots;
    }

    /// <summary>Shows or hides the rifles' crosshair for a reload; the other weapons keep theirs, as they fire on.</summary>
    public void ShowRifleCrosshair(bool show)
    {
        if (WeaponCatalogue.IsRifle(selectedGun)) Hud.cursor1?.SetActive(show);
    }

    private void ActivateOnly(int slot)
    {
        for (int i = 0; i < guns.Length; i++) guns[i]?.SetActive(false);
        if (slot >= 0 && slot < guns.Length) guns[slot]?.SetActive(true);
    }
}

using Rotorstrike.Engine.Animation;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Effects;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Player;

/// <summary>
/// One weapon model of the player: turns fire requests into bullets and runs the ammunition
/// state machine (ready, cool-down, chambering, reload requested, reloading). <see cref="AmmoIn"/>
/// holds the cartridges ready before the gun must chamber again and <see cref="Clip"/> those left
/// in the magazine; a semi-automatic gun takes every shot straight from the magazine.
/// </summary>
public sealed class Gun : Behaviour
{
    public const int Ready = 0;
    public const int CoolingDown = 1;
    public const int Chambering = 2;
    public const int ReloadRequested = 3;
    public const int Reloading = 4;

    /// <summary>Seconds before the counter shows the magazine again after a reload; the HUD ring fills in the same time.</summary>
    public const float ReloadShowSeconds = 3.4f;

    public bool Active = true;
    public Prefab? Bullets;
    public GameObject? bulletPoint;
    public float LifeTimeBullet = 5f;
    public Prefab? Shell;
    public Transform? ShellSpawn;
    public float FireRate = 0.2f;
    public float[] ZoomFOVLists = [];
    public int IndexZoom;
    public float CooldownTime = 0.8f;
    public float BoltTime = 0.35f;
    public AudioClip? SoundGunFire;
    public AudioClip? SoundBoltEnd;
    public AudioClip? SoundBoltStart;
    public AudioClip? SoundReloadStart;
    public AudioClip? SoundReloadEnd;
    public bool Zooming;
    public bool SemiAuto;
    public bool InfinityAmmo = true;
    public int BulletNum = 1;
    public int Clip = 30;
    public int ClipSize = 30;
    public int AmmoIn = 50;
    public int AmmoPack = 90;
    private bool boltout;
    private double timefire;
    private int gunState;
    private AudioSource? audiosource;
    private double cooldowntime;
    private readonly string IdlePose = "Idle_d1";
    private readonly string ShootPose = "Shoot_d1";
    private readonly string ReloadPose = "Reload";
    public GameObject? GunMuzzle;
    private float playTime;
    private double reloadStarted;

    /// <summary>The flash and tracer of each shot; the rig hands them over.</summary>
    public GunEffects? Effects;

    private LegacyAnimation? clips;
    private CurrentGunHandling? weaponSet;
    private Animator? playerAnimator;

    public int GunState => gunState;

    /// <summary>Game time of the last shot.</summary>
    public double LastShotTime => timefire;

    private int SelectedGun => weaponSet?.selectedGun ?? -1;
    private WeaponHud? Hud => weaponSet?.Hud;

    protected override void OnFirstFrame()
    {
        clips = GetComponent<LegacyAnimation>();
        Zooming = false;
        audiosource = GetComponent<AudioSource>();
        weaponSet = GetComponentInParent<CurrentGunHandling>();
        Invoke(nameof(LoadCurrentGunValues), 0.01f);
        // Shots are reused; making them now keeps the fight from building any.
        WeaponAssets.Prepare(Host);
    }

    /// <summary>Takes the magazine and fire interval of the slot in hand from the catalogue.</summary>
    public void LoadCurrentGunValues()
    {
        int slot = SelectedGun;
        if (slot == WeaponCatalogue.LauncherSlot || WeaponCatalogue.For(slot) is not { } spec) return;
        Clip = ClipSize = spec.Magazine;
        FireRate = spec.FireInterval;
        if (slot is 0 or 1) Host.Log.Info("loaded value " + (slot == 0 ? "0" : "1"));
    }

    protected override void OnFrame()
    {
        playerAnimator ??= PlayerPose.Of(GameManager._instance?.mainPlayer);
        playTime = PlayerPose.NormalizedTime(playerAnimator);
        if (clips == null || !Active) return;
        RunState();
        if (audiosource != null) audiosource.Pitch = MathF.Max(Host.Time.TimeScale, 0.5f);
    }

    private void RunState()
    {
        double now = Host.Time.Time;
        switch (gunState)
        {
            case Ready:
                if (AmmoIn > 0) return;
                // A refill is on its way: wait for it instead of asking for another reload.
                if (Clip <= 0 && IsInvoking(nameof(AssignClip))) return;
                AmmoIn = 0;
                if (SelectedGun == WeaponCatalogue.LauncherSlot) weaponSet?.DisableLauncher();
                else EmptyBeforeChambering();
                if (Clip <= 0) { gunState = ReloadRequested; return; }
                gunState = Chambering;
                Play(SoundBoltStart);
                Clip -= 1;
                return;
            case CoolingDown:
                if (now >= cooldowntime + CooldownTime) gunState = Ready;
                return;
            case Chambering:
                if (playTime > BoltTime && Shell != null && ShellSpawn != null && !boltout)
                {
                    EjectShell();
                    boltout = true;
                }
                if (playTime > 0.1f) EndChambering();
                return;
            case ReloadRequested:
                ShootInactive();
                Clip = 0;
                Hud?.WriteCounter(0, ClipSize);
                if (HasReloadClip && AmmoPack > 0)
                {
                    clips!.CrossFade(ReloadPose, 0.5f);
                    reloadStarted = now;
                    gunState = Reloading;
                    Zooming = false;
                    Play(SoundReloadStart);
                }
                return;
            case Reloading:
                // The gun's own reload clip measures the reload: the player's pose may be one with no reload at all.
                if (!HasReloadClip || (now - reloadStarted) / clips!.ClipLength(ReloadPose) <= 0.15) return;
                gunState = Ready;
                if (InfinityAmmo) Invoke(nameof(AssignClip), 0.5f);
                else
                {
                    Clip = Math.Min(AmmoPack, ClipSize);
                    AmmoPack = Math.Max(AmmoPack - ClipSize, 0);
                }
                if (Clip > 0)
                {
                    clips!.CrossFade(IdlePose, 0.5f);
                    Play(SoundReloadEnd);
                }
                return;
        }
    }

    private void EmptyBeforeChambering()
    {
        int slot = SelectedGun;
        if (WeaponCatalogue.IsRifle(slot)) PlayerPose.Set(playerAnimator, WeaponCatalogue.RifleReloadPose);
        else if (slot > WeaponCatalogue.LauncherSlot) Host.Log.Info("no reload animation for this gun");
        ShootInactive();
        GunMuzzle?.SetActive(false);
        Hud?.WriteCounter(0, ClipSize);
        Invoke(nameof(ShootActive), ReloadShowSeconds);
    }

    private void EndChambering()
    {
        gunState = Ready;
        AmmoIn = weaponSet?.totalGunBullets ?? 0;
        Invoke(nameof(ShootActive), ReloadShowSeconds);
        int slot = SelectedGun;
        if (WeaponCatalogue.IsRifle(slot))
        {
            SwitchReloadRingOn();
            PlayerPose.Set(playerAnimator, WeaponCatalogue.RifleReadyPose);
        }
        else if (slot > WeaponCatalogue.LauncherSlot) PlayerPose.Set(playerAnimator, WeaponCatalogue.HeavyReadyPose);
        Play(SoundBoltEnd);
    }

    private static void SwitchReloadRingOn()
    {
        var ring = GameManager._instance?.reloadImage;
        if (ring == null) return;
        ring.GameObject.SetActive(true);
        var filling = ring.GetComponent<GunReloadImage>();
        if (filling != null) filling.Enabled = true;
    }

    /// <summary>Fires when the interval has passed and a cartridge is ready; asked every frame while the fire button is held.</summary>
    public void Shoot()
    {
        double now = Host.Time.Time;
        if (!Active || now <= timefire + FireRate || gunState != Ready || AmmoIn < 1) return;
        CameraShakeLink.Shake(Host, 0.2f, 0.01f);
        if (SoundGunFire != null && audiosource != null && SoundOn)
        {
            Host.Log.Info("played sound", Host.Prefs.GetInt(PrefKeys.SoundKey));
            audiosource.PlayOneShot(SoundGunFire);
        }
        SpawnBullets();
        Effects?.ShowShot();
        boltout = false;
        clips?.Stop();
        clips?.Play(ShootPose);
        timefire = cooldowntime = now;

        bool launcher = SelectedGun == WeaponCatalogue.LauncherSlot;
        if (SemiAuto)
        {
            EjectShell();
            if (Clip <= 0) { gunState = ReloadRequested; return; }
            WriteShotCounter(launcher);
            AmmoIn = 1;
            Clip -= 1;
            return;
        }
        gunState = CoolingDown;
        AmmoIn -= 1;
        WriteShotCounter(launcher);
    }

    private void WriteShotCounter(bool launcher)
    {
        if (launcher) Hud?.WriteCounter(AmmoIn, weaponSet!.totalLauncerBullets);
        else Hud?.WriteCounter(Clip, ClipSize);
    }

    private void SpawnBullets()
    {
        if (Bullets == null || bulletPoint == null) return;
        var muzzle = bulletPoint.Transform;
        for (int i = 0; i < BulletNum; i++)
        {
            var bullet = Host.Instantiate(Bullets, muzzle.Position, muzzle.Rotation);
            Host.Destroy(bullet, LifeTimeBullet);
        }
    }

    private void EjectShell()
    {
        if (Shell == null || ShellSpawn == null) return;
        var shell = Host.Instantiate(Shell, ShellSpawn.Position, ShellSpawn.Rotation);
        var body = shell.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.AddForce(ShellSpawn.Right * 2f);
            body.AddTorque(MathUtil.ToEuler(RandomRotation.Next()) * 10f);
        }
        Host.Destroy(shell, 5f);
    }

    public void Reload()
    {
        if (gunState == Ready) gunState = ReloadRequested;
    }

    public void Zoom()
    {
        Zooming = !Zooming;
    }

    public void ZoomDelta(int plus)
    {
        if (!Active) return;
        IndexZoom = plus > 0 ? Math.Min(IndexZoom + 1, Math.Max(ZoomFOVLists.Length - 1, 0)) : Math.Max(IndexZoom - 1, 0);
    }

    public void AssignClip() => Clip = ClipSize;

    /// <summary>Empties the ready cartridges and hides the crosshair while the gun reloads.</summary>
    public void ShootInactive()
    {
        AmmoIn = 0;
        Hud?.WriteCounter(0, ClipSize);
        weaponSet?.ShowRifleCrosshair(false);
    }

    /// <summary>After the reload time, as the rifle's reload pose ends: the counter and the crosshair come back.</summary>
    public void ShootActive()
    {
        Hud?.WriteCounter(Clip, ClipSize);
        weaponSet?.ShowRifleCrosshair(true);
    }

    // A gun put away mid-chamber must not write the counter of the one in hand; an invocation,
    // unlike a routine, would outlive the switch.
    protected override void OnDisabled() => CancelInvoke(nameof(ShootActive));

    private bool HasReloadClip => clips!.ClipLength(ReloadPose) > 0f;

    private bool SoundOn => SoundSwitch.EffectsOn(Host.Prefs);

    private void Play(AudioClip? clip)
    {
        if (clip != null && audiosource != null && SoundOn) audiosource.PlayOneShot(clip);
    }
}

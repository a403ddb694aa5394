using System.Numerics;
using Rotorstrike.Engine.Animation;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Art.Effects;
using Rotorstrike.Game.Art.Models;
using Rotorstrike.Game.Art.Sounds;
using Rotorstrike.Game.Player;

namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>Adds the player's weapons: the weapon set, the nine guns, bullets and the aim-point ray cast to a mission's rig.</summary>
public static class WeaponRig
{
    /// <summary>Shots start on the view axis a little ahead of the eye, so they go where the crosshair points.</summary>
    public static readonly Vector3 BulletPointOffset = new(0f, 0f, 0.4f);

    public static void Build(MissionRig rig)
    {
        var host = rig.Host;
        if (rig.Player.GetComponentInChildren<Animator>(true) == null)
            rig.Player.AddComponent<Animator>().Controller = PlayerAnimation.Build();
        rig.Player.AddComponent<Player.Player>();

        var guns = rig.GunsRoot;
        var bulletPoint = host.CreateObject("BulletPoint", BulletPointOffset, guns.Transform);
        var aimPoint = bulletPoint.AddComponent<BulletPointRayCast>();
        aimPoint.Helicopter = rig.Helicopter;
        aimPoint.hud = rig.HudRoot;

        var models = new GameObject?[WeaponCatalogue.SlotCount];
        for (int slot = 0; slot < models.Length; slot++) models[slot] = BuildGun(rig, slot, bulletPoint);

        var weaponSet = guns.AddComponent<CurrentGunHandling>();
        weaponSet.guns = models;
        weaponSet.hudObject = rig.HudRoot;

        var alert = host.CreateObject("enemyAlertSound", guns.Transform);
        alert.AddComponent<AudioSource>().Clip = SoundLibrary.EmptyClick;
    }

    private static GameObject BuildGun(MissionRig rig, int slot, GameObject bulletPoint)
    {
        var host = rig.Host;
        var spec = WeaponCatalogue.For(slot)!;
        var parts = WeaponModels.Build(host, slot, rig.GunsRoot.Transform);
        var model = parts.Root;
        GunMotion.AddClips(model.AddComponent<LegacyAnimation>(), model.Transform);
        model.AddComponent<AudioSource>();

        // Marks the trigger held; each shot's own flash comes from the gun's effects.
        var flash = host.CreateObject("MuzzleFlash", parts.Muzzle);
        flash.SetActive(false);

        bool launcher = slot == WeaponCatalogue.LauncherSlot;
        var gun = model.AddComponent<Gun>();
        gun.Bullets = launcher ? WeaponAssets.Rocket : WeaponAssets.Bullet;
        gun.bulletPoint = bulletPoint;
        gun.Shell = launcher ? null : EffectLibrary.Casing;
        gun.ShellSpawn = parts.CasingPort;
        gun.GunMuzzle = flash;
        gun.SemiAuto = spec.SemiAuto;
        gun.AmmoIn = spec.AmmoIn;
        gun.AmmoPack = spec.AmmoPack;
        gun.ZoomFOVLists = spec.ZoomFOVLists;
        gun.FireRate = spec.FireInterval;
        if (spec.Magazine > 0) gun.Clip = gun.ClipSize = spec.Magazine;
        gun.SoundGunFire = launcher ? SoundLibrary.LauncherShot : slot is >= 2 and <= 4 ? SoundLibrary.SniperShot : SoundLibrary.RifleShot;
        gun.SoundReloadStart = SoundLibrary.Reload;
        gun.SoundBoltStart = SoundLibrary.EmptyClick;

        var effects = model.AddComponent<GunEffects>();
        gun.Effects = effects;
        effects.Muzzle = parts.Muzzle;
        // Each shot's flash rides on the muzzle: room for as many as can burn at once, so firing adds nothing.
        parts.Muzzle.ReserveChildren(EffectLibrary.MuzzleFlash.Prepared);
        effects.Aim = bulletPoint.Transform;
        effects.Tracer = launcher ? null : EffectLibrary.Tracer;
        return model;
    }
}

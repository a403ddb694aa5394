using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using static Rotorstrike.Game.Art.Models.ModelObjects;

namespace Rotorstrike.Game.Art.Models;

/// <summary>
/// The player's nine guns held in first person, one mesh each (gun and arms together, built
/// once per slot). Slots 0-4 are rifles (assault rifle, carbine, marksman rifle, long sniper,
/// heavy-barrel sniper), 5 the rocket launcher, 6-8 heavy guns (light machine gun, rotary gun,
/// heavy belt-fed gun). The camera should clip near (about 0.05) since the guns sit close.
/// </summary>
public static class WeaponModels
{
    public const int SlotCount = 9;
    public const int RocketLauncherSlot = 5;
    public const int RotaryGunSlot = 7;
    public const int BeltFedSlot = 8;

    /// <summary>Where the right hand sits under the camera: low and to the right of the view.</summary>
    public static readonly Vector3 HoldOffset = new(0.1f, -0.115f, 0.3f);

    /// <summary>The guns are modelled life-size; held this small they leave most of the view to the target.</summary>
    public const float HoldScale = 0.3f;

    private static readonly Lazy<WeaponMesh>[] Cache = CreateCache();

    public static WeaponParts Build(GameHost host, int slot, Transform? parent)
    {
        if (slot is < 0 or >= SlotCount) throw new ArgumentOutOfRangeException(nameof(slot), slot, "weapon slots are 0 to 8");
        var built = Cache[slot].Value;
        var root = Node(host, $"Weapon{slot}", parent, HoldOffset);
        root.Transform.LocalScale = new Vector3(HoldScale);
        Show(root, built.Mesh);
        var muzzle = Node(host, "Muzzle", root.Transform, built.Muzzle).Transform;
        var port = Node(host, "CasingPort", root.Transform, built.CasingPort).Transform;
        return new WeaponParts(root, muzzle, port);
    }

    /// <summary>The rifles and the two guns the gun kit draws; the launcher and rotary gun are built by hand.</summary>
    /// <summary>Builds every slot's meshes side by side, so the mission's guns find them made.</summary>
    public static void PrepareAll() => Parallel.ForEach(Cache, mesh => _ = mesh.Value);

    /// <summary>The slot's gun without the hands holding it, life-size: for pictures of it.</summary>
    public static Mesh GunAlone(int slot) => BuildMesh(slot, withArms: false).Mesh;

    public static GunSpec? Spec(int slot)
    {
        var metal = Palette.Gunmetal;
        var polymer = Palette.MetalDark;
        return slot switch
        {
            0 => new GunSpec(0.3f, 0.22f, 0.012f, 0.18f, StockShape.Solid, MagazineShape.Curved, SightShape.Iron, metal, Palette.CrateWoodDark, CarryHandle: true),
            1 => new GunSpec(0.27f, 0.1f, 0.012f, 0.14f, StockShape.Tube, MagazineShape.Curved, SightShape.RedDot, metal, polymer),
            2 => new GunSpec(0.32f, 0.3f, 0.012f, 0.2f, StockShape.Skeleton, MagazineShape.Box, SightShape.Scope, metal, Palette.VehicleSand.Shade(0.8f)),
            3 => new GunSpec(0.34f, 0.5f, 0.012f, 0.22f, StockShape.Solid, MagazineShape.Box, SightShape.BigScope, metal, Palette.VehicleOlive, Bipod: true),
            4 => new GunSpec(0.38f, 0.46f, 0.022f, 0.2f, StockShape.Skeleton, MagazineShape.Box, SightShape.BigScope, metal, polymer, Bipod: true, MuzzleBrake: true),
            6 => new GunSpec(0.42f, 0.3f, 0.016f, 0.2f, StockShape.Solid, MagazineShape.Drum, SightShape.Iron, metal, polymer, Bipod: true, CarryHandle: true),
            BeltFedSlot => new GunSpec(0.46f, 0.34f, 0.022f, 0.24f, StockShape.Solid, MagazineShape.None, SightShape.Iron, metal, Palette.VehicleOlive.Shade(0.8f), Bipod: true, MuzzleBrake: true, CarryHandle: true),
            _ => null,
        };
    }

    private static Lazy<WeaponMesh>[] CreateCache()
    {
        var cache = new Lazy<WeaponMesh>[SlotCount];
        for (var slot = 0; slot < SlotCount; slot++)
        {
            var s = slot;
            cache[slot] = new Lazy<WeaponMesh>(() => BuildMesh(s));
        }
        return cache;
    }

    private static WeaponMesh BuildMesh(int slot, bool withArms = true)
    {
        var b = new MeshBuilder();
        Vector3 muzzle, port, foreGrip;
        if (Spec(slot) is { } gun)
        {
            muzzle = GunKit.AddGun(b, gun, Matrix4x4.Identity);
            port = GunKit.CasingPort(gun);
            foreGrip = GunKit.ForeGrip(gun);
            if (slot == BeltFedSlot) HeavyGuns.AddBelt(b, port);
        }
        else if (slot == RocketLauncherSlot)
            (muzzle, port, foreGrip) = HeavyGuns.AddRocketLauncher(b);
        else
            (muzzle, port, foreGrip) = HeavyGuns.AddRotaryGun(b);
        if (withArms) FirstPersonArms.Add(b, foreGrip);
        return new WeaponMesh(b.Build($"Weapon{slot}"), muzzle, port);
    }

    private sealed record WeaponMesh(Mesh Mesh, Vector3 Muzzle, Vector3 CasingPort);
}

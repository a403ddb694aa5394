using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Game.Enemies;
using Rotorstrike.Game.Vehicles;

namespace Rotorstrike.Game.Combat;

/// <summary>
/// A tank's hull. Every bullet takes points by the player's weapon and two slices of the bar, a rocket
/// 30 units; once the points are gone the tank is blasted: its firing stops, it is thrown up as a
/// charred wreck, counts as a kill worth 200, once, and is taken away 5 s later.
/// </summary>
public sealed class Hit_Tank : VehicleHitZone
{
    public const int KillReward = 200;
    public const int RocketDamage = 30;
    public const float WreckMass = 10f;
    public const float RemovalSeconds = 5f;

    /// <summary>Not used.</summary>
    public float radius = 1000f;

    /// <summary>The upward push of the blast.</summary>
    public float power = 1000f;

    /// <summary>The wrecked look of the hull (the first mesh renderer) and of the gun.</summary>
    public Color32? objectBlastMaterial;
    public Color32? objectBlastMaterialGun;
    public GameObject? gunMaterial;

    private EnemyTank? tank;
    private Rigidbody? body;

    // Found on first use, so the order the builder added the parts in does not matter.
    public EnemyTank? Tank => tank ??= GetComponent<EnemyTank>();
    private Rigidbody? Body => body ??= GetComponent<Rigidbody>();

    public override bool IsBlasted => Tank == null || !Tank.isActive;

    protected override void OnCreated()
    {
        base.OnCreated();
        CheckGunPower();
        Invoke(nameof(AssignHealthBarValue), BarSeconds);
    }

    public void CheckGunPower() => Invoke(nameof(CheckCurrentGunPower), ArmSeconds);

    /// <summary>Points per bullet and bar slices by the player's weapon.</summary>
    public static (int Points, float Slices)? Damage(int weapon) => weapon switch
    {
        0 => (15, 33.33f),
        1 or 2 or 3 or 4 => (20, 25f),
        5 or 6 or 7 or 8 => (25, 20f),
        _ => null,
    };

    protected override (int Points, float Slices)? DamageOf(int weapon) => Damage(weapon);

    public override void OnHit(RaycastHit hit, Vorn_Bullet bullet)
    {
        Host.Log.Info("hitted to tank");
        AddAudio(hit.Point);
        base.OnHit(hit, bullet);
        objectHealth -= healthDecreaseFactor;
        BarStep(2f);
        if (HealthStep() && !IsBlasted) BlastObject();
    }

    public void DamageTank(int value)
    {
        objectHealth -= value * healthDecreaseFactor;
        BarStep(value);
        if (HealthStep() && !IsBlasted) BlastObject();
    }

    public override void OnProjectileContact() => DamageTank(RocketDamage);

    public void BlastObject()
    {
        ClearHealthBar();
        var tank = Tank;
        var body = Body;
        if (tank != null)
        {
            tank.isActive = false;
            tank.StopRoutine(EnemyTank.CycleRoutine);
            var gun = GetComponentInChildren<EnemyShoot>();
            if (gun != null) gun.Enabled = false;
            tank.Enabled = false;
        }
        blastParticle?.SetActive(true);
        var hull = GetComponentInChildren<MeshRenderer>();
        if (hull != null && objectBlastMaterial is { } look) hull.Tint = look;
        var gunLook = gunMaterial?.GetComponent<MeshRenderer>();
        if (gunLook != null && objectBlastMaterialGun is { } gunTint) gunLook.Tint = gunTint;
        if (body != null)
        {
            body.IsKinematic = false;
            body.Mass = WreckMass;
            body.UseGravity = true;
            body.AddForce(Vector3.UnitY * power);
        }
        Host.Log.Info("tank blasted");
        CountKill(KillReward);
        Host.Destroy(GameObject, RemovalSeconds);
    }
}

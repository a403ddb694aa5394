using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Player;
using Rotorstrike.Game.Vehicles;

namespace Rotorstrike.Game.Combat;

/// <summary>
/// An enemy helicopter's hull. Bullets take points by the player's weapon, a rocket 300 units; once
/// the points are gone the helicopter is shot down: its attack stops, it burns, tilts and falls as a
/// rigid body, and it counts as a kill worth 500, once.
/// </summary>
public sealed class Hit_Helicopter : VehicleHitZone
{
    public const int KillReward = 500;
    public const int RocketDamage = 300;
    public const float WreckMass = 10f;
    public const float FallForce = 5000f;
    public const float TiltDegrees = 20f;

    /// <summary>The wrecked look: the colour the hull takes.</summary>
    public Color32? objectBlastMaterial;

    /// <summary>The rotors' spin, stopped when the helicopter goes down.</summary>
    public ObjectRotateTo[] rotors = [];

    /// <summary>The turn a falling wreck is given, in radians per second about world axes.</summary>
    public Vector3 wreckSpin = new(0.4f, 2.2f, 0.6f);

    private HelicopterAi? ai;
    private Rigidbody? body;

    // Found on first use, so the order the builder added the parts in does not matter.
    public HelicopterAi? Ai => ai ??= GetComponent<HelicopterAi>();
    private Rigidbody? Body => body ??= GetComponent<Rigidbody>();

    public override bool IsBlasted => Ai == null || !Ai.isActive;

    protected override void OnCreated()
    {
        base.OnCreated();
        Invoke(nameof(AssignHealthBarValue), BarSeconds);
        Invoke(nameof(CheckCurrentGunPower), ArmSeconds);
    }

    /// <summary>Points per bullet and bar slices by the player's weapon.</summary>
    public static (int Points, float Slices)? Damage(int weapon) => weapon switch
    {
        0 => (1, 500f),
        1 => (2, 350f),
        2 or 3 or 4 or 6 or 7 or 8 => (4, 250f),
        5 => (25, 20f),
        _ => null,
    };

    protected override (int Points, float Slices)? DamageOf(int weapon) => Damage(weapon);

    public override void OnHit(RaycastHit hit, Vorn_Bullet bullet)
    {
        AddAudio(hit.Point);
        base.OnHit(hit, bullet);
        objectHealth -= healthDecreaseFactor;
        BarStep(1f);
        if (HealthStep() && !IsBlasted) BlastObject();
    }

    public void DamageHeli(int value)
    {
        objectHealth -= value * healthDecreaseFactor;
        BarStep(value);
        if (HealthStep() && !IsBlasted) BlastObject();
        Host.Log.Info("+++++++++++++ health is ", objectHealth);
    }

    public override void OnProjectileContact()
    {
        DamageHeli(RocketDamage);
        Host.Log.Info("+++ hitting helicopter");
    }

    public void BlastObject()
    {
        var ai = Ai;
        var body = Body;
        if (ai != null)
        {
            ai.isActive = false;
            ai.Enabled = false;
            // A downed helicopter fires no more and glides nowhere: the wreck is left to fall.
            ai.StopAttack();
        }
        blastParticle?.SetActive(true);
        var renderer = GetComponentInChildren<MeshRenderer>();
        if (renderer != null && objectBlastMaterial is { } look) renderer.Tint = look;
        foreach (var rotor in rotors) rotor.Enabled = false;
        ClearHealthBar();
        var t = Transform;
        var angles = t.EulerAngles;
        var tilted = Quaternion.Slerp(t.Rotation, MathUtil.Euler(angles.X, angles.Y, angles.Z + TiltDegrees), Math.Clamp(Host.Time.DeltaTime * 10f, 0f, 1f));
        Host.Tweens.Stop(GameObject);
        if (body != null)
        {
            body.IsKinematic = false;
            body.Mass = WreckMass;
            body.UseGravity = true;
            body.MoveRotation(tilted);
            body.AngularVelocity = wreckSpin;
            body.AddForce(-Vector3.UnitY * FallForce);
        }
        else t.Rotation = tilted;
        CountKill(KillReward);
    }
}

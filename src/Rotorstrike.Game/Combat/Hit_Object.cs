using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Physics;

namespace Rotorstrike.Game.Combat;

/// <summary>A blastable prop: after its hits it is thrown by an explosion at its own position, and again at every later hit.</summary>
public sealed class Hit_Object : Vorn_BulletHiter, IProjectileContact
{
    public const float BlastMass = 100f;
    public const float BlastLift = 1000f;

    public GameObject? blastParticle;
    public int objectHealth;

    /// <summary>Strength of the explosion push.</summary>
    public float radius = 1000f;

    /// <summary>Reach of the explosion push.</summary>
    public float power = 1000f;

    /// <summary>The blasted look: the colour the prop's mesh takes.</summary>
    public Color32? objectBlastMaterial;

    public override void OnHit(RaycastHit hit, Vorn_Bullet bullet)
    {
        AddAudio(hit.Point);
        base.OnHit(hit, bullet);
        Host.Log.Info("hitted");
        if (objectHealth > 0) objectHealth -= 1;
        if (objectHealth <= 0) BlastObject();
    }

    public void OnProjectileContact() => BlastObject();

    public void BlastObject()
    {
        blastParticle?.SetActive(true);
        var body = GetComponent<Rigidbody>();
        if (body != null)
        {
            body.Mass = BlastMass;
            body.AddExplosionForce(radius, Transform.Position, power, 3f);
        }
        var renderer = GetComponent<MeshRenderer>();
        if (renderer != null && objectBlastMaterial is { } look) renderer.Tint = look;
        body?.AddForce(Vector3.UnitY * BlastLift);
    }
}

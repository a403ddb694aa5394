using System.Collections;
using System.Numerics;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Combat;

/// <summary>
/// An explosive charge. After its hits, or at once when a rocket touches it, it explodes: it is thrown,
/// vanishes, and its box becomes a trigger five units larger each way. For as long as that volume is
/// large, every soldier it touches dies, every blastable prop is blasted and every other charge is
/// thrown (not set off); 1.5 s after its first contact it shrinks to a unit box.
/// </summary>
public sealed class Hit_Rdx : Vorn_BulletHiter, IProjectileContact, IBlastTarget
{
    public const float BlastMass = 5f;
    public const float BlastLift = 10f;
    public const float ThrownMass = 1f;
    public const float ThrownLift = 100f;
    public const float NormaliseSeconds = 1.5f;
    public const float FollowUpSeconds = 0.5f;
    public static readonly Vector3 Enlargement = new(5f);

    public GameObject? blastParticle;
    public int objectHealth;

    /// <summary>Strength of the explosion pushes it gives.</summary>
    public float radius = 1000f;

    /// <summary>Reach of those pushes.</summary>
    public float power = 1000f;

    /// <summary>The colour its mesh takes at the blast, as it is hidden.</summary>
    public Color32? objectBlastMaterial;
    public bool objectBlasted;
    public bool isAlive = true;

    /// <summary>Follow-up blasts of a crate of ammunition cooking off, shown one after another.</summary>
    public GameObject[] multiBlastParticles = [];
    public bool multiBlast;

    /// <summary>The shared blast sound; the builder hands it over, else it is found by its object's name.</summary>
    public AudioSource? blastSound;

    public const string BlastSoundObject = "rdxBlast";

    private Rigidbody? body;
    private BoxCollider? box;
    private MeshRenderer? look;
    private bool looked;

    public bool IsBlasted => objectBlasted;

    public BoxCollider? Box => box;

    protected override void OnCreated()
    {
        base.OnCreated();
        LookUpParts();
    }

    protected override void OnFirstFrame() => isAlive = true;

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
        if (!isAlive) return;
        LookUpParts();
        isAlive = false;
        objectBlasted = true;
        blastParticle?.SetActive(true);
        if (body != null)
        {
            body.Mass = BlastMass;
            body.AddExplosionForce(radius, Transform.Position, power, 3f);
        }
        if (look != null)
        {
            if (objectBlastMaterial is { } tint) look.Tint = tint;
            look.Enabled = false;
        }
        body?.AddForce(Vector3.UnitY * BlastLift);
        if (box != null)
        {
            box.IsTrigger = true;
            box.Size += Enlargement;
        }
        Host.Log.Info(" heavy blasted");
        if (Host.Prefs.GetInt(PrefKeys.SoundKey) == 0) blastSound?.Play();
        if (multiBlast && multiBlastParticles.Length > 0) StartRoutine(nameof(DoMultiBlast));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.GameObject;
        var tag = target.Tag;
        if (tag == CombatTags.Enemy)
        {
            var soldier = DamageManager.OwnerOf(target);
            if (soldier != null)
            {
                soldier.hp = 0;
                soldier.ClearHealthBar();
            }
            Invoke(nameof(NormaliseObject), NormaliseSeconds);
        }
        if (tag == CombatTags.RdxBox && objectBlasted)
        {
            target.GetComponent<Hit_Rdx>()?.ThrownBy(Transform.Position, radius, power);
            Invoke(nameof(NormaliseObject), NormaliseSeconds);
        }
        if (tag == CombatTags.BlastObject)
        {
            target.GetComponent<Hit_Object>()?.BlastObject();
            Invoke(nameof(NormaliseObject), NormaliseSeconds);
        }
    }

    /// <summary>Another charge went off beside this one: it is flung away, still whole.</summary>
    public void ThrownBy(Vector3 centre, float strength, float reach)
    {
        LookUpParts();
        if (body == null) return;
        body.UseGravity = true;
        if (box != null) box.IsTrigger = false;
        body.Mass = ThrownMass;
        body.AddExplosionForce(strength, centre, reach, 3f);
        body.AddForce(Vector3.UnitY * ThrownLift);
    }

    public void NormaliseObject()
    {
        if (box != null) box.Size = Vector3.One;
    }

    /// <summary>The follow-up blasts, half a second apart.</summary>
    public IEnumerator DoMultiBlast()
    {
        for (int i = 0; i < multiBlastParticles.Length; i++)
        {
            yield return Wait(FollowUpSeconds);
            multiBlastParticles[i].SetActive(true);
        }
    }

    private void LookUpParts()
    {
        if (looked) return;
        looked = true;
        body = GetComponent<Rigidbody>();
        box = GetComponent<BoxCollider>();
        look = GetComponent<MeshRenderer>();
        blastSound ??= Host.Find(BlastSoundObject)?.GetComponent<AudioSource>();
    }
}

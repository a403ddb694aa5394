using System.Numerics;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Physics;

namespace Rotorstrike.Game.Combat;

/// <summary>
/// Base of every hit zone: a component on a target's collider that a bullet hands its hit to.
/// It carries the effects the bullet spawns at the impact and the hit sounds; each kind of zone
/// decides in <see cref="OnHit"/> what a hit means.
/// </summary>
public class Vorn_BulletHiter : Behaviour
{
    public Vector3 PositionFocusOffset;
    public Prefab? ParticleHit;

    /// <summary>The object that owns the zone's health (for soldiers the one with the DamageManager).</summary>
    public GameObject? RootObject;
    public AudioClip[] Sounds = [];
    public Prefab? Blood;

    /// <summary>The emitters the hit sounds play on; found (or made) at the first hit when the builder gave none.</summary>
    public HitSounds? hitSounds;

    protected override void OnCreated()
    {
        RootObject ??= GameObject;
    }

    /// <summary>Called by the bullet that struck this zone's collider.</summary>
    public virtual void OnHit(RaycastHit hit, Vorn_Bullet bullet)
    {
    }

    /// <summary>Plays one of the zone's hit sounds at a world point; a zone without sounds is silent.</summary>
    public void AddAudio(Vector3 point)
    {
        if (Sounds.Length == 0) return;
        if (hitSounds == null || hitSounds.IsDestroyed) hitSounds = HitSounds.Of(Host);
        hitSounds.Play(Sounds, point);
    }

    /// <summary>The soldier's health on this zone's owner, or null when the owner has none.</summary>
    protected DamageManager? OwnerDamage => RootObject?.GetComponent<DamageManager>();
}

using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Physics;

namespace Rotorstrike.Game.Combat;

/// <summary>A breakable board or sign: after its hits it shows its broken look; every later hit shows it again.</summary>
public sealed class Hit_Board : Vorn_BulletHiter
{
    public GameObject? blastParticle;
    public int objectHealth;

    /// <summary>The broken look: the colour the board's mesh takes.</summary>
    public Color32? objectBlastMaterial;

    public bool IsBroken { get; private set; }

    public override void OnHit(RaycastHit hit, Vorn_Bullet bullet)
    {
        AddAudio(hit.Point);
        base.OnHit(hit, bullet);
        Host.Log.Info("hitted");
        if (objectHealth > 0) objectHealth -= 1;
        if (objectHealth <= 0) BlastObject();
    }

    public void BlastObject()
    {
        IsBroken = true;
        blastParticle?.SetActive(true);
        var renderer = GetComponent<MeshRenderer>();
        if (renderer != null && objectBlastMaterial is { } look) renderer.Tint = look;
    }
}

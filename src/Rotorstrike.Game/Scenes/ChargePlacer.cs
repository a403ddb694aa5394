using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Effects;
using Rotorstrike.Game.Art.Environment;
using Rotorstrike.Game.Art.Sounds;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Scenes;

/// <summary>
/// Places a mission's explosive charges with their blasts. A crate of explosive cooks off in three
/// follow-up blasts around where it stood, half a second apart; a barrel goes up in one.
/// </summary>
public static class ChargePlacer
{
    /// <summary>The object every charge of the mission sits under.</summary>
    public const string RootName = "Charges";

    private static readonly Vector3[] FollowUpOffsets = [new(0.9f, 0.6f, 0.4f), new(-0.7f, 1.1f, -0.6f), new(0.2f, 1.8f, 0.8f)];

    public static void PlaceAll(GameHost host, MissionData data)
    {
        if (data.Charges.Count == 0) return;
        BlastPreparer.Ensure(host);
        var root = host.CreateObject(RootName);
        var sound = VehiclePlacer.NamedSound(host, Hit_Rdx.BlastSoundObject, SoundLibrary.Explosion);
        foreach (var charge in data.Charges)
        {
            bool barrel = charge.Look == ChargeData.Barrel;
            var foot = MissionFile.ToVector(charge.Position);
            var obj = ChargeModel.Build(host, foot, charge.Yaw, barrel, root.Transform);
            obj.Tag = CombatTags.RdxBox;
            var zone = obj.AddComponent<Hit_Rdx>();
            zone.objectHealth = charge.Health;
            zone.objectBlastMaterial = VehiclePlacer.Charred;
            zone.ParticleHit = ImpactEffects.Dust;
            zone.Sounds = [SoundLibrary.BulletImpact];
            zone.hitSounds = HitSounds.Of(host);
            zone.blastSound = sound;
            // The blasts stay where the charge stood; the charge itself is thrown.
            zone.blastParticle = BlastPoint.Build(host, "ChargeBlast", root.Transform, foot + new Vector3(0f, 0.6f, 0f), BlastEffects.ChargeBlast, false).GameObject;
            if (barrel) continue;
            zone.multiBlast = true;
            zone.multiBlastParticles = new GameObject[FollowUpOffsets.Length];
            for (int i = 0; i < FollowUpOffsets.Length; i++)
                zone.multiBlastParticles[i] = BlastPoint.Build(host, "FollowUpBlast", root.Transform, foot + FollowUpOffsets[i], BlastEffects.FollowUpBlast, false).GameObject;
        }
    }
}

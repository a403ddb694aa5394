using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Art.Effects;

namespace Rotorstrike.Game.Combat;

/// <summary>The short bursts a shot leaves where it lands: dust and sparks, blood, and a rocket's blast.</summary>
public static class ImpactEffects
{
    public static readonly Prefab Dust = EffectLibrary.ImpactSparks;
    public static readonly Prefab Blood = EffectLibrary.BloodPuff;
    public static readonly Prefab Blast = EffectLibrary.Explosion;
}

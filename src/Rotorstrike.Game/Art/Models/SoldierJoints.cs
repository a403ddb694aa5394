using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Art.Models;

/// <summary>The posable joints of one soldier (see <see cref="SoldierSkeleton"/> for where each sits).</summary>
public sealed record SoldierJoints(
    Transform Hips, Transform Spine, Transform Head,
    Transform ArmL, Transform ForeArmL, Transform ArmR, Transform ForeArmR,
    Transform LegL, Transform ShinL, Transform LegR, Transform ShinR,
    Transform Rifle)
{
    /// <summary>Where the left hand holds the rifle, in the rifle's space.</summary>
    public required System.Numerics.Vector3 ForeGrip { get; init; }
}

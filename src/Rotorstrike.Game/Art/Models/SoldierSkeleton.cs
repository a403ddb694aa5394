using System.Numerics;

namespace Rotorstrike.Game.Art.Models;

/// <summary>
/// Joint names and measures of the soldier, about 1.8 tall with the origin at the feet and
/// facing +Z. Each joint sits at the top of the limb it turns, the limb hanging along -Y, so
/// a rotation of the joint swings the whole limb. The rifle is a joint of its own under the
/// spine: poses aim the rifle, and the arms are solved to reach its grips.
/// </summary>
public static class SoldierSkeleton
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Head = "Head";
    public const string ArmL = "ArmL";
    public const string ForeArmL = "ForeArmL";
    public const string ArmR = "ArmR";
    public const string ForeArmR = "ForeArmR";
    public const string LegL = "LegL";
    public const string ShinL = "ShinL";
    public const string LegR = "LegR";
    public const string ShinR = "ShinR";
    public const string Rifle = "Rifle";

    public const float Height = 1.78f;
    public const float UpperArmLength = 0.28f;
    public const float ForeArmLength = 0.26f;
    public const float ThighLength = 0.42f;
    public const float ShinLength = 0.5f;

    /// <summary>Hips in the root's space; the legs below reach the ground exactly.</summary>
    public static readonly Vector3 HipsAt = new(0f, 0.92f + 0.03f, 0f);
    public static readonly Vector3 SpineAt = new(0f, 0.06f, 0f);
    public static readonly Vector3 HeadAt = new(0f, 0.47f, 0f);
    public static readonly Vector3 ShoulderLAt = new(-0.2f, 0.4f, 0f);
    public static readonly Vector3 ShoulderRAt = new(0.2f, 0.4f, 0f);
    public static readonly Vector3 LegLAt = new(-0.1f, -0.03f, 0f);
    public static readonly Vector3 LegRAt = new(0.1f, -0.03f, 0f);

    /// <summary>Where the rifle's grip sits in spine space when carried at the ready.</summary>
    public static readonly Vector3 RifleReadyAt = new(0.1f, 0.14f, 0.26f);

    /// <summary>Eye height of the standing soldier, where the head collider is centred.</summary>
    public const float HeadCentreY = 0.95f + 0.06f + 0.47f + SoldierMeshes.HeadCentre;
}

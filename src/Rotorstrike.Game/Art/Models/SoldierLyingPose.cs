using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Art.Models;

/// <summary>
/// The soldier flat on his back, head towards -Z, limbs thrown out and the rifle dropped at
/// his side. The death animation ends here and the dead body is built in it, so swapping one
/// for the other does not jump.
/// </summary>
public static class SoldierLyingPose
{
    /// <summary>Hips height when lying: half the torso's depth keeps the back on the ground.</summary>
    public static readonly Vector3 HipsAt = new(0f, 0.12f, -0.55f);
    public static readonly Quaternion Hips = MathUtil.Euler(-90f, 8f, 0f);
    public static readonly Quaternion Spine = MathUtil.Euler(4f, 0f, -6f);
    public static readonly Quaternion Head = MathUtil.Euler(-15f, 35f, 0f);
    public static readonly Quaternion ArmL = MathUtil.Euler(10f, 0f, -75f);
    public static readonly Quaternion ForeArmL = MathUtil.Euler(-30f, 0f, 10f);
    public static readonly Quaternion ArmR = MathUtil.Euler(-5f, 0f, 95f);
    public static readonly Quaternion ForeArmR = MathUtil.Euler(-20f, 0f, -25f);
    public static readonly Quaternion LegL = MathUtil.Euler(0f, 0f, -14f);
    public static readonly Quaternion ShinL = MathUtil.Euler(12f, 0f, 0f);
    public static readonly Quaternion LegR = MathUtil.Euler(-25f, 0f, 10f);
    public static readonly Quaternion ShinR = MathUtil.Euler(45f, 0f, 0f);

    /// <summary>The rifle in spine space, lying on the ground by the right hand.</summary>
    public static readonly Vector3 RifleAt = new(0.62f, 0.3f, -0.09f);
    public static readonly Quaternion Rifle = MathUtil.Euler(0f, 0f, 25f) * MathUtil.Euler(-90f, 0f, 180f);

    public static void Apply(SoldierJoints j)
    {
        j.Hips.LocalPosition = HipsAt;
        j.Hips.LocalRotation = Hips;
        j.Spine.LocalRotation = Spine;
        j.Head.LocalRotation = Head;
        j.ArmL.LocalRotation = ArmL;
        j.ForeArmL.LocalRotation = ForeArmL;
        j.ArmR.LocalRotation = ArmR;
        j.ForeArmR.LocalRotation = ForeArmR;
        j.LegL.LocalRotation = LegL;
        j.ShinL.LocalRotation = ShinL;
        j.LegR.LocalRotation = LegR;
        j.ShinR.LocalRotation = ShinR;
        j.Rifle.LocalPosition = RifleAt;
        j.Rifle.LocalRotation = Rifle;
    }
}

using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using static Rotorstrike.Game.Art.Models.ModelObjects;

namespace Rotorstrike.Game.Art.Models;

/// <summary>Makes the joint tree of a soldier from its look's shared meshes, standing at the ready.</summary>
public static class SoldierRig
{
    public static SoldierJoints Build(GameHost host, SoldierMeshes meshes, Transform root)
    {
        var hips = Joint(host, SoldierSkeleton.Hips, root, SoldierSkeleton.HipsAt, meshes.Hips);
        var spine = Joint(host, SoldierSkeleton.Spine, hips, SoldierSkeleton.SpineAt, meshes.Spine);
        var head = Joint(host, SoldierSkeleton.Head, spine, SoldierSkeleton.HeadAt, meshes.Head);
        var armL = Joint(host, SoldierSkeleton.ArmL, spine, SoldierSkeleton.ShoulderLAt, meshes.ArmL);
        var foreArmL = Joint(host, SoldierSkeleton.ForeArmL, armL, new Vector3(0f, -SoldierSkeleton.UpperArmLength, 0f), meshes.ForeArmL);
        var armR = Joint(host, SoldierSkeleton.ArmR, spine, SoldierSkeleton.ShoulderRAt, meshes.ArmR);
        var foreArmR = Joint(host, SoldierSkeleton.ForeArmR, armR, new Vector3(0f, -SoldierSkeleton.UpperArmLength, 0f), meshes.ForeArmR);
        var legL = Joint(host, SoldierSkeleton.LegL, hips, SoldierSkeleton.LegLAt, meshes.LegL);
        var shinL = Joint(host, SoldierSkeleton.ShinL, legL, new Vector3(0f, -SoldierSkeleton.ThighLength, 0f), meshes.ShinL);
        var legR = Joint(host, SoldierSkeleton.LegR, hips, SoldierSkeleton.LegRAt, meshes.LegR);
        var shinR = Joint(host, SoldierSkeleton.ShinR, legR, new Vector3(0f, -SoldierSkeleton.ThighLength, 0f), meshes.ShinR);
        var rifle = Joint(host, SoldierSkeleton.Rifle, spine, SoldierSkeleton.RifleReadyAt, meshes.Rifle);

        var joints = new SoldierJoints(hips, spine, head, armL, foreArmL, armR, foreArmR, legL, shinL, legR, shinR, rifle)
        {
            ForeGrip = meshes.ForeGrip,
        };
        HoldRifle(joints);
        return joints;
    }

    /// <summary>Turns both arms so the hands sit on the rifle's grips wherever the rifle is now.</summary>
    public static void HoldRifle(SoldierJoints joints)
    {
        var arms = ReachRifle(joints.Rifle.LocalPosition, joints.Rifle.LocalRotation, joints.ForeGrip);
        joints.ArmR.LocalRotation = arms.UpperR;
        joints.ForeArmR.LocalRotation = arms.LowerR;
        joints.ArmL.LocalRotation = arms.UpperL;
        joints.ForeArmL.LocalRotation = arms.LowerL;
    }

    /// <summary>The arm turns that put the right hand on the grip and the left on the fore grip, rifle given in spine space.</summary>
    public static ArmTurns ReachRifle(Vector3 rifleAt, Quaternion rifleRotation, Vector3 foreGrip)
    {
        var foreGripAt = rifleAt + Vector3.Transform(foreGrip, rifleRotation);
        ArmSolver.Solve(SoldierSkeleton.ShoulderRAt, rifleAt, new Vector3(0.8f, -1f, -0.4f),
            SoldierSkeleton.UpperArmLength, SoldierSkeleton.ForeArmLength, out var upperR, out var lowerR);
        ArmSolver.Solve(SoldierSkeleton.ShoulderLAt, foreGripAt, new Vector3(-0.8f, -1f, -0.2f),
            SoldierSkeleton.UpperArmLength, SoldierSkeleton.ForeArmLength, out var upperL, out var lowerL);
        return new ArmTurns(upperL, lowerL, upperR, lowerR);
    }

    private static Transform Joint(GameHost host, string name, Transform parent, Vector3 at, Engine.Graphics.Mesh mesh)
    {
        var obj = Node(host, name, parent, at);
        // Every kind shares the light edge, so soldiers stand out from the streets and roofs below.
        Show(obj, mesh).Rim = SoldierLook.RimLight;
        return obj.Transform;
    }
}

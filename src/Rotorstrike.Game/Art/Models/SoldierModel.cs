using System.Numerics;
using Rotorstrike.Engine.Animation;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using static Rotorstrike.Game.Art.Models.ModelObjects;

namespace Rotorstrike.Game.Art.Models;

/// <summary>
/// An enemy soldier: about 1.8 tall, origin at the feet, facing +Z, rifle at the ready. The head
/// has its own sphere collider (tagged "Head", under the head joint so it follows ducking and
/// falling); the body's capsule (tagged "Enemy") hangs under the hips for the same reason.
/// </summary>
public static class SoldierModel
{
    public const string HeadTag = "Head";
    public const string BodyTag = "Enemy";

    private const float ShadowLift = 0.02f;
    private const float BodyRadius = 0.24f;

    public static SoldierParts Build(GameHost host, EnemyLook look, Transform? parent)
    {
        var meshes = SoldierMeshes.For(look);
        var root = host.CreateObject($"Soldier.{look}", parent);
        var joints = SoldierRig.Build(host, meshes, root.Transform);

        var shadow = Node(host, "Shadow", root.Transform, new Vector3(0f, ShadowLift, 0f));
        Show(shadow, SoldierMeshes.Shadow, unlit: true);

        var headZone = Node(host, "HeadZone", joints.Head, new Vector3(0f, SoldierMeshes.HeadCentre, 0f));
        headZone.Tag = HeadTag;
        var headCollider = headZone.AddComponent<SphereCollider>();
        headCollider.Radius = SoldierMeshes.HeadRadius * 1.25f;

        // From the soles to the shoulders in the hips' space; the head's sphere takes over above.
        var bodyZone = Node(host, "BodyZone", joints.Hips, Vector3.Zero);
        bodyZone.Tag = BodyTag;
        var bodyCollider = bodyZone.AddComponent<CapsuleCollider>();
        var bottom = -SoldierSkeleton.HipsAt.Y;
        var top = SoldierSkeleton.SpineAt.Y + SoldierSkeleton.HeadAt.Y;
        bodyCollider.Radius = BodyRadius;
        bodyCollider.Height = top - bottom;
        bodyCollider.Center = new Vector3(0f, (top + bottom) * 0.5f, 0f);

        var muzzle = Node(host, "Muzzle", joints.Rifle, meshes.MuzzlePoint).Transform;
        var animator = root.AddComponent<Animator>();
        animator.Controller = SoldierPoses.For(look);
        // Soldiers of later areas first show deep into the mission; their joints are found now.
        animator.BindJoints();
        return new SoldierParts(root, headZone, bodyZone, muzzle, joints, animator);
    }
}

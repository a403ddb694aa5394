using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using static Rotorstrike.Game.Art.Models.ModelObjects;

namespace Rotorstrike.Game.Art.Models;

/// <summary>
/// A fallen soldier of a given look lying in a pool of blood: the same shared meshes as the
/// living one, in <see cref="SoldierLyingPose"/>, without colliders so shots pass over it.
/// </summary>
public static class DeadBodyModel
{
    private static readonly Lazy<Mesh> Pool = new(() => DiscMesh.Build("BloodPool", 0.55f, Palette.BloodDark, Palette.Blood.WithAlpha(0.85f)));

    public static GameObject Build(GameHost host, EnemyLook look, Transform? parent)
    {
        var root = host.CreateObject($"DeadBody.{look}", parent);
        var joints = SoldierRig.Build(host, SoldierMeshes.For(look), root.Transform);
        SoldierLyingPose.Apply(joints);
        var pool = Node(host, "BloodPool", root.Transform, new Vector3(0.1f, 0.015f, SoldierLyingPose.HipsAt.Z - 0.25f));
        pool.Transform.LocalScale = new Vector3(1.2f, 1f, 0.9f);
        Show(pool, Pool.Value, unlit: true);
        return root;
    }
}

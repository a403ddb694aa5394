/*
 * Builds soldiers and dead bodies in a GameHost and measures them in world space. Most checks run
 * a frame first and then compare renderers, colliders, the muzzle or the head zone with ranges in
 * the game's units. WorldBounds gives the visible size from transformed vertices, and Meshes lists
 * what each renderer draws so that two soldiers can be compared.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Models;

namespace Rotorstrike.Game.Tests.Art.Models;

public class SoldierModelTests
{
    /// <summary>
    /// Taken from the enum itself, so a new look is tested without any change here.
    /// </summary>
    public static TheoryData<EnemyLook> Looks => [.. Enum.GetValues<EnemyLook>()];

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_soldier_is_man_sized_with_one_head_collider_above_the_body(EnemyLook look)
    {
        using var host = new GameHost();
        var soldier = SoldierModel.Build(host, look, null);
        host.RunFrames(1);

        var (min, max) = WorldBounds(soldier.Root.GetComponentsInChildren<MeshRenderer>());
        Assert.InRange(max.Y - min.Y, 1.7f, 1.9f);
        // The feet must meet the ground at height 0: at most 0.01 below it and 0.05 above.
        Assert.InRange(min.Y, -0.01f, 0.05f);

        var heads = soldier.Root.GetComponentsInChildren<SphereCollider>();
        var head = Assert.Single(heads);
        Assert.Equal(SoldierModel.HeadTag, head.GameObject.Tag);
        Assert.Same(soldier.HeadZone, head.GameObject);
        var body = Assert.Single(soldier.Root.GetComponentsInChildren<CapsuleCollider>());
        Assert.Equal(SoldierModel.BodyTag, body.GameObject.Tag);

        var headCentre = head.Transform.TransformPoint(head.Center);
        // Half the height is added along world Y, which is right only while the capsule stands
        // upright and unscaled.
        var bodyTop = body.Transform.TransformPoint(body.Center).Y + body.Height * 0.5f;
        Assert.InRange(headCentre.Y, 1.5f, 1.7f);
        // The two colliders may overlap by up to 0.15. With the body's top at 1.5, for example,
        // the lowest point of the head sphere must stay above 1.35.
        Assert.True(headCentre.Y - head.Radius > bodyTop - 0.15f, "the head sphere must sit on top of the body capsule, not inside it");
        Assert.InRange(body.Transform.TransformPoint(body.Center).Y - body.Height * 0.5f, -0.05f, 0.1f);
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void Soldiers_of_one_look_share_their_meshes_and_keep_the_count_small(EnemyLook look)
    {
        using var host = new GameHost();
        var first = Meshes(SoldierModel.Build(host, look, null).Root.GetComponentsInChildren<MeshRenderer>());
        var second = Meshes(SoldierModel.Build(host, look, null).Root.GetComponentsInChildren<MeshRenderer>());
        Assert.InRange(first.Count, 10, 14);
        // Two separate builds must give equal lists, mesh by mesh and in the same order.
        Assert.Equal(first, second);
        // Picks the next look and wraps from the last back to the first. This needs enum values
        // that run from 0 without gaps.
        var other = (EnemyLook)(((int)look + 1) % Enum.GetValues<EnemyLook>().Length);
        var otherMeshes = Meshes(SoldierModel.Build(host, other, null).Root.GetComponentsInChildren<MeshRenderer>());
        Assert.NotEqual(first, otherMeshes);
    }

    [Fact]
    public void The_muzzle_is_ahead_of_the_soldier_at_chest_height_and_joints_are_named()
    {
        using var host = new GameHost();
        var soldier = SoldierModel.Build(host, EnemyLook.Rifleman, null);
        host.RunFrames(1);
        var muzzle = soldier.Muzzle.Position;
        Assert.True(muzzle.Z > 0.5f, $"muzzle at {muzzle}");
        Assert.InRange(muzzle.Y, 1.0f, 1.5f);
        // Allows the barrel to stray about 18 degrees from straight ahead, the angle whose cosine
        // is 0.95.
        Assert.True(Vector3.Dot(soldier.Muzzle.Forward, Vector3.UnitZ) > 0.95f);
        foreach (var name in (string[])["Hips", "Spine", "Head", "ArmL", "ForeArmL", "ArmR", "ForeArmR", "LegL", "ShinL", "LegR", "ShinR"])
            Assert.NotNull(soldier.Root.Transform.Find(name));
    }

    /// <summary>
    /// Each row gives a pose and the lowest and highest world height allowed for the head zone in
    /// it.
    /// </summary>
    [Theory]
    [InlineData(SoldierPoses.Crouch, 0.5f, 1.25f)]
    [InlineData(SoldierPoses.Death, 0f, 0.45f)]
    [InlineData(SoldierPoses.Run, 1.3f, 1.8f)]
    public void States_move_the_head_zone_to_where_the_pose_puts_the_head(int state, float lowest, float highest)
    {
        using var host = new GameHost();
        var soldier = SoldierModel.Build(host, EnemyLook.Hiding, null);
        // The animator gets two frames in its starting state before the parameter changes, so the
        // test covers a real change of state.
        host.RunFrames(2);
        soldier.Animator.SetInteger(SoldierPoses.StateParameter, state);
        // Gives the pose time to settle; measured at once, the head would still be near its old
        // height.
        host.RunSeconds(1.5f);
        Assert.Equal(SoldierPoses.StateNames[state], soldier.Animator.CurrentStateName);
        Assert.InRange(soldier.HeadZone.Transform.Position.Y, lowest, highest);
    }

    [Fact]
    public void A_dead_body_lies_flat_without_colliders()
    {
        using var host = new GameHost();
        var body = DeadBodyModel.Build(host, EnemyLook.Sniper, null);
        host.RunFrames(1);
        var (min, max) = WorldBounds(body.GetComponentsInChildren<MeshRenderer>());
        // The height tells a lying body from a standing one, which the first test expects to
        // measure 1.7 to 1.9.
        Assert.InRange(max.Y - min.Y, 0.15f, 0.6f);
        Assert.True(min.Y > -0.08f, $"the body sinks into the ground to {min.Y}");
        Assert.Empty(body.GetComponentsInChildren<Collider>());
    }

    /// <summary>
    /// Transforms every vertex instead of the corners of each mesh's bounds, because a box around a
    /// turned limb would overstate the size.
    /// </summary>
    internal static (Vector3 Min, Vector3 Max) WorldBounds(List<MeshRenderer> renderers)
    {
        // The extremes start the wrong way round so that the first vertex replaces both. If no lit
        // renderer has a vertex, they come back unchanged, with Min above Max.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in renderers)
        {
            if (r.Unlit) continue; // shadows and pools lie flat on the ground
            foreach (var p in r.Mesh!.Positions)
            {
                var w = r.Transform.TransformPoint(p);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
        }
        return (min, max);
    }

    /// <summary>
    /// Keeps the renderers' order and any repeats, since the callers compare both the count and the
    /// sequence.
    /// </summary>
    private static List<Mesh> Meshes(List<MeshRenderer> renderers)
    {
        var meshes = new List<Mesh>();
        foreach (var r in renderers) meshes.Add(r.Mesh!);
        return meshes;
    }
}

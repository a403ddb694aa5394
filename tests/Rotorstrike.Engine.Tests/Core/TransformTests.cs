/*
 * Pins down the conventions of the engine's rotations and transforms: angles in degrees, +Z as
 * forward, positive yaw towards +X. The tests run MathUtil on plain vectors and a parent and child
 * hierarchy on a host, then compare with values worked out by hand, mostly within a small
 * tolerance for float rounding.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Tests.Core;

public class TransformTests
{
    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(357, 205.46, 0)]
    [InlineData(80, 300, 350)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = MathUtil.ToEuler(MathUtil.Euler(x, y, z));
        // Compares the rotations and not the angles, since different triples can mean the same
        // turn, as 357 and -3 degrees do.
        Assert.True(MathUtil.Angle(MathUtil.Euler(x, y, z), MathUtil.Euler(back)) < 0.01f, $"{back}");
    }

    [Fact]
    public void Positive_yaw_turns_forward_to_the_right_and_pitch_down_is_positive_x()
    {
        var yaw = Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(0, 90, 0));
        Assert.True(Vector3.Distance(Vector3.UnitX, yaw) < 1e-5f);
        var pitch = Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(90, 0, 0));
        Assert.True(Vector3.Distance(-Vector3.UnitY, pitch) < 1e-5f);
    }

    [Fact]
    public void Child_follows_parent_and_keeps_world_pose_when_reparented()
    {
        using var host = TestHost.Create();
        var parent = host.CreateObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var child = host.CreateObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        // The parent's yaw turns the local (0, 0, 2) into (2, 0, 0), and 10 + 2 = 12.
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), child.Transform.Position) < 1e-4f);

        var other = host.CreateObject("o");
        other.Transform.LocalScale = new Vector3(2, 2, 2);
        child.Transform.SetParent(other.Transform);
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), child.Transform.Position) < 1e-4f);
        // The new parent sits at the origin with scale 2, so keeping world x at 12 needs local x
        // 12 / 2 = 6.
        Assert.True(Vector3.Distance(new Vector3(6, 0, 0), child.Transform.LocalPosition) < 1e-4f);
        // The child is already below this object, so the call would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => other.Transform.SetParent(child.Transform));
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0, 1)]
    [InlineData(0, 0, 5, 0, 0, 0.5f, 0.5f)]
    [InlineData(3, 0, 4, 3, 0, 4, 5)]
    [InlineData(3, 0, 4, 3, 0, 4, 5.0001f)]
    public void Move_towards_lands_exactly_when_in_reach(float tx, float ty, float tz, float ex, float ey, float ez, float step)
    {
        // The distance to (3, 0, 4) is 5, so steps of 5 and 5.0001 must both land on the target
        // itself, without overshoot. A target equal to the start must give zero, not NaN from
        // normalising a zero vector.
        var r = MathUtil.MoveTowards(Vector3.Zero, new Vector3(tx, ty, tz), step);
        Assert.Equal(new Vector3(ex, ey, ez), r);
    }

    [Fact]
    public void Rotate_towards_limits_the_angle_and_the_length_change()
    {
        var r = MathUtil.RotateTowards(Vector3.UnitZ, new Vector3(10, 0, 0), MathF.PI / 4, 0.1f);
        // Both limits bite: the length may grow from 1 towards 10 by only 0.1, and the 90 degree
        // turn is cut to 45.
        Assert.Equal(1.1f, r.Length(), 3);
        Assert.Equal(45f, MathF.Acos(Vector3.Dot(Vector3.Normalize(r), Vector3.UnitZ)) * MathUtil.Rad2Deg, 2);
        var reached = MathUtil.RotateTowards(Vector3.UnitZ, Vector3.UnitX, MathF.PI, 0.1f);
        Assert.True(Vector3.Distance(Vector3.UnitX, reached) < 1e-5f);
    }
}

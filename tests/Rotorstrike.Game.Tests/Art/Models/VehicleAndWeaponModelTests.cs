/*
 * Builds each weapon and the helicopter in a GameHost and checks where their parts sit relative to
 * each other. Weapons hang under a camera object, so their positions are read in local space with
 * +Z ahead. The helicopter's fans are checked in world space, and its camera mount against the
 * bounds of the cabin mesh.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Models;

namespace Rotorstrike.Game.Tests.Art.Models;

public class VehicleAndWeaponModelTests
{
    /// <summary>
    /// Written out by hand, while the comparison inside the test runs up to WeaponModels.SlotCount.
    /// A new slot needs an entry here to have its own muzzle and position checked.
    /// </summary>
    public static TheoryData<int> Slots => [0, 1, 2, 3, 4, 5, 6, 7, 8];

    [Theory]
    [MemberData(nameof(Slots))]
    public void Every_weapon_builds_with_its_muzzle_ahead_and_its_own_look(int slot)
    {
        using var host = new GameHost();
        var camera = host.CreateObject("Camera");
        var weapon = WeaponModels.Build(host, slot, camera.Transform);
        host.RunFrames(1);

        Assert.Same(camera.Transform, weapon.Root.Transform.Parent);
        var muzzle = weapon.Muzzle.LocalPosition;
        Assert.True(muzzle.Z > 0.3f, $"slot {slot} muzzle at {muzzle}");
        Assert.True(weapon.Root.Transform.LocalPosition.X > 0f && weapon.Root.Transform.LocalPosition.Y < 0f, "held low and to the right");
        Assert.True(weapon.CasingPort.LocalPosition.Z < muzzle.Z);

        // A weapon must be drawn by exactly one renderer, so all its parts have to be merged into
        // a single mesh.
        var mesh = Assert.Single(weapon.Root.GetComponentsInChildren<MeshRenderer>()).Mesh!;
        // The muzzle may lie at most 0.05 beyond the front of the mesh, or flashes would appear in
        // empty air.
        Assert.True(mesh.BoundsMax.Z >= muzzle.Z - 0.05f, "the muzzle sits at the front of the gun");
        for (var other = 0; other < WeaponModels.SlotCount; other++)
        {
            if (other == slot) continue;
            var otherMesh = WeaponModels.Build(host, other, null).Root.GetComponent<MeshRenderer>()!.Mesh!;
            // Two weapons count as alike only when both the vertex count and the upper corner of
            // the bounds agree; a difference in either is enough.
            Assert.False(otherMesh.Positions.Length == mesh.Positions.Length && otherMesh.BoundsMax == mesh.BoundsMax,
                $"slots {slot} and {other} look the same");
        }
    }

    [Fact]
    public void The_helicopter_has_both_fans_a_cabin_and_a_camera_at_the_door()
    {
        using var host = new GameHost();
        var heli = HelicopterModel.Build(host, null);
        host.RunFrames(1);

        Assert.Equal("FanTop", heli.FanTop.Name);
        Assert.Equal("FanBehind", heli.FanBehind.Name);
        Assert.NotNull(heli.FanTop.GetComponent<MeshRenderer>()?.Mesh);
        Assert.NotNull(heli.FanBehind.GetComponent<MeshRenderer>()?.Mesh);
        Assert.True(heli.FanTop.Transform.Position.Y > heli.CameraMount.Position.Y + 1f, "main rotor above the cabin");
        // The tail runs along +X, so the door and the camera, which look along +Z, face out of the
        // helicopter's side.
        Assert.True(heli.FanBehind.Transform.Position.X > 4f, "tail rotor at the end of the boom");
        // The fan's local up is its axle. It must lie within about 8 degrees of Z, across the
        // tail.
        Assert.True(Vector3.Dot(heli.FanBehind.Transform.Up, Vector3.UnitZ) > 0.99f, "the tail rotor spins about an axis across the tail");

        var cabin = heli.Interior.GetComponent<MeshRenderer>()!.Mesh!;
        var eye = heli.CameraMount.LocalPosition;
        Assert.True(eye.X > cabin.BoundsMin.X && eye.X < cabin.BoundsMax.X && eye.Y < cabin.BoundsMax.Y && eye.Z < cabin.BoundsMax.Z,
            "the camera sits inside the cabin");
        Assert.True(Vector3.Dot(heli.CameraMount.Forward, Vector3.UnitZ) > 0.99f, "the camera looks out of the door along +Z");
    }
}

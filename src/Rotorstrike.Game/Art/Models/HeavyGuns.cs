/*
 * Adds the shapes of two heavy guns and a hanging belt to a MeshBuilder that the caller owns and
 * finishes; nothing here builds a mesh. The two gun methods place their parts around a bore axis
 * raised from GunKit.BoreHeight and return points taken from the same numbers, so shape and points
 * must be changed together. The belt method returns nothing and hangs its rounds from a feed point
 * it is given.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Models;

/// <summary>
/// The first-person guns that are not long rifles: the shoulder rocket launcher, the rotary
/// gun, and the ammunition belt of the heavy gun. Same frame as <see cref="GunKit"/>: right
/// hand at the origin, barrel along +Z. Each returns its muzzle, casing port and front grip.
/// </summary>
public static class HeavyGuns
{
    /// <summary>
    /// Barrels and bodies follow this height, but the rear grips stay at the origin, where the hand
    /// is, so a new value changes the gap between them.
    /// </summary>
    private const float Bore = GunKit.BoreHeight;

    public static (Vector3 Muzzle, Vector3 Port, Vector3 ForeGrip) AddRocketLauncher(MeshBuilder b)
    {
        // The tube runs from z -0.5 to 0.6: length 1.1, centred on 0.05. The parts at either end
        // are placed from back and front, so they follow a change of length.
        const float radius = 0.065f, back = -0.5f, front = 0.6f, axis = Bore + 0.06f;
        var tube = Palette.VehicleOlive;
        var dark = Palette.MetalDark;
        b.AddCylinder(radius, front - back, 8, tube, transform: GunKit.AlongZ(new Vector3(0f, axis, (front + back) * 0.5f)));
        // Narrows to exactly the tube's radius, so the flared end runs into the tube without a
        // step.
        b.AddCylinder(radius * 1.3f, 0.16f, 8, dark, topRadius: radius, transform: GunKit.AlongZ(new Vector3(0f, axis, back + 0.08f)));
        b.AddCylinder(radius * 1.08f, 0.05f, 8, dark, transform: GunKit.AlongZ(new Vector3(0f, axis, front - 0.03f)));
        foreach (var z in (ReadOnlySpan<float>)[-0.2f, 0.3f])
            b.AddCylinder(radius * 1.06f, 0.03f, 8, dark, transform: GunKit.AlongZ(new Vector3(0f, axis, z)));

        // The rocket's warhead poking out of the front.
        b.AddCylinder(radius * 0.85f, 0.08f, 8, Palette.VehicleOlive.Shade(0.7f), transform: GunKit.AlongZ(new Vector3(0f, axis, front + 0.04f)));
        // Runs from front + 0.08, where the neck ends, to front + 0.30. That tip, z 0.9, is the
        // muzzle point returned below.
        b.AddCylinder(radius * 0.85f, 0.22f, 8, Palette.ExplosiveRed, topRadius: 0.012f, transform: GunKit.AlongZ(new Vector3(0f, axis, front + 0.19f)));

        b.AddBox(new Vector3(0.04f, 0.11f, 0.05f), new Vector3(0f, 0f, 0f), dark, PartTransform.At(Vector3.Zero, new Vector3(15f, 0f, 0f)));
        b.AddBox(new Vector3(0.04f, 0.1f, 0.05f), new Vector3(0f, 0.01f, 0.3f), dark);
        b.AddBox(new Vector3(0.025f, 0.05f, 0.1f), new Vector3(-radius - 0.015f, axis + 0.02f, 0.08f), dark);
        // Alpha is set to 255 so the lens is solid whatever alpha the palette's glass colour has.
        b.AddBox(new Vector3(0.03f, 0.03f, 0.03f), new Vector3(-radius - 0.015f, axis + 0.06f, 0.05f), Palette.CockpitGlass with { A = 255 });
        // The port is the tube's rear end, not an opening in its side.
        return (new Vector3(0f, axis, front + 0.3f), new Vector3(0f, axis, back), new Vector3(0f, -0.01f, 0.3f));
    }

    public static (Vector3 Muzzle, Vector3 Port, Vector3 ForeGrip) AddRotaryGun(MeshBuilder b)
    {
        const float spin = 0.034f, barrelStart = 0.18f, barrelEnd = 0.78f;
        var metal = Palette.Gunmetal;
        var dark = Palette.MetalDark;
        var axis = new Vector3(0f, Bore + 0.02f, 0f);
        b.AddBox(new Vector3(0.13f, 0.14f, 0.3f), axis + new Vector3(0f, 0f, 0.04f), dark);
        b.AddCylinder(0.055f, 0.16f, 8, metal, transform: GunKit.AlongZ(axis + new Vector3(0f, 0f, -0.18f)));
        for (var i = 0; i < 6; i++)
        {
            // Six barrels at 60 degree steps. On a ring of radius 0.034 neighbours are also 0.034
            // apart, which leaves 0.012 between barrels 0.022 thick; more barrels or thicker ones
            // need a larger spin.
            var a = MathF.Tau * i / 6f;
            var offset = new Vector3(MathF.Cos(a) * spin, MathF.Sin(a) * spin, 0f);
            b.AddCylinder(0.011f, barrelEnd - barrelStart, 6, metal, transform: GunKit.AlongZ(axis + offset + new Vector3(0f, 0f, (barrelStart + barrelEnd) * 0.5f)));
        }
        // The barrels reach 0.045 from the axis (0.034 + 0.011), so clamps of radius 0.054 enclose
        // them all.
        foreach (var z in (ReadOnlySpan<float>)[barrelStart + 0.02f, 0.5f, barrelEnd - 0.02f])
            b.AddCylinder(spin + 0.02f, 0.03f, 8, dark, transform: GunKit.AlongZ(axis + new Vector3(0f, 0f, z)));

        // Grip underneath, a carrying handle on top, the feed chute to the ammo box on the left.
        b.AddBox(new Vector3(0.04f, 0.11f, 0.05f), new Vector3(0f, 0f, 0f), dark, PartTransform.At(Vector3.Zero, new Vector3(15f, 0f, 0f)));
        b.AddBox(new Vector3(0.025f, 0.02f, 0.2f), axis + new Vector3(0f, 0.13f, 0.06f), metal);
        foreach (var z in (ReadOnlySpan<float>)[-0.03f, 0.15f])
            b.AddBox(new Vector3(0.02f, 0.07f, 0.02f), axis + new Vector3(0f, 0.1f, z), metal);
        b.AddBox(new Vector3(0.03f, 0.1f, 0.05f), axis + new Vector3(0f, -0.1f, 0.3f), dark);
        // Overlaps the body by 0.015 on one side and the ammo box by 0.01 on the other, so the
        // feed shows no gap.
        b.AddBox(new Vector3(0.1f, 0.04f, 0.06f), axis + new Vector3(-0.1f, -0.02f, 0.05f), metal);
        b.AddBox(new Vector3(0.12f, 0.14f, 0.18f), axis + new Vector3(-0.2f, -0.1f, 0.02f), Palette.VehicleOlive);
        // The muzzle lies on the axis between the barrels, not on one of them. The port is just
        // outside the body's right side, opposite the feed.
        return (axis + new Vector3(0f, 0f, barrelEnd), axis + new Vector3(0.07f, -0.03f, 0.05f), axis + new Vector3(0f, -0.12f, 0.3f));
    }

    /// <summary>A belt of brass rounds hanging out of the feed on the gun's left side.</summary>
    public static void AddBelt(MeshBuilder b, Vector3 feed)
    {
        var brass = Palette.Gold;
        var link = Palette.MetalDark;
        for (var i = 0; i < 9; i++)
        {
            // Each round goes 0.0168 further left and 0.0392 lower while its tilt grows by 6
            // degrees, so the ninth is 0.31 below the feed at -78 degrees, almost upright.
            var droop = i * 0.028f;
            // Only the feed's Y and Z are used; the belt starts at x -0.05 whatever its X.
            var at = new Vector3(-0.05f - droop * 0.6f, feed.Y - droop * 1.4f, feed.Z + 0.02f);
            var turn = PartTransform.At(at, new Vector3(0f, 0f, -30f - i * 6f));
            b.AddBox(new Vector3(0.055f, 0.012f, 0.014f), Vector3.Zero, brass, turn);
            b.AddBox(new Vector3(0.02f, 0.016f, 0.02f), new Vector3(0.02f, 0f, 0f), link, turn);
        }
    }
}

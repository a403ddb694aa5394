/*
 * Lays a gun out along +Z in its own space, with the pistol grip at the origin, and derives the
 * position of each part from the lengths in its GunSpec. AddGun builds the receiver, handguard and
 * barrel, then hands over to AddStock, AddMagazine and AddSight; each part's local transform is
 * multiplied by the caller's matrix last. ScopeFront, ForeGrip and CasingPort work out attachment
 * points from the same spec without building anything. They repeat the layout sums, so a change to
 * the layout must be made in both places.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Models;

/// <summary>
/// Builds long guns from a <see cref="GunSpec"/> into a mesh builder. Every part is a box or a
/// few-sided cylinder so the gun keeps the models' faceted look, and the silhouette cues
/// (stock, magazine, scope, barrel length) are exaggerated slightly so they read small on screen.
/// </summary>
public static class GunKit
{
    /// <summary>Height of the bore above the grip: the barrel and muzzle sit on this line.</summary>
    public const float BoreHeight = 0.07f;

    private const float ReceiverWidth = 0.055f;
    private const float ReceiverHeight = 0.075f;
    /// <summary>
    /// Negative because the receiver starts behind the grip. The stock runs back from here, and
    /// everything ahead is measured from here too.
    /// </summary>
    private const float ReceiverBack = -0.07f;

    /// <summary>Adds the gun under <paramref name="at"/>; returns the muzzle point in gun space.</summary>
    public static Vector3 AddGun(MeshBuilder b, GunSpec gun, Matrix4x4 at)
    {
        // The receiver's front end, from which handguard and barrel are measured: a receiver 0.3
        // long ends at 0.23.
        var front = ReceiverBack + gun.ReceiverLength;
        var dark = gun.Body.Shade(0.7f);

        // Receiver and pistol grip.
        b.AddBox(new Vector3(ReceiverWidth, ReceiverHeight, gun.ReceiverLength), new Vector3(0f, BoreHeight, ReceiverBack + gun.ReceiverLength * 0.5f), gun.Body, at);
        // The tilt comes before at in the product, so it turns the grip within the gun's frame,
        // swinging its lower end back towards the stock.
        b.AddBox(new Vector3(0.04f, 0.1f, 0.05f), new Vector3(0f, -0.01f, -0.01f), gun.Furniture, Tilted(Vector3.Zero, 15f) * at);
        b.AddBox(new Vector3(0.012f, 0.03f, 0.07f), new Vector3(0f, 0.02f, 0.05f), dark, at); // trigger guard

        // Handguard and barrel.
        if (gun.HandguardLength > 0f)
            b.AddBox(new Vector3(ReceiverWidth * 1.1f, ReceiverHeight * 0.85f, gun.HandguardLength),
                new Vector3(0f, BoreHeight - 0.005f, front + gun.HandguardLength * 0.5f), gun.Furniture, at);
        // The barrel starts inside the handguard, at 60% of its length, so no gap shows where they
        // meet. With receiver 0.3, handguard 0.2 and barrel 0.25 it runs from 0.35 to the muzzle
        // at 0.68. Without a handguard it starts at the receiver.
        var barrelStart = front + gun.HandguardLength * 0.6f;
        // A muzzle brake is set back by half its depth, so it ends on this line and does not move
        // the muzzle point.
        var muzzleZ = front + gun.HandguardLength + gun.BarrelLength;
        var barrelLength = muzzleZ - barrelStart;
        b.AddCylinder(gun.BarrelRadius, barrelLength, 6, dark, transform: AlongZ(new Vector3(0f, BoreHeight, barrelStart + barrelLength * 0.5f)) * at);
        if (gun.MuzzleBrake)
            b.AddBox(new Vector3(gun.BarrelRadius * 3.4f, gun.BarrelRadius * 2.6f, 0.07f), new Vector3(0f, BoreHeight, muzzleZ - 0.035f), dark, at);

        AddStock(b, gun, dark, at);
        AddMagazine(b, gun, dark, at);
        AddSight(b, gun, dark, at);

        if (gun.CarryHandle)
            b.AddBox(new Vector3(0.02f, 0.035f, gun.ReceiverLength * 0.55f), new Vector3(0f, BoreHeight + ReceiverHeight * 0.5f + 0.03f, ReceiverBack + gun.ReceiverLength * 0.45f), dark, at);
        if (gun.Bipod)
        {
            var z = front + gun.HandguardLength + gun.BarrelLength * 0.35f;
            // The cylinder's length of 0.2 is written by hand to match the distance between the
            // two end points (0.06, 0.18 and 0.06 apart give 0.199); move an end and the length
            // must follow.
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                b.AddCylinder(0.008f, 0.2f, 4, dark, transform: ModelObjects.Between(new Vector3(0f, BoreHeight - 0.02f, z), new Vector3(side * 0.06f, BoreHeight - 0.2f, z + 0.06f)) * at);
        }
        // Left in gun space, without at applied, so a caller wanting it elsewhere must transform
        // it by the same matrix.
        return new Vector3(0f, BoreHeight, muzzleZ);
    }

    private static void AddStock(MeshBuilder b, GunSpec gun, Color32 dark, Matrix4x4 at)
    {
        const float length = 0.24f;
        var back = ReceiverBack - length;
        // A shape with no case here adds nothing and raises no error; the magazine and sight
        // switches behave the same way.
        switch (gun.Stock)
        {
            case StockShape.Solid:
                b.AddBox(new Vector3(0.045f, 0.06f, length), new Vector3(0f, BoreHeight - 0.005f, ReceiverBack - length * 0.5f), gun.Furniture, at);
                b.AddBox(new Vector3(0.048f, 0.12f, 0.05f), new Vector3(0f, BoreHeight - 0.03f, back + 0.025f), gun.Furniture, at);
                break;
            case StockShape.Skeleton:
                b.AddBox(new Vector3(0.03f, 0.02f, length), new Vector3(0f, BoreHeight + 0.02f, ReceiverBack - length * 0.5f), dark, at);
                b.AddBox(new Vector3(0.03f, 0.02f, length), new Vector3(0f, BoreHeight - 0.05f, ReceiverBack - length * 0.5f), dark, at);
                // The butt plate spans 0.07 below the bore to 0.04 above it, enough to cover the
                // ends of both rails.
                b.AddBox(new Vector3(0.045f, 0.11f, 0.03f), new Vector3(0f, BoreHeight - 0.015f, back + 0.015f), gun.Furniture, at);
                break;
            case StockShape.Tube:
                b.AddCylinder(0.016f, length, 6, dark, transform: AlongZ(new Vector3(0f, BoreHeight, ReceiverBack - length * 0.5f)) * at);
                b.AddBox(new Vector3(0.045f, 0.1f, 0.035f), new Vector3(0f, BoreHeight - 0.01f, back + 0.02f), gun.Furniture, at);
                break;
        }
    }

    private static void AddMagazine(MeshBuilder b, GunSpec gun, Color32 dark, Matrix4x4 at)
    {
        // 62% along the receiver, ahead of the grip and trigger guard: 0.116 for a receiver 0.3
        // long. The tube magazine does not use it.
        var z = ReceiverBack + gun.ReceiverLength * 0.62f;
        switch (gun.Magazine)
        {
            case MagazineShape.Curved:
                // The top reaches 0.05, above the receiver's underside at 0.0325, so the magazine
                // is sunk into the gun and shows no seam.
                b.AddBox(new Vector3(0.032f, 0.1f, 0.06f), new Vector3(0f, 0f, z), dark, at);
                // The curve is faked with a second box tilted the opposite way to the grip, which
                // swings its lower end forward.
                b.AddBox(new Vector3(0.032f, 0.09f, 0.06f), new Vector3(0f, -0.06f, 0f), dark, Tilted(new Vector3(0f, 0f, z + 0.02f), -20f) * at);
                break;
            case MagazineShape.Box:
                b.AddBox(new Vector3(0.036f, 0.08f, 0.09f), new Vector3(0f, 0.01f, z), dark, at);
                break;
            case MagazineShape.Drum:
                // The roll of 90 degrees lays the cylinder's axis across the gun, so the drum's
                // flat faces point sideways.
                b.AddCylinder(0.075f, 0.08f, 8, dark, transform: PartTransform.At(new Vector3(-0.02f, -0.01f, z), new Vector3(0f, 0f, 90f)) * at);
                break;
            case MagazineShape.Tube:
                var front = ReceiverBack + gun.ReceiverLength;
                var length = gun.HandguardLength + gun.BarrelLength * 0.8f;
                // At 2.4 barrel radii below the bore and 1.1 thick, the tube clears the barrel's
                // underside by 0.3 of a radius. It stops a fifth of the barrel's length short of
                // the muzzle.
                b.AddCylinder(gun.BarrelRadius * 1.1f, length, 6, dark, transform: AlongZ(new Vector3(0f, BoreHeight - gun.BarrelRadius * 2.4f, front + length * 0.5f)) * at);
                break;
        }
    }

    private static void AddSight(MeshBuilder b, GunSpec gun, Color32 dark, Matrix4x4 at)
    {
        var top = BoreHeight + ReceiverHeight * 0.5f;
        var centreZ = ReceiverBack + gun.ReceiverLength * 0.5f;
        switch (gun.Sight)
        {
            case SightShape.Iron:
                // Stands 0.02 behind the handguard's front, or the receiver's when the handguard
                // length is zero.
                b.AddBox(new Vector3(0.012f, 0.04f, 0.015f), new Vector3(0f, top + 0.02f, ReceiverBack + gun.ReceiverLength + gun.HandguardLength - 0.02f), dark, at);
                break;
            case SightShape.RedDot:
                b.AddBox(new Vector3(0.04f, 0.045f, 0.06f), new Vector3(0f, top + 0.025f, centreZ), dark, at);
                break;
            case SightShape.Scope:
            case SightShape.BigScope:
                // Both scopes share one construction and differ only in radius and length.
                // ScopeFront repeats these numbers and the height below, so change them together.
                var big = gun.Sight == SightShape.BigScope;
                var radius = big ? 0.032f : 0.024f;
                var length = big ? 0.36f : 0.24f;
                // Adding the radius leaves 0.03 of clear space between the receiver's top and the
                // scope tube, which the two mounts bridge.
                var height = top + radius + 0.03f;
                b.AddCylinder(radius, length * 0.6f, 8, dark, transform: AlongZ(new Vector3(0f, height, centreZ)) * at);
                // The tube fills the middle 60% and each bell 20%, so the three meet end to end.
                // topRadius is the +Z end, so this bell widens towards the muzzle and the next one
                // towards the eye.
                b.AddCylinder(radius * 1.05f, length * 0.2f, 8, dark, topRadius: radius * 1.35f, transform: AlongZ(new Vector3(0f, height, centreZ + length * 0.4f)) * at);
                b.AddCylinder(radius * 1.25f, length * 0.2f, 8, dark, topRadius: radius * 1.05f, transform: AlongZ(new Vector3(0f, height, centreZ - length * 0.4f)) * at);
                // The mounts rise to the scope's axis, so their tops are hidden inside the tube.
                foreach (var z in (ReadOnlySpan<float>)[-0.06f, 0.06f])
                    b.AddBox(new Vector3(0.02f, height - top, 0.025f), new Vector3(0f, (height + top) * 0.5f, centreZ + z), dark, at);
                break;
        }
    }

    /// <summary>The middle of a scope's front lens, where it catches the light; null for a gun without a scope.</summary>
    public static Vector3? ScopeFront(GunSpec gun)
    {
        if (gun.Sight is not (SightShape.Scope or SightShape.BigScope)) return null;
        var big = gun.Sight == SightShape.BigScope;
        var radius = big ? 0.032f : 0.024f;
        var length = big ? 0.36f : 0.24f;
        // Half the length ahead of the receiver's middle is the front bell's face: a small scope
        // on a receiver 0.3 long gives Y 0.1615 and Z 0.2, in gun space.
        return new Vector3(0f, BoreHeight + ReceiverHeight * 0.5f + radius + 0.03f, ReceiverBack + gun.ReceiverLength * 0.5f + length * 0.5f);
    }

    /// <summary>Where a supporting hand holds the gun: under the handguard, or the receiver's front without one.</summary>
    public static Vector3 ForeGrip(GunSpec gun) =>
        new(0f, BoreHeight - 0.055f, ReceiverBack + gun.ReceiverLength + gun.HandguardLength * 0.45f);

    /// <summary>The ejection port on the receiver's right side, where spent casings fly out.</summary>
    public static Vector3 CasingPort(GunSpec gun) =>
        new(ReceiverWidth * 0.5f + 0.01f, BoreHeight + 0.01f, ReceiverBack + gun.ReceiverLength * 0.55f);

    /// <summary>A cylinder's Y axis laid along +Z, centred at <paramref name="centre"/>.</summary>
    public static Matrix4x4 AlongZ(Vector3 centre) => PartTransform.At(centre, new Vector3(90f, 0f, 0f));

    /// <summary>
    /// A positive pitch swings the lower end of a part back, a negative one forward, turning about
    /// centre.
    /// </summary>
    private static Matrix4x4 Tilted(Vector3 centre, float pitchDegrees) => PartTransform.At(centre, new Vector3(pitchDegrees, 0f, 0f));
}

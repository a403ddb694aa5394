/*
 * Builds explosive charges as physics objects, either crate or barrel. Build picks the kind,
 * places a node, shows the matching mesh and adds a box collider and a rigid body. Meshes and
 * collider take their dimensions from the same CrateSize and BarrelSize, and both put the base at
 * height zero, so the foot passed in is where the charge stands.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Models;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>
/// An explosive charge that looks the part from the helicopter: a crate of explosive in hazard yellow
/// with black chevrons and a red danger panel, or a red fuel barrel with a yellow-and-black band.
/// One mesh, one box collider, one rigid body.
/// </summary>
public static class ChargeModel
{
    public const float Mass = 40f;
    public static readonly Vector3 CrateSize = new(1f, 0.9f, 1f);
    public static readonly Vector3 BarrelSize = new(0.8f, 1.15f, 0.8f);

    private static readonly Color32 Hazard = Palette.HealthYellow;
    private static readonly Color32 Stripe = new(24, 24, 26);

    /// <summary>
    /// Each mesh is built on first use and then shared by every charge of its kind, so a change
    /// made to it would show on all of them.
    /// </summary>
    private static readonly Lazy<Mesh> Crate = new(BuildCrate);
    private static readonly Lazy<Mesh> Barrel = new(BuildBarrel);

    public static Vector3 SizeOf(bool barrel) => barrel ? BarrelSize : CrateSize;

    public static GameObject Build(GameHost host, Vector3 foot, float yaw, bool barrel, Transform? parent)
    {
        var charge = ModelObjects.Node(host, barrel ? "ExplosiveBarrel" : "ExplosiveCrate", parent, foot);
        charge.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        ModelObjects.Show(charge, barrel ? Barrel.Value : Crate.Value);
        var size = SizeOf(barrel);
        var box = charge.AddComponent<BoxCollider>();
        box.Size = size;
        // The node's origin is at the base, so the box is raised by half its height to cover the
        // mesh.
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        charge.AddComponent<Rigidbody>().Mass = Mass;
        return charge;
    }

    private static Mesh BuildCrate()
    {
        var b = new MeshBuilder();
        var s = CrateSize;
        b.AddBox(s, new Vector3(0f, s.Y * 0.5f, 0f), Hazard);
        // Black chevron bands round the lid and the foot, a red danger panel with a white mark on each side.
        b.AddBox(new Vector3(s.X + 0.02f, 0.1f, s.Z + 0.02f), new Vector3(0f, s.Y - 0.08f, 0f), Stripe);
        b.AddBox(new Vector3(s.X + 0.02f, 0.1f, s.Z + 0.02f), new Vector3(0f, 0.08f, 0f), Stripe);
        for (var i = -2; i <= 2; i++)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Five small yellow diamonds, at x from -0.4 to 0.4, on the lid band of the two Z
                // faces only. Their outer face lies at 0.517 against the band's 0.51, so they show
                // in front of it.
                var turn = PartTransform.At(new Vector3(i * 0.2f, s.Y - 0.08f, side * (s.Z * 0.5f + 0.012f)), new Vector3(0f, 0f, 45f));
                b.AddBox(new Vector3(0.06f, 0.06f, 0.01f), Vector3.Zero, Hazard, turn);
            }
        }
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Each pass dresses one Z face and one X face. The red panel reaches 0.02 m out from
            // the crate and the mark 0.03 m, which keeps the mark visible on top.
            b.AddBox(new Vector3(0.55f, 0.42f, 0.02f), new Vector3(0f, s.Y * 0.5f, side * (s.Z * 0.5f + 0.01f)), Palette.ExplosiveRed);
            b.AddBox(new Vector3(0.02f, 0.42f, 0.55f), new Vector3(side * (s.X * 0.5f + 0.01f), s.Y * 0.5f, 0f), Palette.ExplosiveRed);
            b.AddBox(new Vector3(0.2f, 0.2f, 0.03f), new Vector3(0f, s.Y * 0.5f, side * (s.Z * 0.5f + 0.015f)), Palette.HudText);
            b.AddBox(new Vector3(0.03f, 0.2f, 0.2f), new Vector3(side * (s.X * 0.5f + 0.015f), s.Y * 0.5f, 0f), Palette.HudText);
        }
        return b.Build("Charge.Crate");
    }

    private static Mesh BuildBarrel()
    {
        var b = new MeshBuilder();
        var s = BarrelSize;
        float r = s.X * 0.5f;
        b.AddCylinder(r, s.Y, 12, Palette.ExplosiveRed, transform: PartTransform.At(new Vector3(0f, s.Y * 0.5f, 0f)));
        foreach (var y in (ReadOnlySpan<float>)[0.3f, 0.85f])
            b.AddCylinder(r + 0.02f, 0.05f, 12, Palette.ExplosiveRed.Shade(0.7f), transform: PartTransform.At(new Vector3(0f, y, 0f)));
        // The hazard band: yellow and black in turn around the middle.
        for (var i = 0; i < 12; i++)
        {
            // The plate is set out from the axis first and then turned about it, so twelve steps
            // of 30 degrees close the ring. The count must stay even, or two plates of one colour
            // would meet. At about 0.59 to 0.75 m high, the band sits between the ribs at 0.3 and
            // 0.85.
            var turn = PartTransform.At(Vector3.Zero, new Vector3(0f, i * 30f + 15f, 0f));
            b.AddBox(new Vector3(0.2f, 0.16f, 0.02f), new Vector3(0f, s.Y * 0.58f, r + 0.01f), i % 2 == 0 ? Hazard : Stripe, turn);
        }
        b.AddCylinder(0.07f, 0.05f, 8, Palette.Metal, transform: PartTransform.At(new Vector3(0.18f, s.Y + 0.02f, 0f)));
        return b.Build("Charge.Barrel");
    }
}

/*
 * Assembles ships, containers and an oil platform from boxes, cylinders and a hand-made bow,
 * adding them to the caller's meshes and colliders. Cargo ships and platforms are measured from
 * the deck at local height 0, with hull or legs below it, while distant ships are measured from
 * the water. A container is added through its carrier's Placed and so turns with it. Colours,
 * sizes and cargo come from the caller's Random, so the number and order of draws affect what is
 * generated next.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Environment.Worlds;

/// <summary>
/// Ships and sea structures. Each takes the foot of its deck (where soldiers stand) and builds
/// its hull or legs down below the water line, so one model serves any sea level.
/// </summary>
public static class MarineKit
{
    /// <summary>
    /// The overall length from stern to stem: a 52 m hull box from z = -32 to 20, then a 12 m bow
    /// from 20 to 32.
    /// </summary>
    public const float ShipLength = 64f;
    public const float ShipBeam = 12f;
    /// <summary>
    /// The side of the square deck in metres. Legs, railings and deck fittings are placed as
    /// fractions of it, but the fittings' own sizes are fixed, so a smaller deck would crowd them.
    /// </summary>
    public const float PlatformDeck = 28f;

    private static readonly Color32[] HullColors = [new(150, 46, 40), new(44, 62, 88), new(46, 84, 70), new(58, 58, 62)];
    private static readonly Color32[] ContainerColors =
        [new(178, 70, 48), new(52, 96, 140), new(196, 150, 60), new(70, 120, 82), new(150, 150, 146), new(122, 64, 96)];

    public static Color32 ContainerColor(Random rng) => ContainerColors[rng.Next(ContainerColors.Length)];

    /// <summary>A cargo ship along +Z: deck at the foot, bridge aft, a few containers forward.</summary>
    public static void AddCargoShip(SceneryMeshes s, Vector3 deckFoot, float yaw, Random rng, bool withCargo = true)
    {
        var p = new Placed(s, deckFoot, yaw);
        var hull = HullColors[rng.Next(HullColors.Length)];
        const float depth = 9f, body = ShipLength - 12f;
        // The box's top face is the deck at height 0, and its centre is shifted 6 m aft to leave
        // room for the bow.
        p.SolidBox(new Vector3(ShipBeam, depth, body), new Vector3(0f, -depth * 0.5f, -6f), hull);
        // A band slightly wider than the hull, so its faces stand 5 cm clear and don't flicker
        // against it.
        p.Box(new Vector3(ShipBeam + 0.1f, 0.6f, body + 0.1f), new Vector3(0f, -depth + 2.2f, -6f), Palette.ConcreteLight.Shade(0.9f));
        // The bow: a wedge narrowing forward, its deck level with the rest.
        var bow = PartTransform.At(new Vector3(0f, -depth * 0.5f, body * 0.5f), Vector3.Zero);
        // The bow's 12 m length is centred on z = 26, so its back meets the hull's front at z =
        // 20.
        AddBow(s, p.Transform, bow, new Vector3(ShipBeam, depth, 12f), hull);
        // The collider is a plain box 60% of the beam wide, a compromise for a wedge that is full
        // width at the back and a point at the front.
        p.Solid(new Vector3(ShipBeam * 0.6f, depth, 12f), new Vector3(0f, -depth * 0.5f, body * 0.5f));
        p.Box(new Vector3(ShipBeam - 0.6f, 0.1f, body - 0.5f), new Vector3(0f, 0.05f, -6f), Palette.MetalDark.Shade(1.3f));
        // Rails along the deck edge.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            p.Box(new Vector3(0.12f, 1f, body), new Vector3(side * (ShipBeam * 0.5f - 0.1f), 0.5f, -6f), Palette.WallPlaster);
        // Bridge aft.
        float aft = -ShipLength * 0.5f + 2f;
        // The bridge spans z = -30 to -22 and is 9 m tall; the funnel and mast start at its roof.
        p.SolidBox(new Vector3(ShipBeam - 1f, 9f, 8f), new Vector3(0f, 4.5f, aft + 4f), Palette.WallPlaster);
        p.Box(new Vector3(ShipBeam + 1.5f, 0.4f, 3f), new Vector3(0f, 8.2f, aft + 6.5f), Palette.WallPlaster.Shade(0.9f));
        // The window strip starts at the bridge's front face and stands 10 cm proud of it.
        p.Box(new Vector3(ShipBeam - 1.4f, 1.3f, 0.1f), new Vector3(0f, 7.4f, aft + 8.05f), Palette.WindowDark);
        p.Cylinder(1.2f, 5f, 8, new Vector3(0f, 11.5f, aft + 2f), hull.Shade(0.7f));
        p.Box(new Vector3(0.2f, 5f, 0.2f), new Vector3(0f, 11.5f, aft + 5.5f), Palette.MetalDark);
        // Leaving here skips the cargo's random draws as well, so the flag also changes what the
        // same Random yields afterwards.
        if (!withCargo) return;
        // Rows run from z = -18 to 14.5, six in all. The 6.5 m step leaves half a metre between 6
        // m containers, the first row clears the bridge by 1 m and the last ends before the bow.
        for (float z = aft + 12f; z < body * 0.5f - 10f; z += 6.5f)
        {
            // The upper bound is exclusive, so a row is 0, 1 or 2 levels high. Each place in a
            // level is then filled with an 80% chance.
            int stack = rng.Next(0, 3);
            for (int level = 0; level < stack; level++)
                foreach (var x in (ReadOnlySpan<float>)[-2.6f, 2.6f])
                    if (rng.NextSingle() < 0.8f) AddContainer(p, new Vector3(x, level * 2.6f, z), 0f, ContainerColor(rng));
        }
    }

    /// <summary>A shipping container, 2.5 × 2.6 × 6, its long side along the turn.</summary>
    public static void AddContainer(in Placed p, Vector3 foot, float yaw, Color32 color)
    {
        // The yaw only picks an axis and does not rotate the box: a multiple of 180 lays the long
        // side along local Z, and any other value, 45 as much as 90, along local X.
        var size = yaw % 180f == 0f ? new Vector3(2.5f, 2.6f, 6f) : new Vector3(6f, 2.6f, 2.5f);
        p.SolidBox(size, foot + new Vector3(0f, 1.3f, 0f), color);
        // The ribs are 6 cm wider than the box, so they show 3 cm on both long sides.
        var ribs = yaw % 180f == 0f ? new Vector3(2.56f, 2.2f, 0.12f) : new Vector3(0.12f, 2.2f, 2.56f);
        var along = yaw % 180f == 0f ? Vector3.UnitZ : Vector3.UnitX;
        foreach (var t in (ReadOnlySpan<float>)[-2.9f, 0f, 2.9f])
            p.Box(ribs, foot + new Vector3(0f, 1.3f, 0f) + along * t, color.Shade(0.8f));
    }

    /// <summary>An oil platform: a deck on four legs with a derrick, a crane, tanks and a helipad.</summary>
    public static void AddOilPlatform(SceneryMeshes s, Vector3 deckFoot, float yaw)
    {
        var p = new Placed(s, deckFoot, yaw);
        const float deck = PlatformDeck, legDrop = 40f;
        var steel = new Color32(186, 150, 58);
        // The slab hangs below height 0, so its top is the surface to stand on.
        p.SolidBox(new Vector3(deck, 1.4f, deck), new Vector3(0f, -0.7f, 0f), Palette.MetalDark);
        p.Box(new Vector3(deck + 0.2f, 0.3f, deck + 0.2f), new Vector3(0f, -1.2f, 0f), steel);
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (var z in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The legs reach 40 m below the deck, which must be more than the deck's height
                // above the water or their ends would show.
                p.Cylinder(1.3f, legDrop, 8, new Vector3(x * deck * 0.4f, -legDrop * 0.5f, z * deck * 0.4f), steel);
                p.Box(new Vector3(0.5f, 0.5f, deck * 0.8f), new Vector3(x * deck * 0.4f, -8f, 0f), steel.Shade(0.8f));
            }
        // Railings.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            p.Box(new Vector3(deck, 1f, 0.12f), new Vector3(0f, 0.5f, side * deck * 0.5f), Palette.HealthYellow.Shade(0.85f));
            p.Box(new Vector3(0.12f, 1f, deck), new Vector3(side * deck * 0.5f, 0.5f, 0f), Palette.HealthYellow.Shade(0.85f));
        }
        // Derrick: a tapering lattice tower in one corner.
        var derrick = new Vector3(-deck * 0.28f, 0f, deck * 0.28f);
        p.Cylinder(3.2f, 22f, 4, derrick + new Vector3(0f, 11f, 0f), steel.Shade(0.9f), topRadius: 0.8f);
        // The collider covers only the 6 m square house round the derrick's foot; the tower above
        // 3 m is just drawn.
        p.SolidBox(new Vector3(6f, 3f, 6f), derrick + new Vector3(0f, 1.5f, 0f), Palette.WallGrey);
        // Tanks and sheds.
        p.Cylinder(2.2f, 5f, 10, new Vector3(deck * 0.25f, 2.5f, deck * 0.25f), Palette.WallPlaster);
        p.Cylinder(2.2f, 5f, 10, new Vector3(deck * 0.25f, 2.5f, deck * 0.05f), Palette.WallPlaster);
        // One box serves both tanks and closes the 1.2 m gap between them.
        p.Solid(new Vector3(4.4f, 5f, 9f), new Vector3(deck * 0.25f, 2.5f, deck * 0.15f));
        p.SolidBox(new Vector3(8f, 4f, 5f), new Vector3(-deck * 0.22f, 2f, -deck * 0.3f), Palette.WallGrey.Shade(1.1f));
        p.Box(new Vector3(6f, 1f, 0.1f), new Vector3(-deck * 0.22f, 2.8f, -deck * 0.3f + 2.55f), Palette.WindowDark);
        // Helipad overhanging one side.
        p.Box(new Vector3(12f, 0.4f, 12f), new Vector3(deck * 0.5f + 4f, 3f, -deck * 0.25f), Palette.ConcreteDark);
        // The two bars and the crossbar form an H on the pad, whose top is at 3.2 m; they rise
        // about 4 cm above it to stay visible.
        p.Box(new Vector3(1f, 0.05f, 6f), new Vector3(deck * 0.5f + 2.5f, 3.22f, -deck * 0.25f), Palette.HealthYellow);
        p.Box(new Vector3(1f, 0.05f, 6f), new Vector3(deck * 0.5f + 5.5f, 3.22f, -deck * 0.25f), Palette.HealthYellow);
        p.Box(new Vector3(3f, 0.05f, 1f), new Vector3(deck * 0.5f + 4f, 3.22f, -deck * 0.25f), Palette.HealthYellow);
        // Crane boom.
        p.Cylinder(0.8f, 6f, 6, new Vector3(deck * 0.3f, 3f, -deck * 0.05f), steel);
        // The boom's centre is 6 m off the post, so its far end reaches z = -15.4, past the deck
        // edge at -14.
        p.Box(new Vector3(0.6f, 0.6f, 16f), new Vector3(deck * 0.3f, 7.5f, -deck * 0.05f - 6f), steel);
        // A small lamp just above the derrick's 22 m tip, in the glow mesh.
        p.Glow(new Vector3(0.4f, 0.4f, 0.4f), derrick + new Vector3(0f, 22.3f, 0f), Palette.ExplosiveRed);
    }

    /// <summary>A far-off ship on the horizon: few faces, no colliders.</summary>
    public static void AddDistantShip(SceneryMeshes s, Vector3 waterFoot, float yaw, Random rng)
    {
        var p = new Placed(s, waterFoot, yaw);
        var hull = HullColors[rng.Next(HullColors.Length)];
        // The length is 60 to 120 m, and widths and fore-and-aft positions scale with it while
        // heights stay fixed: a 100 m ship is 16 m wide with its bridge 40 m aft of the middle.
        float length = 60f + rng.NextSingle() * 60f;
        p.Box(new Vector3(length * 0.16f, 5f, length), new Vector3(0f, 2f, 0f), hull);
        p.Box(new Vector3(length * 0.14f, 7f, length * 0.12f), new Vector3(0f, 7f, -length * 0.4f), Palette.WallPlaster);
        if (rng.NextSingle() < 0.6f)
            p.Box(new Vector3(length * 0.14f, 3f, length * 0.6f), new Vector3(0f, 6f, length * 0.05f), ContainerColor(rng));
    }

    /// <summary>A wedge-shaped bow: full beam at its back, a stem at the front, deck on top.</summary>
    private static void AddBow(SceneryMeshes s, Matrix4x4 model, Matrix4x4 part, Vector3 size, Color32 color)
    {
        // With row vectors the left matrix applies first: the bow is set in the ship's space, then
        // moved with the ship.
        var m = part * model;
        var h = size * 0.5f;
        Vector3 backTopL = new(-h.X, h.Y, -h.Z), backTopR = new(h.X, h.Y, -h.Z);
        // The bottom edge is 80% of the beam, so the sides flare outward towards the deck.
        Vector3 backLowL = new(-h.X * 0.8f, -h.Y, -h.Z), backLowR = new(h.X * 0.8f, -h.Y, -h.Z);
        // The stem's top rises 0.6 m above the deck and its foot lies further back, which gives a
        // raked bow.
        Vector3 stemTop = new(0f, h.Y + 0.6f, h.Z), stemLow = new(0f, -h.Y, h.Z * 0.6f);
        // Only the deck and two sides are made: the back lies against the hull and the underside
        // faces down into the water. The two sides list their corners in mirrored order so both
        // wind outward.
        s.Lit.AddTriangle(backTopL, stemTop, backTopR, Palette.MetalDark.Shade(1.3f), m);
        s.Lit.AddQuad(backTopR, stemTop, stemLow, backLowR, color, m);
        s.Lit.AddQuad(backTopL, backLowL, stemLow, stemTop, color, m);
    }
}
